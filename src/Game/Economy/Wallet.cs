using Pelloria.Game.Match3;
using Pelloria.Game.Progress;

namespace Pelloria.Game.Economy;

/// <summary>
/// Every coin and stock change of the economy goes through here: credits stop at int.MaxValue
/// instead of wrapping, a spend happens only when the balance covers the whole price, and each
/// change is saved at once.
/// </summary>
internal static class Wallet
{
    /// <summary>Adds <paramref name="amount"/> coins (saved); a negative amount adds nothing.</summary>
    public static void Credit(GameData data, int amount) => data.SavePlayerCoin(SaturatingAdd(data.playerCoin, amount));

    /// <summary>Takes <paramref name="price"/> coins when the player has at least that many (saved); false and nothing taken otherwise.</summary>
    public static bool TrySpend(GameData data, int price)
    {
        if (price < 0 || data.playerCoin < price)
            return false;
        data.SavePlayerCoin(data.playerCoin - price);
        return true;
    }

    /// <summary>Adds to a booster's stock (saved) and answers the new stock.</summary>
    public static int AddStock(GameData data, BOOSTER_TYPE type, int amount)
    {
        int stock = SaturatingAdd(BoosterStock.Get(data, type), amount);
        BoosterStock.Set(data, type, stock);
        return stock;
    }

    public static int SaturatingAdd(int value, int amount)
    {
        long sum = (long)Math.Max(0, value) + Math.Max(0, amount);
        return sum > int.MaxValue ? int.MaxValue : (int)sum;
    }
}
