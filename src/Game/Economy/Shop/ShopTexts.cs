using Pelloria.Game.Shell.Localization;

namespace Pelloria.Game.Economy.Shop;

/// <summary>The words of the coin shop and the booster shop in the interface language.</summary>
public static class ShopTexts
{
    public const string Table = "shop";

    private static TextTable Texts => TextTable.Of(Table);

    public static string CoinShop => Texts["coin_shop"];
    public static string BackToPlay => Texts["back_to_play"];
    public static string Follow => Texts["follow"];
    public static string Followed => Texts["followed"];
    public static string BoosterShop => Texts["booster_shop"];
    public static string Earned => Texts["earned"];
    public static string WatchForCoins(int coins) => Texts.Format("watch_for_coins", coins);
}
