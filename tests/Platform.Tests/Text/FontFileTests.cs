using Pelloria.Platform.Graphics;
using Pelloria.Platform.Text;

namespace Pelloria.Platform.Tests.Text;

public sealed class FontFileTests
{
    private static readonly FontFile Comfortaa = FontFile.LoadFile(
        Path.Combine(AppContext.BaseDirectory, "resources", "fonts", FontLocator.BundledFiles[0]), "test", out _)!;

    [Fact]
    public void Vertical_metrics_come_from_the_hhea_table_the_rasteriser_places_glyphs_with()
    {
        Assert.Equal(1000, Comfortaa.UnitsPerEm);
        Assert.Equal(881, Comfortaa.Ascender);
        Assert.Equal(-234, Comfortaa.Descender);
        Assert.Equal(1.115f, Comfortaa.PixelHeightPerEm, 3);
        Assert.False(Comfortaa.IsItalic);
    }

    public static TheoryData<string, string> Widths => new()
    {
        // text measured, the characters whose advances it adds up to
        { "", "" },
        { "İzle & Kazan", "İzle & Kazan" },
        { "ğ\tş\u0007", "ğş" },       // control characters take no room
        { "a★b", "a?b" },              // a character the font lacks is drawn, and measured, as "?"
        { "x\U0001F36A", "x?" },       // a character outside the BMP counts once, not as two halves
    };

    [Theory]
    [MemberData(nameof(Widths))]
    public void Text_is_as_wide_as_the_advances_of_what_is_drawn(string text, string drawn)
    {
        var metrics = new FontFileMetrics(new FontSelection(Comfortaa, Comfortaa));
        float expected = drawn.EnumerateRunes().Sum(r => Comfortaa.AdvanceEm(r.Value)) * 40f;

        Assert.Equal(expected, metrics.MeasureWidth(FontFace.Regular, text, 40f), 3);
        Assert.Equal(expected * 2.5f, metrics.MeasureWidth(FontFace.Italic, text, 100f), 2);
    }

    [Fact]
    public void Lines_are_at_least_the_minimum_apart_and_text_stays_centred_in_its_line()
    {
        var fonts = new FontSelection(Comfortaa, Comfortaa);

        Assert.Equal(FontSelection.MinimumLineHeight, new FontFileMetrics(fonts).LineHeight);
        // The extra spacing over the font's own line is split above and below the glyphs.
        float extra = FontSelection.MinimumLineHeight - Comfortaa.LineHeightEm;
        Assert.Equal(Comfortaa.AscentEm + (extra / 2), fonts.BaselineEm, 4);
    }

    public static TheoryData<byte[], string> NotFonts => new()
    {
        { [1, 2, 3], "not a font file" },
        { [0x74, 0x74, 0x63, 0x66, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 12], "a font collection" },
        { [0x4F, 0x54, 0x54, 0x4F, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], "cannot be read" },
    };

    [Theory]
    [MemberData(nameof(NotFonts))]
    public void Bytes_a_rasteriser_cannot_open_are_refused_with_the_reason(byte[] data, string reason)
    {
        Assert.Null(FontFile.Load(data, "test", out string? whyNot));
        Assert.Contains(reason, whyNot, StringComparison.Ordinal);
    }
}
