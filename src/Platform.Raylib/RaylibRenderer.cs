using System.Numerics;
using System.Text;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.Services;
using Pelloria.Platform.Text;
using Raylib_cs;

namespace Pelloria.Platform.RaylibBackend;

/// <summary>
/// Draws the logical 720 x 1280 screen straight into the window through the <see cref="Letterbox"/>:
/// every corner is mapped to window pixels on the CPU, so art and text are drawn at the window's
/// own resolution instead of being scaled from an offscreen picture. Blending is premultiplied
/// alpha throughout; drawing never leaves the letterboxed area.
/// </summary>
internal sealed class RaylibRenderer : IRenderer, IDisposable
{
    /// <summary>Colour of the bars beside or above the game: dark chocolate, calmer than black next to the pastels.</summary>
    public static readonly Color BarColor = new(34, 24, 22, 255);

    private readonly TextureCache _textures;
    private readonly FontAtlasSet? _fonts;
    private readonly ILog _log;
    private readonly LazyScissor _scissor = new();
    private bool _warnedNoFont;

    // Mirrors of the batch limits of raylib's drawing layer (draw calls and vertices per batch), to
    // count the flushes they cause.
    private const int BatchDrawCalls = 256;
    private const int BatchVertices = 8192 * 4;
    private uint _batchTexture;
    private int _batchDrawCalls;
    private int _batchVertices;
    private int _limitFlushes;

    public RaylibRenderer(ILog log, FontSelection? fonts, RasterCache rasters)
    {
        _log = log;
        _textures = new TextureCache(log, rasters);
        _fonts = fonts is null ? null : new FontAtlasSet(fonts, log);
    }

    public Letterbox Letterbox { get; private set; } = Letterbox.Fit((int)Camera.ScreenWidth, (int)Camera.ScreenHeight);

    public TextureCache Textures => _textures;

    /// <summary>The font atlases, or null when no font was found.</summary>
    public FontAtlasSet? Fonts => _fonts;

    /// <summary>Milliseconds the drawing thread spent making font atlases (see <see cref="FontAtlasSet.BuildMilliseconds"/>).</summary>
    public double GlyphMilliseconds => _fonts?.BuildMilliseconds ?? 0;

    /// <summary>
    /// Times the last frame's quads were handed to the GPU: one per change of scissor, one per
    /// filled batch and the last one at the end of the frame.
    /// </summary>
    public int FrameFlushes { get; private set; }

