using Pelloria.Game.Levels;
using Pelloria.Game.Tools.Lab;
using Pelloria.Game.Tools.Replay;
using Pelloria.Game.Tools.Simulation;
using Pelloria.Gallery;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Input;
using Pelloria.Platform.RaylibBackend;
using Pelloria.Platform.Services;
using Pelloria.Platform.Storage;
using Pelloria.Platform.Testing;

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
        bool parallelGames = (options.Simulate || options.Lab || (options.CheckLevels && options.PlayLevels)) && options.Parallel is not 1;
        if (parallelGames && ParallelGamesProcess.Run(args) is int childExit)
            return childExit;
        if (options.CheckLevels)
            return CheckLevels(FolderResources.DefaultRoot(), options.PlayLevels);
        if (options.Simulate)
            return Simulate(options);
        if (options.Lab)
            return RunLab(options);

        InputRecording? replay = null;
        GameRecording.Kind replayKind = GameRecording.Kind.Game;
        if (options.ReplayPath is string replayPath && (replay = GameRecording.Read(replayPath, out replayKind, out error)) is null)
            return Refuse(error!);

        // A replay never touches the player's own save: it plays in the folder given, else in a temporary one.
        string? scratch = replay is not null && options.DataDir is null
            ? Path.Combine(Path.GetTempPath(), "pelloria-replay-" + Guid.NewGuid().ToString("N"))
            : null;
        try
        {
            return OpenAndPlay(options, args, scratch ?? options.DataDir ?? DataFolder.DefaultPath(), replay, replayKind, startedAt);
        }
        finally
        {
            if (scratch is not null)
                DeleteScratch(scratch);
        }
    }

    /// <summary>Opens the data folder (a replay first lays its starting files into it) and plays.</summary>
    private static int OpenAndPlay(CommandLineOptions options, string[] args, string dataPath, InputRecording? replay, GameRecording.Kind replayKind, long startedAt)
    {
        if (replay is not null && Directory.Exists(dataPath) && Directory.EnumerateFileSystemEntries(dataPath).Any())
            return Refuse($"a replay plays from its own starting save: the data folder {dataPath} must be new or empty.");
        DataFolder data;
        try
        {
            data = new DataFolder(dataPath);
            if (replay is not null)
                DataSnapshot.Restore(data.Path, replay.StartingFiles);
        }
        catch (DataFolderException e)
        {
            return Refuse(e.Message);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return Refuse($"the replay {options.ReplayPath} cannot start: {e.Message}");
        }
        return Play(options, args, data, replay, replayKind, startedAt);
    }

    private static int Play(CommandLineOptions options, string[] args, DataFolder data, InputRecording? replay, GameRecording.Kind replayKind, long startedAt)
    {
        string logPath = data.PathOf(LogFileName);
        RollLog(logPath);
        int seed = replay?.Seed ?? options.Seed ?? Environment.TickCount;
        InputRecording? recording = null;
        if (options.RecordPath is string recordPath)
        {
            // The window's clock starts now; a headless run's at the headless host's fixed start.
            DateTime start = options.Headless ? HeadlessHost.DefaultStartTime : DateTime.Now;
            recording = GameRecording.Start(options, seed, start, data.Path, recordPath);
            // Written once now, so a path that cannot take the file is refused before any play.
            if (Save(recording, recordPath) is string why)
                return Refuse(why);
        }
        var run = new RunSetup(seed, recording, replay, replayKind);

        IGameModule game = new PelloriaGameModule();
        IGameModule module = options.Gallery ? new GalleryModule(game, options.GalleryPage) : game;
        int code = options.Headless ? RunHeadless(options, args, module, data, logPath, run) : RunWindow(options, args, module, data, logPath, startedAt, run);
        if (recording is not null && Save(recording, options.RecordPath!) is string failed)
        {
            Console.Error.WriteLine($"pelloria: {failed}");
            return 1;
        }
        return code;
    }

    /// <summary>Saves the recording; the reason in one line when it cannot be written.</summary>
    private static string? Save(InputRecording recording, string path)
    {
        try
        {
            recording.Save(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"the recording cannot be written to {path}: {e.Message}";
        }
    }

    private static void DeleteScratch(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary folder left behind costs a few kilobytes; the replay itself went fine.
        }
    }

    /// <summary>Arguments the program cannot work with: one line on the error stream, exit code 2.</summary>
    private static int Refuse(string message)
    {
        Console.Error.WriteLine($"pelloria: {message}");
        return 2;
    }

    private static int RunWindow(CommandLineOptions options, string[] args, IGameModule module, DataFolder data, string logPath, long startedAt, RunSetup run)
    {
        using var log = new Log(logPath);
        try
        {
            using var host = new RaylibHost(new RaylibHostOptions
            {
                Log = log,
                DataFolder = data,
                OpenPreferences = run.FromLab ? static () => new MemoryPreferences() : () => new FilePreferences(data, log),
                Arguments = args,
                StartedAt = startedAt,
                ResourcesRoot = FolderResources.DefaultRoot(),
                Seed = run.Seed,
                WindowSize = options.WindowSize,
                ScreenshotPath = options.ScreenshotPath,
                ScreenshotAfterSeconds = options.AfterSeconds,
                ExitAfterFirstFrame = options.ExitAfterFirstFrame,
                Clock = run.Clock(),
                ClockFollowsGameTime = run.Recording is not null || run.Replay?.ClockFollowsGameTime == true,
                Http = run.Recorded ? new ScriptedHttp() : null,
                Recording = run.Recording,
                Replay = run.Replay,
                BeforeReplayedFrame = run.FromLab ? (engine, frame) => LevelSimulator.BeforeReplayedFrame(engine, run.Replay!, frame) : null,
                ReplayEnded = run.Replay is null ? null : () => log.Info($"The replay {options.ReplayPath} has ended; the game stands still until the window is closed."),
            });
            // A start that only shows its first frame (a measurement) is over before this begins.
            _ = Task.Run(async () =>
            {
                await Task.Delay(WarmUpPlayDelay).ConfigureAwait(false);
                try
                {
                    module.WarmUpPlay(FolderResources.DefaultRoot());
                    // The warm-up's engine is garbage now: a compacting collection hands the memory it
                    // and the start-up filled back to the system (a few milliseconds for a heap this
                    // small) instead of keeping it committed for a heap that stays a tenth of that.
                    GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                }
                catch (Exception)
                {
                    // Only a head start: the player's own moves run the same code and report any fault.
                }
            });
            bool cannotPlay = false;
            int code = host.Run(engine => Start(engine, module, options, run, host.RequestClose, () => cannotPlay = true));
            if (run.Replay is not null)
                Console.WriteLine(EndOfReplay(options.ReplayPath!, host.Engine));
            return cannotPlay ? 1 : code;
        }
        catch (Exception e)
        {
            log.Error($"Pelloria stopped: {e}");
            return 1;
        }
    }

    /// <summary>
    /// Runs the module without a window for the asked game time, or for every frame of the replay;
    /// prints how far it got and the board. The log goes to the console and the log file.
    /// </summary>
    private static int RunHeadless(CommandLineOptions options, string[] args, IGameModule module, DataFolder data, string logPath, RunSetup run)
    {
        using var host = new HeadlessHost(new HeadlessOptions
        {
            DataFolder = data.Path,
            LogFile = logPath,
            Seed = run.Seed,
            StartTime = run.Replay?.StartTime,
            EchoLog = true,
            Preferences = run.FromLab ? null : static (folder, log) => new FilePreferences(folder, log),
        });
        host.Recording = run.Recording;
        host.ClockFollowsGameTime = run.Recording is not null || run.Replay?.ClockFollowsGameTime == true;
        try
        {
            host.Log.Info($"Pelloria starting headless ({string.Join(' ', args)}); data folder {data.Path}.");
            bool quit = false, cannotPlay = false;
            Start(host.Engine, module, options, run, () => quit = true, () => cannotPlay = quit = true);
            if (run.Replay is { } replay)
            {
                int frame = 0;
                foreach ((float seconds, InputFrame input) in replay.Playback())
                {
                    if (quit)
                        break;
                    if (run.FromLab)
                        LevelSimulator.BeforeReplayedFrame(host.Engine, replay, frame);
                    frame++;
                    host.FrameSeconds = seconds;
                    host.Step(input);
                }
            }
            else
            {
                double end = options.AfterSeconds;
                while (!quit && host.Time < end - (host.FrameSeconds * 0.01))
                    host.Step();
            }
            host.Engine.Quit();
            Console.WriteLine(run.Replay is null
                ? $"Ran {host.Engine.FrameCount} frames ({host.Time:0.###} s of game time) in scene \"{host.Engine.Scenes.ActiveScene}\"."
                : EndOfReplay(options.ReplayPath!, host.Engine));
            if (run.Replay is null && BoardSummary.Describe(host.Engine) is string board)
                Console.WriteLine(board);
            return cannotPlay ? 1 : 0;
        }
        catch (Exception e)
        {
            host.Log.Error($"Pelloria stopped: {e}");
            return 1;
        }
    }

    /// <summary>What a replay ended on: its frames, its scene and the board, for comparing with the game it recorded.</summary>
    private static string EndOfReplay(string path, Platform.Core.Engine engine)
    {
        string ended = $"Replayed {path}: {engine.FrameCount} frames ({engine.Time.time:0.###} s of game time), ending in scene \"{engine.Scenes.ActiveScene}\".";
        return BoardSummary.Describe(engine) is string board ? ended + "\n" + board : ended;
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

    private static void Start(Platform.Core.Engine engine, IGameModule module, CommandLineOptions options, RunSetup run, Action quit, Action cannotPlay)
    {
        if (run.Replay is { } replay && run.FromLab)
        {
            // The lab's games open their level straight away, as its bot played them.
            LevelSimulator.SetUp(engine, ReplayPlayer.LevelOf(replay)!.Value);
            return;
        }
        GameLaunchOptions recorded = run.Replay is { } game ? GameRecording.LaunchOf(game, out _)! : new GameLaunchOptions
        {
            Language = options.Language,
            Level = options.Level,
            BeginBoosters = options.BeginBoosters,
            Server = options.Server,
        };
        GameLaunchOptions launch = recorded with { Quit = quit, CannotPlay = cannotPlay };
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
