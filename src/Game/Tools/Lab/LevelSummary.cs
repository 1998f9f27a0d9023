namespace Pelloria.Game.Tools.Lab;

/// <summary>One line of the lab's table: how a level's runs went.</summary>
/// <param name="Level">The level.</param>
/// <param name="Runs">Games played.</param>
/// <param name="Wins">Games won.</param>
/// <param name="MeanStars">Stars per game (a lost game earns none).</param>
/// <param name="MeanMovesLeft">Moves left at the win, over the games won (0 when none was).</param>
/// <param name="MeanTurns">Swaps per game.</param>
/// <param name="LongestSettleSeconds">Game time of the slowest turn of any game, from the swap to a still board.</param>
/// <param name="Faults">Games that ended in a fault.</param>
/// <param name="Stuck">Games that ended on a board without a legal swap.</param>
/// <param name="Verdict">The lab's word on the level.</param>
/// <param name="Note">Why the level could not be read; empty otherwise.</param>
public sealed record LevelSummary(
    int Level,
    int Runs,
    int Wins,
    double MeanStars,
    double MeanMovesLeft,
    double MeanTurns,
    double LongestSettleSeconds,
    int Faults,
    int Stuck,
    LevelVerdict Verdict,
    string Note)
{
    public double WinRate => Runs == 0 ? 0 : (double)Wins / Runs;

    public static LevelSummary Of(int level, IReadOnlyList<LabRun> runs)
    {
        int wins = runs.Count(r => r.Won);
        int faults = runs.Count(r => r.Faulty);
        LevelVerdict verdict = faults > 0 ? LevelVerdict.Faults
            : wins > 0 ? LevelVerdict.Ok
            : LevelVerdict.NeverWon;
        return new LevelSummary(
            level,
            runs.Count,
            wins,
            runs.Count == 0 ? 0 : runs.Average(r => r.Stars),
            wins == 0 ? 0 : runs.Where(r => r.Won).Average(r => r.Result.MovesLeft),
            runs.Count == 0 ? 0 : runs.Average(r => r.Result.TurnsPlayed),
            runs.Count == 0 ? 0 : runs.Max(r => r.Result.LongestSettleSeconds),
            faults,
            runs.Count(r => r.Stuck),
            verdict,
            "");
    }

    public static LevelSummary Unreadable(int level, string why) =>
        new(level, 0, 0, 0, 0, 0, 0, 0, 0, LevelVerdict.Unreadable, why);
}
