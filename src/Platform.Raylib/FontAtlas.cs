using Pelloria.Platform.Text;
using Raylib_cs;

namespace Pelloria.Platform.RaylibBackend;

/// <summary>
/// The glyphs of one font file rasterised at one em size into one texture. The texture holds
/// premultiplied white (coverage in every channel), so a tint colours it under premultiplied blending.
/// Rasterising (<see cref="Rasterise"/>) needs no graphics context and may run on a worker; only
/// putting the picture on the GPU (<see cref="Upload"/>) belongs to the window's thread.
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

    /// <summary>Rasterises every loaded character of <paramref name="file"/> with an em of about <paramref name="emPixels"/> and puts it on the GPU.</summary>
    public static FontAtlas? Build(FontFile file, float emPixels)
    {
        using Glyphs? glyphs = Rasterise(file, emPixels);
        return glyphs is null ? null : Upload(glyphs);
    }

    /// <summary>The atlas picture and its glyph boxes, made on the CPU; null when the font cannot be rasterised.</summary>
    public static Glyphs? Rasterise(FontFile file, float emPixels)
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
            {
                Raylib.UnloadImage(atlas);
                return null;
            }
            // Gray-alpha pixels come as (255, coverage); premultiplied white is (coverage, coverage).
            byte* px = (byte*)atlas.Data;
            int pixels = atlas.Width * atlas.Height;
            for (int i = 0; i < pixels; i++)
                px[(i * 2)] = px[(i * 2) + 1];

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
            return new Glyphs(atlas, pixelHeight / file.PixelHeightPerEm, map);
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, count);
            if (recs is not null)
                Raylib.MemFree(recs);
        }
    }

    /// <summary>Puts a rasterised atlas on the GPU; null when it cannot be.</summary>
    public static FontAtlas? Upload(Glyphs glyphs)
    {
        Texture2D texture = Raylib.LoadTextureFromImage(glyphs.Picture);
        if (texture.Id == 0)
            return null;
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new FontAtlas(texture, glyphs.EmPixels, glyphs.Map);
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);

    /// <summary>A rasterised atlas not yet on the GPU: the picture (owned until disposed) and its glyphs.</summary>
    internal sealed class Glyphs(Image picture, float emPixels, Dictionary<int, AtlasGlyph> map) : IDisposable
    {
        public Image Picture { get; } = picture;
        public float EmPixels { get; } = emPixels;
        public Dictionary<int, AtlasGlyph> Map { get; } = map;

        public void Dispose() => Raylib.UnloadImage(Picture);
    }
}
