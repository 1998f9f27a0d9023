namespace Pelloria.Game.Tools.Lab;

/// <summary>Everything one lab session found: a line per level, every game, the speed, and the files written.</summary>
public sealed record LabReport(
    IReadOnlyList<LevelSummary> Levels,
    IReadOnlyList<LabRun> Runs,
    long Turns,
    double Seconds,
    int Parallelism,
    IReadOnlyList<string> FilesWritten)
{
    public double TurnsPerSecond => Seconds > 0 ? Turns / Seconds : 0;

    /// <summary>Whether any game ended in a fault or any file could not be read.</summary>
    public bool HasFaults => Levels.Any(l => l.Verdict is LevelVerdict.Faults or LevelVerdict.Unreadable);
}
