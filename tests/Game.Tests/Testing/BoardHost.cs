using System.Globalization;
using System.Numerics;
using Pelloria.Game.Match3;
using Pelloria.Game.Shell;
using Pelloria.Game.Shell.Sounds;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Services;

namespace Pelloria.Game.Tests.Testing;

/// <summary>
/// The game in a headless host, opened on a level the way <c>--level N</c> does and run until the
/// board takes touches. The level is a <see cref="BoardLevel"/> written into a resources folder of
/// its own, or one of the game's shipped levels. Swaps are made the way a player makes them: a
/// drag from one cell to its neighbour.
/// </summary>
internal sealed class BoardHost : IDisposable
{
    private readonly string? _root;

    /// <summary>Sounds of the level's opening (the target announcement), left out of <see cref="Played"/>.</summary>
    private readonly int _soundsBeforePlay;

    /// <summary>Plays <paramref name="level"/>, saved as level <paramref name="levelNumber"/>.</summary>
    /// <param name="hints">
    /// Leaves the idle hints and the mixing of a board without moves on. Off by default: most of
    /// these small boards have no move on purpose, and would otherwise be mixed under the test.
    /// </param>
    public BoardHost(BoardLevel level, int seed = 1, int levelNumber = 1, bool tutorial = false, bool hints = false)
        : this(new Dictionary<int, BoardLevel> { [levelNumber] = level }, levelNumber, seed, tutorial, hints)
    {
    }

    /// <param name="levels">The level files of the resources folder.</param>
    /// <param name="open">The level to open, or null to open the play scene with no level chosen.</param>
    /// <param name="tutorial">Keep the tutorial steps of the level; otherwise they are skipped, so the board is plain.</param>
    public BoardHost(Dictionary<int, BoardLevel> levels, int? open, int seed = 1, bool tutorial = false, bool hints = false)
    {
        _root = Path.Combine(Path.GetTempPath(), "pelloria-board-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(_root, "Levels"));
        if (!hints)
            File.WriteAllText(Path.Combine(_root, "settings.json"), "{ \"showHint\": false }");
        foreach ((int number, BoardLevel l) in levels)
            File.WriteAllText(Path.Combine(_root, "Levels", number.ToString(CultureInfo.InvariantCulture) + ".json"), l.ToJson());
        // The texts too, so screens over the board (the tutorial's bubbles) show their words.
        Directory.CreateDirectory(Path.Combine(_root, "texts"));
        foreach (string table in Directory.GetFiles(Path.Combine(FolderResources.DefaultRoot(), "texts"), "*.json"))
            File.Copy(table, Path.Combine(_root, "texts", Path.GetFileName(table)));
        Host = Open(_root, open, seed, tutorial);
        Board = Host.Get("Board").GetComponent<Board>()!;
        _soundsBeforePlay = Host.Audio.Played.Count;
    }

    /// <summary>Plays one of the game's own levels.</summary>
    public BoardHost(int levelNumber, int seed, bool tutorial = false)
    {
        Host = Open(null, levelNumber, seed, tutorial);
        Board = Host.Get("Board").GetComponent<Board>()!;
        _soundsBeforePlay = Host.Audio.Played.Count;
    }

    public HeadlessHost Host { get; }

    public Board Board { get; }

    public float Time => Host.Time;

    private static HeadlessHost Open(string? root, int? level, int seed, bool tutorial)
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = seed, ResourcesRoot = root });
        PreferenceKeys.SoundOn.Set(host.Engine.Prefs, 1);
        var options = new GameStartOptions { Level = level };
        GameSetup.Install(host.Engine, options);
        // No video is ready, so a loss ends on the lose popup; a test of the video offers installs its own.
        Pelloria.Platform.Ads.RewardedVideos.Install(host.Engine, new Pelloria.Platform.Ads.Testing.ScriptedRewardedVideos { Ready = false });
        // The game itself starts on the title; these tests want the board straight away.
        host.Engine.Scenes.LoadNow(PlayScene.Name);
        host.Step();
        Board board = host.Get("Board").GetComponent<Board>()!;
        host.RunUntil(() => board.state == GAME_STATE.WAITING_USER_SWAP, 10f, "the board opens for play");
        if (!tutorial)
            host.Engine.Shared.Get<Pelloria.Game.Tutorial.Help>()?.Skip();
        return host;
    }

    public Node Cell(int i, int j) => Board.GetNode(i, j)!;

    public Item At(int i, int j) => Cell(i, j).item ?? throw new InvalidOperationException($"no item at ({i}, {j})");

    public ITEM_TYPE TypeAt(int i, int j) => Cell(i, j).item?.type ?? ITEM_TYPE.NONE;

    /// <summary>World position of the centre of cell (i, j).</summary>
    public Vector2 CellCentre(int i, int j)
    {
        Vector3 p = Board.SceneObject.Position + Board.NodeLocalPosition(i, j);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Drags the item of (i, j) onto its neighbour towards <paramref name="direction"/> and lets go.</summary>
    public void Swap(int i, int j, SWAP_DIRECTION direction)
    {
        (int di, int dj) = Pelloria.Game.Match3.Swap.Step(direction);
        Vector2 from = CellCentre(i, j);
        Host.DragWorld(from, from + (new Vector2(dj, -di) * Board.CellSize * 0.8f), frames: 4);
    }

    /// <summary>The turn has fully ended: input open again, nothing running, every picture on its cell.</summary>
    public bool Settled => LevelSimulator.IsSettled(Board);

    /// <summary>Runs until the turn has ended; returns the game time it took.</summary>
    public float Settle(float timeoutSeconds = 30f)
    {
        float start = Time;
        Host.RunUntil(() => Settled, timeoutSeconds, "the board settles");
        return Time - start;
    }

    /// <summary>Names of the sound effects played since the board opened for play, in order (the music left out).</summary>
    public List<string> Played => [.. Host.Audio.Played.Skip(_soundsBeforePlay).Select(p => p.clip).Where(c => !SoundBank.MusicNames.Contains(c))];

    /// <summary>A picture of the board's item types, for failure messages.</summary>
    public string Picture() => string.Join("\n", Enumerable.Range(0, Board.row).Select(i =>
        string.Join(" ", Enumerable.Range(0, Board.column).Select(j => ((int)TypeAt(i, j)).ToString(CultureInfo.InvariantCulture).PadLeft(2)))));

    public void Dispose()
    {
        Host.Dispose();
        if (_root is null)
            return;
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
