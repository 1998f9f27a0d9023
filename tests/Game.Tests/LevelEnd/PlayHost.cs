using System.Numerics;
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell.Localization;
using Pelloria.Game.Tests.Testing;
using Pelloria.Platform.Ads;
using Pelloria.Platform.Ads.Testing;
using Pelloria.Platform.Core;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Services;

namespace Pelloria.Game.Tests.LevelEnd;

/// <summary>
/// A small level played to its end in a headless host, with a save folder that outlives the host
/// so a second host can read the result back the way a restarted game does. The level is also
/// saved as level 2, so a win can lead on to the next level's popup on the map. No rewarded video
/// is ready unless asked for, so a loss goes straight to the lose popup.
/// </summary>
internal sealed class PlayHost : IDisposable
{
    private readonly string _root;

    public PlayHost(BoardLevel level, string? dataFolder = null, int seed = 1, string? language = null, bool videoReady = false)
    {
        _root = Path.Combine(Path.GetTempPath(), "pelloria-play-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(_root, "Levels"));
        File.WriteAllText(Path.Combine(_root, "Levels", "1.json"), level.ToJson());
        // No idle hints or mixing: these small boards may have no move on purpose.
        File.WriteAllText(Path.Combine(_root, "settings.json"), "{ \"showHint\": false }");
        File.WriteAllText(Path.Combine(_root, "Levels", "2.json"), level.ToJson());
        // The screens' words come with the resources.
        string texts = Path.Combine(_root, TextTable.Folder);
        Directory.CreateDirectory(texts);
        foreach (string file in Directory.GetFiles(Path.Combine(FolderResources.DefaultRoot(), TextTable.Folder)))
            File.Copy(file, Path.Combine(texts, Path.GetFileName(file)));
        DataFolder = dataFolder ?? Path.Combine(_root, "data");
        Directory.CreateDirectory(DataFolder);
        Host = new HeadlessHost(new HeadlessOptions { Seed = seed, ResourcesRoot = _root, DataFolder = DataFolder });
        PreferenceKeys.SoundOn.Set(Host.Engine.Prefs, 1);
        if (language is not null)
            PreferenceKeys.Language.Set(Host.Engine.Prefs, language);
        Videos = new ScriptedRewardedVideos { Ready = videoReady };
        RewardedVideos.Install(Host.Engine, Videos);
        var options = new GameStartOptions { Level = 1 };
        GameSetup.Install(Host.Engine, options);
        Host.Engine.Scenes.LoadNow(GameSetup.FirstScene(options));
        Host.Step();
        // These plays are about the level's end, not its lesson: the tutorial is skipped, as its "Skip" does.
        Host.Engine.Shared.Get<Pelloria.Game.Tutorial.Help>()?.Skip();
        Board = Host.Get("Board").GetComponent<Board>()!;
    }

    public HeadlessHost Host { get; }
    public ScriptedRewardedVideos Videos { get; }
    public Board Board { get; }
    public string DataFolder { get; }
    public GameData Data => GameData.instance!;
    public Configure Config => Configure.instance!;

    public void Open() => Host.RunUntil(() => Board.state == GAME_STATE.WAITING_USER_SWAP, 10f, "the board opens for play");

    public void Swap(int i, int j, int di, int dj)
    {
        Vector3 p = Board.SceneObject.Position + Board.NodeLocalPosition(i, j);
        var from = new Vector2(p.X, p.Y);
        Host.DragWorld(from, from + (new Vector2(dj, -di) * Board.CellSize * 0.8f), frames: 4);
    }

    public SceneObject? Popup(string name) => Host.Find(name + "(Clone)");

    /// <summary>Taps a button of an open popup (found by its path under the popup) and lets its click fire.</summary>
    public void Tap(string popup, string button)
    {
        SceneObject target = Popup(popup)?.Find("Panel/" + button) ?? throw new InvalidOperationException($"no {popup}/{button}");
        Host.TapObject(target);
        Host.RunFor(0.3f);
    }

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
