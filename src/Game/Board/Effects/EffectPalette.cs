using Pelloria.Platform.Mathematics;

namespace Pelloria.Game.Match3;

/// <summary>The fill shades of each sweet colour (base, light, dark), so bursts match the sweet they came from.</summary>
public readonly record struct EffectPalette(ColorF Base, ColorF Light, ColorF Dark)
{
    /// <summary>Colours 1-6 in order: blue, green, orange, purple, red, yellow.</summary>
    public static readonly IReadOnlyList<EffectPalette> Sweets =
    [
        Of("#3D8BFF", "#8EC0FF", "#1F4FAF"),
        Of("#3FBF5A", "#9BE6A6", "#1E7A33"),
        Of("#FF8C2A", "#FFC27F", "#B85200"),
        Of("#A35CF0", "#D3A9FF", "#5E2BA0"),
        Of("#F0404F", "#FF9AA3", "#9E1422"),
        Of("#FFD21F", "#FFF08A", "#B38A00"),
    ];

    public static readonly EffectPalette Marshmallow = Of("#FFD6E6", "#FFFFFF", "#F2A7C3");
    public static readonly EffectPalette Chocolate = Of("#7A4A2E", "#A8704A", "#4A2816");
    public static readonly EffectPalette Gold = Of("#FFC93C", "#FFF1A8", "#C98A00");

    /// <summary>The palette of colour 1-6.</summary>
    public static EffectPalette OfColor(int color) => Sweets[Math.Clamp(color, 1, 6) - 1];

    private static EffectPalette Of(string b, string l, string d) => new(ColorF.FromHex(b), ColorF.FromHex(l), ColorF.FromHex(d));
}
