using Pelloria.Platform.Graphics;

namespace Pelloria.Platform.Effects;

/// <summary>
/// The art of particle pieces, under "Effects/Parts/" in the art folder. A piece whose file is
/// missing still gives a sprite: it draws nothing.
/// </summary>
public static class EffectParts
{
    public const string Crumb = "Effects/Parts/crumb";
    public const string Spark = "Effects/Parts/spark";
    public const string Star = "Effects/Parts/star";
    public const string Glow = "Effects/Parts/glow";
    public const string Ring = "Effects/Parts/ring";
    public const string Stripe = "Effects/Parts/stripe";
    public const string Sprinkle = "Effects/Parts/sprinkle";

    public static IReadOnlyList<string> All { get; } = [Crumb, Spark, Star, Glow, Ring, Stripe, Sprinkle];

    /// <summary>The sprite of a piece, one world unit per 100 SVG pixels (sizes are set by the system anyway).</summary>
    public static Sprite Sprite(AssetLibrary assets, string part) => assets.Sprite(part, 100f);
}
