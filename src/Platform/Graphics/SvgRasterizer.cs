using SkiaSharp;
using Svg.Skia;

namespace Pelloria.Platform.Graphics;

/// <summary>Renders SVG files to RGBA pixels with Svg.Skia.</summary>
public static class SvgRasterizer
{
    /// <summary>
    /// Rasterises the SVG at <paramref name="scale"/> times its own size. Returns null when the file
    /// cannot be read or drawn.
    /// </summary>
    public static (byte[] rgba, int width, int height)? Rasterize(string svgPath, float scale)
    {
        try
        {
            using var svg = new SKSvg();
            using SKPicture? picture = svg.Load(svgPath);
            if (picture is null)
                return null;
            SKRect bounds = picture.CullRect;
            int w = Math.Max(1, (int)MathF.Ceiling(bounds.Width * scale));
            int h = Math.Max(1, (int)MathF.Ceiling(bounds.Height * scale));
            var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var bitmap = new SKBitmap(info);
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(w / bounds.Width, h / bounds.Height);
                canvas.Translate(-bounds.Left, -bounds.Top);
                canvas.DrawPicture(picture);
            }
            return (Unpremultiply(bitmap), w, h);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
    }

    /// <summary>
    /// Straight (not premultiplied) alpha, which is what the backend's default blending expects.
    /// </summary>
    private static byte[] Unpremultiply(SKBitmap bitmap)
    {
        byte[] px = bitmap.GetPixelSpan().ToArray();
        for (int i = 0; i < px.Length; i += 4)
        {
            int a = px[i + 3];
            if (a is 0 or 255)
                continue;
            px[i] = (byte)Math.Min(255, px[i] * 255 / a);
            px[i + 1] = (byte)Math.Min(255, px[i + 1] * 255 / a);
            px[i + 2] = (byte)Math.Min(255, px[i + 2] * 255 / a);
        }
        return px;
    }
}
