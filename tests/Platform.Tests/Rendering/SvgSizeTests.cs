using Pelloria.Platform.Graphics;
using Pelloria.Platform.Tests.Storage;

namespace Pelloria.Platform.Tests.Rendering;

public sealed class SvgSizeTests
{
    [Theory]
    // The art's own form: a declaration, then the root with both sizes and a viewBox.
    [InlineData("<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n<svg xmlns=\"http://www.w3.org/2000/svg\" version=\"1.1\" width=\"128\" height=\"64\" viewBox=\"0 0 256 128\"><rect/></svg>", 128, 64)]
    // Fractions round up, "px" is a pixel, single quotes and spaces around '=' are allowed.
    [InlineData("<svg width = '12.2px' height='7'>", 13, 7)]
    // Without sizes the viewBox's width and height count, commas or spaces between its numbers.
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0,0,300,150'/>", 300, 150)]
    [InlineData("<svg\n\tviewBox=\"-5 -5\n 40 20\">", 40, 20)]
    // Comments, a document type with its internal subset, and a '>' inside a value come before or in the root.
    [InlineData("<!-- made by hand > -->\n<!DOCTYPE svg [ <!ENTITY a \"b>\"> ]>\n<svg data-note=\"a > b\" width=\"10\" height=\"20\">", 10, 20)]
    // A prefixed root, and a prefixed attribute that is not the size itself.
    [InlineData("<s:svg xmlns:s=\"http://www.w3.org/2000/svg\" xlink:width=\"99\" width=\"8\" height=\"9\">", 8, 9)]
    // A width attribute whose name only ends in "width" is some other attribute.
    [InlineData("<svg stroke-width=\"3\" viewBox=\"0 0 5 6\">", 5, 6)]
    public void The_root_elements_size_is_read(string svg, int width, int height)
    {
        Assert.True(SvgSize.TryParse(svg, out int w, out int h));
        Assert.Equal((width, height), (w, h));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not markup at all")]
    [InlineData("<html width=\"10\" height=\"10\">")] // some other document
    [InlineData("<svgx width=\"10\" height=\"10\">")]
    [InlineData("<svg width=\"10\" height=\"10\"")] // the start tag never ends
    [InlineData("<svg width=\"0\" height=\"10\">")] // an empty picture, and no viewBox to fall back on
    [InlineData("<svg viewBox=\"0 0 10\">")]
    [InlineData("<!-- never closed <svg width=\"10\" height=\"10\">")]
    public void A_file_without_a_readable_size_is_refused(string svg) =>
        Assert.False(SvgSize.TryParse(svg, out _, out _));

    [Fact]
    public void A_file_is_read_from_its_start_and_a_missing_one_is_refused()
    {
        using var temp = new TempFolder();
        string file = temp.File("a.svg");
        File.WriteAllText(file, "\uFEFF<?xml version=\"1.0\"?><svg width=\"3\" height=\"4\">" + new string(' ', 40_000) + "</svg>");

        Assert.True(SvgSize.TryRead(file, out int w, out int h));
        Assert.Equal((3, 4), (w, h));
        Assert.False(SvgSize.TryRead(temp.File("missing.svg"), out _, out _));
    }
}
