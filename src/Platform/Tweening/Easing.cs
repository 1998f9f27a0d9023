/*
 * Turns normalised time into eased progress with pure functions that keep no state between calls.
 * Apply settles the two ends first, then picks one formula by the Ease value; the bounce, spring
 * and punch shapes have their own helpers. Interpolate scales that progress onto a from–to range
 * without clamping it, so back, elastic and spring curves can return values outside the range.
 */
namespace Pelloria.Platform.Tweening;

/// <summary>The ease curves as functions of normalised time.</summary>
public static class Easing
{
    /// <summary>
    /// Sets how far the back curves overshoot: EaseOutBack peaks at about 1.1 near t = 0.58.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// Each half of the in-out curve is drawn at half height, so the larger factor keeps its
    /// overshoot near 10 % too.
    /// </summary>
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    /// <summary>
    /// Fraction of the whole time one oscillation takes. The 0.75 in the elastic formulas is a
    /// quarter of 10 × 0.3, which puts the sine at -1 where the curve must meet its end value.
    /// </summary>
    private const float ElasticPeriod = 0.3f;
    /// <summary>
    /// Applied to doubled time, so one swing lasts 0.225 of the tween; 11.125 makes both halves
    /// meet at 0.5.
    /// </summary>
    private const float ElasticInOutPeriod = 0.45f;
    private const float PunchPeriod = 0.3f;

