using System.Numerics;
using Pelloria.Platform.Core;
using Pelloria.Platform.Mathematics;

namespace Pelloria.Platform.Graphics;

/// <summary>The renderer of the frame being drawn, with helpers to draw sprites through a transform.</summary>
public sealed class RenderContext
{
    private readonly List<RectF> _clips = [];

    internal RenderContext(Engine engine) => Engine = engine;

    public Engine Engine { get; }
    public IRenderer Renderer { get; internal set; } = null!;
    public RenderStats? Stats { get; internal set; }

    /// <summary>World units to logical screen pixels for the current camera.</summary>
    public Affine2 WorldToScreen { get; internal set; }

    /// <summary>Root-canvas units (y up, origin at the centre) to logical screen pixels.</summary>
    public static readonly Affine2 CanvasToScreen = new(1, 0, 0, -1, Camera.ScreenWidth / 2, Camera.ScreenHeight / 2);

    /// <summary>Draws a rectangle of local space [x0, x1] × [y0, y1] (y up) with a texture region.</summary>
    public void DrawRect(in Affine2 toScreen, Texture texture, RectF source, float x0, float y0, float x1, float y1, ColorF tint)
    {
        if (texture.Broken || tint.A <= 0f || x1 == x0 || y1 == y0)
            return;
        Renderer.DrawQuad(texture, source,
            toScreen.Apply(new Vector2(x0, y1)),
            toScreen.Apply(new Vector2(x0, y0)),
            toScreen.Apply(new Vector2(x1, y0)),
            toScreen.Apply(new Vector2(x1, y1)),
            tint);
        if (Stats is not null)
            Stats.Quads++;
    }

    /// <summary>Draws a sprite at its natural size around its pivot.</summary>
    public void DrawSprite(in Affine2 toScreen, Sprite sprite, ColorF tint, bool flipX = false, bool flipY = false)
    {
        Vector2 size = sprite.WorldSize;
        float x0 = -sprite.Pivot.X * size.X, y0 = -sprite.Pivot.Y * size.Y;
        float x1 = x0 + size.X, y1 = y0 + size.Y;
        if (flipX)
            (x0, x1) = (x1, x0);
        if (flipY)
            (y0, y1) = (y1, y0);
        DrawRect(toScreen, sprite.Texture, sprite.Source, x0, y0, x1, y1, tint);
    }

    /// <summary>
    /// Draws a sprite stretched over [x0, x1] × [y0, y1]. With <paramref name="sliced"/> its
    /// 9-slice border keeps its size (scaled by <paramref name="borderScale"/>) and only the middle stretches.
    /// </summary>
    public void DrawStretched(in Affine2 toScreen, Sprite sprite, float x0, float y0, float x1, float y1, ColorF tint, bool sliced, float borderScale = 1f)
    {
        if (!sliced || sprite.Border == Vector4.Zero)
        {
            DrawRect(toScreen, sprite.Texture, sprite.Source, x0, y0, x1, y1, tint);
            return;
        }
        RectF s = sprite.Source;
        Vector4 b = sprite.Border; // left, bottom, right, top in pixels
        float w = x1 - x0, h = y1 - y0;
        float l = MathF.Min(b.X * borderScale, w / 2), r = MathF.Min(b.Z * borderScale, w / 2);
        float bo = MathF.Min(b.Y * borderScale, h / 2), t = MathF.Min(b.W * borderScale, h / 2);
        // Columns and rows in local space (y up) and in texture pixels (y down).
        Span<float> xs = [x0, x0 + l, x1 - r, x1];
        Span<float> ys = [y1, y1 - t, y0 + bo, y0];
        Span<float> us = [s.X, s.X + b.X, s.XMax - b.Z, s.XMax];
        Span<float> vs = [s.Y, s.Y + b.W, s.YMax - b.Y, s.YMax];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                var src = new RectF(us[col], vs[row], us[col + 1] - us[col], vs[row + 1] - vs[row]);
                if (src.Width <= 0 || src.Height <= 0)
                    continue;
                DrawRect(toScreen, sprite.Texture, src, xs[col], ys[row + 1], xs[col + 1], ys[row], tint);
            }
        }
    }

    public void DrawText(FontFace face, ReadOnlySpan<char> text, Vector2 topLeft, float sizePx, float rotation, ColorF color)
    {
        if (color.A <= 0f || text.IsEmpty)
            return;
        Renderer.DrawText(face, text, topLeft, sizePx, rotation, color);
        if (Stats is not null)
            Stats.TextRuns++;
    }

    /// <summary>Clips to a screen rectangle intersected with the clip already in force.</summary>
    public void PushClip(RectF screenRect)
    {
        RectF r = _clips.Count == 0 ? screenRect : _clips[^1].Intersect(screenRect);
        _clips.Add(r);
        Renderer.PushClip(r);
    }

    public void PopClip()
    {
        _clips.RemoveAt(_clips.Count - 1);
        Renderer.PopClip();
    }

    /// <summary>The current clip, or null when nothing clips.</summary>
    public RectF? CurrentClip => _clips.Count == 0 ? null : _clips[^1];
}
