using System.Numerics;
using Pelloria.Game.Progress;
using Pelloria.Platform.Core;
using Pelloria.Platform.Mathematics;

namespace Pelloria.Game.Match3;

/// <summary>
/// Which effect each colour uses, and how the board shows one: pooled effects are taken from the
/// engine's effect pool and left to it; stripes are made from their template, laid in front of the
/// board and removed one second later.
/// </summary>
public static class BoardEffects
{
    /// <summary>Sorting layer drawn above the board and its items.</summary>
    public const string EffectLayer = "Effect";

    /// <summary>Depth of the effects laid in front of the board (stripes, bomb blasts).</summary>
    public const float FrontDepth = -12f;

    public const float StripeLifetime = 1f;

    public static string? CookieExplosion(int color) => color switch
    {
        1 => Configure.BlueCookieExplosion(),
        2 => Configure.GreenCookieExplosion(),
        3 => Configure.OrangeCookieExplosion(),
        4 => Configure.PurpleCookieExplosion(),
        5 => Configure.RedCookieExplosion(),
        6 => Configure.YellowCookieExplosion(),
        _ => null,
    };

    public static string? BombExplosion(int color) => color switch
    {
        1 => Configure.BreakerExplosion1(),
        2 => Configure.BreakerExplosion2(),
        3 => Configure.BreakerExplosion3(),
        4 => Configure.BreakerExplosion4(),
        5 => Configure.BreakerExplosion5(),
        6 => Configure.BreakerExplosion6(),
        _ => null,
    };

    public static string? Striped(int color) => color switch
    {
        1 => Configure.ColRowBreaker1(),
        2 => Configure.ColRowBreaker2(),
        3 => Configure.ColRowBreaker3(),
        4 => Configure.ColRowBreaker4(),
        5 => Configure.ColRowBreaker5(),
        6 => Configure.ColRowBreaker6(),
        _ => null,
    };

    public static string? Stripe(int color) => color switch
    {
        1 => Configure.ColumnBreakerAnimation1(),
        2 => Configure.ColumnBreakerAnimation2(),
        3 => Configure.ColumnBreakerAnimation3(),
        4 => Configure.ColumnBreakerAnimation4(),
        5 => Configure.ColumnBreakerAnimation5(),
        6 => Configure.ColumnBreakerAnimation6(),
        _ => null,
    };

    public static string? WideStripe(int color) => color switch
    {
        1 => Configure.BigColumnBreakerAnimation1(),
        2 => Configure.BigColumnBreakerAnimation2(),
        3 => Configure.BigColumnBreakerAnimation3(),
        4 => Configure.BigColumnBreakerAnimation4(),
        5 => Configure.BigColumnBreakerAnimation5(),
        6 => Configure.BigColumnBreakerAnimation6(),
        _ => null,
    };

    /// <summary>A ready instance of the pooled effect at <paramref name="path"/>, placed at <paramref name="at"/>; nothing for no path.</summary>
    public static SceneObject? Show(Engine engine, string? path, Vector3 at, float depth = 0f)
    {
        if (path is null)
            return null;
        return engine.Effects.Get(path, at with { Z = depth });
    }

    /// <summary>
    /// A new stripe at <paramref name="at"/>, turned <paramref name="degrees"/> from upright about the
    /// screen axis, in front of the board and kept inside <paramref name="clip"/>; it is removed after
    /// <see cref="StripeLifetime"/>.
    /// </summary>
    public static SceneObject? ShowStripe(Engine engine, string? path, Vector3 at, float degrees, RectF? clip = null)
    {
        if (path is null || engine.Templates.Instantiate(path) is not { } stripe)
            return null;
        stripe.GetComponent<StripeSweep>()?.ClipTo(clip);
        stripe.Position = at with { Z = 0 };
        stripe.LocalEulerAngles = new Vector3(0, 0, degrees);
        stripe.Position = stripe.Position with { Z = FrontDepth };
        stripe.Destroy(StripeLifetime);
        return stripe;
    }
}
