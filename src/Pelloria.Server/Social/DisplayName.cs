/*
 * Turns a typed name into the text a profile is created with, and takes the first word of a
 * finished name.
 */
using System.Text;

namespace Pelloria.Server.Social;

/// <summary>Names are plain text: trimmed, control and format characters removed, at most <see cref="MaxLength"/> characters.</summary>
public static class DisplayName
{
    public const int MaxLength = 24;

    /// <summary>
    /// A null result means that nothing printable was left, which both profile forms refuse.
    /// </summary>
    public static string? Clean(string? raw)
    {
        if (raw is null)
            return null;
        var text = new StringBuilder();
        foreach (Rune r in raw.Normalize(NormalizationForm.FormC).EnumerateRunes())
        {
            System.Globalization.UnicodeCategory c = Rune.GetUnicodeCategory(r);
            if (c is System.Globalization.UnicodeCategory.Control or System.Globalization.UnicodeCategory.Format
                or System.Globalization.UnicodeCategory.LineSeparator or System.Globalization.UnicodeCategory.ParagraphSeparator
                or System.Globalization.UnicodeCategory.Surrogate or System.Globalization.UnicodeCategory.PrivateUse)
                continue;
            text.Append(r.ToString());
        }
        // Splitting and rejoining trims the ends and collapses inner runs: "  Ann   Lee " gives
        // "Ann Lee". A tab is a control character and is already gone, so it joins its neighbours
        // instead of separating them.
        string cleaned = string.Join(' ', text.ToString().Split(' ', StringSplitOptions.RemoveEmptyEntries));
        if (cleaned.Length == 0)
            return null;
        // The cut can fall just behind a space, hence the second trim.
        if (cleaned.Length > MaxLength)
            cleaned = cleaned[..MaxLength].TrimEnd();
        return cleaned;
    }

    /// <summary>The first word, for the "first_name" of the graph answers.</summary>
    public static string FirstName(string name) => name.Split(' ', 2)[0];
}
