using Pelloria.Platform.Audio;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Input;
using Pelloria.Platform.Services;
using Pelloria.Platform.Storage;
using Pelloria.Platform.Text;
using Raylib_cs;

namespace Pelloria.Platform.RaylibBackend;

/// <summary>
/// Runs the engine in a desktop window. The 720 x 1280 portrait screen is letterboxed into a
/// resizable window (F11 switches to borderless full screen and back), the mouse is the finger,
/// frames follow the display's refresh (vsync). Losing focus or being minimised pauses the game
/// (<see cref="Engine.Pause"/>), closing the window quits it (<see cref="Engine.Quit"/>).
/// <para>
/// Opening a window takes a good part of the start-up, waiting on the display and the graphics
/// driver; everything before the first frame that needs no window (the font, the preferences, the
/// sound device, the engine and the game's set-up with its first scene) runs on a worker meanwhile.
/// The frames, and so every component's Start and Update, run on the main thread.
/// </para>
/// </summary>
public sealed class RaylibHost : IDisposable
{
    /// <summary>Default window, the logical screen at 13/16 scale; smaller when the screen cannot hold it with its bars.</summary>
    public const int DefaultWidth = 585;
    public const int DefaultHeight = 1040;

    /// <summary>Folder of the data folder where rasterised art is kept between runs.</summary>
    public const string RasterCacheFolder = "cache/art";

    private const float CaptureStep = 1f / 60f;

    /// <summary>Time per frame given to putting art on the GPU before it is first drawn.</summary>
    private const double UploadAheadMilliseconds = 2.0;

    /// <summary>Update and drawing time past which a frame puts no art on the GPU ahead.</summary>
    private const double BusyFrameMilliseconds = 6.0;

    /// <summary>Busy frames in a row that may put their uploads off; the next one takes its share whatever it cost.</summary>
    private const int MaxFramesPutOff = 30;

    private readonly RaylibHostOptions _options;
    private readonly StartupTimes _startup;
    private readonly StartupTimes _beside;
    private RaylibRenderer? _renderer;
    private IAudioDevice? _audio;
    private NetHttp? _http;
    private Engine? _engine;
    private bool _windowOpen;
    private bool _closeRequested;
    private bool _paused;
    private bool _disposed;

    public RaylibHost(RaylibHostOptions options)
    {
        _options = options;
        _startup = new StartupTimes(options.StartedAt);
        _beside = new StartupTimes(options.StartedAt);
    }

    /// <summary>The engine, once <see cref="Run"/> has built it.</summary>
    public Engine Engine => _engine ?? throw new InvalidOperationException("The engine is built by Run.");

    /// <summary>Where the logical screen sits in the window this frame.</summary>
    public Letterbox Letterbox => _renderer?.Letterbox ?? Letterbox.Fit(DefaultWidth, DefaultHeight);

    /// <summary>Closes the window after the current frame.</summary>
    public void RequestClose() => _closeRequested = true;

    /// <summary>
    /// Opens the window, builds the engine and hands it to <paramref name="setUp"/> (which registers
    /// the game and loads its first scene), then runs frames until the window closes or the
    /// screenshot is taken. Returns the exit code.
    /// </summary>
    public int Run(Action<Engine> setUp)
    {
        ILog log = _options.Log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        RaylibLog.Route(log);
        RasterCache rasters = new(_options.CacheRasters ? Path.Combine(_options.DataFolder.Path, RasterCacheFolder) : null, log, _options.BundledRasters);
        ArtPreparer? art = PrepareArt(rasters);
        Task<Engine> building = Task.Run(() => WhileTheWindowOpens(setUp, rasters, art));
        try
        {
            OpenWindow();
        }
        finally
        {
            ((IAsyncResult)building).AsyncWaitHandle.WaitOne();
        }
        Engine engine = building.GetAwaiter().GetResult();
        _startup.Mark("waiting for the game");
        engine.MakeCurrent();
        return Loop(engine);
    }

