using System.Numerics;
using Pelloria.Platform.Audio;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Input;
using Pelloria.Platform.Services;
using Pelloria.Platform.Storage;
using Pelloria.Platform.Testing;
using Pelloria.Platform.UI;

namespace Pelloria.Platform.Hosting;

/// <summary>
/// Runs the real engine without a window: a manual clock advances a fixed step per frame and never
/// sleeps, the audio device is silent, HTTP is scripted and drawing only counts. Tests drive it the
/// way a player would — press, drag, release, wait — and read the real state.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private Vector2 _pointer = new(Camera.ScreenWidth / 2, Camera.ScreenHeight / 2);
    private bool _primary;
    private bool _secondary;
    private Keys _keys;
    private string? _typed;
    private float _wheel;
    private readonly bool _render;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        FrameSeconds = options.FrameSeconds;
        _render = options.Render;
        Log = new Log(options.LogFile, console: options.EchoLog);
        Clock = new ManualClock(options.StartTime ?? DefaultStartTime);
        if (options.DataFolder is null && options.DataInMemory)
        {
            Data = new MemoryDataFolder();
        }
        else
        {
            OwnsDataFolder = options.DataFolder is null;
            Data = new DataFolder(options.DataFolder ?? System.IO.Path.Combine(System.IO.Path.GetTempPath(), "pelloria-test-" + Guid.NewGuid().ToString("N")));
        }
        Http = new ScriptedHttp();
        Browser = new RecordingBrowser(Log);
        Renderer = new HeadlessRenderer();
        double now = 0;
        Audio = new SilentAudioDevice(() => (float)now);
        IPreferences prefs = options.Preferences?.Invoke(Data, Log) ?? new MemoryPreferences();
        Engine = new Engine(new EngineServices(
            Log, Clock, new GameRandom(options.Seed), prefs, Data,
            options.Resources ?? new FolderResources(options.ResourcesRoot ?? FolderResources.DefaultRoot()),
            Audio, Http, Browser, new ApproximateFontMetrics()));
        _clockForAudio = () => now = Engine.Time.realtimeSinceStartup;
    }

    private readonly Action _clockForAudio;

    /// <summary>The local time a headless game starts at unless told otherwise: the same in every run.</summary>
    public static readonly DateTime DefaultStartTime = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    public Engine Engine { get; }
    public Log Log { get; }
    public ManualClock Clock { get; }
    public IDataFolder Data { get; }
    public ScriptedHttp Http { get; }
    public RecordingBrowser Browser { get; }
    public HeadlessRenderer Renderer { get; }
    public SilentAudioDevice Audio { get; }
    /// <summary>Whether the host made a temporary folder on disk for the game, deleted when it is disposed.</summary>
    public bool OwnsDataFolder { get; }

    /// <summary>Game time of one frame.</summary>
    public float FrameSeconds { get; set; }

    /// <summary>When set, the local clock moves with game time (meta-game timers in tests).</summary>
    public bool ClockFollowsGameTime { get; set; }

    /// <summary>Game time since start, in seconds, as tests compare it; <c>Engine.Time.time</c> is the exact total.</summary>
    public float Time => (float)Engine.Time.time;

    /// <summary>Runs one frame with the current pointer and any keys queued by <see cref="PressKey"/>.</summary>
    public void Step()
    {
        var input = new InputFrame(_pointer, _primary, _secondary, _keys, _wheel, _typed);
        Recording?.Add(FrameSeconds, input);
        Engine.Frame(FrameSeconds, input);
        _keys = Keys.None;
        _typed = null;
        _wheel = 0f;
        _clockForAudio();
        if (ClockFollowsGameTime)
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        if (_render)
            Engine.Render(Renderer);
        Engine.EndFrame();
    }

    /// <summary>When set, every frame's input is written down here (a replay of the play).</summary>
    public InputRecording? Recording { get; set; }

    /// <summary>Runs one frame with exactly this input, as a recording played back gives it.</summary>
    public void Step(InputFrame input)
    {
        _pointer = input.PointerPosition;
        _primary = input.PrimaryDown;
        _secondary = input.SecondaryDown;
        _keys = input.KeysPressed;
        _wheel = input.WheelDelta;
        _typed = input.Typed;
        Step();
    }

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
            Step();
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void RunFor(float seconds)
    {
        double end = Engine.Time.time + seconds - (FrameSeconds * 0.01f);
        while (Engine.Time.time < end)
            Step();
    }

    /// <summary>Runs frames until the condition holds; throws when it has not within <paramref name="timeoutSeconds"/>.</summary>
    public void RunUntil(Func<bool> condition, float timeoutSeconds = 30f, string? what = null)
    {
        double end = Engine.Time.time + timeoutSeconds;
        while (!condition())
        {
            if (Engine.Time.time >= end)
                throw new TimeoutException($"Not reached within {timeoutSeconds} s of game time: {what ?? "condition"}.");
            Step();
        }
    }

    // ---- Pointer, in logical screen pixels -------------------------------------------------------

    public void MovePointerTo(Vector2 screen) => _pointer = screen;

    public void PointerDown(Vector2 screen)
    {
        _pointer = screen;
        _primary = true;
        Step();
    }

    public void PointerUp(Vector2 screen)
    {
        _pointer = screen;
        _primary = false;
        Step();
    }

    /// <summary>Press and release at once (two frames).</summary>
    public void Tap(Vector2 screen)
    {
        PointerDown(screen);
        PointerUp(screen);
    }

    /// <summary>Press and release of the secondary (right) button at once (two frames).</summary>
    public void SecondaryTap(Vector2 screen)
    {
        _pointer = screen;
        _secondary = true;
        Step();
        _secondary = false;
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in straight steps to <paramref name="to"/> over <paramref name="frames"/> frames, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 6, bool release = true)
    {
        PointerDown(from);
        for (int i = 1; i <= frames; i++)
        {
            _pointer = Vector2.Lerp(from, to, i / (float)frames);
            Step();
        }
        if (release)
            PointerUp(to);
    }

    // ---- The same in world units and canvas units ---------------------------------------------------

    public Vector2 WorldToScreen(Vector2 world) => Engine.Camera.WorldToScreen(world);

    public static Vector2 CanvasToScreen(Vector2 canvas) => RenderContext.CanvasToScreen.Apply(canvas);

    public void TapWorld(Vector2 world) => Tap(WorldToScreen(world));

    public void DragWorld(Vector2 from, Vector2 to, int frames = 6, bool release = true) =>
        Drag(WorldToScreen(from), WorldToScreen(to), frames, release);

    public void TapCanvas(Vector2 canvas) => Tap(CanvasToScreen(canvas));

    /// <summary>Taps the centre of a canvas object's rectangle.</summary>
    public void TapObject(SceneObject uiObject)
    {
        Vector2 s = uiObject.Size, p = uiObject.Pivot;
        Vector2 centre = uiObject.WorldTransform.Apply(new Vector2((0.5f - p.X) * s.X, (0.5f - p.Y) * s.Y));
        TapCanvas(centre);
    }

    public void PressKey(Keys key) => _keys |= key;

    /// <summary>Types <paramref name="text"/> on the keyboard in the next frame.</summary>
    public void TypeText(string text) => _typed += text;

    /// <summary>Turns the mouse wheel over <paramref name="screen"/> in the next frame (positive: away from the player).</summary>
    public void Wheel(Vector2 screen, float delta)
    {
        _pointer = screen;
        _wheel += delta;
    }

    // ---- Looking things up -------------------------------------------------------------------------

    public SceneObject? Find(string name) => Engine.Find(name);

    public SceneObject Get(string name) => Engine.Find(name) ?? throw new InvalidOperationException($"No active object named \"{name}\".");

    public void Dispose()
    {
        Log.Dispose();
        if (OwnsDataFolder)
        {
            try
            {
                Directory.Delete(Data.Path, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}

public sealed class HeadlessOptions
{
    public int Seed { get; init; } = 1;
    public float FrameSeconds { get; init; } = 1f / 60f;
    public string? DataFolder { get; init; }

    /// <summary>
    /// Without a <see cref="DataFolder"/>, keep the game's files in memory instead of a temporary
    /// folder on disk (games that keep nothing: the level tools' bot games).
    /// </summary>
    public bool DataInMemory { get; init; }

    public string? ResourcesRoot { get; init; }

    /// <summary>
    /// The resources the game reads, when several hosts share one (and what it has looked up);
    /// null reads <see cref="ResourcesRoot"/> afresh.
    /// </summary>
    public IResources? Resources { get; init; }
    public DateTime? StartTime { get; init; }
    public bool EchoLog { get; init; }

    /// <summary>File the log is appended to as well (the executable's "pelloria.log"); none when null.</summary>
    public string? LogFile { get; init; }

    /// <summary>Draw every frame through the counting renderer (exercises the draw code).</summary>
    public bool Render { get; init; } = true;

    /// <summary>Makes the preferences store; defaults to an in-memory one.</summary>
    public Func<IDataFolder, ILog, IPreferences>? Preferences { get; init; }
}
