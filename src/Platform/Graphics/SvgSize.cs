namespace Pelloria.Platform.Graphics;

/// <summary>
/// Reads the size of an SVG from its root element's width and height (or its viewBox) without
/// parsing the rest: only the start of the file is read, and no XML parser is loaded for it, since
/// sizes are all a game needs of its art until a picture is rasterised.
/// </summary>
internal static class SvgSize
{
    /// <summary>How much of a file may come before the root element's end: declarations, comments.</summary>
    private const int MaxHeadChars = 16 * 1024;

    /// <summary>The size of the SVG file's picture in whole pixels; false when the file has no readable root element with one.</summary>
    public static bool TryRead(string file, out int width, out int height)
    {
        width = height = 0;
        string head;
        try
        {
            using var reader = new StreamReader(file, detectEncodingFromByteOrderMarks: true);
            char[] buffer = new char[MaxHeadChars];
            head = new string(buffer, 0, reader.ReadBlock(buffer, 0, buffer.Length));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        return TryParse(head, out width, out height);
    }

    /// <summary>As <see cref="TryRead"/>, from the text at the start of a file.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out int width, out int height)
    {
        width = height = 0;
        if (!TryFindRoot(text, out ReadOnlySpan<char> attributes))
            return false;
        float w = ParseLength(Attribute(attributes, "width")), h = ParseLength(Attribute(attributes, "height"));
        if ((w <= 0 || h <= 0) && Attribute(attributes, "viewBox") is string vb)
        {
            string[] parts = vb.Split([' ', ',', '\t', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 4)
            {
                w = ParseLength(parts[2]);
                h = ParseLength(parts[3]);
            }
        }
        width = (int)MathF.Ceiling(w);
        height = (int)MathF.Ceiling(h);
        return width > 0 && height > 0;
    }

    /// <summary>
    /// Finds the root element, past the XML declaration, processing instructions, comments and a
    /// document type, and gives the text of its attributes; false when it is not a whole "svg" start tag.
    /// </summary>
    private static bool TryFindRoot(ReadOnlySpan<char> text, out ReadOnlySpan<char> attributes)
    {
        attributes = default;
        int at = 0;
        while (true)
        {
            int open = text[at..].IndexOf('<');
            if (open < 0)
                return false;
            at += open;
            ReadOnlySpan<char> rest = text[at..];
            if (rest.StartsWith("<?"))
                at = Past(text, at, "?>");
            else if (rest.StartsWith("<!--"))
                at = Past(text, at, "-->");
            else if (rest.StartsWith("<!"))
                at = PastDocumentType(text, at);
            else
                break;
            if (at < 0)
                return false;
        }
        int nameEnd = at + 1;
        while (nameEnd < text.Length && !char.IsWhiteSpace(text[nameEnd]) && text[nameEnd] is not ('>' or '/'))
            nameEnd++;
        ReadOnlySpan<char> name = text[(at + 1)..nameEnd];
        int colon = name.IndexOf(':');
        if (!name[(colon + 1)..].SequenceEqual("svg"))
            return false;
        int close = TagEnd(text, nameEnd);
        if (close < 0)
            return false;
        attributes = text[nameEnd..close];
        return true;
    }

    /// <summary>The index just past <paramref name="end"/> after <paramref name="from"/>, or -1.</summary>
    private static int Past(ReadOnlySpan<char> text, int from, string end)
    {
        int found = text[from..].IndexOf(end, StringComparison.Ordinal);
        return found < 0 ? -1 : from + found + end.Length;
    }

    /// <summary>Past a document type declaration, its internal subset in brackets included.</summary>
    private static int PastDocumentType(ReadOnlySpan<char> text, int from)
    {
        int bracket = 0;
        for (int i = from + 2; i < text.Length; i++)
        {
            switch (text[i])
            {
                case '[':
                    bracket++;
                    break;
                case ']':
                    bracket--;
                    break;
                case '>' when bracket <= 0:
                    return i + 1;
            }
        }
        return -1;
    }

    /// <summary>The index of the start tag's closing bracket (quoted values may hold one), or -1.</summary>
    private static int TagEnd(ReadOnlySpan<char> text, int from)
    {
        char quote = '\0';
        for (int i = from; i < text.Length; i++)
        {
            char c = text[i];
            if (quote != '\0')
            {
                if (c == quote)
                    quote = '\0';
            }
            else if (c is '"' or '\'')
            {
                quote = c;
            }
            else if (c == '>')
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The value of the attribute named <paramref name="name"/> (without a prefix), or null.</summary>
    private static string? Attribute(ReadOnlySpan<char> attributes, string name)
    {
        int i = 0;
        while (i < attributes.Length)
        {
            while (i < attributes.Length && (char.IsWhiteSpace(attributes[i]) || attributes[i] == '/'))
                i++;
            int nameStart = i;
            while (i < attributes.Length && attributes[i] != '=' && !char.IsWhiteSpace(attributes[i]))
                i++;
            ReadOnlySpan<char> found = attributes[nameStart..i];
            while (i < attributes.Length && char.IsWhiteSpace(attributes[i]))
                i++;
            if (i >= attributes.Length || attributes[i] != '=')
            {
                if (i == nameStart)
                    i++;
                continue; // a name without a value: not well-formed, and not one of ours
            }
            i++;
            while (i < attributes.Length && char.IsWhiteSpace(attributes[i]))
                i++;
            if (i >= attributes.Length || attributes[i] is not ('"' or '\''))
                return null;
            char quote = attributes[i++];
            int valueEnd = attributes[i..].IndexOf(quote);
            if (valueEnd < 0)
                return null;
            if (found.SequenceEqual(name))
                return attributes.Slice(i, valueEnd).ToString();
            i += valueEnd + 1;
        }
        return null;
    }

    private static float ParseLength(string? s)
    {
        if (string.IsNullOrWhiteSpace(s))
            return 0;
        s = s.Trim();
        if (s.EndsWith("px", StringComparison.Ordinal))
            s = s[..^2];
        return float.TryParse(s, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float v) ? v : 0;
    }
}
