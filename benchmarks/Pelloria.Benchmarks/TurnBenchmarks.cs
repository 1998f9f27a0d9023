using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pelloria.Game;
using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Game.Tools.Simulation;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Services;

namespace Pelloria.Benchmarks;

/// <summary>
/// The cost of play on the headless backend (routines, tweens, effects and drawing through the
/// counting renderer included):
/// <list type="bullet">
/// <item>a frame of the heaviest sequence there is: two rainbow items swapped on a full 9 × 9 board,
/// the board cleared column by column, every column refilled and the cascade run out (goal: under
/// 1 ms per frame on one core);</item>
/// <item>a whole turn of the 9 × 9 test level as a player makes it: the drag, the swap, the cascade
/// and the settling, as fast as the machine runs it (reported per turn; turns per second is its inverse),
/// once drawn through the counting renderer and once without drawing, as the simulator plays.</item>
/// </list>
/// Each iteration starts from a freshly opened board, so every iteration plays the same moves.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class TurnBenchmarks
{
    /// <summary>Frames measured after the double-rainbow swap: the clear, the refill and the cascade all fit in them.</summary>
    public const int DoubleRainbowFrames = 360;

    /// <summary>Boards played per iteration, so an iteration lasts long enough to time well.</summary>
    public const int DoubleRainbowBoards = 6;

    public const int TurnsPerInvoke = 30;

    private readonly List<HeadlessHost> _boards = [];
    private string _fixtureRoot = "";
    private HeadlessHost? _host;
    private Board? _board;
    private Random _pick = new(1);

    // The harness's own share of a turn made once: the swap list is refilled, the settle check is one delegate.
    private readonly List<StandingSwap> _swaps = new(128);
    private Func<bool>? _settled;

    [GlobalSetup]
    public void Setup()
    {
        _fixtureRoot = Path.Combine(Path.GetTempPath(), "pelloria-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(_fixtureRoot, "Levels"));
        File.WriteAllText(Path.Combine(_fixtureRoot, "Levels", "1.json"), FullBoardWithTwoRainbows());

        // Two dry runs: the sequence must settle within the measured frames. Their frame times show what
        // the first boards of a run cost while the code is still being compiled; the measured mean is
        // the steady state.
        for (int run = 1; run <= 2; run++)
        {
            OpenDoubleRainbow();
            var clock = Stopwatch.StartNew();
            double slowest = 0;
            int settledAt = -1;
            for (int f = 0; f < DoubleRainbowFrames; f++)
            {
                long before = clock.ElapsedTicks;
                _host!.Step();
                slowest = Math.Max(slowest, (clock.ElapsedTicks - before) * 1000.0 / Stopwatch.Frequency);
                if (settledAt < 0 && Settled(_board!))
                    settledAt = f;
            }
            double mean = clock.Elapsed.TotalMilliseconds / DoubleRainbowFrames;
            Console.WriteLine($"// Double rainbow, dry run {run}: settled after {settledAt} frames; mean frame {mean:0.000} ms, slowest {slowest:0.000} ms, {_board!.score} points.");
            if (settledAt < 0)
                throw new InvalidOperationException("The double-rainbow sequence did not settle within the measured frames.");
            Close();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Close();
        try
        {
            Directory.Delete(_fixtureRoot, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [IterationSetup(Target = nameof(DoubleRainbowFrame))]
    public void OpenDoubleRainbows()
    {
        for (int k = 0; k < DoubleRainbowBoards; k++)
        {
            OpenDoubleRainbow();
            _boards.Add(_host!);
            _host = null;
        }
    }

    /// <summary>Opens the board and drags one rainbow onto the other; the frames that follow run the swap and everything it sets off.</summary>
    private void OpenDoubleRainbow()
    {
        Open(_fixtureRoot, 1, seed: 7);
        Vector2 from = CellCentre(4, 3);
        _host!.DragWorld(from, from + new Vector2(0.5f, 0), frames: 1, release: false);
    }

    [Benchmark(OperationsPerInvoke = DoubleRainbowFrames * DoubleRainbowBoards, Description = "Frame of rainbow + rainbow on a full 9 x 9 board, then the cascade")]
    public void DoubleRainbowFrame()
    {
        foreach (HeadlessHost board in _boards)
            for (int f = 0; f < DoubleRainbowFrames; f++)
                board.Step();
    }

    [IterationSetup(Target = nameof(Turn))]
    public void OpenTestLevel() => OpenTestLevel(render: true);

    [IterationSetup(Target = nameof(SimulatedTurn))]
    public void OpenTestLevelUndrawn() => OpenTestLevel(render: false);

    private void OpenTestLevel(bool render)
    {
        Open(null, LevelLoader.TestLevel, seed: 11, render);
        _board!.moveLeft = 1000;
        // The test level's first target (orange cookies) can never be met, so the level goes on for
        // all the measured turns instead of closing with its win; its other targets count as usual.
        _board.target1Left = 1_000_000;
        _pick = new Random(3);
        _settled ??= () => Settled(_board!);
    }

    [Benchmark(OperationsPerInvoke = TurnsPerInvoke, Description = "Whole turn of the 9 x 9 test level: drag, swap, cascade, settle")]
    public void Turn() => PlayTurns();

    [Benchmark(OperationsPerInvoke = TurnsPerInvoke, Description = "The same turns without drawing, as the simulator plays them")]
    public void SimulatedTurn() => PlayTurns();

    private void PlayTurns()
    {
        for (int t = 0; t < TurnsPerInvoke; t++)
        {
            _swaps.Clear();
            StandingSwaps.AddTo(_swaps, _board!);
            (Node cell, _, SWAP_DIRECTION direction) = _swaps[_pick.Next(_swaps.Count)];
            Vector2 towards = direction == SWAP_DIRECTION.RIGHT ? Vector2.UnitX : -Vector2.UnitY;
            Vector2 from = CellCentre(cell.i, cell.j);
            _host!.DragWorld(from, from + (towards * 0.6f), frames: 2);
            _host.RunUntil(_settled!, 60f, "the turn settles");
        }
    }

    [IterationCleanup]
    public void Close()
    {
        _host?.Dispose();
        _host = null;
        _board = null;
        foreach (HeadlessHost board in _boards)
            board.Dispose();
        _boards.Clear();
    }

    private void Open(string? root, int level, int seed, bool render = true)
    {
        _host = new HeadlessHost(new HeadlessOptions { Seed = seed, ResourcesRoot = root ?? FolderResources.DefaultRoot(), Render = render });
        var options = new GameStartOptions { Level = level };
        GameSetup.Install(_host.Engine, options);
        _host.Engine.Scenes.LoadNow(GameSetup.FirstScene(options));
        _host.Step();
        Board board = _board = _host.Get("Board").GetComponent<Board>()!;
        _host.RunUntil(() => board.state == GAME_STATE.WAITING_USER_SWAP, 10f, "the board opens");
    }

    private Vector2 CellCentre(int i, int j)
    {
        Vector3 p = _board!.SceneObject.Position + _board.NodeLocalPosition(i, j);
        return new Vector2(p.X, p.Y);
    }

    private static bool Settled(Board board) =>
        !board.lockSwap && board.matching == 0 && board.IsStill() && board.state == GAME_STATE.WAITING_USER_SWAP;

    /// <summary>A 9 × 9 level of random cookies in all six colours, two rainbow items side by side in the middle row.</summary>
    private static string FullBoardWithTwoRainbows() =>
        new LevelFileBuilder(9, 9)
            .Item(4, 3, "rainbow")
            .Item(4, 4, "rainbow")
            .Moves(30)
            .Targets("1,100000")
            .TargetText("Benchmark", "Kıyaslama")
            .ToJson();
}
