namespace Pelloria.Platform.Text;

/// <summary>
/// The fonts the game draws with: the upright face and the italic one. When no italic file of
/// the same family exists, <see cref="Italic"/> is the upright file and the backend slants its
/// glyphs (<see cref="ItalicIsSynthetic"/>). The italic may be looked for only when first needed
/// (<see cref="FindItalicAhead"/> starts the search on a worker): asking the system's font
/// manager takes tens of milliseconds, and most screens show no italic text.
/// </summary>
public sealed class FontSelection
{
    /// <summary>How far a synthetic italic leans: horizontal shift per unit of height above the baseline.</summary>
    public const float SyntheticSlant = 0.2f;

    /// <summary>Lines are at least this many ems apart, so accented capitals (İ, Ş, Ö) never touch the line above.</summary>
    public const float MinimumLineHeight = 1.2f;

    private readonly Lazy<FontFile> _italic;

    public FontSelection(FontFile regular, FontFile italic)
    {
        Regular = regular;
        _italic = new Lazy<FontFile>(italic);
    }

    /// <param name="regular">The upright face.</param>
    /// <param name="findItalic">Looks for a real italic of the family; null means the upright face is slanted. Called once, on the first use of <see cref="Italic"/>.</param>
    public FontSelection(FontFile regular, Func<FontFile?> findItalic)
    {
        Regular = regular;
        _italic = new Lazy<FontFile>(() => findItalic() ?? regular, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public FontFile Regular { get; }

    /// <summary>The italic face; waits for its search when that has not finished.</summary>
    public FontFile Italic => _italic.Value;

    /// <summary>Whether the italic face is already known, without waiting for its search.</summary>
    public bool ItalicKnown => _italic.IsValueCreated;

    /// <summary>Starts looking for the italic on a worker, so that text which needs it later does not wait.</summary>
    public void FindItalicAhead()
    {
        if (!_italic.IsValueCreated)
            _ = Task.Run(() => _italic.Value);
    }

    /// <summary>Distance between baselines, in ems.</summary>
    public float LineHeightEm => MathF.Max(Regular.LineHeightEm, MinimumLineHeight);

    /// <summary>
    /// Where the baseline sits below the top of a line, in ems: the upright font's ascender plus
    /// half of the spacing the minimum line height adds, so a line's text stays centred in its box.
    /// Both faces share it, so upright and italic runs of one line stand on the same baseline.
    /// </summary>
    public float BaselineEm => Regular.AscentEm + ((LineHeightEm - Regular.LineHeightEm) / 2f);

    public bool ItalicIsSynthetic => ReferenceEquals(Regular, Italic) || !Italic.IsItalic;

    /// <summary>The italic in words: "slanted from it" (the upright face) or its file.</summary>
    public string DescribeItalic() => ItalicIsSynthetic ? "slanted from it" : Italic.ToString();

    public string Describe() => $"{Regular}; italic {DescribeItalic()}";
}