    public void BeginFrame(ColorF clear)
    {
        Letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _textures.FollowDensity(Letterbox.Scale);
        Raylib.ClearBackground(BarColor);
        _scissor.Begin(new PixelRect(Letterbox.OffsetX, Letterbox.OffsetY, Letterbox.Width, Letterbox.Height));
        _batchTexture = 0;
        _batchDrawCalls = _batchVertices = _limitFlushes = 0;
        ApplyScissor();
        Raylib.ClearBackground(new Color(ToByte(clear.R), ToByte(clear.G), ToByte(clear.B), (byte)255));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    public void DrawQuad(Texture texture, RectF source, Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, ColorF tint)
    {
        GpuTexture? gpu = _textures.Get(texture);
        if (gpu is null)
            return;
        if (!gpu.Mipped && IsDrawnSmall(texture, source, topLeft, bottomLeft, topRight))
            _textures.DrawnSmall(texture, gpu);
        float u0 = source.X / texture.Width, v0 = source.Y / texture.Height;
        float u1 = source.XMax / texture.Width, v1 = source.YMax / texture.Height;
        Letterbox lb = Letterbox;
        BeginQuads(gpu.Handle.Id, 4);
        SetColor(tint);
        Vertex(lb, topLeft, u0, v0);
        Vertex(lb, bottomLeft, u0, v1);
        Vertex(lb, bottomRight, u1, v1);
        Vertex(lb, topRight, u1, v0);
        Rlgl.End();
    }

    /// <summary>Whether the quad shows its part of the texture at less than half the raster's pixels along either side.</summary>
    private bool IsDrawnSmall(Texture texture, RectF source, Vector2 topLeft, Vector2 bottomLeft, Vector2 topRight)
    {
        float texels = _textures.RasterScale * 0.5f / Letterbox.Scale; // half the raster's pixels per logical pixel, in window pixels
        float across = source.Width * texels, down = source.Height * texels;
        return Vector2.DistanceSquared(topLeft, topRight) < across * across || Vector2.DistanceSquared(topLeft, bottomLeft) < down * down;
    }

    public void DrawText(FontFace face, ReadOnlySpan<char> text, Vector2 topLeft, float sizePx, float rotationDegrees, ColorF color)
    {
        if (_fonts is null)
        {
            if (!_warnedNoFont)
                _log.Warning("Text is not drawn: no font was found.");
            _warnedNoFont = true;
            return;
        }
        if (sizePx <= 0 || text.IsEmpty)
            return;
        FontSelection fonts = _fonts.Fonts;
        FontFile file = face == FontFace.Italic ? fonts.Italic : fonts.Regular;
        float slant = face == FontFace.Italic && fonts.ItalicIsSynthetic ? FontSelection.SyntheticSlant : 0f;
        Letterbox lb = Letterbox;
        FontAtlas? atlas = _fonts.For(file, sizePx * lb.Scale);
        if (atlas is null)
            return;

        float k = sizePx / atlas.EmPixels; // logical pixels per atlas pixel
        // Atlas glyphs hang from their own file's ascender; move them so the baseline is the shared one.
        float baseline = fonts.BaselineEm * sizePx;
        float drop = baseline - (file.AscentEm * sizePx);
        float radians = rotationDegrees * (MathF.PI / 180f);
        (float sin, float cos) = MathF.SinCos(radians);
        // Positive rotation turns the text counter-clockwise on screen (y down).
        var right = new Vector2(cos, -sin);
        var down = new Vector2(sin, cos);
        // Unrotated text starts on a whole window pixel, so glyph edges land where the atlas drew them.
        bool upright = rotationDegrees == 0f;
        Vector2 origin = topLeft;
        if (upright)
        {
            Vector2 w = lb.ToWindow(topLeft);
            origin = lb.ToLogical(new Vector2(MathF.Round(w.X), MathF.Round(w.Y)));
        }

        BeginQuads(atlas.Texture.Id, text.Length * 4);
        SetColor(color);
        float pen = 0;
        foreach (Rune rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (cp < ' ')
                continue;
            if (atlas.TryGetGlyph(file.Drawn(cp), out AtlasGlyph g) && !g.Empty)
            {
                float x0 = pen + (g.OffsetX * k), y0 = drop + (g.OffsetY * k);
                float x1 = x0 + (g.Width * k), y1 = y0 + (g.Height * k);
                float shearTop = (baseline - y0) * slant, shearBottom = (baseline - y1) * slant;
                Vertex(lb, origin + (right * (x0 + shearTop)) + (down * y0), g.U0, g.V0);
                Vertex(lb, origin + (right * (x0 + shearBottom)) + (down * y1), g.U0, g.V1);
                Vertex(lb, origin + (right * (x1 + shearBottom)) + (down * y1), g.U1, g.V1);
                Vertex(lb, origin + (right * (x1 + shearTop)) + (down * y0), g.U1, g.V0);
            }
            pen += file.AdvanceEm(cp) * sizePx;
        }
        Rlgl.End();
    }

    // Clips take effect when something is drawn under them (see LazyScissor).
    public void PushClip(RectF rect)
    {
        (int x, int y, int w, int h) = Letterbox.ToWindowPixels(rect);
        _scissor.Push(new PixelRect(x, y, w, h));
    }

    public void PopClip() => _scissor.Pop();

    public void EndFrame()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
        FrameFlushes = _scissor.Changes + _limitFlushes + 1;
    }

    /// <summary>Starts quads with a texture under the clip in force, applying the clip first if it changed.</summary>
    private void BeginQuads(uint textureId, int vertices)
    {
        if (ApplyScissor())
            _batchTexture = 0;
        if (textureId != _batchTexture)
        {
            _batchTexture = textureId;
            if (++_batchDrawCalls >= BatchDrawCalls)
                CountLimitFlush();
        }
        _batchVertices += vertices;
        if (_batchVertices >= BatchVertices)
            CountLimitFlush();
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
    }

    private void CountLimitFlush()
    {
        _limitFlushes++;
        _batchDrawCalls = _batchVertices = 0;
    }

    /// <summary>Sets the scissor when the clip wanted differs from the one applied; true when it did.</summary>
    private bool ApplyScissor()
    {
        if (!_scissor.TakeChange(out PixelRect r))
            return false;
        Raylib.BeginScissorMode(r.X, r.Y, r.Width, r.Height);
        _batchDrawCalls = _batchVertices = 0;
        return true;
    }

    private static void Vertex(in Letterbox lb, Vector2 logical, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(lb.OffsetX + (logical.X * lb.Scale), lb.OffsetY + (logical.Y * lb.Scale));
    }

    /// <summary>Vertex colour for premultiplied blending: the colour scaled by its own alpha.</summary>
    private static void SetColor(ColorF c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        Rlgl.Color4ub(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        _textures.Dispose();
        _fonts?.Dispose();
    }
}
