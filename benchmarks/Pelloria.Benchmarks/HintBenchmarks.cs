using BenchmarkDotNet.Attributes;
using Pelloria.Game;
using Pelloria.Game.Hints;
using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Services;

namespace Pelloria.Benchmarks;

/// <summary>
/// The idle hint's search, run after every turn: once on the 9 × 9 test level as it opens (a move is
/// found), and once on the same board recoloured so that no move exists, which walks every colour,
/// cell and pattern before it gives up: the test that decides a board must be mixed. Both should
/// stay well under 0.1 ms and allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class HintBenchmarks
{
    private readonly List<Item> _hint = new(4);
    private readonly List<int> _colors = [1, 2, 3, 4, 5, 6];
    private HeadlessHost _playable = null!;
    private HeadlessHost _stuck = null!;
    private Board _playableBoard = null!;
    private Board _stuckBoard = null!;

    [GlobalSetup]
    public void Setup()
    {
        (_playable, _playableBoard) = Open();
        (_stuck, _stuckBoard) = Open();
        // Colours that never line up three, whatever is swapped: neighbours in a row alternate two
        // colours, a column cycles through four.
        foreach (Node node in _stuckBoard.nodes)
        {
            if (node.item is { } item && (item.Matchable() || item.type == ITEM_TYPE.COOKIE_RAINBOW))
            {
                item.color = 3 + ((node.i + (2 * node.j)) % 4);
                item.ChangeSpriteAndType(item.color);
            }
        }
        if (!HintSearch.AnyMove(_playableBoard, _colors, _hint))
            throw new InvalidOperationException("The test level opened without a move.");
        if (HintSearch.AnyMove(_stuckBoard, _colors, _hint))
            throw new InvalidOperationException($"The recoloured board still has a move: {string.Join(", ", _hint.Select(it => $"({it.node?.i}, {it.node?.j}) {it.type}"))}.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _playable.Dispose();
        _stuck.Dispose();
    }

    [Benchmark(Description = "Hint search on the 9 x 9 test level")]
    public bool HintSearchOnFullBoard() => HintSearch.AnyMove(_playableBoard, _colors, _hint);

    [Benchmark(Description = "No-move test on a full 9 x 9 board without a move")]
    public bool NoMoveTestOnFullBoard() => HintSearch.AnyMove(_stuckBoard, _colors, _hint);

    private static (HeadlessHost, Board) Open()
    {
        var host = new HeadlessHost(new HeadlessOptions { ResourcesRoot = FolderResources.DefaultRoot(), Render = false });
        var options = new GameStartOptions { Level = LevelLoader.TestLevel };
        GameSetup.Install(host.Engine, options);
        host.Engine.Scenes.LoadNow(GameSetup.FirstScene(options));
        host.Step();
        return (host, host.Get("Board").GetComponent<Board>()!);
    }
}
