using Pelloria.Platform.Text;
using Raylib_cs;

namespace Pelloria.Platform.RaylibBackend;

/// <summary>
/// The glyphs of one font file rasterised at one em size into one texture. The texture holds
/// premultiplied white (coverage in every channel), so a tint colours it under premultiplied blending.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>Transparent pixels around each glyph in the texture, drawn with it so edges filter smoothly.</summary>
    public const int Padding = 2;

    private readonly Dictionary<int, AtlasGlyph> _glyphs;

    private FontAtlas(Texture2D texture, float emPixels, Dictionary<int, AtlasGlyph> glyphs)
    {
        Texture = texture;
        EmPixels = emPixels;
        _glyphs = glyphs;
    }

    public Texture2D Texture { get; }

    /// <summary>Pixels per em in the texture.</summary>
    public float EmPixels { get; }

    public bool TryGetGlyph(int codePoint, out AtlasGlyph glyph) => _glyphs.TryGetValue(codePoint, out glyph);

    /// <summary>Rasterises every loaded character of <paramref name="file"/> with an em of about <paramref name="emPixels"/>.</summary>
    public static FontAtlas? Build(FontFile file, float emPixels)
    {
        // The rasteriser takes a whole-pixel height from ascender to descender; the em follows from it.
        int pixelHeight = Math.Max(4, (int)MathF.Round(emPixels * file.PixelHeightPerEm));
        int[] codePoints = [.. file.CodePoints];
        int count = codePoints.Length;
        GlyphInfo* glyphs;
        fixed (byte* data = file.Data)
        fixed (int* cps = codePoints)
            glyphs = Raylib.LoadFontData(data, file.Data.Length, pixelHeight, cps, count, FontType.Default);
        if (glyphs is null)
            return null;
        Rectangle* recs = null;
        Image atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, pixelHeight, Padding, 1);
        try
        {
            if (atlas.Data is null || recs is null)
                return null;
            // Gray-alpha pixels come as (255, coverage); premultiplied white is (coverage, coverage).
            byte* px = (byte*)atlas.Data;
            int pixels = atlas.Width * atlas.Height;
            for (int i = 0; i < pixels; i++)
                px[(i * 2)] = px[(i * 2) + 1];
            Texture2D texture = Raylib.LoadTextureFromImage(atlas);
            if (texture.Id == 0)
                return null;
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);

            var map = new Dictionary<int, AtlasGlyph>(count);
            float w = atlas.Width, h = atlas.Height;
            for (int i = 0; i < count; i++)
            {
                Rectangle r = recs[i];
                GlyphInfo g = glyphs[i];
                float x0 = r.X - Padding, y0 = r.Y - Padding, gw = r.Width + (2 * Padding), gh = r.Height + (2 * Padding);
                map[g.Value] = new AtlasGlyph(
                    x0 / w, y0 / h, (x0 + gw) / w, (y0 + gh) / h,
                    g.OffsetX - Padding, g.OffsetY - Padding, gw, gh,
                    Empty: r.Width <= 0 || r.Height <= 0 || g.Value == ' ');
            }
            return new FontAtlas(texture, pixelHeight / file.PixelHeightPerEm, map);
        }
        finally
        {
            Raylib.UnloadImage(atlas);
            Raylib.UnloadFontData(glyphs, count);
            if (recs is not null)
                Raylib.MemFree(recs);
        }
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
