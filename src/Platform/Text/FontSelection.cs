namespace Pelloria.Platform.Text;

/// <summary>
/// The fonts the game draws with: the upright face and the italic one. When no italic file of
/// the same family exists, <see cref="Italic"/> is the upright file and the backend slants its
/// glyphs (<see cref="ItalicIsSynthetic"/>).
/// </summary>
public sealed record FontSelection(FontFile Regular, FontFile Italic)
{
    /// <summary>How far a synthetic italic leans: horizontal shift per unit of height above the baseline.</summary>
    public const float SyntheticSlant = 0.2f;

    /// <summary>Lines are at least this many ems apart, so accented capitals (İ, Ş, Ö) never touch the line above.</summary>
    public const float MinimumLineHeight = 1.2f;

    /// <summary>Distance between baselines, in ems.</summary>
    public float LineHeightEm => MathF.Max(Regular.LineHeightEm, MinimumLineHeight);

    /// <summary>
    /// Where the baseline sits below the top of a line, in ems: the upright font's ascender plus
    /// half of the spacing the minimum line height adds, so a line's text stays centred in its box.
    /// Both faces share it, so upright and italic runs of one line stand on the same baseline.
    /// </summary>
    public float BaselineEm => Regular.AscentEm + ((LineHeightEm - Regular.LineHeightEm) / 2f);

    public bool ItalicIsSynthetic => ReferenceEquals(Regular, Italic) || !Italic.IsItalic;

    public string Describe() => ItalicIsSynthetic
        ? $"{Regular}; italic slanted from it"
        : $"{Regular}; italic {Italic}";
}
