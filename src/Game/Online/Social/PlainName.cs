using System.Text;

namespace Pelloria.Game.Online.Social;

/// <summary>
/// Names from the network shown as plain text: no line breaks or control characters, the label's
/// italic markup defused (angle brackets become look-alike quotes), at most <see cref="MaxLength"/> characters.
/// </summary>
public static class PlainName
{
    public const int MaxLength = 16;

    public static string Of(string? raw, int maxLength = MaxLength)
    {
        if (string.IsNullOrWhiteSpace(raw))
            return "?";
        var text = new StringBuilder();
        foreach (Rune r in raw.EnumerateRunes())
        {
            if (Rune.GetUnicodeCategory(r) == System.Globalization.UnicodeCategory.Format)
                continue;
            if (Rune.IsControl(r) || Rune.IsWhiteSpace(r))
            {
                // Line breaks and tabs become one space between words.
                if (text.Length > 0 && text[^1] != ' ')
                    text.Append(' ');
                continue;
            }
            text.Append(r.Value switch
            {
                '<' => "‹",
                '>' => "›",
                _ => r.ToString(),
            });
        }
        string plain = text.ToString().Trim();
        if (plain.Length == 0)
            return "?";
        var info = new System.Globalization.StringInfo(plain);
        return info.LengthInTextElements <= maxLength ? plain : info.SubstringByTextElements(0, maxLength - 1).TrimEnd() + "…";
    }
}
