namespace Pelloria.Platform.Text;

/// <summary>
/// The characters the game shows. <see cref="Required"/> is what a font must have to be chosen:
/// printable ASCII and every letter of English, Turkish and German. <see cref="Wanted"/> are
/// typographic extras loaded when the chosen font has them; text that uses one the font lacks
/// shows <see cref="Replacement"/> instead.
/// </summary>
public static class GlyphSet
{
    /// <summary>Drawn (and measured) in place of a character the font does not have.</summary>
    public const int Replacement = '?';

    /// <summary>The letters beyond ASCII: Turkish Ç Ğ İ ı Ö Ş Ü (with the circumflex vowels of loan words) and German Ä Ö Ü ß.</summary>
    public const string LanguageLetters = "ÇĞİıÖŞÜçğöşüÄäßÂâÎîÛû";

    /// <summary>Multiplication sign for counters ("×3"), ellipsis, arrows, quotes, dashes and a few signs.</summary>
    public const string Extras = "×…←→↑↓“”‘’„‚–—•·°©€";

    /// <summary>Phrases of the three languages that exercise the letters above; the gallery shows them.</summary>
    public static readonly string[] SamplePhrases = ["Çevirmece", "Günlük Ödüller", "İzle & Kazan", "Andere Spiele", "SEVİYE"];

    public static IReadOnlyList<int> Required { get; } = BuildRequired();

    public static IReadOnlyList<int> Wanted { get; } = CodePointsOf(Extras);

    private static int[] BuildRequired()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++)
            list.Add(c);
        list.AddRange(CodePointsOf(LanguageLetters));
        return [.. list];
    }

    /// <summary>The Unicode scalar values of a string, in order (surrogate pairs count once).</summary>
    public static int[] CodePointsOf(string text)
    {
        var list = new List<int>(text.Length);
        foreach (System.Text.Rune r in text.EnumerateRunes())
            list.Add(r.Value);
        return [.. list];
    }
}
