using System.Numerics;
using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Platform.Core;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Input;
using Pelloria.Platform.Services;

namespace Pelloria.Game.Tools.Simulation;

/// <summary>
/// A bot that plays one level in a headless host the way a player does, for level builders and
/// tests: it waits for the board to settle, picks one of the <see cref="StandingSwaps"/> with the
/// engine's seeded random source and drags it, until the turns run out, the board leaves play or
/// no swap stands. Every wait is bounded, so a board that never settles ends the run as a
/// <see cref="SimulationEnd.Timeout"/> instead of hanging. The same seed plays the same run.
/// </summary>
public sealed class LevelSimulator : IDisposable
{
    /// <summary>Game time the board may take to open for play after the scene loads.</summary>
    public const float OpenSeconds = 10f;

    /// <summary>Game time one turn may take to settle, chains and colour clears included.</summary>
    public const float DefaultTurnSeconds = 60f;

    /// <summary>Frames of the drag from one cell onto its neighbour.</summary>
    private const int DragFrames = 4;

    private readonly int _level;
    private bool _opened;

    /// <summary>Moves left when the level left play (the bonus play of a win spends them afterwards).</summary>
    private int? _movesWhenPlayEnded;

    /// <summary>The label of a recording that names the level it was made on.</summary>
    public const string LevelLabel = "level";

    /// <summary>The label of a recording that names the frame before which the bot skipped the tutorial.</summary>
    public const string TutorialSkippedLabel = "tutorial-skipped-before-frame";

    /// <summary>What a replay of a simulated run does before frame <paramref name="frame"/> beside its input: skips the tutorial where the bot did.</summary>
    public static void BeforeReplayedFrame(Engine engine, InputRecording recording, int frame)
    {
        if (recording.Labels.TryGetValue(TutorialSkippedLabel, out string? at)
            && at == frame.ToString(System.Globalization.CultureInfo.InvariantCulture))
            engine.Shared.Get<Pelloria.Game.Tutorial.Help>()?.Skip();
    }

    /// <param name="resourcesRoot">Folder holding <c>Levels/N.json</c>; null for the game's own resources.</param>
    /// <param name="render">Draw every frame through the counting renderer; the play is the same either way, only slower.</param>
    /// <param name="record">Write every frame's input down in <see cref="Recording"/>, so the run can be replayed.</param>
    /// <param name="resources">Resources shared with other games (read from <paramref name="resourcesRoot"/> when null).</param>
    public LevelSimulator(int level, int seed, string? resourcesRoot = null, bool render = false, bool record = false, IResources? resources = null)
    {
        _level = level;
        Seed = seed;
        // A bot's game keeps nothing: its save lives in memory and goes with it.
        Host = new HeadlessHost(new HeadlessOptions { Seed = seed, ResourcesRoot = resourcesRoot, Resources = resources, Render = render, DataInMemory = true });
        if (record)
        {
            Recording = new InputRecording(seed, Host.Clock.Now);
            Recording.Labels[LevelLabel] = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Host.Recording = Recording;
        }
        SetUp(Host.Engine, level);
        Host.Step();
        // No board when no level could be opened at all; Play then reports the run as a fault.
        _board = Host.Find("Board")?.GetComponent<Board>();
    }

    private readonly Board? _board;

    public int Seed { get; }

    public HeadlessHost Host { get; }

    public Board Board => _board ?? throw new InvalidOperationException($"Level {_level} did not open and no level could be played instead.");

    /// <summary>Every input of the run so far, when the simulator was asked to record.</summary>
    public InputRecording? Recording { get; }

    /// <summary>
    /// Picks the swap to play among the standing ones (its index); null draws one at random from the
    /// engine's seeded source. A chooser must not draw from the engine's source, or a replay of the
    /// recorded inputs would see different refills.
    /// </summary>
    public Func<Board, IReadOnlyList<StandingSwap>, int>? Chooser { get; init; }

