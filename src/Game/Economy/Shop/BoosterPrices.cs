using Pelloria.Game.Match3;
using Pelloria.Game.Progress;

namespace Pelloria.Game.Economy.Shop;

/// <summary>The two packages of every booster: sizes shared by all types, prices per type (the configuration's values).</summary>
public static class BoosterPrices
{
    /// <summary>The settings in force: the configuration's, or the defaults before one exists.</summary>
    private static GameSettings Settings => Configure.instance?.settings ?? GameSettings.Defaults;

    public static int Amount(int package)
    {
        GameSettings s = Settings;
        return package == 2 ? s.package2Amount : s.package1Amount;
    }

    public static int Price(BOOSTER_TYPE type, int package)
    {
        (int small, int large) = Of(Settings, type);
        return package == 2 ? large : small;
    }

    private static (int, int) Of(GameSettings s, BOOSTER_TYPE type) => type switch
    {
        BOOSTER_TYPE.SINGLE_BREAKER => (s.singleBreakerCost1, s.singleBreakerCost2),
        BOOSTER_TYPE.COLUMN_BREAKER => (s.columnBreakerCost1, s.columnBreakerCost2),
        BOOSTER_TYPE.ROW_BREAKER => (s.rowBreakerCost1, s.rowBreakerCost2),
        BOOSTER_TYPE.RAINBOW_BREAKER => (s.rainbowBreakerCost1, s.rainbowBreakerCost2),
        BOOSTER_TYPE.OVEN_BREAKER => (s.ovenBreakerCost1, s.ovenBreakerCost2),
        BOOSTER_TYPE.BEGIN_FIVE_MOVES => (s.beginFiveMovesCost1, s.beginFiveMovesCost2),
        BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER => (s.beginRainbowCost1, s.beginRainbowCost2),
        BOOSTER_TYPE.BEGIN_BOMB_BREAKER => (s.beginBombBreakerCost1, s.beginBombBreakerCost2),
        _ => (0, 0),
    };
}