    /// <summary>
    /// The start-up work that needs no window, on a worker while the main thread opens it: the
    /// log's first line, the font, the preferences, the sound device, the engine and the game's
    /// set-up with its first scene, and the font atlases that scene's text needs. Nothing here
    /// touches the graphics context; the engine is handed to the main thread before its first frame.
    /// </summary>
    private Engine WhileTheWindowOpens(Action<Engine> setUp, RasterCache rasters, ArtPreparer? art)
    {
        _beside.Mark("start");
        ILog log = _options.Log;
        string args = _options.Arguments.Count == 0 ? "no arguments" : string.Join(' ', _options.Arguments);
        log.Info($"{_options.Title} starting ({args}); data folder {_options.DataFolder.Path}.");
        FontSelection? fonts = new FontLocator(log, Path.Combine(_options.ResourcesRoot, "fonts")).Locate();
        IPreferences prefs = _options.OpenPreferences();
        _beside.Mark("font and preferences");

        Engine? engine = null;
        // Without a sound card raylib warns in its own words; the device's single warning says it for the player.
        _audio = RaylibLog.Demoted(() => RaylibAudioDevice.Open(log, () => (float)(engine?.Time.realtimeSinceStartup ?? 0)));
        _beside.Mark("sound");
        IHttp http = _options.Http ?? (_http = new NetHttp());
        engine = new Engine(new EngineServices(
            log, _options.Clock ?? (ILocalClock)new SystemClock(), new GameRandom(_options.Seed), prefs, _options.DataFolder,
            new FolderResources(_options.ResourcesRoot), _audio, http, new SystemBrowser(log),
            fonts is null ? new ApproximateFontMetrics() : new FontFileMetrics(fonts)));
        _engine = engine;
        // Sound synthesis runs beside the frame loop here; the first frame does not wait for it.
        engine.Assets.PrepareClipsInBackground = true;
        _beside.Mark("engine");
        setUp(engine);
        _beside.Mark("game set-up");
        _renderer = new RaylibRenderer(log, fonts, rasters);
        _renderer.Textures.Preparer = art;
        PrepareFirstText(engine, _renderer);
        _beside.Mark("text sizes");
        return engine;
    }

    /// <summary>
    /// Draws the first scene into a <see cref="TextSizeProbe"/> and starts rasterising the atlases
    /// of the text sizes it met, at the scale the window will draw at.
    /// </summary>
    private void PrepareFirstText(Engine engine, RaylibRenderer renderer)
    {
        if (renderer.Fonts is not FontAtlasSet fonts)
            return;
        var probe = new TextSizeProbe();
        try
        {
            engine.Render(probe);
        }
        catch (Exception)
        {
            // Only a hint: the first frame draws the scene for real and makes what it needs then.
        }
        (int w, int h) = _options.WindowSize ?? (DefaultWidth, DefaultHeight);
        float scale = Letterbox.Fit(w, h).Scale;
        foreach ((FontFace face, float sizePx) in probe.Sizes)
            fonts.PrepareAhead(face, sizePx * scale);
    }

    /// <summary>Starts rendering the art into the raster cache on workers, at the scale the window will draw at.</summary>
    private ArtPreparer? PrepareArt(RasterCache rasters)
    {
        if (rasters.Folder is null)
            return null;
        (int w, int h) = _options.WindowSize ?? (DefaultWidth, DefaultHeight);
        float scale = TextureCache.ScaleFor(Letterbox.Fit(w, h).Scale);
        ArtPreparer art = ArtPreparer.ForFolder(rasters, Path.Combine(_options.ResourcesRoot, "art"), scale);
        art.Start(ArtPreparer.DefaultWorkers);
        return art;
    }

