using System.Numerics;
using Pelloria.Game.Progress;
using Pelloria.Platform.Core;
using Pelloria.Platform.Mathematics;

namespace Pelloria.Game.Match3;

/// <summary>
/// Which effect each colour uses, and how the board shows one: pooled effects are taken from the
/// engine's effect pool and left to it; stripes come from the board's stripe pool, laid in front of the
/// board and taken back one second later.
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
    /// A stripe of <paramref name="color"/> at <paramref name="at"/>, turned <paramref name="degrees"/>
    /// from upright about the screen axis, in front of the board and kept inside its play area; the
    /// board's <see cref="StripePool"/> takes it back after <see cref="StripeLifetime"/>.
    /// </summary>
    public static SceneObject? ShowStripe(Board board, string? path, int color, Vector3 at, float degrees)
    {
        if (path is null)
            return null;
        float width = path == WideStripe(color) ? EffectTemplates.WideStripeWidth : EffectTemplates.StripeWidth;
        if (StripePool.Of(board).Take(path, color, width) is not { } sweep)
            return null;
        sweep.ClipTo(board.PlayArea());
        SceneObject stripe = sweep.SceneObject;
        stripe.Position = at with { Z = FrontDepth };
        stripe.LocalEulerAngles = new Vector3(0, 0, degrees);
        return stripe;
    }
}
