using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pelloria.Game;
using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Game.Obstacles;
using Pelloria.Game.Tools.Simulation;
using Pelloria.Platform.Hosting;

namespace Pelloria.Benchmarks;

/// <summary>
/// The end of a turn on a board crowded with gingerbread men: a 9 × 9 board whose lower five rows
/// hold a man on every other cell (23 men), with a gingerbread target and five birth columns.
/// <list type="bullet">
/// <item>the rules alone: every man looks up and climbs (or arrives), then a birth is tried;</item>
/// <item>a whole turn as the player makes it, the climbs, the cascades they set off and the births included.</item>
/// </list>
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class GingerbreadTurnBenchmarks
{
    public const int BoardsPerInvoke = 20;

    public const int TurnsPerInvoke = 10;

    private readonly List<HeadlessHost> _hosts = [];
    private readonly List<GingerbreadMen> _men = [];
    private string _root = "";
    private Random _pick = new(1);

    [GlobalSetup]
    public void Setup()
    {
        _root = Path.Combine(Path.GetTempPath(), "pelloria-bench-gingerbread-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(_root, "Levels"));
        File.WriteAllText(Path.Combine(_root, "Levels", "1.json"), CrowdedLevel());
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Close();
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [IterationSetup(Target = nameof(ClimbAndBirthRules))]
    public void OpenBoards()
    {
        for (int k = 0; k < BoardsPerInvoke; k++)
        {
            HeadlessHost host = Open(seed: 3 + k);
            _hosts.Add(host);
            GingerbreadMen men = host.Get(BoardObstacles.ObjectName).GetComponent<BoardObstacles>()!.Gingerbread!;
            men.skipGingerbreadCount = 2;
            _men.Add(men);
        }
    }

    [Benchmark(OperationsPerInvoke = BoardsPerInvoke, Description = "Gingerbread climb and birth rules, 23 men on a 9 x 9 board")]
    public bool ClimbAndBirthRules()
    {
        bool any = false;
        foreach (GingerbreadMen men in _men)
            any |= men.MoveGingerbread() | men.GenerateGingerbread();
        return any;
    }

    [IterationSetup(Target = nameof(Turn))]
    public void OpenOne()
    {
        _hosts.Add(Open(seed: 11));
        _pick = new Random(3);
    }

    [Benchmark(OperationsPerInvoke = TurnsPerInvoke, Description = "Whole turn on a 9 x 9 board crowded with gingerbread men")]
    public void Turn()
    {
        HeadlessHost host = _hosts[0];
        Board board = host.Get("Board").GetComponent<Board>()!;
        for (int t = 0; t < TurnsPerInvoke; t++)
        {
            List<StandingSwap> swaps = StandingSwaps.Of(board);
            if (swaps.Count == 0)
                return;
            (Node cell, _, SWAP_DIRECTION direction) = swaps[_pick.Next(swaps.Count)];
            Vector2 towards = direction == SWAP_DIRECTION.RIGHT ? Vector2.UnitX : -Vector2.UnitY;
            Vector3 p = board.SceneObject.Position + board.NodeLocalPosition(cell.i, cell.j);
            var from = new Vector2(p.X, p.Y);
            host.DragWorld(from, from + (towards * 0.6f), frames: 2);
            host.RunUntil(() => LevelSimulator.IsSettled(board), 60f, "the turn settles");
        }
    }

    [IterationCleanup]
    public void Close()
    {
        foreach (HeadlessHost host in _hosts)
            host.Dispose();
        _hosts.Clear();
        _men.Clear();
    }

    private HeadlessHost Open(int seed)
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = seed, ResourcesRoot = _root });
        var options = new GameStartOptions { Level = 1 };
        GameSetup.Install(host.Engine, options);
        host.Engine.Scenes.LoadNow(GameSetup.FirstScene(options));
        host.Step();
        Board board = host.Get("Board").GetComponent<Board>()!;
        host.RunUntil(() => board.state == GAME_STATE.WAITING_USER_SWAP, 10f, "the board opens");
        host.RunUntil(() => LevelSimulator.IsSettled(board), 60f, "the opening settles");
        board.moveLeft = 1000;
        return host;
    }

    /// <summary>Random cookies, and in rows 4-8 a gingerbread man of a random colour on every other cell.</summary>
    private static string CrowdedLevel()
    {
        var file = new LevelFileBuilder(9, 9)
            .Moves(1000)
            .Targets("11,1000")
            .TargetText("Benchmark", "Kıyaslama")
            .Property("gingerbread_generate_marker", "0,2,4,6,8")
            .Property("gingerbread_max_on_board", "40");
        for (int i = 4; i < 9; i++)
            for (int j = (i % 2); j < 9; j += 2)
                file.Item(i, j, "generic_gingerbread");
        return file.ToJson();
    }
}
