namespace Pelloria.Game.Progress.SaveFile;

/// <summary>
/// What could be read from a save document. A member that was missing or unreadable is absent (the
/// store keeps its starting value for it); <see cref="problems"/> says what was wrong, in file order.
/// </summary>
internal sealed class SavedProgress
{
    /// <summary>The whole-number members read, by member name.</summary>
    public readonly Dictionary<string, int> counters = new(StringComparer.Ordinal);

    /// <summary>The level records read whole, in file order.</summary>
    public readonly List<LevelStatistic> levelStatistics = [];

    /// <summary>True when the record list was read to its end.</summary>
    public bool levelStatisticsComplete;

    public readonly List<string> problems = [];

    public bool IsComplete => problems.Count == 0;

    /// <summary>How many of the eleven members were read.</summary>
    public int MembersRead => counters.Count + (levelStatisticsComplete ? 1 : 0);

    public bool TryGet(string member, out int value) => counters.TryGetValue(member, out value);
}
