/*
 * Maps each booster type to its own count in GameData: Get reads the field, Set hands the new
 * count to the matching save method. All and the two switches name the same eight types, so a type
 * added to one belongs in the others too. A type outside them, such as NONE, reads as 0 and is
 * ignored on writing. All puts ROW before COLUMN, unlike the enum, so a position in it cannot
 * stand in for the enum value.
 */
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;

namespace Pelloria.Game.Economy;

/// <summary>The stock of each booster type in the save data.</summary>
public static class BoosterStock
{
    /// <summary>The eight types the shop sells, in the order of the booster shop.</summary>
    public static readonly BOOSTER_TYPE[] All =
    [
        BOOSTER_TYPE.SINGLE_BREAKER, BOOSTER_TYPE.ROW_BREAKER, BOOSTER_TYPE.COLUMN_BREAKER, BOOSTER_TYPE.RAINBOW_BREAKER,
        BOOSTER_TYPE.OVEN_BREAKER, BOOSTER_TYPE.BEGIN_FIVE_MOVES, BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER, BOOSTER_TYPE.BEGIN_BOMB_BREAKER,
    ];

    /// <summary>
    /// Names its types one by one, so a new start booster has to be added here as well.
    /// </summary>
    public static bool IsBeginBooster(BOOSTER_TYPE type) =>
        type is BOOSTER_TYPE.BEGIN_FIVE_MOVES or BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER or BOOSTER_TYPE.BEGIN_BOMB_BREAKER;

    public static int Get(GameData data, BOOSTER_TYPE type) => type switch
    {
        BOOSTER_TYPE.SINGLE_BREAKER => data.singleBreaker,
        BOOSTER_TYPE.ROW_BREAKER => data.rowBreaker,
        BOOSTER_TYPE.COLUMN_BREAKER => data.columnBreaker,
        BOOSTER_TYPE.RAINBOW_BREAKER => data.rainbowBreaker,
        BOOSTER_TYPE.OVEN_BREAKER => data.ovenBreaker,
        BOOSTER_TYPE.BEGIN_FIVE_MOVES => data.beginFiveMoves,
        BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER => data.beginRainbow,
        BOOSTER_TYPE.BEGIN_BOMB_BREAKER => data.beginBombBreaker,
        _ => 0,
    };

    /// <summary>
    /// The stock is the whole count, not a change: to add one to a stock of 2, pass 3.
    /// </summary>
    public static void Set(GameData data, BOOSTER_TYPE type, int stock)
    {
        switch (type)
        {
            case BOOSTER_TYPE.SINGLE_BREAKER: data.SaveSingleBreaker(stock); break;
            case BOOSTER_TYPE.ROW_BREAKER: data.SaveRowBreaker(stock); break;
            case BOOSTER_TYPE.COLUMN_BREAKER: data.SaveColumnBreaker(stock); break;
            case BOOSTER_TYPE.RAINBOW_BREAKER: data.SaveRainbowBreaker(stock); break;
            case BOOSTER_TYPE.OVEN_BREAKER: data.SaveOvenBreaker(stock); break;
            case BOOSTER_TYPE.BEGIN_FIVE_MOVES: data.SaveBeginFiveMoves(stock); break;
            case BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER: data.SaveBeginRainbow(stock); break;
            case BOOSTER_TYPE.BEGIN_BOMB_BREAKER: data.SaveBeginBombBreaker(stock); break;
        }
    }
}
