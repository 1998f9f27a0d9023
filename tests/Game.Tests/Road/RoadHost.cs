using System.Numerics;
using Pelloria.Game.Levels;
using Pelloria.Game.Progress;
using Pelloria.Game.Screens.Map;
using Pelloria.Game.Shell.Scenes;
using Pelloria.Platform.Core;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Storage;

namespace Pelloria.Game.Tests.Road;

/// <summary>
/// The whole game in a headless host from its first scene, with preferences that outlive the host
/// (so a test can close the game and start it again later) and a clock the test moves.
/// </summary>
internal sealed class RoadHost : IDisposable
{
    public RoadHost(MemoryPreferences? prefs = null, DateTime? start = null, string? dataFolder = null, Action<MemoryPreferences>? before = null, string? resourcesRoot = null)
    {
        Prefs = prefs ?? new MemoryPreferences();
        before?.Invoke(Prefs);
        Host = new HeadlessHost(new HeadlessOptions
        {
            Preferences = (_, _) => Prefs,
            StartTime = start,
            DataFolder = dataFolder,
            ResourcesRoot = resourcesRoot,
        });
        var options = new GameStartOptions { Quit = () => QuitAsked = true };
        GameSetup.Install(Host.Engine, options);
        Host.Engine.Scenes.LoadNow(GameSetup.FirstScene(options));
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public MemoryPreferences Prefs { get; }
    public bool QuitAsked { get; private set; }
    public Engine Engine => Host.Engine;

    public Configure Configure => Configure.instance!;
    public MapScene Map => Host.Get(MapScene.ObjectName).GetComponent<MapScene>()!;

    public string Scene => Engine.Scenes.ActiveScene;

    /// <summary>Runs until no transition covers the screen.</summary>
    public void Settle() => Host.RunUntil(() => !Transition.IsRunning(Engine), 10f, "the transition to end");

    /// <summary>Taps the title and waits on the map.</summary>
    public void ToMap()
    {
        Host.TapCanvas(Vector2.Zero);
        Settle();
        Assert.Equal(MapScene.SceneName, Scene);
    }

    public void TapLevel(int level) => Host.TapObject(Map.buttons[level - 1].SceneObject);

    public SceneObject? Find(string name) => Host.Find(name);

    public void Dispose()
    {
        Host.Dispose();
        Configure.language = "en";
        if (LevelLoader.instance is { } l)
            l.level = 0;
    }
}
