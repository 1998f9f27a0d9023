using Pelloria.Game.Shell.Audio;

namespace Pelloria.Game.Boosters;

/// <summary>
/// One of the five boosters of the bar: its type, the first level whose bar shows it, the name of
/// its button and its sound.
/// </summary>
public sealed record InPlayBooster(BOOSTER_TYPE Type, int FirstLevel, string ObjectName, Action<AudioManager> Sound)
{
    /// <summary>The bar's buttons, left to right.</summary>
    public static readonly InPlayBooster[] All =
    [
        new(BOOSTER_TYPE.SINGLE_BREAKER, 7, "SingleBreakerBooster", static a => a.SingleBoosterAudio()),
        new(BOOSTER_TYPE.ROW_BREAKER, 12, "RowBreakerBooster", static a => a.RowBoosterAudio()),
        new(BOOSTER_TYPE.COLUMN_BREAKER, 15, "ColumnBreakerBooster", static a => a.ColumnBoosterAudio()),
        new(BOOSTER_TYPE.RAINBOW_BREAKER, 18, "RainbowBreakerBooster", static a => a.RainbowBoosterAudio()),
        new(BOOSTER_TYPE.OVEN_BREAKER, 25, "OvenBreakerBooster", static a => a.OvenBoosterAudio()),
    ];

    /// <summary>The entry of <paramref name="type"/>, or null for a type the bar does not have.</summary>
    public static InPlayBooster? Of(BOOSTER_TYPE type)
    {
        foreach (InPlayBooster b in All)
            if (b.Type == type)
                return b;
        return null;
    }

    public bool ShownOn(int level) => level >= FirstLevel;
}
