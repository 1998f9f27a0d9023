using System.Buffers.Binary;
using SkiaSharp;

namespace Pelloria.Platform.Text;

/// <summary>
/// One TrueType or OpenType font file in memory, with what layout needs from it: the vertical
/// metrics of its 'hhea' table (the ones a glyph rasteriser places glyphs with), its units per
/// em and the advance of every character the game loads, in ems. Sizes in the game are em sizes:
/// text of size 40 has an em 40 pixels tall.
/// </summary>
public sealed class FontFile
{
    private readonly Dictionary<int, float> _advances;

    private FontFile(byte[] data, string familyName, string origin, int unitsPerEm, int ascender, int descender, int lineGap,
        bool isItalic, Dictionary<int, float> advances, int[] codePoints)
    {
        Data = data;
        FamilyName = familyName;
        Origin = origin;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        IsItalic = isItalic;
        _advances = advances;
        CodePoints = codePoints;
    }

    /// <summary>The whole file, as a rasteriser loads it.</summary>
    public byte[] Data { get; }

    public string FamilyName { get; }

    /// <summary>Where the file came from, for the log ("bundled resources/fonts/…", "system font …").</summary>
    public string Origin { get; }

    public int UnitsPerEm { get; }

    /// <summary>hhea ascender, descender (negative) and line gap, in font units.</summary>
    public int Ascender { get; }
    public int Descender { get; }
    public int LineGap { get; }

    /// <summary>The file itself is an italic or oblique design (not an upright one to be slanted).</summary>
    public bool IsItalic { get; }

    /// <summary>Every character of <see cref="GlyphSet.Required"/> and those of <see cref="GlyphSet.Wanted"/> the font has.</summary>
    public IReadOnlyList<int> CodePoints { get; }

    /// <summary>Height of the ascender above the baseline, in ems.</summary>
    public float AscentEm => Ascender / (float)UnitsPerEm;

    /// <summary>Distance between baselines, in ems.</summary>
    public float LineHeightEm => (Ascender - Descender + LineGap) / (float)UnitsPerEm;

    /// <summary>
    /// Ascender minus descender in ems: a rasteriser asked for pixel height h draws an em of
    /// h / this pixels.
    /// </summary>
    public float PixelHeightPerEm => (Ascender - Descender) / (float)UnitsPerEm;

    public bool Covers(int codePoint) => _advances.ContainsKey(codePoint);

    /// <summary>The character drawn for <paramref name="codePoint"/>: itself when loaded, else the replacement.</summary>
    public int Drawn(int codePoint) => _advances.ContainsKey(codePoint) ? codePoint : GlyphSet.Replacement;

    /// <summary>Horizontal advance in ems; characters the font lacks advance like the replacement.</summary>
    public float AdvanceEm(int codePoint) =>
        _advances.TryGetValue(codePoint, out float a) ? a : _advances[GlyphSet.Replacement];

    /// <summary>
    /// Reads a font file. Returns null, with the reason, when the bytes are not a single font a
    /// rasteriser can load (a collection, another format) or the font lacks a required character.
    /// </summary>
    public static FontFile? Load(byte[] data, string origin, out string? whyNot)
    {
        whyNot = null;
        if (data.Length < 12)
        {
            whyNot = "not a font file";
            return null;
        }
        uint signature = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (signature == 0x74746366) // 'ttcf'
        {
            whyNot = "a font collection, which the rasteriser cannot open";
            return null;
        }
        if (signature is not (0x00010000 or 0x74727565 or 0x4F54544F)) // 1.0, 'true', 'OTTO'
        {
            whyNot = "not a TrueType or OpenType font";
            return null;
        }
        using SKData skData = SKData.CreateCopy(data);
        using SKTypeface? typeface = SKTypeface.FromData(skData);
        if (typeface is null)
        {
            whyNot = "the font cannot be read";
            return null;
        }
        if (!typeface.TryGetTableData(Tag("hhea"), out byte[] hhea) || hhea.Length < 10
            || !typeface.TryGetTableData(Tag("head"), out byte[] head) || head.Length < 54)
        {
            whyNot = "the font has no hhea or head table";
            return null;
        }
        int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(head.AsSpan(18));
        short ascender = BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(4));
        short descender = BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(6));
        short lineGap = BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(8));
        // The file's own style bits: a font manager may hand out an upright file it slants itself.
        bool italic = (BinaryPrimitives.ReadUInt16BigEndian(head.AsSpan(44)) & 0x2) != 0
            || (typeface.TryGetTableData(Tag("OS/2"), out byte[] os2) && os2.Length >= 64
                && (BinaryPrimitives.ReadUInt16BigEndian(os2.AsSpan(62)) & 0x201) != 0);
        if (unitsPerEm <= 0 || ascender - descender <= 0)
        {
            whyNot = "the font's metrics are empty";
            return null;
        }

        // Unhinted, linear advances: the same at every size, so layout never depends on the screen.
        using var font = new SKFont(typeface, unitsPerEm) { LinearMetrics = true, Hinting = SKFontHinting.None, Subpixel = true };
        List<int> missing = [.. GlyphSet.Required.Where(c => !font.ContainsGlyph(c))];
        if (missing.Count > 0)
        {
            whyNot = "it lacks " + string.Join(" ", missing.Select(char.ConvertFromUtf32));
            return null;
        }
        int[] codePoints = [.. GlyphSet.Required, .. GlyphSet.Wanted.Where(font.ContainsGlyph)];
        ushort[] glyphs = font.GetGlyphs(codePoints);
        float[] widths = font.GetGlyphWidths(glyphs, null);
        var advances = new Dictionary<int, float>(codePoints.Length);
        for (int i = 0; i < codePoints.Length; i++)
            advances[codePoints[i]] = widths[i] / unitsPerEm;

        return new FontFile(data, typeface.FamilyName, origin, unitsPerEm, ascender, descender, lineGap, italic, advances, codePoints);
    }

    /// <summary>Reads a font file from disk (see <see cref="Load(byte[], string, out string?)"/>).</summary>
    public static FontFile? LoadFile(string path, string origin, out string? whyNot)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            whyNot = e.Message;
            return null;
        }
        return Load(data, origin, out whyNot);
    }

    private static uint Tag(string tag) =>
        ((uint)tag[0] << 24) | ((uint)tag[1] << 16) | ((uint)tag[2] << 8) | tag[3];

    public override string ToString() => $"{FamilyName} ({Origin})";
}
