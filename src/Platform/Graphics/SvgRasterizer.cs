using SkiaSharp;
using Svg.Skia;

namespace Pelloria.Platform.Graphics;

/// <summary>Renders SVG files to premultiplied RGBA pixels with Svg.Skia. Safe to call from several threads at once.</summary>
public static class SvgRasterizer
{
    /// <summary>
    /// Rasterises the SVG at <paramref name="scale"/> times its own size straight into a
    /// <see cref="RasterChain"/> and fills its mipmaps. Skia draws premultiplied, which is what the
    /// backend blends, so the pixels are kept as drawn. Returns null when the file cannot be read or drawn.
    /// </summary>
    public static unsafe RasterChain? RasterizeChain(string svgPath, float scale)
    {
        RasterChain? chain = null;
        try
        {
            using var svg = new SKSvg();
            using SKPicture? picture = svg.Load(svgPath);
            if (picture is null)
                return null;
            SKRect bounds = picture.CullRect;
            if (bounds.Width <= 0 || bounds.Height <= 0)
                return null;
            int w = Math.Max(1, (int)MathF.Ceiling(bounds.Width * scale));
            int h = Math.Max(1, (int)MathF.Ceiling(bounds.Height * scale));
            chain = new RasterChain(w, h);
            var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
            using (var surface = SKSurface.Create(info, (nint)chain.Data, w * 4))
            {
                if (surface is null)
                {
                    chain.Dispose();
                    return null;
                }
                SKCanvas canvas = surface.Canvas;
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(w / bounds.Width, h / bounds.Height);
                canvas.Translate(-bounds.Left, -bounds.Top);
                canvas.DrawPicture(picture);
                canvas.Flush();
            }
            MipChain.FillLevels(chain.Bytes, w, h);
            return chain;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            chain?.Dispose();
            return null;
        }
    }
}
