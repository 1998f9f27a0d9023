using Pelloria.Platform.Graphics;
using Pelloria.Platform.Services;
using Raylib_cs;

namespace Pelloria.Platform.RaylibBackend;

/// <summary>
/// Puts textures on the GPU the first time they are drawn: pixels as they are, SVG art rasterised
/// at <see cref="RasterScale"/> times its own size (or read back from the <see cref="RasterCache"/>
/// of an earlier run). Every upload is premultiplied by alpha (the renderer blends premultiplied,
/// so filtered edges never darken). Pictures given as pixels come with their whole
/// <see cref="MipChain"/>, sampled trilinearly; SVG art is drawn near its raster's size mostly, so
/// it goes up without its chain until it has often been drawn at less than half that size (a sweet
/// shrinking away, a particle), and then with it, so art drawn smaller than its raster stays smooth. Art that cannot be drawn logs
/// one warning and is marked broken, never retried.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly ILog _log;
    private readonly RasterCache _rasters;
    private readonly List<Texture> _uploaded = [];
    private int _generation;

    public TextureCache(ILog log, RasterCache rasters)
    {
        _log = log;
        _rasters = rasters;
    }

    public RasterCache Rasters => _rasters;

    /// <summary>Renders the art into the raster cache on workers, when the cache is kept (see <see cref="ArtPreparer"/>).</summary>
    public ArtPreparer? Preparer { get; set; }

    private List<string>? _ahead;
    private bool _aheadSettled;
    // Art is put on the GPU without mipmaps (a third less memory) until it is seen drawn small.
    private readonly HashSet<Texture> _drawnSmall = [];
    private readonly List<Texture> _remip = [];
    private int _frame;

    /// <summary>Scale SVG art is rasterised at; raised (never lowered) as the window grows.</summary>
    public float RasterScale { get; private set; } = 1f;

    /// <summary>
    /// Pixels rasterised from SVG on the main thread so far, and milliseconds the main thread spent
    /// rasterising or waiting for a worker's picture (for the log and the frame report).
    /// </summary>
    public long RasterisedPixels { get; private set; }
    public double RasterMilliseconds { get; private set; }

    /// <summary>Milliseconds the main thread spent putting textures on the GPU, reading or rasterising them included.</summary>
    public double UploadMilliseconds { get; private set; }

    /// <summary>
    /// Follows the window's pixel density (window pixels per logical pixel). When art would be
    /// magnified by more than a quarter, SVG textures are rasterised again, lazily, at the next
    /// quarter step above the density.
    /// </summary>
    public void FollowDensity(float density)
    {
        float wanted = ScaleFor(density, RasterScale);
        if (wanted == RasterScale)
            return;
        RasterScale = wanted;
        _generation++;
    }

    /// <summary>The raster scale for a pixel density, starting from <paramref name="current"/> (1 for a new window).</summary>
    public static float ScaleFor(float density, float current = 1f)
    {
        float wanted = MathF.Max(1f, MathF.Ceiling(density * 4f) / 4f);
        return density <= current * 1.25f || wanted <= current ? current : wanted;
    }

    /// <summary>
    /// Puts prepared art on the GPU before anything draws it, a picture at a time until
    /// <paramref name="budgetMilliseconds"/> are spent, so a scene's later pictures (effects) are
    /// ready when they first appear. Only pictures <paramref name="mayShow"/> accepts (the art of
    /// the scenes loaded or about to be) are taken; the others wait for a scene that shows them.
    /// <paramref name="textureOf"/> gives the texture of a key.
    /// </summary>
    public void UploadAhead(Func<string, Texture> textureOf, Func<string, bool> mayShow, double budgetMilliseconds)
    {
        if (Preparer is not ArtPreparer preparer || _aheadSettled)
            return;
        _ahead ??= [.. preparer.Keys];
        if (preparer.Scale != RasterScale)
            return;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        bool waiting = false;
        for (int i = 0; i < _ahead.Count; i++)
        {
            string key = _ahead[i];
            if (!mayShow(key))
                continue;
            if (!preparer.IsReady(key))
            {
                waiting = true;
                continue;
            }
            _ahead.RemoveAt(i--);
            Texture texture = textureOf(key);
            if (texture.Broken || texture.BackendHandle is not null)
                continue;
            _ = Get(texture);
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds >= budgetMilliseconds)
                return;
        }
        // Nothing more to do until the scenes change: later frames skip the walk through the keys.
        _aheadSettled = !waiting;
        // The driver's upload leaves freed staging memory behind in the C heap; hand it back once the scene's art is in.
        if (_aheadSettled)
            MallocTrim.Run();
    }

    /// <summary>
    /// After the scenes changed: lets go of the SVG textures no loaded or coming scene can show
    /// (<paramref name="mayShow"/>) and that were not drawn this frame, and gives their memory back;
    /// they are put on the GPU again if a later scene shows them. Returns how many were released.
    /// </summary>
    public int ScenesChanged(Func<string, bool> mayShow)
    {
        _aheadSettled = false;
        int released = 0;
        for (int i = _uploaded.Count - 1; i >= 0; i--)
        {
            Texture t = _uploaded[i];
            if (t.SvgPath is null || t.BackendHandle is not GpuTexture gpu || gpu.LastDrawn == _frame || mayShow(t.Key))
                continue;
            Raylib.UnloadTexture(gpu.Handle);
            t.BackendHandle = null;
            _uploaded.RemoveAt(i);
            if (_ahead is not null && !_ahead.Contains(t.Key))
                _ahead.Add(t.Key);
            released++;
        }
        if (released > 0)
            MallocTrim.Run();
        return released;
    }

    /// <summary>
    /// Notes that an art texture put on the GPU without mipmaps was drawn at less than half its
    /// raster's size, where sampling only the picture itself shimmers. Once that has happened in
    /// <see cref="SmallFramesForMipmaps"/> frames (a popup growing in once does not count, a sweet
    /// shrinking away a few times does) it comes back with its mipmaps, and from then on at every upload.
    /// </summary>
    public void DrawnSmall(Texture texture, GpuTexture gpu)
    {
        if (gpu.LastDrawnSmall == _frame)
            return;
        gpu.LastDrawnSmall = _frame;
        if (++gpu.FramesDrawnSmall >= SmallFramesForMipmaps && _drawnSmall.Add(texture))
            _remip.Add(texture);
    }

    /// <summary>Frames drawn small after which a texture gets its mipmaps.</summary>
    public const int SmallFramesForMipmaps = 30;

    /// <summary>
    /// After a frame is drawn: puts the art that needs them on the GPU again with its mipmaps, a
    /// picture at a time until <paramref name="budgetMilliseconds"/> are spent (none in a
    /// <paramref name="busy"/> frame; the rest waits for the next frames), and counts the frame, so
    /// a texture knows whether it was drawn in the current one.
    /// </summary>
    public void EndFrame(bool busy = false, double budgetMilliseconds = double.PositiveInfinity)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        bool remipped = false;
        while (!busy && _remip.Count > 0 && System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds < budgetMilliseconds)
        {
            Texture texture = _remip[^1];
            _remip.RemoveAt(_remip.Count - 1);
            if (texture.BackendHandle is not GpuTexture { Mipped: false } old)
                continue;
            long upload = System.Diagnostics.Stopwatch.GetTimestamp();
            GpuTexture? fresh = Upload(texture);
            UploadMilliseconds += System.Diagnostics.Stopwatch.GetElapsedTime(upload).TotalMilliseconds;
            if (fresh is null)
                continue; // the picture without mipmaps stays
            Raylib.UnloadTexture(old.Handle);
            fresh.LastDrawn = _frame;
            texture.BackendHandle = fresh;
            remipped = true;
        }
        // Each picture put up again frees its old texture and the driver's staging copies, holes in
        // the C heap that it keeps unless asked (under software OpenGL, megabytes over a level's
        // first minute); a trim costs under a millisecond, once the pictures waiting are all up.
        if (remipped && _remip.Count == 0)
            MallocTrim.Run();
        _frame++;
    }

    /// <summary>The GPU texture to draw <paramref name="texture"/> with, or null when it cannot be drawn.</summary>
    public GpuTexture? Get(Texture texture)
    {
        if (texture.Broken)
            return null;
        if (texture.BackendHandle is GpuTexture gpu && (texture.SvgPath is null || gpu.Generation == _generation))
        {
            gpu.LastDrawn = _frame;
            return gpu;
        }
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        GpuTexture? fresh = Upload(texture);
        UploadMilliseconds += System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (texture.BackendHandle is GpuTexture old)
            Raylib.UnloadTexture(old.Handle);
        else if (fresh is not null)
            _uploaded.Add(texture);
        texture.BackendHandle = fresh;
        fresh?.LastDrawn = _frame;
        if (fresh is null)
        {
            texture.Broken = true;
            _uploaded.Remove(texture);
        }
        return fresh;
    }

    private GpuTexture? Upload(Texture texture)
    {
        if (texture.Pixels is byte[] pixels)
        {
            byte[] rgba = (byte[])pixels.Clone();
            Premultiply(rgba);
            return Upload(texture, MipChain.Build(rgba, texture.Width, texture.Height), texture.Width, texture.Height, mipped: true);
        }
        if (string.IsNullOrEmpty(texture.SvgPath))
        {
            _log.Warning($"Texture \"{texture.Key}\" has neither pixels nor an art file; it is left out.");
            return null;
        }

        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        // A worker may be rendering this very picture into the cache: wait for it rather than render it twice.
        RasterKey? key = Preparer?.EntryFor(texture.Key, RasterScale);
        if (key is not null)
            RasterMilliseconds += System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        else
            key = _rasters.KeyFor(texture.Key, texture.SvgPath, RasterScale);
        if (_rasters.TryLoad(key, out byte* cached, out int width, out int height))
        {
            GpuTexture? uploaded = Upload(texture, cached, width, height, WithMipmaps(texture));
            _rasters.Release();
            return uploaded;
        }

        start = System.Diagnostics.Stopwatch.GetTimestamp();
        using RasterChain? chain = SvgRasterizer.RasterizeChain(texture.SvgPath, RasterScale);
        if (chain is null)
        {
            _log.Warning($"Art \"{texture.Key}\" ({texture.SvgPath}) cannot be drawn; it is left out.");
            return null;
        }
        RasterMilliseconds += System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        RasterisedPixels += (long)chain.Width * chain.Height;
        _rasters.Store(key, chain.Bytes, chain.Width, chain.Height);
        return Upload(texture, chain.Data, chain.Width, chain.Height, WithMipmaps(texture));
    }

    /// <summary>
    /// Whether art goes up with its mipmaps: once seen drawn small, or always when the raster cache
    /// keeps nothing, since adding them later would mean rendering the SVG again in the middle of play.
    /// </summary>
    private bool WithMipmaps(Texture texture) => !_rasters.Keeps || _drawnSmall.Contains(texture);

    private GpuTexture? Upload(Texture texture, byte[] chain, int width, int height, bool mipped)
    {
        fixed (byte* data = chain)
            return Upload(texture, data, width, height, mipped);
    }

    /// <summary>
    /// Puts a picture (premultiplied RGBA, followed by its mipmap chain) on the GPU, with the chain
    /// when <paramref name="mipped"/> or only its first level.
    /// </summary>
    private GpuTexture? Upload(Texture texture, byte* chain, int width, int height, bool mipped)
    {
        int levels = mipped ? MipChain.LevelCount(width, height) : 1;
        var image = new Image { Data = chain, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        Texture2D handle = Raylib.LoadTextureFromImage(image);
        if (handle.Id == 0)
        {
            _log.Warning($"Texture \"{texture.Key}\" ({width}x{height}) could not be put on the GPU; it is left out.");
            return null;
        }
        Raylib.SetTextureFilter(handle, levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(handle, TextureWrap.Clamp);
        return new GpuTexture(handle, _generation, levels > 1);
    }

    /// <summary>Straight alpha (what the rasteriser and decoders give) to premultiplied, in place.</summary>
    internal static void Premultiply(Span<byte> rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255)
                continue;
            rgba[i] = (byte)(((rgba[i] * a) + 127) / 255);
            rgba[i + 1] = (byte)(((rgba[i + 1] * a) + 127) / 255);
            rgba[i + 2] = (byte)(((rgba[i + 2] * a) + 127) / 255);
        }
    }

    public void Dispose()
    {
        // Pictures may outlive the window (shared sprites); they must not keep a handle to a freed texture.
        foreach (Texture t in _uploaded)
        {
            if (t.BackendHandle is GpuTexture gpu)
                Raylib.UnloadTexture(gpu.Handle);
            t.BackendHandle = null;
        }
        _uploaded.Clear();
        _rasters.Dispose();
    }
}
