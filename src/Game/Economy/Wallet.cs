using Pelloria.Game.Match3;
using Pelloria.Game.Progress;

namespace Pelloria.Game.Economy;

/// <summary>
/// Every booster stock change of the economy goes through here: a stock stops at int.MaxValue
/// instead of wrapping and is saved at once. Coins go through <see cref="Progress.Moments.CoinPurse"/>.
/// </summary>
internal static class Wallet
{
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