    /// <summary>
    /// Progress of <paramref name="ease"/> at normalised time <paramref name="t"/> (clamped to 0..1).
    /// Every curve gives exactly 0 at t = 0 and 1 at t = 1, except <see cref="Ease.Punch"/> which gives 0 at both.
    /// </summary>
    public static float Apply(Ease ease, float t)
    {
        // The exponential formulas miss their ends slightly (EaseInExpo would give 2^-10, about
        // 0.001, at 0), so both ends are returned outright.
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return ease == Ease.Punch ? 0f : 1f;
        // In-out curves join two half-height halves at 0.5: EaseInOutQuad gives 0.5 at t = 0.5 and
        // 0.875 at t = 0.75. An undefined Ease value falls back to linear.
        return ease switch
        {
            Ease.Linear => t,
            Ease.EaseInQuad => t * t,
            Ease.EaseOutQuad => t * (2f - t),
            Ease.EaseInOutQuad => t < 0.5f ? 2f * t * t : 1f - (Sq(-2f * t + 2f) / 2f),
            Ease.EaseInCubic => t * t * t,
            Ease.EaseOutCubic => 1f - Cube(1f - t),
            Ease.EaseInOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (Cube(-2f * t + 2f) / 2f),
            Ease.EaseInQuart => Sq(t * t),
            Ease.EaseOutQuart => 1f - Sq(Sq(1f - t)),
            Ease.EaseInOutQuart => t < 0.5f ? 8f * Sq(t * t) : 1f - (Sq(Sq(-2f * t + 2f)) / 2f),
            Ease.EaseInQuint => Sq(t * t) * t,
            Ease.EaseOutQuint => 1f - (Sq(Sq(1f - t)) * (1f - t)),
            Ease.EaseInOutQuint => t < 0.5f ? 16f * Sq(t * t) * t : 1f - (Sq(Sq(-2f * t + 2f)) * (-2f * t + 2f) / 2f),
            Ease.EaseInSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.EaseOutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.EaseInOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.EaseInExpo => MathF.Pow(2f, (10f * t) - 10f),
            Ease.EaseOutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.EaseInOutExpo => t < 0.5f ? MathF.Pow(2f, (20f * t) - 10f) / 2f : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f,
            Ease.EaseInCirc => 1f - MathF.Sqrt(1f - (t * t)),
            Ease.EaseOutCirc => MathF.Sqrt(1f - Sq(t - 1f)),
            Ease.EaseInOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - Sq(2f * t))) / 2f
                : (MathF.Sqrt(1f - Sq(-2f * t + 2f)) + 1f) / 2f,
            Ease.EaseInBack => ((BackOvershoot + 1f) * t * t * t) - (BackOvershoot * t * t),
            Ease.EaseOutBack => 1f + ((BackOvershoot + 1f) * Cube(t - 1f)) + (BackOvershoot * Sq(t - 1f)),
            Ease.EaseInOutBack => t < 0.5f
                ? Sq(2f * t) * (((BackInOutOvershoot + 1f) * 2f * t) - BackInOutOvershoot) / 2f
                : ((Sq((2f * t) - 2f) * (((BackInOutOvershoot + 1f) * ((t * 2f) - 2f)) + BackInOutOvershoot)) + 2f) / 2f,
            Ease.EaseInElastic => -MathF.Pow(2f, (10f * t) - 10f) * MathF.Sin(((t * 10f) - 10.75f) * (2f * MathF.PI / (10f * ElasticPeriod))),
            Ease.EaseOutElastic => (MathF.Pow(2f, -10f * t) * MathF.Sin(((t * 10f) - 0.75f) * (2f * MathF.PI / (10f * ElasticPeriod)))) + 1f,
            Ease.EaseInOutElastic => t < 0.5f
                ? -(MathF.Pow(2f, (20f * t) - 10f) * MathF.Sin(((20f * t) - 11.125f) * (2f * MathF.PI / (10f * ElasticInOutPeriod)))) / 2f
                : (MathF.Pow(2f, (-20f * t) + 10f) * MathF.Sin(((20f * t) - 11.125f) * (2f * MathF.PI / (10f * ElasticInOutPeriod))) / 2f) + 1f,
            Ease.EaseInBounce => 1f - BounceOut(1f - t),
            Ease.EaseOutBounce => BounceOut(t),
            Ease.EaseInOutBounce => t < 0.5f ? (1f - BounceOut(1f - (2f * t))) / 2f : (1f + BounceOut((2f * t) - 1f)) / 2f,
            Ease.Spring => Spring(t),
            Ease.Punch => Punch(t),
            Ease.SmootherStep => t * t * t * ((t * ((6f * t) - 15f)) + 10f),
            _ => t,
        };
    }

    /// <summary>Interpolates from <paramref name="from"/> to <paramref name="to"/> along the curve.</summary>
    public static float Interpolate(Ease ease, float from, float to, float t) => from + ((to - from) * Apply(ease, t));

    /// <summary>
    /// The punch swing: kicks to 1 quickly and oscillates back to rest with a decaying amplitude,
    /// about three swings over the whole time.
    /// </summary>
    public static float Punch(float t)
    {
        // Repeated here because callers can reach this method without Apply; at t = 1 the formula
        // alone leaves about 0.0008.
        if (t <= 0f || t >= 1f)
            return 0f;
        // The decay is already at work during the first swing, so the highest value is about 0.63,
        // near t = 0.06; the curve turns negative after t = 0.15.
        return MathF.Pow(2f, -10f * t) * MathF.Sin(t * (2f * MathF.PI) / PunchPeriod);
    }

    /// <summary>
    /// Needs t within 0..1, since a negative base under the power 2.2 gives NaN. The last factor
    /// shrinks from 2.2 to 1, so progress is already about 1.05 at t = 0.5.
    /// </summary>
    private static float Spring(float t) =>
        ((MathF.Sin(t * MathF.PI * (0.2f + (2.5f * t * t * t))) * MathF.Pow(1f - t, 2.2f)) + t) * (1f + (1.2f * (1f - t)));

    /// <summary>
    /// Four parabolas that meet at 1, the floor the bounces hit; the later ones dip to 0.75, 0.9375
    /// and 0.984375.
    /// </summary>
    private static float BounceOut(float t)
    {
        // n equals d squared, so the first arc reaches exactly 1 at t = 1 / d; changing one alone
        // breaks the joins.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d)
            return n * t * t;
        if (t < 2f / d)
        {
            // Centres the arc on its lowest point; at t = 1 / d the offset is -0.5 / d, giving
            // 0.25 + 0.75 = 1.
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }
        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }

    private static float Sq(float x) => x * x;

    private static float Cube(float x) => x * x * x;
}
