/*
 * Holds an immutable colour value whose arithmetic works channel by channel, alpha included, with
 * no clamping, so results can leave 0..1.
 */
namespace Pelloria.Platform.Mathematics;

/// <summary>A colour as four floats in 0..1 (red, green, blue, alpha).</summary>
public readonly record struct ColorF(float R, float G, float B, float A = 1f)
{
    public static readonly ColorF White = new(1, 1, 1, 1);
    public static readonly ColorF Black = new(0, 0, 0, 1);
    public static readonly ColorF Clear = new(0, 0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static ColorF FromHex(string hex)
    {
        // Strips any leading '#', so the prefix is optional.
        string s = hex.TrimStart('#');
        if (s.Length is not (6 or 8))
            throw new FormatException($"Colour \"{hex}\" is not #RRGGBB or #RRGGBBAA.");
        // The index counts hex digits, not bytes: for "#FF8000", Byte(2) reads "80", which is 128
        // and becomes 128 / 255, about 0.502.
        int Byte(int i) => Convert.ToInt32(s.Substring(i, 2), 16);
        return new ColorF(Byte(0) / 255f, Byte(2) / 255f, Byte(4) / 255f, s.Length == 8 ? Byte(6) / 255f : 1f);
    }

    public ColorF WithAlpha(float a) => new(R, G, B, a);

    public static ColorF Lerp(ColorF a, ColorF b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    public static ColorF operator *(ColorF a, ColorF b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
