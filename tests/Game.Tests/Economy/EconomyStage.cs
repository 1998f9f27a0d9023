/*
 * Boots the game's economy without a window and gives tests short access to its parts. The
 * constructor and Restart both go through Boot, which builds a new host around the same folder and
 * preferences; Restart and Dispose both go through Shutdown. Engine, Data and Configure are looked
 * up at each use, so they follow a restart, while objects a test has kept from before it belong to
 * the old host. Static options are reset at both ends of a stage's life.
 */
using System.Numerics;
using Pelloria.Game.Economy;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell.Popups;
using Pelloria.Platform.Ads;
using Pelloria.Platform.Ads.Testing;
using Pelloria.Platform.Core;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Storage;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Tests.Economy;

/// <summary>
/// The economy in a headless host: the configuration and the save data (a folder that survives a
/// <see cref="Restart"/>), a "Canvas", the economy's popups and a scripted video service.
/// </summary>
internal sealed class EconomyStage : IDisposable
{
    public static readonly NewPlayerSettings Starting = new()
    {
        startCoins = 500,
        singleBreaker = 1,
        rowBreaker = 1,
        columnBreaker = 1,
        rainbowBreaker = 2,
        ovenBreaker = 1,
        beginFiveMoves = 0,
        beginRainbow = 0,
        beginBombBreaker = 0,
    };

    /// <summary>
    /// A new name for each stage keeps the save data of one test out of another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pelloria-econ-" + Guid.NewGuid().ToString("N"));
    private readonly DateTime _start;

    private readonly float _frameSeconds;

    /// <summary>
    /// Settings, folder and frame length must be in place before Boot, which reads all three. The
    /// start time serves the first boot only.
    /// </summary>
    public EconomyStage(DateTime? start = null, GameSettings? settings = null, int seed = 1, float frameSeconds = 1f / 60f)
    {
        _frameSeconds = frameSeconds;
        _start = start ?? new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Local);
        Settings = settings ?? GameSettings.Defaults;
        Directory.CreateDirectory(_folder);
        DeveloperOptions.economyTestControls = false;
        Host = Boot(_start, seed);
        Configure.language = "en";
    }

    public HeadlessHost Host { get; private set; }
    /// <summary>
    /// Lives in the stage and not in the host, which is how stored times and claims survive a
    /// restart.
    /// </summary>
    public MemoryPreferences Prefs { get; } = new();
    /// <summary>
    /// Replaced at each boot, so results scripted before a restart are gone and must be set again.
    /// </summary>
    public ScriptedRewardedVideos Videos { get; private set; } = new();
    public GameSettings Settings { get; }

    public Engine Engine => Host.Engine;
    public GameData Data => GameData.instance!;
    public Configure Configure => Configure.instance!;
    public DateTime Now => Host.Clock.Now;

    /// <summary>Quits and starts the game again on the same save folder and preferences; the clock carries on.</summary>
    public void Restart(int seed = 1)
    {
        // The time is read before the shutdown disposes the host that owns the clock.
        DateTime now = Host.Clock.Now;
        Shutdown();
        Host = Boot(now, seed);
    }

    public void Advance(TimeSpan by) => Host.Clock.Advance(by);

    public void Tap(SceneObject button)
    {
        Host.TapObject(button);
        Host.RunFor(0.15f);
    }

    /// <summary>
    /// Fails with the root and the path in the message, so a renamed child is easier to find than
    /// through a null reference.
    /// </summary>
    public SceneObject Child(SceneObject root, string path) =>
        root.Find(path) ?? throw new InvalidOperationException($"\"{root.Name}\" has no \"{path}\".");

    public string Text(SceneObject root, string path) => Child(root, path).GetComponent<Label>()!.text;

    public bool IsOpen(string template) => OpenPopups.IsOpen(Engine, template);

    private HeadlessHost Boot(DateTime start, int seed)
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = seed, StartTime = start, DataFolder = _folder, Preferences = (_, _) => Prefs, FrameSeconds = _frameSeconds });
        Videos = new ScriptedRewardedVideos();
        RewardedVideos.Install(host.Engine, Videos);
        host.Engine.CreateObject("Configure").AddComponent(new Configure(Settings));
        host.Engine.CreateObject("GameData").AddComponent(new GameData(Starting));
        Canvas.Create(host.Engine, PopupOpener.CanvasName);
        EconomyPopups.Register(host.Engine);
        // One frame runs before a test sees the host, with all the objects above already in place.
        host.Step();
        return host;
    }

    private void Shutdown()
    {
        Engine engine = Host.Engine;
        engine.Quit();
        // Works on a copy of the list, because destroying a root can change the collection being
        // walked. The step that follows gives the destruction a frame before the host goes.
        foreach (SceneObject root in engine.Roots.ToList())
            root.Destroy();
        Host.Step();
        Host.Dispose();
    }

    public void Dispose()
    {
        Shutdown();
        Configure.language = "en";
        DeveloperOptions.economyTestControls = false;
        // A folder that cannot be deleted because of an I/O error must not fail a test that has
        // otherwise passed.
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
