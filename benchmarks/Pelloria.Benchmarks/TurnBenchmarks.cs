using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Pelloria.Game;
using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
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
/// and the settling, as fast as the machine runs it (reported per turn; turns per second is its inverse).</item>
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
    public void OpenTestLevel()
    {
        Open(null, LevelLoader.TestLevel, seed: 11);
        _board!.moveLeft = 1000;
        _pick = new Random(3);
    }

    [Benchmark(OperationsPerInvoke = TurnsPerInvoke, Description = "Whole turn of the 9 x 9 test level: drag, swap, cascade, settle")]
    public void Turn()
    {
        for (int t = 0; t < TurnsPerInvoke; t++)
        {
            List<(int i, int j, Vector2 towards)> swaps = StandingSwaps(_board!);
            (int i, int j, Vector2 towards) = swaps[_pick.Next(swaps.Count)];
            Vector2 from = CellCentre(i, j);
            _host!.DragWorld(from, from + (towards * 0.6f), frames: 2);
            _host.RunUntil(() => Settled(_board!), 60f, "the turn settles");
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

    private void Open(string? root, int level, int seed)
    {
        _host = new HeadlessHost(new HeadlessOptions { Seed = seed, ResourcesRoot = root ?? FolderResources.DefaultRoot(), Render = true });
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

    /// <summary>Swaps of two movable neighbours that make a run or combine, with the drag direction in world units.</summary>
    private static List<(int, int, Vector2)> StandingSwaps(Board board)
    {
        var swaps = new List<(int, int, Vector2)>();
        foreach (Node a in board.nodes)
        {
            foreach ((Node? b, Vector2 towards) in (ReadOnlySpan<(Node?, Vector2)>)[(a.RightNeighbor(), Vector2.UnitX), (a.BottomNeighbor(), -Vector2.UnitY)])
            {
                if (a.item is not { } x || b?.item is not { } y || !x.Movable() || !y.Movable())
                    continue;
                if (Item.IsSpecialSwap(x, y) || MakesRun(a, b))
                    swaps.Add((a.i, a.j, towards));
            }
        }
        return swaps;
    }

    private static bool MakesRun(Node a, Node b)
    {
        (a.item, b.item) = (b.item, a.item);
        (a.item!.node, b.item!.node) = (a, b);
        bool run = (a.FindMatches(FIND_DIRECTION.NONE, 3)?.Count ?? 0) > 0 || (b.FindMatches(FIND_DIRECTION.NONE, 3)?.Count ?? 0) > 0;
        (a.item, b.item) = (b.item, a.item);
        (a.item!.node, b.item!.node) = (a, b);
        return run;
    }

    /// <summary>A 9 × 9 level of random cookies in all six colours, two rainbow items side by side in the middle row.</summary>
    private static string FullBoardWithTwoRainbows()
    {
        int Id(string name) => TileNames.All.ToList().IndexOf(name) + 1;
        var tiles = new JsonObject();
        for (int k = 0; k < TileNames.All.Count; k++)
            tiles[k.ToString(CultureInfo.InvariantCulture)] = new JsonObject { ["image"] = "../tiles/" + TileNames.All[k] + ".png" };
        JsonArray floor = [], none = [], items = [], cages = [];
        for (int i = 0; i < 9; i++)
        {
            for (int j = 0; j < 9; j++)
            {
                floor.Add(Id((i + j) % 2 == 0 ? "light_tile" : "dark_tile"));
                none.Add(0);
                cages.Add(0);
                items.Add(Id(i == 4 && j is 3 or 4 ? "rainbow" : "random_item"));
            }
        }
        JsonObject Layer(string name, JsonArray data) => new() { ["name"] = name, ["data"] = data };
        return new JsonObject
        {
            ["width"] = 9,
            ["height"] = 9,
            ["tilesets"] = new JsonArray(new JsonObject { ["tiles"] = tiles }),
            ["layers"] = new JsonArray(Layer(LevelParser.TileLayer, floor), Layer(LevelParser.WaffleLayer, none), Layer(LevelParser.ItemLayer, items), Layer(LevelParser.CageLayer, cages)),
            ["properties"] = new JsonObject
            {
                ["cookies"] = "1,1,1,1,1,1",
                ["cookies_weight"] = "1,1,1,1,1,1",
                ["moves"] = 30,
                ["target_1"] = "1,100000",
                ["target_2"] = "0",
                ["target_3"] = "0",
                ["target_4"] = "0",
                ["score_1_star"] = 100,
                ["score_2_star"] = 200,
                ["score_3_star"] = 300,
                ["cake"] = 1,
                ["target_text"] = "Benchmark",
                ["target_text_tr"] = "Kıyaslama",
            },
        }.ToJsonString();
    }
}
