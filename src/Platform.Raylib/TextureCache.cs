using Pelloria.Platform.Graphics;
using Pelloria.Platform.Services;
using Raylib_cs;

namespace Pelloria.Platform.RaylibBackend;

/// <summary>
/// Puts textures on the GPU the first time they are drawn: pixels as they are, SVG art rasterised
/// at <see cref="RasterScale"/> times its own size (or read back from the <see cref="RasterCache"/>
/// of an earlier run). Every upload is premultiplied by alpha (the renderer blends premultiplied,
/// so filtered edges never darken) and comes with its whole <see cref="MipChain"/>, sampled
/// trilinearly, so art drawn smaller than its raster stays smooth. Art that cannot be drawn logs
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

    /// <summary>Scale SVG art is rasterised at; raised (never lowered) as the window grows.</summary>
    public float RasterScale { get; private set; } = 1f;

    /// <summary>Pixels rasterised from SVG so far and milliseconds spent on it (for the log and benchmarks).</summary>
    public long RasterisedPixels { get; private set; }
    public double RasterMilliseconds { get; private set; }

    /// <summary>
    /// Follows the window's pixel density (window pixels per logical pixel). When art would be
    /// magnified by more than a quarter, SVG textures are rasterised again, lazily, at the next
    /// quarter step above the density.
    /// </summary>
    public void FollowDensity(float density)
    {
        float wanted = MathF.Max(1f, MathF.Ceiling(density * 4f) / 4f);
        if (density <= RasterScale * 1.25f || wanted <= RasterScale)
            return;
        RasterScale = wanted;
        _generation++;
    }

    /// <summary>The GPU texture to draw <paramref name="texture"/> with, or null when it cannot be drawn.</summary>
    public GpuTexture? Get(Texture texture)
    {
        if (texture.Broken)
            return null;
        if (texture.BackendHandle is GpuTexture gpu && (texture.SvgPath is null || gpu.Generation == _generation))
            return gpu;
        GpuTexture? fresh = Upload(texture);
        if (texture.BackendHandle is GpuTexture old)
            Raylib.UnloadTexture(old.Handle);
        else if (fresh is not null)
            _uploaded.Add(texture);
        texture.BackendHandle = fresh;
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
            return Upload(texture, MipChain.Build(rgba, texture.Width, texture.Height), texture.Width, texture.Height);
        }
        if (string.IsNullOrEmpty(texture.SvgPath))
        {
            _log.Warning($"Texture \"{texture.Key}\" has neither pixels nor an art file; it is left out.");
            return null;
        }

        RasterKey? key = _rasters.KeyFor(texture.Key, texture.SvgPath, RasterScale);
        if (_rasters.TryLoad(key, out byte* cached, out int width, out int height))
            return Upload(texture, cached, width, height);

        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        var raster = SvgRasterizer.Rasterize(texture.SvgPath, RasterScale);
        if (raster is null)
        {
            _log.Warning($"Art \"{texture.Key}\" ({texture.SvgPath}) cannot be drawn; it is left out.");
            return null;
        }
        (byte[] straight, width, height) = raster.Value;
        Premultiply(straight);
        byte[] chain = MipChain.Build(straight, width, height);
        RasterMilliseconds += System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        RasterisedPixels += (long)width * height;
        _rasters.Store(key, chain, width, height);
        return Upload(texture, chain, width, height);
    }

    private GpuTexture? Upload(Texture texture, byte[] chain, int width, int height)
    {
        fixed (byte* data = chain)
            return Upload(texture, data, width, height);
    }

    /// <summary>Puts a picture and its mipmap chain (premultiplied RGBA) on the GPU.</summary>
    private GpuTexture? Upload(Texture texture, byte* chain, int width, int height)
    {
        int levels = MipChain.LevelCount(width, height);
        var image = new Image { Data = chain, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        Texture2D handle = Raylib.LoadTextureFromImage(image);
        if (handle.Id == 0)
        {
            _log.Warning($"Texture \"{texture.Key}\" ({width}x{height}) could not be put on the GPU; it is left out.");
            return null;
        }
        Raylib.SetTextureFilter(handle, levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(handle, TextureWrap.Clamp);
        return new GpuTexture(handle, _generation);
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
