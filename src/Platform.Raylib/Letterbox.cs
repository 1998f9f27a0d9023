using System.Numerics;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Mathematics;

namespace Pelloria.Platform.RaylibBackend;

/// <summary>
/// Where the 720 x 1280 logical screen sits in a window of any size: scaled uniformly to the
/// largest size that fits, centred, with bars on the two sides that are left over. The offset is
/// whole pixels so that unscaled art stays on the pixel grid.
/// </summary>
public readonly record struct Letterbox(float Scale, int OffsetX, int OffsetY, int Width, int Height)
{
    /// <summary>The fit for a window of <paramref name="windowWidth"/> x <paramref name="windowHeight"/> pixels.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        float scale = MathF.Min(windowWidth / Camera.ScreenWidth, windowHeight / Camera.ScreenHeight);
        int w = Math.Min(windowWidth, (int)MathF.Round(Camera.ScreenWidth * scale));
        int h = Math.Min(windowHeight, (int)MathF.Round(Camera.ScreenHeight * scale));
        return new Letterbox(scale, (windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>A window pixel position in logical pixels; points on the bars fall outside 0..720 x 0..1280.</summary>
    public Vector2 ToLogical(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    public Vector2 ToWindow(Vector2 logical) => new(OffsetX + (logical.X * Scale), OffsetY + (logical.Y * Scale));

    /// <summary>
    /// A logical rectangle as whole window pixels, grown outwards to the pixel grid and cut to the
    /// logical screen, so a clip never reaches onto the bars.
    /// </summary>
    public (int x, int y, int width, int height) ToWindowPixels(RectF logical)
    {
        Vector2 a = ToWindow(new Vector2(logical.X, logical.Y)), b = ToWindow(new Vector2(logical.XMax, logical.YMax));
        int x0 = Math.Max(OffsetX, (int)MathF.Floor(a.X)), y0 = Math.Max(OffsetY, (int)MathF.Floor(a.Y));
        int x1 = Math.Min(OffsetX + Width, (int)MathF.Ceiling(b.X)), y1 = Math.Min(OffsetY + Height, (int)MathF.Ceiling(b.Y));
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
