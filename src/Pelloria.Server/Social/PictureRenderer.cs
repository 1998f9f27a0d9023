/*
 * Draws a player's picture as PNG bytes and keeps the result in memory. Render limits the size,
 * looks the picture up by id, name and size, and calls Draw when there is none yet. Colours come
 * from a hash of the id and letters from the name, so equal arguments give the same picture.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Pelloria.Server.Social;

/// <summary>Profile pictures: the name's initials on a pastel disc whose hue follows the id, with a soft top-left light.</summary>
public sealed class PictureRenderer : IDisposable
{
    private readonly SKTypeface _typeface;
    private readonly ConcurrentDictionary<(string, string, int), byte[]> _cache = new();

    public PictureRenderer()
    {
        string font = Path.Combine(AppContext.BaseDirectory, "Fonts", "Comfortaa-Bold.ttf");
        // A missing or unreadable font file falls back to the default typeface.
        _typeface = (File.Exists(font) ? SKTypeface.FromFile(font) : null) ?? SKTypeface.Default;
    }

    public byte[] Render(string id, string name, int size)
    {
        // Clamping before the lookup lets sizes 256 and 1000 share one cache entry.
        size = Math.Clamp(size, 16, 256);
        // Simultaneous first requests may each run Draw, but one result is kept for the key.
        return _cache.GetOrAdd((id, name, size), key => Draw(key.Item1, key.Item2, key.Item3));
    }

    private byte[] Draw(string id, string name, int size)
    {
        float hue = (float)(StableHash(id) % 360);
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        float r = size / 2f;
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(r * 0.7f, r * 0.6f), r * 1.4f,
                [SKColor.FromHsl(hue, 80, 86), SKColor.FromHsl(hue, 60, 70)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(r, r, r * 0.96f, fill);
        }
        // The stroke covers 0.90 to 0.98 of the radius, so it hides the disc's edge at 0.96 and
        // stays inside the bitmap.
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.04f, Color = SKColor.FromHsl(hue, 45, 52) })
            canvas.DrawCircle(r, r, r * 0.94f, rim);
        string initials = Initials(name);
        using var font = new SKFont(_typeface, size * (initials.Length > 1 ? 0.38f : 0.46f));
        using var ink = new SKPaint { IsAntialias = true, Color = SKColor.FromHsl(hue, 55, 28) };
        font.MeasureText(initials, out SKRect bounds);
        // Subtracting the middle of the measured ink box centres the visible letters, not their
        // baseline.
        canvas.DrawText(initials, r - bounds.MidX, r - bounds.MidY, SKTextAlign.Left, font, ink);
        using SKImage image = surface.Snapshot();
        using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>
    /// "Ann Mary Lee" gives "AL", "ann" gives "A" and a blank name "?".
    /// </summary>
    internal static string Initials(string name)
    {
        string[] words = name.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        string letters = words.Length switch
        {
            0 => "?",
            1 => First(words[0]),
            _ => First(words[0]) + First(words[^1]),
        };
        return letters.ToUpperInvariant();
    }

    /// <summary>
    /// Takes a whole text element, so a letter keeps its combining accents.
    /// </summary>
    private static string First(string word) => System.Globalization.StringInfo.GetNextTextElementLength(word) is int n and > 0 ? word[..n] : "?";

    /// <summary>
    /// string.GetHashCode differs between processes, which would change a player's colour at each
    /// restart.
    /// </summary>
    private static uint StableHash(string text)
    {
        uint h = 2166136261;
        foreach (char c in text)
            h = (h ^ c) * 16777619;
        return h;
    }

    public void Dispose() => _typeface.Dispose();
}
