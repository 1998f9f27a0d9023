/*
 * Turns lab results into text: Print writes the aligned table and session totals to a writer,
 * WriteCsv saves a row per level and WriteGames a row per game. Numbers are formatted with the
 * invariant culture, so the output does not vary with the machine's settings. Verdict supplies the
 * wording shared by the table, the level CSV and the curve's tooltips.
 */
using System.Globalization;
using System.Text;

namespace Pelloria.Game.Tools.Lab;

/// <summary>The lab's table, on a writer for people and as CSV for spreadsheets and the curve.</summary>
public static class LabTable
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static void Print(LabReport report, TextWriter output)
    {
        output.WriteLine("level  runs   won %  stars  moves left  turns  slowest turn  verdict");
        foreach (LevelSummary s in report.Levels)
        {
            // The widths match the header above, so change both together. WinRate is a fraction:
            // 0.25 prints as 25.0 here but as 0.250 in the CSV.
            output.WriteLine(string.Create(Invariant,
                $"{s.Level,5}  {s.Runs,4}  {100 * s.WinRate,6:0.0}  {s.MeanStars,5:0.00}  {s.MeanMovesLeft,10:0.0}  {s.MeanTurns,5:0.0}  {s.LongestSettleSeconds,10:0.00} s  {Verdict(s)}"));
        }
        int games = report.Runs.Count;
        output.WriteLine(string.Create(Invariant,
            $"{games} games, {report.Turns} turns in {report.Seconds:0.0} s: {report.TurnsPerSecond:0} turns/s with {report.Parallelism} at a time"));
        // Replay files are left out here and summed up in one line below.
        foreach (string file in report.FilesWritten.Where(f => !f.Contains(LevelLab.ReplayFolder, StringComparison.Ordinal)))
            output.WriteLine("wrote " + file);
        // Counted from the runs, not from FilesWritten, so the copy LevelLab.Run prints with an
        // empty file list still reports the replays.
        int replays = report.Runs.Count(r => r.ReplayFile is not null);
        if (replays > 0)
            output.WriteLine(string.Create(Invariant, $"wrote {replays} replays of faulty or stuck games under {LevelLab.ReplayFolder}/"));
    }

    public static string Verdict(LevelSummary s)
    {
        string verdict = Word(s);
        // Word already gives the count when the verdict is Faults, so it is added just for the
        // others: a level never won with 2 faults reads "never won; 2 faulty games (replays
        // written)".
        if (s.Faults > 0 && s.Verdict != LevelVerdict.Faults)
            verdict += string.Create(Invariant, $"; {s.Faults} faulty games (replays written)");
        if (s.Stuck > 0)
            verdict += string.Create(Invariant, $"; {s.Stuck} stuck without a move (replays written)");
        return verdict;
    }

    private static string Word(LevelSummary s) => s.Verdict switch
    {
        LevelVerdict.Ok => "ok",
        LevelVerdict.NeverWon => "never won",
        LevelVerdict.Faults => string.Create(Invariant, $"{s.Faults} faulty games (replays written)"),
        _ => "unreadable: " + s.Note,
    };

    public static string WriteCsv(IReadOnlyList<LevelSummary> levels, string path)
    {
        var csv = new StringBuilder("level,runs,wins,win_rate,mean_stars,mean_moves_left,mean_turns,longest_settle_seconds,faults,stuck,verdict\n");
        foreach (LevelSummary s in levels)
        {
            // Fields follow the header's order, and a decimal comma would split a number into two
            // columns.
            csv.Append(string.Create(Invariant,
                $"{s.Level},{s.Runs},{s.Wins},{s.WinRate:0.000},{s.MeanStars:0.00},{s.MeanMovesLeft:0.0},{s.MeanTurns:0.0},{s.LongestSettleSeconds:0.000},{s.Faults},{s.Stuck},"));
            // The verdict can carry an exception message with commas or quotes, so it is quoted
            // and inner quotes are doubled.
            csv.Append('"').Append(Verdict(s).Replace("\"", "\"\"", StringComparison.Ordinal)).Append("\"\n");
        }
        File.WriteAllText(path, csv.ToString());
        return path;
    }

    /// <summary>
    /// One line per game: how each seed ended, its turns and the moves it left. The move budget that
    /// gives a level a wanted win rate can be read from these lines without playing it again.
    /// </summary>
    public static string WriteGames(IEnumerable<LabRun> runs, string path)
    {
        var csv = new StringBuilder("level,seed,won,turns,moves_left,stars,end\n");
        foreach (LabRun r in runs)
        {
            // Won is written as 1 or 0, so a spreadsheet can sum the column into wins.
            csv.Append(string.Create(Invariant,
                $"{r.Level},{r.Result.Seed},{(r.Won ? 1 : 0)},{r.Result.TurnsPlayed},{r.Result.MovesLeft},{r.Stars},{r.Result.End}\n"));
        }
        File.WriteAllText(path, csv.ToString());
        return path;
    }
}