    private void OpenWindow()
    {
        bool capturing = _options.ScreenshotPath is not null || _options.ExitAfterFirstFrame;
        ConfigFlags flags = ConfigFlags.ResizableWindow;
        if (!capturing)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        (int w, int h) = _options.WindowSize ?? (DefaultWidth, DefaultHeight);
        _startup.Mark("before the window");
        Raylib.InitWindow(w, h, _options.Title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("No window could be opened: is a display available (DISPLAY or WAYLAND_DISPLAY)?");
        _windowOpen = true;
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        Raylib.SetWindowMinSize(180, 320);
        if (_options.WindowSize is null)
            FitToMonitor();
        _startup.Mark("window");
    }

    private int Loop(Engine engine)
    {
        RaylibRenderer renderer = _renderer!;
        bool capturing = _options.ScreenshotPath is not null || _options.ExitAfterFirstFrame;
        int captureFrames = _options.ExitAfterFirstFrame ? 1 : Math.Max(1, (int)MathF.Round(_options.ScreenshotAfterSeconds / CaptureStep));
        int exitCode = 0;
        var probe = new FrameProbe();
        Func<string, Texture> textureOf = engine.Assets.Texture; // made once: a steady frame allocates nothing
        Func<string, bool> mayShow = engine.Scenes.MayShow;
        int scenes = -1;
        int framesPutOff = 0;
        var youngGeneration = new YoungGenerationPacer();
        using IEnumerator<(float dt, InputFrame input)>? replay = _options.Replay?.Playback().GetEnumerator();
        bool replaying = replay is not null;
        int replayed = 0;
        for (int frame = 1; !_closeRequested && !Raylib.WindowShouldClose(); frame++)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
                Raylib.ToggleBorderlessWindowed();

            probe.BeginFrame();
            float dt = capturing ? CaptureStep : Raylib.GetFrameTime();
            InputFrame input = RaylibInput.Read(Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            if (replaying && replay!.MoveNext())
            {
                _options.BeforeReplayedFrame?.Invoke(engine, replayed++);
                (dt, input) = replay.Current;
            }
            else if (replaying)
            {
                // The replay has played out: the game stays as it ended, only drawn again.
                replaying = false;
                _options.ReplayEnded?.Invoke();
            }
            if (replay is null || replaying)
                AdvanceGame(engine, dt, input);
            probe.Updated();
            if (frame == 1)
                _startup.Mark("first update");

            Raylib.BeginDrawing();
            engine.Render(renderer);
            bool last = capturing && frame >= captureFrames;
            if (last && _options.ScreenshotPath is string path && !SaveScreenshot(path))
                exitCode = 1;
            probe.Drawn();
            Raylib.EndDrawing();
            probe.Presented();
            engine.EndFrame();
            if (scenes != engine.Scenes.Version)
            {
                // Art of the scenes left behind leaves the GPU (and, under software OpenGL, the process's memory).
                scenes = engine.Scenes.Version;
                renderer.Textures.ScenesChanged(mayShow);
            }
            // Busy frames (a scene being built, its first draws) leave the uploads to a quieter one, for half a second at most.
            bool busy = probe.WorkMilliseconds >= BusyFrameMilliseconds && framesPutOff < MaxFramesPutOff;
            if (frame > 1 && !busy)
                renderer.Textures.UploadAhead(textureOf, mayShow, UploadAheadMilliseconds);
            renderer.Textures.EndFrame(busy || frame == 1, UploadAheadMilliseconds);
            framesPutOff = busy ? framesPutOff + 1 : 0;
            youngGeneration.AfterFrame(busy || frame == 1);
            if (!(last && _options.ScreenshotPath is not null))
                probe.EndFrame(renderer.FrameFlushes, renderer.Textures.RasterMilliseconds, renderer.Textures.UploadMilliseconds, renderer.GlyphMilliseconds); // saving the picture is no frame of play

            if (frame == 1)
            {
                _startup.Mark("first draw");
                LogFirstFrame(renderer);
                // The system's font manager is asked only now, so the start does not share its cores with it.
                renderer.Fonts?.Fonts.FindItalicAhead();
            }
            if (last)
                break;
            // A recording pauses nowhere but where its inputs say: losing the focus is not written down.
            if (!capturing && _options.Recording is null && _options.Replay is null)
                FollowFocus(engine);
        }
        _options.Log.Info(probe.Describe());
        engine.Quit();
        return exitCode;
    }

    /// <summary>One frame of game time, written down when recording; a recorded game's clock moves with it.</summary>
    private void AdvanceGame(Engine engine, float dt, InputFrame input)
    {
        _options.Recording?.Add(dt, input);
        engine.Frame(dt, input);
        if (_options.ClockFollowsGameTime)
            _options.Clock?.Advance(TimeSpan.FromSeconds(dt));
    }

    private void FollowFocus(Engine engine)
    {
        bool away = !Raylib.IsWindowFocused() || Raylib.IsWindowMinimized();
        if (away == _paused)
            return;
        _paused = away;
        engine.Pause(away);
    }

    /// <summary>Shrinks the default window on screens too small for it and centres it.</summary>
    private static void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        if (mw <= 0 || mh <= 0)
            return;
        // Leave room for a task bar and the window's title bar.
        int h = Math.Min(DefaultHeight, (int)(mh * 0.92f));
        int w = (int)MathF.Round(h * Camera.ScreenWidth / Camera.ScreenHeight);
        if (h != DefaultHeight)
            Raylib.SetWindowSize(w, h);
        Raylib.SetWindowPosition(Math.Max(0, (mw - w) / 2), Math.Max(0, (mh - h) / 2));
    }

    private bool SaveScreenshot(string path)
    {
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (folder is not null)
            Directory.CreateDirectory(folder);
        Image image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (ok)
            _options.Log.Info($"Screenshot saved: {full} ({image.Width}x{image.Height}).");
        else
            _options.Log.Error($"Screenshot could not be saved to {full}.");
        return ok;
    }

    private void LogFirstFrame(RaylibRenderer renderer)
    {
        TextureCache t = renderer.Textures;
        string workers = t.Preparer is ArtPreparer art ? $" (workers had prepared {art.Done} of {art.Keys.Count})" : "";
        _options.Log.Info($"First frame on screen {_startup.Elapsed:0} ms after the program started ({_startup.Describe()}; beside the window: {_beside.Describe()}); "
            + $"{t.Rasters.Hits} pictures of art read from the raster cache{workers}, {t.RasterisedPixels / 1000} k pixels rasterised here, {t.RasterMilliseconds:0} ms spent on art; "
            + $"{System.Runtime.JitInfo.GetCompiledMethodCount()} methods compiled in {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:0} ms, {AppDomain.CurrentDomain.GetAssemblies().Length} assemblies loaded.");
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _renderer?.Dispose();
        (_audio as IDisposable)?.Dispose();
        _http?.Dispose();
        if (_windowOpen)
            Raylib.CloseWindow();
    }
}
