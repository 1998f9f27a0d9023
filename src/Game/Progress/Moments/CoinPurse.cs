using Pelloria.Platform.Core;

namespace Pelloria.Game.Progress.Moments;

/// <summary>
/// The one way coins change: a credit saturates at <see cref="int.MaxValue"/> (a save file is easy
/// to edit, and a wrapped balance would be negative), a spend happens only when the player has at
/// least the price. Both save at once and refresh every coin label on screen.
/// </summary>
public static class CoinPurse
{
    /// <summary><paramref name="balance"/> plus <paramref name="amount"/>, never past the ends of an int.</summary>
    public static int Add(int balance, int amount) => (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);

    /// <summary>Adds a non-negative amount of coins; false (and nothing changes) without game data or for a negative amount.</summary>
    public static bool Credit(Engine engine, int amount)
    {
        if (amount < 0 || GameData.instance is not { } data)
            return false;
        data.SavePlayerCoin(Math.Max(0, Add(data.playerCoin, amount)));
        RefreshLabels(engine);
        return true;
    }

    /// <summary>Takes <paramref name="price"/> coins when the player has at least that many; false otherwise, with nothing taken.</summary>
    public static bool TrySpend(Engine engine, int price)
    {
        if (price < 0 || GameData.instance is not { } data || data.playerCoin < price)
            return false;
        data.SavePlayerCoin(data.playerCoin - price);
        RefreshLabels(engine);
        return true;
    }

    public static int Balance => GameData.instance?.playerCoin ?? 0;

    public static void RefreshLabels(Engine engine)
    {
        var labels = new List<ICoinLabel>();
        engine.FindComponents(labels);
        foreach (ICoinLabel label in labels)
            label.UpdateCoinAmountLabel();
    }
}
