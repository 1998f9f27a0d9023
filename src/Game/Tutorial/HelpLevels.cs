namespace Pelloria.Game.Tutorial;

/// <summary>
/// Which levels teach something, which step comes next, and what ends each lesson. Kept as data in
/// one place so the component that shows the steps only asks questions.
/// </summary>
public static class HelpLevels
{
    /// <summary>Levels whose board shows steps.</summary>
    public static readonly IReadOnlySet<int> PlayLevels = new HashSet<int> { 1, 2, 3, 4, 5, 6, 7, 9, 12, 13, 15, 16, 18, 25, 31, 61, 76 };

    /// <summary>Levels whose popup on the map points at a begin booster, with the slot (1-3) it points at.</summary>
    public static readonly IReadOnlyDictionary<int, int> MapLevels = new Dictionary<int, int> { [10] = 1, [20] = 2, [23] = 3 };

    /// <summary>The in-play booster each booster lesson teaches; its step 2 comes with the first tap on it.</summary>
    public static readonly IReadOnlyDictionary<int, BOOSTER_TYPE> BoosterLessons = new Dictionary<int, BOOSTER_TYPE>
    {
        [7] = BOOSTER_TYPE.SINGLE_BREAKER,
        [12] = BOOSTER_TYPE.ROW_BREAKER,
        [15] = BOOSTER_TYPE.COLUMN_BREAKER,
        [18] = BOOSTER_TYPE.RAINBOW_BREAKER,
        [25] = BOOSTER_TYPE.OVEN_BREAKER,
    };

    /// <summary>How many steps the board itself brings on, one per settled turn, on the levels that have several.</summary>
    private static readonly IReadOnlyDictionary<int, int> SettledSteps = new Dictionary<int, int> { [2] = 3, [3] = 5, [4] = 3, [5] = 2 };

    /// <summary>Levels whose step goes away when a swap starts.</summary>
    private static readonly IReadOnlySet<int> HiddenAtSwap = new HashSet<int> { 1, 2, 3, 4, 5, 6, 7, 9, 12, 15, 18, 25 };

    /// <summary>Levels whose lesson is over as soon as the next swap starts.</summary>
    private static readonly IReadOnlySet<int> EndedAtSwap = new HashSet<int> { 6, 9, 16, 31, 61, 76 };

    /// <summary>Levels whose step shows the bobbing pointer.</summary>
    private static readonly IReadOnlySet<int> BobbingArrow = new HashSet<int> { 1, 2, 3, 4, 5, 6, 7, 10, 12, 15, 18, 20, 23, 25 };

    /// <summary>
    /// The step the board brings on when it has settled on <paramref name="level"/> with
    /// <paramref name="shown"/> the last step shown, or null when none follows then.
    /// </summary>
    public static int? StepAfterSettle(int level, int shown)
    {
        if (level == 1)
            return shown switch { 0 => 1, 2 => 3, _ => null };
        if (SettledSteps.TryGetValue(level, out int count))
            return shown < count ? shown + 1 : null;
        return PlayLevels.Contains(level) && shown == 0 ? 1 : null;
    }

    /// <summary>Steps whose "Next" button brings on step 2.</summary>
    public static bool NextShowsStep2(int level, int shown) => shown == 1 && level is 1 or 13;

    public static bool HidesAtSwap(int level) => HiddenAtSwap.Contains(level);

    /// <summary>The lesson of <paramref name="level"/> is over when a swap (or a booster's use) starts at <paramref name="shown"/>.</summary>
    public static bool EndsAtSwap(int level, int shown) =>
        EndedAtSwap.Contains(level) || (BoosterLessons.ContainsKey(level) && shown == 2);

    /// <summary>
    /// A swap that slid back ends the lesson on levels 2 and 3, and on any step that allows only one
    /// swap: that swap would otherwise stay the only one allowed while it no longer makes a match.
    /// </summary>
    public static bool EndsAtSwapBack(int level, int shown) => level is 2 or 3 || HelpSwapRestrictions.RuleFor(level, shown) is not null;

    public static bool ArrowBobs(int level) => BobbingArrow.Contains(level);

    /// <summary>Steps that stay up for the rest of the level: they never cover the board and always offer "Skip".</summary>
    public static bool StaysUp(int level, int step) => level == 13 && step == 2;
}
