using System.Text;
using Pelloria.Platform.Graphics;

namespace Pelloria.Platform.Text;

/// <summary>
/// Text measured with the advances of the chosen font files, the same ones the window backend
/// places glyphs with, so a label laid out here is drawn exactly as wide.
/// </summary>
public sealed class FontFileMetrics(FontSelection fonts) : IFontMetrics
{
    public FontSelection Fonts { get; } = fonts;

    public float LineHeight => Fonts.LineHeightEm;

    public float MeasureWidth(FontFace face, ReadOnlySpan<char> text, float sizePx)
    {
        FontFile file = face == FontFace.Italic ? Fonts.Italic : Fonts.Regular;
        float ems = 0;
        foreach (Rune r in text.EnumerateRunes())
            if (r.Value >= ' ')
                ems += file.AdvanceEm(r.Value);
        return ems * sizePx;
    }
}