    /// <summary>Game time one turn may take before the run stops as a timeout.</summary>
    public float TurnSeconds { get; init; } = DefaultTurnSeconds;

    /// <summary>
    /// Installs the game into a fresh engine as the simulator plays it and opens the level: every
    /// video is turned down, so a run that runs out of moves ends on the lose popup. A replay of a
    /// simulated run sets up the same way.
    /// </summary>
    public static void SetUp(Engine engine, int level)
    {
        var options = new GameStartOptions { Level = level };
        GameSetup.Install(engine, options);
        Pelloria.Platform.Ads.RewardedVideos.Install(engine, new Pelloria.Platform.Ads.NoRewardedVideos());
        engine.Scenes.LoadNow(GameSetup.FirstScene(options));
    }

    /// <summary>Plays level <paramref name="level"/> for at most <paramref name="maxTurns"/> turns in a host of its own.</summary>
    public static SimulationResult Run(int level, int seed, int maxTurns, string? resourcesRoot = null, bool render = false, IResources? resources = null)
    {
        using var simulator = new LevelSimulator(level, seed, resourcesRoot, render, resources: resources);
        return simulator.Play(maxTurns);
    }

    /// <summary>The turn has fully ended: input open again, nothing running, every picture on its cell.</summary>
    public static bool IsSettled(Board board)
    {
        if (board.lockSwap || board.matching != 0 || !board.IsStill()
            || board.state is GAME_STATE.DESTROYING_ITEMS or GAME_STATE.NO_MATCHES_REGENERATING)
            return false;
        // Asked after every frame of a turn: a plain loop, no query to allocate.
        foreach (Node n in board.nodes)
        {
            if (n.item is { } it && (it.destroying || it.dropping || !IsOnCell(board, it)))
                return false;
        }
        return true;
    }

    /// <summary>Plays up to <paramref name="maxTurns"/> more turns and reports the board as it stands then.</summary>
    public SimulationResult Play(int maxTurns)
    {
        // Several simulators may take turns on one thread; the board reads its own engine's loader.
        Host.Engine.MakeCurrent();
        int played = 0;
        float longest = 0f;
        var faults = new List<string>();
        if (_board is null)
        {
            Host.Log.Error($"Level {_level} did not open (the play scene has no board).");
            return new SimulationResult(Seed, 0, 0, 0, false, GAME_STATE.PREPARING_LEVEL, SimulationEnd.Fault, false, 0f,
                LogLines(LogLevel.Error), LogLines(LogLevel.Warning));
        }
        SimulationEnd end;
        try
        {
            end = Open() ?? PlayTurns(maxTurns, ref played, ref longest);
        }
        catch (Exception e)
        {
            faults.Add($"The game stopped in turn {played + 1}: {e}");
            end = SimulationEnd.Fault;
        }
        return new SimulationResult(
            Seed, played, _movesWhenPlayEnded ?? Board.moveLeft, Board.score, Board.IsLevelCompleted(), Board.state, end,
            IsSettled(Board), longest, [.. LogLines(LogLevel.Error), .. faults], LogLines(LogLevel.Warning)) { Stars = Board.star };
    }

