using Pelloria.Game.Match3;
using Pelloria.Game.Shell.Localization;

namespace Pelloria.Game.Economy.Shop;

/// <summary>Names and descriptions of the boosters in the shop, by language.</summary>
public static class BoosterTexts
{
    private static TextTable Texts => TextTable.Of(ShopTexts.Table);

    public static string Name(BOOSTER_TYPE type) => Key(type) is { } key ? Texts[key] : "";

    public static string Description(BOOSTER_TYPE type) => Key(type) is { } key ? Texts[key + "_text"] : "";

    public static string BuyCaption(int amount) => amount switch
    {
        3 => Texts["buy_3"],
        10 => Texts["buy_10"],
        _ => Texts.Format("buy_n", amount),
    };

    /// <summary>The table key of a booster's name; its description is the key with "_text".</summary>
    private static string? Key(BOOSTER_TYPE type) => type switch
    {
        BOOSTER_TYPE.SINGLE_BREAKER => "single_breaker",
        BOOSTER_TYPE.COLUMN_BREAKER => "column_breaker",
        BOOSTER_TYPE.ROW_BREAKER => "row_breaker",
        BOOSTER_TYPE.RAINBOW_BREAKER => "rainbow_breaker",
        BOOSTER_TYPE.OVEN_BREAKER => "oven_breaker",
        BOOSTER_TYPE.BEGIN_FIVE_MOVES => "begin_five_moves",
        BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER => "begin_rainbow_breaker",
        BOOSTER_TYPE.BEGIN_BOMB_BREAKER => "begin_bomb_breaker",
        _ => null,
    };
}
