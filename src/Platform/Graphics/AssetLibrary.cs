using System.Numerics;
using Pelloria.Platform.Audio;
using Pelloria.Platform.Core;

namespace Pelloria.Platform.Graphics;

/// <summary>
/// Art and sound by name. Sprites come from SVG files under "art/" in the resources; only their
/// size is read here, the backend rasterises them when first drawn. A missing or broken file logs
/// one warning and yields a sprite that draws nothing.
/// </summary>
public sealed class AssetLibrary
{
    /// <summary>Sprites of one board cell are drawn 128 pixels across for a 0.96-unit cell.</summary>
    public const float CellPixelsPerUnit = 128f / 0.96f;

    private readonly Engine _engine;
    private readonly Dictionary<string, Texture> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _hasArt = new(StringComparer.Ordinal);
    private readonly Dictionary<(string, float, Vector4, Vector2), Sprite> _sprites = [];
    private readonly Dictionary<string, Lazy<AudioClip>> _clipFactories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<AudioClip>> _longClips = new(StringComparer.Ordinal);

    internal AssetLibrary(Engine engine) => _engine = engine;

    /// <summary>Every texture loaded so far.</summary>
    public IEnumerable<Texture> Textures => _textures.Values;

    /// <summary>
    /// The sprite drawn from "art/<paramref name="artPath"/>.svg". <paramref name="pixelsPerUnit"/> sets
    /// its world size; <paramref name="border"/> (left, bottom, right, top, in SVG pixels) its 9-slice edges.
    /// </summary>
    public Sprite Sprite(string artPath, float pixelsPerUnit = CellPixelsPerUnit, Vector4 border = default, Vector2? pivot = null)
    {
        Vector2 pv = pivot ?? new Vector2(0.5f, 0.5f);
        if (_sprites.TryGetValue((artPath, pixelsPerUnit, border, pv), out Sprite? cached))
            return cached;
        var sprite = new Sprite(Texture(artPath), null, pv, pixelsPerUnit, border, artPath);
        _sprites[(artPath, pixelsPerUnit, border, pv)] = sprite;
        return sprite;
    }

    /// <summary>A sprite for canvas use: one canvas unit per SVG pixel.</summary>
    public Sprite UiSprite(string artPath, Vector4 border = default) => Sprite(artPath, 1f, border);

    /// <summary>Whether an art file exists for the path.</summary>
    public bool HasArt(string artPath)
    {
        // Asked for every target marker that takes off: look on disk once per picture.
        if (!_hasArt.TryGetValue(artPath, out bool found))
            _hasArt[artPath] = found = _engine.Resources.Locate("art/" + artPath + ".svg") is not null;
        return found;
    }

    public Texture Texture(string artPath)
    {
        if (_textures.TryGetValue(artPath, out Texture? t))
            return t;
        string? file = _engine.Resources.Locate("art/" + artPath + ".svg");
        if (file is null)
        {
            _engine.Log.Warning($"Art \"{artPath}\" is missing (art/{artPath}.svg); it is not drawn.");
            t = Graphics.Texture.FromSvg(artPath, "", 1, 1);
            t.Broken = true;
        }
        else if (!SvgSizes.TryGet(_engine.Resources, file, out int w, out int h))
        {
            _engine.Log.Warning($"Art \"{artPath}\" ({file}) is not a readable SVG; it is not drawn.");
            t = Graphics.Texture.FromSvg(artPath, file, 1, 1);
            t.Broken = true;
        }
        else
        {
            t = Graphics.Texture.FromSvg(artPath, file, w, h);
        }
        _textures[artPath] = t;
        return t;
    }

    // ---- Sound ----------------------------------------------------------------------------------

    /// <summary>
    /// When set (the window backend sets it), <see cref="PrepareClips"/> makes clips on a worker
    /// thread so that start-up does not wait for sound synthesis. Headless runs leave it off and
    /// make every clip on the main loop when first asked for, which keeps them deterministic.
    /// </summary>
    public bool PrepareClipsInBackground { get; set; }

