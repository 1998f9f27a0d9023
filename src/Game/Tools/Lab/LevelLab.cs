using System.Diagnostics;
using System.Globalization;
using Pelloria.Game.Levels;
using Pelloria.Game.Tools.Simulation;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Services;

namespace Pelloria.Game.Tools.Lab;

/// <summary>
/// Plays every level of a range many times headless with <see cref="LabBot"/>, independent games on
/// several cores, and reports per level how often it was won, the stars, the moves left, the turns
/// and the slowest turn; writes the table as CSV beside a picture of the difficulty curve, and a
/// replay of every game that ended in a fault. The same options give the same numbers.
/// </summary>
public static class LevelLab
{
    public const string TableFile = "levels.csv";
    public const string GamesFile = "games.csv";
    public const string CurveFile = "difficulty.svg";
    public const string TextTableFile = "table.txt";
    public const string ReplayFolder = "replays";

    public static LabReport Run(LabOptions options, TextWriter output)
    {
        if (options.Problem() is { } problem)
            throw new ArgumentException(problem, nameof(options));
        string root = options.ResourcesRoot ?? FolderResources.DefaultRoot();

        var definitions = new Dictionary<int, LevelDefinition>();
        var unreadable = new Dictionary<int, string>();
        foreach (int level in options.Levels)
        {
            if (Read(root, level, out LevelDefinition? definition, out string why))
                definitions[level] = definition!;
            else
                unreadable[level] = why;
        }

        var jobs = definitions.Keys.Order().SelectMany(level => Enumerable.Range(0, options.Runs).Select(k => (level, seed: unchecked(options.Seed + k)))).ToArray();
        // One look-up of each resource for all the games.
        var resources = new FolderResources(root);
        var clock = Stopwatch.StartNew();
        int step = Math.Max(1, jobs.Length / 200);
        LabRun[] runs = IndependentRuns.Run(
            jobs.Length,
            options.Parallelism,
            k => Play(jobs[k].level, jobs[k].seed, definitions[jobs[k].level], options, resources),
            done =>
            {
                if (options.ShowProgress && (done % step == 0 || done == jobs.Length))
                    output.Write(string.Create(CultureInfo.InvariantCulture, $"\rlab: {done}/{jobs.Length} games ({100.0 * done / Math.Max(1, jobs.Length):0}%)"));
            });
        clock.Stop();
        if (options.ShowProgress)
            output.WriteLine();

        var summaries = new List<LevelSummary>();
        foreach (int level in options.Levels)
        {
            summaries.Add(unreadable.TryGetValue(level, out string? why)
                ? LevelSummary.Unreadable(level, why)
                : LevelSummary.Of(level, [.. runs.Where(r => r.Level == level)]));
        }

        var files = new List<string>();
        if (options.OutputFolder is { } folder)
        {
            Directory.CreateDirectory(folder);
            files.Add(LabTable.WriteCsv(summaries, Path.Combine(folder, TableFile)));
            files.Add(LabTable.WriteGames(runs, Path.Combine(folder, GamesFile)));
            files.Add(DifficultyCurve.Write(summaries, Path.Combine(folder, CurveFile)));
            files.AddRange(runs.Select(r => r.ReplayFile).OfType<string>());
        }

        var report = new LabReport(summaries, runs, runs.Sum(r => (long)r.Result.TurnsPlayed), clock.Elapsed.TotalSeconds, options.Parallelism, files);
        LabTable.Print(report, output);
        if (options.OutputFolder is { } tableFolder)
        {
            // The printed table beside the CSV, for people reading the folder in a browser.
            using var table = new StreamWriter(Path.Combine(tableFolder, TextTableFile));
            LabTable.Print(report with { FilesWritten = [] }, table);
        }
        return report;
    }

    /// <summary>Plays one game with the lab's bot; a faulty run leaves its recording in the output folder.</summary>
    public static LabRun Play(int level, int seed, LevelDefinition definition, LabOptions options, IResources resources)
    {
        try
        {
            return PlayOnce(level, seed, definition, options, resources);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A game that cannot even be set up (a full disk, a locked folder) is one faulty run, not the end of the session.
            var result = new SimulationResult(seed, 0, 0, 0, false, GAME_STATE.PREPARING_LEVEL, SimulationEnd.Fault, false, 0f, [$"The game could not be set up: {e.Message}"], []);
            return new LabRun(level, result, 0, null);
        }
    }

    private static LabRun PlayOnce(int level, int seed, LevelDefinition definition, LabOptions options, IResources resources)
    {
        var bot = new LabBot(seed);
        using var simulator = new LevelSimulator(level, seed, record: options.OutputFolder is not null, resources: resources)
        {
            Chooser = bot.Choose,
        };
        SimulationResult result = simulator.Play(options.MaxTurns);
        var run = new LabRun(level, result, result.End == SimulationEnd.Won ? Stars(result.Score, definition) : 0, null);
        if (run.WorthAReplay && simulator.Recording is { } recording && options.OutputFolder is { } folder)
        {
            string path = Path.Combine(folder, ReplayFolder, string.Create(CultureInfo.InvariantCulture, $"level-{level}-seed-{seed}.json"));
            try
            {
                recording.Save(path);
                run = run with { ReplayFile = path };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                run = run with { Result = result with { Errors = [.. result.Errors, $"The replay could not be written to {path}: {e.Message}"] } };
            }
        }
        return run;
    }

    /// <summary>Stars of a score against the level's thresholds.</summary>
    public static int Stars(int score, LevelDefinition level) =>
        score >= level.score3Star ? 3 : score >= level.score2Star ? 2 : score >= level.score1Star ? 1 : 0;

    /// <summary>Reads a level file as the game does; false with the reason when it cannot be read.</summary>
    public static bool Read(string root, int level, out LevelDefinition? definition, out string why)
    {
        definition = null;
        string path = Path.Combine(root, LevelValidator.LevelsFolder, level.ToString(CultureInfo.InvariantCulture) + ".json");
        try
        {
            definition = LevelParser.Parse(level, File.ReadAllText(path), new Dictionary<string, string>(), "en");
            why = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or LevelLoadException)
        {
            why = e is FileNotFoundException or DirectoryNotFoundException ? "no level file" : e.Message;
            return false;
        }
    }
}
