using System.Numerics;
using Pelloria.Platform.Mathematics;

namespace Pelloria.Platform.Graphics;

/// <summary>Font faces the game draws text with.</summary>
public enum FontFace
{
    Regular,
    Italic,
}

/// <summary>Measures text in the backend's font, for layout (line breaks, alignment).</summary>
public interface IFontMetrics
{
    /// <summary>Width in pixels of a single line of text at <paramref name="sizePx"/>.</summary>
    float MeasureWidth(FontFace face, ReadOnlySpan<char> text, float sizePx);

    /// <summary>Distance between two baselines as a multiple of the size.</summary>
    float LineHeight { get; }
}

/// <summary>
/// What a backend draws with. All coordinates are logical screen pixels of the 720 x 1280 portrait
/// screen, y down; the backend maps them into its window (letterboxing, scaling).
/// </summary>
public interface IRenderer
{
    void BeginFrame(ColorF clear);

    /// <summary>
    /// Draws the <paramref name="source"/> region of a texture onto the quadrilateral whose corners are
    /// the region's top-left, bottom-left, bottom-right and top-right, tinted by <paramref name="tint"/>.
    /// </summary>
    void DrawQuad(Texture texture, RectF source, Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, ColorF tint);

    /// <summary>Draws one line of text with its top-left corner at <paramref name="topLeft"/>, rotated about that corner.</summary>
    void DrawText(FontFace face, ReadOnlySpan<char> text, Vector2 topLeft, float sizePx, float rotationDegrees, ColorF color);

    /// <summary>Restricts drawing to a rectangle until the matching <see cref="PopClip"/>; clips nest.</summary>
    void PushClip(RectF rect);

    void PopClip();

    void EndFrame();
}

/// <summary>Counts of the last drawn frame, for benchmarks and the gallery.</summary>
public sealed class RenderStats
{
    public int Quads;
    public int TextRuns;

    public void Reset()
    {
        Quads = 0;
        TextRuns = 0;
    }
}
