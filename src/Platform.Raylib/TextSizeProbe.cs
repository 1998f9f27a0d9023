using System.Numerics;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Mathematics;

namespace Pelloria.Platform.RaylibBackend;

/// <summary>
/// A renderer that draws nothing and notes the faces and sizes of the text it is given: a scene
/// drawn into it before the window exists tells which font atlases its first frame will need, so
/// they can be rasterised beside the window opening (and the drawing code is warmed up as well).
/// </summary>
internal sealed class TextSizeProbe : IRenderer
{
    private readonly HashSet<(FontFace face, float sizePx)> _sizes = [];

    /// <summary>Every face and logical size of text drawn so far.</summary>
    public IReadOnlyCollection<(FontFace face, float sizePx)> Sizes => _sizes;

    public void BeginFrame(ColorF clear)
    {
    }

    public void DrawQuad(Texture texture, RectF source, Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, ColorF tint)
    {
    }

    public void DrawText(FontFace face, ReadOnlySpan<char> text, Vector2 topLeft, float sizePx, float rotationDegrees, ColorF color)
    {
        if (sizePx > 0 && !text.IsEmpty)
            _sizes.Add((face, sizePx));
    }

    public void PushClip(RectF rect)
    {
    }

    public void PopClip()
    {
    }

    public void EndFrame()
    {
    }
}
