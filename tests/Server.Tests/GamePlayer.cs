/*
 * Builds a complete game engine with the online services and the objects they need, and lets a
 * test drive it frame by frame against a real server. The constructor wires the parts and runs one
 * frame; after that time passes in the game only through Step, which RunUntil and Run call in a
 * loop. The class is also the log-in prompt of its own social network, so a log-in is answered at
 * once in code.
 */
using Pelloria.Platform.Testing;
using System.Diagnostics;
using System.Numerics;
using Pelloria.Game.Levels;
using Pelloria.Game.Online;
using Pelloria.Game.Online.Score;
using Pelloria.Game.Online.Social;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell.Popups;
using Pelloria.Platform.Audio;
using Pelloria.Platform.Core;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Input;
using Pelloria.Platform.Services;
using Pelloria.Platform.Social;
using Pelloria.Platform.Storage;
using Pelloria.Platform.Timing;
using Pelloria.Platform.UI;

namespace Pelloria.Server.Tests;

/// <summary>The real game without a window, with its own data folder, talking real HTTP to the server.</summary>
internal sealed class GamePlayer : IDisposable, ISocialLoginPrompt
{
    private readonly NetHttp _http = new();
    private readonly string _name;

    public GamePlayer(string name, Uri server, bool sendToken = false)
    {
        _name = name;
        Folder = Path.Combine(Path.GetTempPath(), "pelloria-player-" + Guid.NewGuid().ToString("N"));
        Log = new Log(console: false);
        // A set clock and a seeded random source keep runs alike; the data folder is this player's
        // own, so several players can live side by side.
        Engine = new Engine(new EngineServices(Log, new ManualClock(new DateTime(2026, 6, 1)), new GameRandom(1), new MemoryPreferences(),
            new DataFolder(Folder), new FolderResources(FolderResources.DefaultRoot()), new SilentAudioDevice(() => 0f), _http,
            new RecordingBrowser(Log), new ApproximateFontMetrics()));
        Social = new CompanionSocialNetwork(_http, Engine.Files, Log, server.ToString()) { Prompt = this };
        // The game signs with the test server's own secret, so that the server accepts its check
        // values.
        OnlineServices.Install(Engine, new OnlineSettings { serverUrl = server.ToString(), secret = TestServer.Secret, sendToken = sendToken }, Social);
        Data = Engine.CreateObject("GameData").AddComponent(new GameData(new NewPlayerSettings()));
        Score = Engine.CreateObject("WWWServer").AddComponent<WWWServer>();
        Engine.CreateObject("LevelLoader").AddComponent<LevelLoader>().level = 1;
        Canvas.Create(Engine, PopupOpener.CanvasName, sortingOrder: 100);
        Engine.CreateObject(FBController.MapSceneName);
        Step();
    }

    public string Folder { get; }
    public Log Log { get; }
    public Engine Engine { get; }
    public CompanionSocialNetwork Social { get; }
    public GameData Data { get; }
    public WWWServer Score { get; }

    /// <summary>The log-in dialog's answer: a new profile with this player's name.</summary>
    public void Ask(Action<SocialLoginChoice> answer) => answer(new SocialLoginChoice(SocialLoginKind.CreateProfile, Name: _name));

    public void Step()
    {
        Engine.Frame(1f / 60f, new InputFrame(Vector2.Zero, false, false, Keys.None));
        Engine.EndFrame();
    }

    /// <summary>Runs frames until the condition holds (real HTTP, so bounded by real time).</summary>
    public void RunUntil(Func<bool> condition, string what, double seconds = 20)
    {
        // The limit is real time, because the answers come over HTTP. A condition that already
        // holds returns without running a frame.
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                throw new TimeoutException($"{_name}: {what} did not happen. Log:\n" + string.Join("\n", Log.Recent.TakeLast(15).Select(l => l.text)));
            Step();
            // Gives the HTTP work time to finish. A frame adds 1/60 s of game time but waits only
            // about 2 ms, so game time can run ahead of real time.
            Thread.Sleep(2);
        }
    }

    /// <summary>
    /// Starts the routine on the score object and runs frames until it is done, or throws after
    /// RunUntil's default 20 seconds.
    /// </summary>
    public void Run(IEnumerator<Wait> routine, string what)
    {
        Routine r = Engine.Routines.Start(Score, routine);
        RunUntil(() => r.IsDone, what);
    }

    public void Dispose()
    {
        Engine.Destroy(Score.SceneObject);
        Engine.Destroy(Data.SceneObject);
        // One more frame lets the engine act on the two removals while the HTTP client and the log
        // still exist.
        Step();
        _http.Dispose();
        Log.Dispose();
        // A folder that is missing or still in use raises an IOException, which must not fail a
        // test that has passed.
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