    /// <summary>Waits for the level to open and settle; the reason to stop, or null to play.</summary>
    private SimulationEnd? Open()
    {
        if (_opened)
            return null;
        _opened = true;
        LevelLoader? loader = Host.Engine.Shared.Get<LevelLoader>();
        if (loader?.level != _level)
        {
            Host.Log.Error($"Level {_level} did not open (the play scene shows level {loader?.level.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"}).");
            return SimulationEnd.Fault;
        }
        if (!RunUntil(() => Board.state == GAME_STATE.WAITING_USER_SWAP, OpenSeconds, "open for play")
            || !RunUntil(() => IsSettled(Board), TurnSeconds, "settle after opening"))
            return SimulationEnd.Timeout;
        // The bot plays the level, not its lesson: it skips the tutorial as a player may. The skip is
        // no input, so the recording notes its frame for the replay to skip there too.
        Recording?.Labels[TutorialSkippedLabel] = Recording.Frames.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Host.Engine.Shared.Get<Pelloria.Game.Tutorial.Help>()?.Skip();
        return null;
    }

    private SimulationEnd PlayTurns(int maxTurns, ref int played, ref float longest)
    {
        for (int turn = 0; ; turn++)
        {
            if (Board.state != GAME_STATE.WAITING_USER_SWAP)
            {
                // A win plays its bonus first; the run ends when the win or loss popup opens.
                _movesWhenPlayEnded = Board.moveLeft;
                // The bonus play of a win fires every special one at a time, and its cascades may make
                // more: on a full board of few colours that runs for minutes of game time.
                if (!RunUntil(() => LevelEnd.PlayOutcome.HasEnded(Board), BonusPlaySeconds, "open its end popup"))
                    return SimulationEnd.Timeout;
                return Board.IsLevelCompleted() ? SimulationEnd.Won : SimulationEnd.Lost;
            }
            if (turn >= maxTurns)
                return SimulationEnd.TurnLimit;
            if (Board.moveLeft <= 0)
                return SimulationEnd.Stuck;
            List<StandingSwap> swaps = StandingSwaps.Of(Board);
            if (swaps.Count == 0)
                return SimulationEnd.NoStandingSwap;

            StandingSwap swap = swaps[Chooser?.Invoke(Board, swaps) ?? Host.Engine.Random.Range(0, swaps.Count)];
            int movesBefore = Board.moveLeft;
            double start = Host.Engine.Time.time;
            Drag(swap);
            if (!RunUntil(() => IsSettled(Board), TurnSeconds, $"settle in turn {turn + 1}"))
                return SimulationEnd.Timeout;
            // To the millisecond: a sum of frame steps carries float noise nobody reads.
            longest = MathF.Max(longest, (float)Math.Round(Host.Engine.Time.time - start, 3));
            if (Board.moveLeft == movesBefore)
            {
                Host.Log.Error($"Turn {turn + 1}: the swap of ({swap.from.i}, {swap.from.j}) {swap.direction} should stand but cost no move.");
                return SimulationEnd.SwapNotTaken;
            }
            played++;
        }
    }

    /// <summary>Drags the item of the swap's first cell onto its neighbour and lets go, as a finger would.</summary>
    private void Drag(StandingSwap swap)
    {
        Vector2 from = WorldCentre(swap.from), to = WorldCentre(swap.to);
        Host.DragWorld(from, from + ((to - from) * 0.8f), DragFrames);
    }

    private Vector2 WorldCentre(Node node)
    {
        Vector3 p = Board.SceneObject.Position + Board.NodeLocalPosition(node.i, node.j);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Runs frames until the condition holds; false (and a log line) when it has not within the time.</summary>
    /// <summary>Game time a win's bonus play may take before the run counts as stuck.</summary>
    private const float BonusPlaySeconds = 600f;

    private bool RunUntil(Func<bool> condition, float seconds, string what)
    {
        double giveUpAt = Host.Engine.Time.time + seconds;
        while (!condition())
        {
            if (Host.Engine.Time.time >= giveUpAt)
            {
                Host.Log.Error($"The board did not {what} within {seconds:0.#} s of game time (state {Board.state}, {Board.moveLeft} moves left, targets {(Board.IsLevelCompleted() ? "met" : "open")}).");
                return false;
            }
            Host.Step();
        }
        return true;
    }

    private static bool IsOnCell(Board board, Item item)
    {
        Vector3 target = board.NodeLocalPosition(item.node!.i, item.node.j);
        return Vector3.Distance(item.SceneObject.LocalPosition, target) < 0.001f;
    }

    private string[] LogLines(LogLevel level) => [.. Host.Log.Recent.Where(r => r.level == level).Select(r => r.text)];

    public void Dispose() => Host.Dispose();
}
