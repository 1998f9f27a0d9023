using System.Numerics;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Mathematics;

namespace Pelloria.Platform.Hosting;

/// <summary>Draws nothing; counts what would have been drawn.</summary>
public sealed class HeadlessRenderer : IRenderer
{
    public int Quads { get; private set; }
    public int TextRuns { get; private set; }
    public int ClipDepth { get; private set; }

    /// <summary>Told of every texture drawn, when set (a test that follows which art is on screen).</summary>
    public Action<Texture>? Drawing { get; set; }

    public void BeginFrame(ColorF clear)
    {
        Quads = 0;
        TextRuns = 0;
    }

    public void DrawQuad(Texture texture, RectF source, Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, ColorF tint)
    {
        Quads++;
        Drawing?.Invoke(texture);
    }

    public void DrawText(FontFace face, ReadOnlySpan<char> text, Vector2 topLeft, float sizePx, float rotationDegrees, ColorF color) => TextRuns++;

    public void PushClip(RectF rect) => ClipDepth++;

    public void PopClip() => ClipDepth--;

    public void EndFrame()
    {
    }
}

/// <summary>
/// Text metrics without a font: every character is 0.55 of the size wide (0.3 for a space), which
/// is close to a rounded sans and keeps layouts deterministic in tests.
/// </summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public float LineHeight => 1.2f;

    public float MeasureWidth(FontFace face, ReadOnlySpan<char> text, float sizePx)
    {
        float w = 0;
        foreach (char c in text)
            w += c == ' ' ? 0.3f : 0.55f;
        return w * sizePx;
    }
}
