namespace Pelloria.Platform.Graphics;

/// <summary>
/// A picture the backend can draw: either pixels in memory (RGBA, 8 bits each, rows top to
/// bottom) or an SVG file rasterised by the backend when first drawn. The backend keeps its GPU
/// copy in <see cref="BackendHandle"/>.
/// </summary>
public sealed class Texture
{
    private Texture(string key, int width, int height, byte[]? pixels, string? svgPath)
    {
        Key = key;
        Width = width;
        Height = height;
        Pixels = pixels;
        SvgPath = svgPath;
    }

    /// <summary>Identifies the picture in logs and caches.</summary>
    public string Key { get; }

    /// <summary>Size in pixels at raster scale 1 (an SVG's own width and height).</summary>
    public int Width { get; }
    public int Height { get; }

    public byte[]? Pixels { get; }
    public string? SvgPath { get; }

    /// <summary>Set once the art could not be loaded; nothing is drawn and it is not retried.</summary>
    public bool Broken { get; set; }

    /// <summary>The backend's own object for this texture (uploaded lazily).</summary>
    public object? BackendHandle { get; set; }

    public static Texture FromPixels(string key, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Texture {key}: {rgba.Length} bytes for {width}x{height}.", nameof(rgba));
        return new Texture(key, width, height, rgba, null);
    }

    public static Texture FromSvg(string key, string svgPath, int width, int height) =>
        new(key, width, height, null, svgPath);

    /// <summary>A 1 x 1 texture of one colour (dimming panels, flat rectangles).</summary>
    public static Texture Solid(Mathematics.ColorF c) => FromPixels(
        $"solid {c}", 1, 1,
        [ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A)]);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
