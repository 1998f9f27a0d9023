using System.Globalization;
using Pelloria.Game.Match3;
using Pelloria.Platform.Hosting;

namespace Pelloria.Game.Tests.Match3;

/// <summary>
/// The game in a headless host whose resources hold only the given level files, with the play scene
/// opened on one of them the way <c>--level N</c> does, and its first frame run (the board is built).
/// </summary>
internal sealed class BoardHost : IDisposable
{
    private readonly string _root;

    public BoardHost(TinyLevel level, int seed = 1, int levelNumber = 1)
        : this(new Dictionary<int, TinyLevel> { [levelNumber] = level }, levelNumber, seed)
    {
    }

    /// <param name="open">The level to open, or null to open the play scene with no level chosen.</param>
    public BoardHost(Dictionary<int, TinyLevel> levels, int? open, int seed = 1)
    {
        _root = Path.Combine(Path.GetTempPath(), "pelloria-board-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(_root, "Levels"));
        foreach ((int number, TinyLevel l) in levels)
            File.WriteAllText(Path.Combine(_root, "Levels", number.ToString(CultureInfo.InvariantCulture) + ".json"), l.ToJson());

        Host = new HeadlessHost(new HeadlessOptions { Seed = seed, ResourcesRoot = _root });
        var options = new GameStartOptions { Level = open };
        GameSetup.Install(Host.Engine, options);
        Host.Engine.Scenes.LoadNow(GameSetup.FirstScene(options));
        Host.Step();
        Board = Host.Get("Board").GetComponent<Board>()!;
        // The level opens for play once its targets have been announced.
        Board b = Board;
        Host.RunUntil(() => b.state != GAME_STATE.PREPARING_LEVEL && b.state != GAME_STATE.OPENING_POPUP, 10f, "the board opens for play");
    }

    public HeadlessHost Host { get; }

    public Board Board { get; }

    public Node Node(int i, int j) => Board.GetNode(i, j)!;

    public Item ItemAt(int i, int j) => Node(i, j).item!;

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
