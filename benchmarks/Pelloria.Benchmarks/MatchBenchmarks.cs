using BenchmarkDotNet.Attributes;
using Pelloria.Game;
using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Platform.Core;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Services;

namespace Pelloria.Benchmarks;

/// <summary>
/// The board's two start-of-turn costs: the run search over a full 9 × 9 board (the cascade runs it
/// at least twice per pass), and opening a level: reading the 9 × 9 test level and building its
/// board (nodes, floors, frame, waffles, items, cages, boxes, opening recolouring). A level opens
/// while the screen is still, but the build must stay well under a frame (16 ms). The build's figure
/// includes one headless frame that removes the built copy again.
/// </summary>
[MemoryDiagnoser]
public class MatchBenchmarks
{
    private HeadlessHost _host = null!;
    private Board _board = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessOptions { ResourcesRoot = FolderResources.DefaultRoot(), Render = false });
        var options = new GameStartOptions { Level = LevelLoader.TestLevel };
        GameSetup.Install(_host.Engine, options);
        _host.Engine.Scenes.LoadNow(GameSetup.FirstScene(options));
        _host.Step();
        _board = _host.Get("Board").GetComponent<Board>()!;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "GetMatches(NONE, 3) on a full 9 x 9 board")]
    public int GetMatches() => _board.GetMatches(FIND_DIRECTION.NONE, 3).Count;

    [Benchmark(Description = "Load the 9 x 9 test level and build its board")]
    public int LoadAndBuild()
    {
        LevelLoader.instance!.LoadLevel(true);
        SceneObject obj = _host.Engine.CreateObject("Benchmark Board");
        Board board = obj.AddComponent<Board>();
        board.GenerateBoard();
        board.GenerateNoMatches();
        int cells = board.nodes.Count;
        // One frame removes the copy (and its components waiting for their first frame), so runs do not pile up.
        obj.Destroy();
        _host.Step();
        return cells;
    }
}