    /// <summary>Registers a clip that is made on first use (or ahead of time by <see cref="PrepareClips"/>).</summary>
    public void RegisterClip(string name, Func<AudioClip> make)
    {
        lock (_clipFactories)
            _clipFactories[name] = new Lazy<AudioClip>(make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>
    /// Registers a long clip (a music track, tens of megabytes of samples) that is made only when it
    /// will be heard and is not kept here once handed out: the source playing it holds the only
    /// copy, and a later request makes it again. With a silent device (no sound card, headless,
    /// the level tools) <paramref name="silent"/> stands in for it, a clip of the same length
    /// without samples, so the game keeps the same time without synthesising anything.
    /// </summary>
    public void RegisterLongClip(string name, Func<AudioClip> make, Func<AudioClip> silent)
    {
        // The stand-in is made like any clip (on a worker in background mode) and kept: it holds no samples.
        if (!_engine.Audio.Device.IsAudible)
        {
            RegisterClip(name, silent);
            return;
        }
        lock (_clipFactories)
        {
            _longClips[name] = make;
            _clipFactories[name] = new Lazy<AudioClip>(make, LazyThreadSafetyMode.ExecutionAndPublication);
        }
        _clips.Remove(name);
    }

    public IEnumerable<string> ClipNames
    {
        get
        {
            lock (_clipFactories)
                return [.. _clipFactories.Keys];
        }
    }

    /// <summary>
    /// Starts making the named clips on a worker thread (in background mode); a later request finds
    /// them ready, or waits only for the clip it asks for. Unknown names are skipped.
    /// </summary>
    public void PrepareClips(IEnumerable<string> names)
    {
        if (!PrepareClipsInBackground)
            return;
        lock (_clipFactories)
        {
            foreach (string name in names)
                if (_clipFactories.TryGetValue(name, out Lazy<AudioClip>? lazy) && !lazy.IsValueCreated && !_queued.Contains(lazy))
                    _queued.Add(lazy);
        }
    }

    private readonly List<Lazy<AudioClip>> _queued = [];

    /// <summary>
    /// Called by the engine after each drawn frame: hands queued clips to a worker thread. The work
    /// starts only once the first frame is on screen, so start-up never competes with synthesis.
    /// </summary>
    internal void OnFrameEnd()
    {
        // Only background mode queues clips; without it there is nothing to hand over (and no lock to take every frame).
        if (!PrepareClipsInBackground)
            return;
        Lazy<AudioClip>[] work;
        lock (_clipFactories)
        {
            if (_queued.Count == 0)
                return;
            work = [.. _queued];
            _queued.Clear();
        }
        StartWorker(work);
    }

    // Kept apart from OnFrameEnd: a lambda capturing a local there would allocate on every frame.
    private static void StartWorker(Lazy<AudioClip>[] work) => _ = Task.Run(() =>
    {
        foreach (Lazy<AudioClip> lazy in work)
        {
            try
            {
                _ = lazy.Value;
            }
            catch (Exception)
            {
                // Reported on the main loop by Clip(), which sees the same failure.
            }
        }
    });

    /// <summary>
    /// Whether <see cref="Clip"/> can answer at once: the clip is made, or clips are made on demand
    /// (headless). Music waits for this so a scene never stalls on a track being synthesised.
    /// </summary>
    public bool IsClipReady(string name)
    {
        if (!PrepareClipsInBackground)
            return true;
        lock (_clipFactories)
            return !_clipFactories.TryGetValue(name, out Lazy<AudioClip>? lazy) || lazy.IsValueCreated;
    }

    /// <summary>The clip of that name, made on first use; null (after one warning) if none is registered.</summary>
    public AudioClip? Clip(string name)
    {
        if (_clips.TryGetValue(name, out AudioClip? c))
            return c;
        Lazy<AudioClip>? lazy;
        Func<AudioClip>? makeLong;
        lock (_clipFactories)
        {
            _clipFactories.TryGetValue(name, out lazy);
            _longClips.TryGetValue(name, out makeLong);
        }
        if (lazy is null)
        {
            _engine.Log.Warning($"Sound \"{name}\" does not exist.");
            c = new AudioClip(name, 22050, 1, new float[1]);
        }
        else
        {
            try
            {
                c = lazy.Value;
            }
            catch (Exception e)
            {
                _engine.Log.Warning($"Sound \"{name}\" could not be made: {e.Message}");
                c = new AudioClip(name, 22050, 1, new float[1]);
            }
        }
        if (makeLong is not null)
        {
            // Handed out, not kept: the next request makes the track afresh.
            lock (_clipFactories)
                _clipFactories[name] = new Lazy<AudioClip>(makeLong, LazyThreadSafetyMode.ExecutionAndPublication);
            return c;
        }
        _clips[name] = c;
        return c;
    }
}
