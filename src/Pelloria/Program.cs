using Pelloria.Game.Levels;
using Pelloria.Game.Tools.Lab;
using Pelloria.Game.Tools.Simulation;
using Pelloria.Gallery;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.RaylibBackend;
using Pelloria.Platform.Services;
using Pelloria.Platform.Storage;

namespace Pelloria;

/// <summary>The pelloria executable: reads the command line, opens the window (or runs headless) and starts the game or the gallery.</summary>
public static class Program
{
    public const string LogFileName = "pelloria.log";

    /// <summary>A log larger than this is moved aside at start, so it never grows without end.</summary>
    private const long LogRollBytes = 2 * 1024 * 1024;

    /// <summary>How long after the start the play warm-up begins: once the first frames are on screen.</summary>
    private static readonly TimeSpan WarmUpPlayDelay = TimeSpan.FromSeconds(1);

    public static int Main(string[] args)
    {
        long startedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        CommandLineOptions? options = CommandLine.Parse(args, out string? error);
        if (options is null)
            return Refuse($"{error} (pelloria --help lists the options)");
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        // The level builders' tools: no window, no data folder, nothing on standard output but their report.
        if (options.CheckLevels)
            return CheckLevels(FolderResources.DefaultRoot(), options.PlayLevels);
        if (options.Simulate)
            return Simulate(options);
        if (options.Lab)
            return RunLab(options);

        DataFolder data;
        try
        {
            data = new DataFolder(options.DataDir ?? DataFolder.DefaultPath());
        }
        catch (DataFolderException e)
        {
            return Refuse(e.Message);
        }
        string logPath = data.PathOf(LogFileName);
        RollLog(logPath);

        IGameModule game = new PelloriaGameModule();
        IGameModule module = options.Gallery ? new GalleryModule(game, options.GalleryPage) : game;
        return options.Headless ? RunHeadless(options, args, module, data, logPath) : RunWindow(options, args, module, data, logPath, startedAt);
    }

    /// <summary>Arguments the program cannot work with: one line on the error stream, exit code 2.</summary>
    private static int Refuse(string message)
    {
        Console.Error.WriteLine($"pelloria: {message}");
        return 2;
    }

    private static int RunWindow(CommandLineOptions options, string[] args, IGameModule module, DataFolder data, string logPath, long startedAt)
    {
        using var log = new Log(logPath);
        try
        {
            using var host = new RaylibHost(new RaylibHostOptions
            {
                Log = log,
                DataFolder = data,
                OpenPreferences = () => new FilePreferences(data, log),
                Arguments = args,
                StartedAt = startedAt,
                ResourcesRoot = FolderResources.DefaultRoot(),
                Seed = options.Seed ?? Environment.TickCount,
                WindowSize = options.WindowSize,
                ScreenshotPath = options.ScreenshotPath,
                ScreenshotAfterSeconds = options.AfterSeconds,
                ExitAfterFirstFrame = options.ExitAfterFirstFrame,
            });
            // A start that only shows its first frame (a measurement) is over before this begins.
            _ = Task.Run(async () =>
            {
                await Task.Delay(WarmUpPlayDelay).ConfigureAwait(false);
                try
                {
                    module.WarmUpPlay(FolderResources.DefaultRoot());
                }
                catch (Exception)
                {
                    // Only a head start: the player's own moves run the same code and report any fault.
                }
            });
            bool cannotPlay = false;
            int code = host.Run(engine => Start(engine, module, options, host.RequestClose, () => cannotPlay = true));
            return cannotPlay ? 1 : code;
        }
        catch (Exception e)
        {
            log.Error($"Pelloria stopped: {e}");
            return 1;
        }
    }

    /// <summary>Runs the module without a window for the asked game time; prints how far it got. The log goes to the console and the log file.</summary>
    private static int RunHeadless(CommandLineOptions options, string[] args, IGameModule module, DataFolder data, string logPath)
    {
        using var host = new HeadlessHost(new HeadlessOptions
        {
            DataFolder = data.Path,
            LogFile = logPath,
            Seed = options.Seed ?? Environment.TickCount,
            EchoLog = true,
            Preferences = static (folder, log) => new FilePreferences(folder, log),
        });
        try
        {
            host.Log.Info($"Pelloria starting headless ({string.Join(' ', args)}); data folder {data.Path}.");
            bool quit = false, cannotPlay = false;
            Start(host.Engine, module, options, () => quit = true, () => cannotPlay = quit = true);
            double end = options.AfterSeconds;
            while (!quit && host.Time < end - (host.FrameSeconds * 0.01))
                host.Step();
            host.Engine.Quit();
            Console.WriteLine($"Ran {host.Engine.FrameCount} frames ({host.Time:0.###} s of game time) in scene \"{host.Engine.Scenes.ActiveScene}\".");
            return cannotPlay ? 1 : 0;
        }
        catch (Exception e)
        {
            host.Log.Error($"Pelloria stopped: {e}");
            return 1;
        }
    }

    /// <summary>Prints each defect of the level files and a summary; 1 when there is any.</summary>
    private static int CheckLevels(string resourcesRoot, bool play)
    {
        List<LevelDefect> defects = [.. LevelValidator.ValidateAll(resourcesRoot)];
        // Only files the game opens are played; a refused file is already a defect.
        if (play && defects.All(d => d.advisory))
            defects.AddRange(LevelGate.Check(resourcesRoot));
        foreach (LevelDefect defect in defects)
            Console.WriteLine(defect);
        string folder = Path.Combine(resourcesRoot, LevelValidator.LevelsFolder);
        int levels = Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*.json").Count(f => Path.GetFileName(f) != LevelTileset.FileName) : 0;
        string checkedWhat = $"{levels} level file{(levels == 1 ? "" : "s")} and the tileset in {folder}{(play ? ", each played until the bot won it" : "")}";
        // Advisory lines are shown but pass: the game opens those levels and plays them.
        List<LevelDefect> refused = [.. defects.Where(d => !d.advisory)];
        int warnings = defects.Count - refused.Count;
        int faulty = refused.Select(d => d.file).Distinct().Count();
        string warned = warnings == 0 ? "" : $", {warnings} warning{(warnings == 1 ? "" : "s")}";
        Console.WriteLine(refused.Count == 0
            ? $"Checked {checkedWhat}: no defects{warned}."
            : $"Checked {checkedWhat}: {refused.Count} defect{(refused.Count == 1 ? "" : "s")} in {faulty} file{(faulty == 1 ? "" : "s")}{warned}.");
        return refused.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Plays the level with the bot once per run, seeds counting up, and prints the report as JSON;
    /// 1 when a run went wrong, each such run named by its seed on the error stream.
    /// </summary>
    private static int Simulate(CommandLineOptions options)
    {
        int level = options.Level!.Value, turns = options.Turns ?? SimulationReport.DefaultTurns, seed = options.Seed ?? 1;
        // Independent games on several cores; the results come back in seed order, as a serial run gives them.
        IReadOnlyList<SimulationResult> runs = ParallelSimulation.Run(
            level, seed, options.Runs ?? 1, turns, options.Parallel ?? ParallelSimulation.DefaultParallelism);
        SimulationReport report = SimulationReport.Of(level, turns, runs);
        Console.WriteLine(report.ToJson());
        foreach (SimulationResult run in runs.Where(SimulationReport.IsFaulty))
            Console.Error.WriteLine($"pelloria: level {level}, seed {run.Seed}: {SimulationReport.Fault(run)}");
        return report.Totals.Faulty == 0 ? 0 : 1;
    }

    /// <summary>Plays the levels of the range with the lab's bot and prints its table; 1 when a game faulted or a level could not be read.</summary>
    private static int RunLab(CommandLineOptions options)
    {
        var lab = new LabOptions
        {
            FirstLevel = options.FromLevel ?? 1,
            LastLevel = options.ToLevel ?? 100,
            Runs = options.Runs ?? new LabOptions().Runs,
            Seed = options.Seed ?? 1,
            MaxTurns = options.Turns ?? new LabOptions().MaxTurns,
            Parallelism = options.Parallel ?? Environment.ProcessorCount,
            OutputFolder = options.OutFolder ?? Path.Combine("docs", "levels"),
            ShowProgress = !Console.IsErrorRedirected,
        };
        LabReport report = LevelLab.Run(lab, Console.Out);
        return report.HasFaults ? 1 : 0;
    }

    private static void Start(Platform.Core.Engine engine, IGameModule module, CommandLineOptions options, Action quit, Action cannotPlay)
    {
        var launch = new GameLaunchOptions { Language = options.Language, Level = options.Level, BeginBoosters = options.BeginBoosters, Server = options.Server, Quit = quit, CannotPlay = cannotPlay };
        module.Install(engine, launch);
        engine.Scenes.LoadNow(module.FirstScene(launch));
    }

    private static void RollLog(string path)
    {
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length > LogRollBytes)
                File.Move(path, path + ".old", overwrite: true);
        }
        catch (IOException)
        {
        }
    }
}
