/*
 * Checks the easing functions as pure maps from time 0..1 to progress. Reference points fix the
 * shape of the curves, a loop over the whole enum fixes their ends, and closer tests sample the
 * overshoot of EaseOutBack and the swing of Punch. Only time is clamped, not the result: curves
 * such as Back, Elastic and Spring must be free to leave 0..1.
 */
using Pelloria.Platform.Tweening;

namespace Pelloria.Platform.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Wide enough for float error and for references rounded to six decimals, yet far below the
    /// gaps between most curves.
    /// </summary>
    private const float Tolerance = 1e-4f;

    // Reference values of the standard curves at t = 0.25 and 0.5.
    [Theory]
    [InlineData(Ease.Linear, 0.250000f, 0.500000f)]
    [InlineData(Ease.EaseInQuad, 0.062500f, 0.250000f)]
    [InlineData(Ease.EaseOutQuad, 0.437500f, 0.750000f)]
    [InlineData(Ease.EaseInOutQuad, 0.125000f, 0.500000f)]
    [InlineData(Ease.EaseInCubic, 0.015625f, 0.125000f)]
    [InlineData(Ease.EaseOutCubic, 0.578125f, 0.875000f)]
    [InlineData(Ease.EaseInOutCubic, 0.062500f, 0.500000f)]
    [InlineData(Ease.EaseInQuart, 0.003906f, 0.062500f)]
    [InlineData(Ease.EaseOutQuart, 0.683594f, 0.937500f)]
    [InlineData(Ease.EaseInOutQuart, 0.031250f, 0.500000f)]
    [InlineData(Ease.EaseInQuint, 0.000977f, 0.031250f)]
    [InlineData(Ease.EaseOutQuint, 0.762695f, 0.968750f)]
    [InlineData(Ease.EaseInOutQuint, 0.015625f, 0.500000f)]
    [InlineData(Ease.EaseInSine, 0.076120f, 0.292893f)]
    [InlineData(Ease.EaseOutSine, 0.382683f, 0.707107f)]
    [InlineData(Ease.EaseInOutSine, 0.146447f, 0.500000f)]
    [InlineData(Ease.EaseInExpo, 0.005524f, 0.031250f)]
    [InlineData(Ease.EaseOutExpo, 0.823223f, 0.968750f)]
    [InlineData(Ease.EaseInOutExpo, 0.015625f, 0.500000f)]
    [InlineData(Ease.EaseInCirc, 0.031754f, 0.133975f)]
    [InlineData(Ease.EaseOutCirc, 0.661438f, 0.866025f)]
    [InlineData(Ease.EaseInOutCirc, 0.066987f, 0.500000f)]
    [InlineData(Ease.EaseInBack, -0.064137f, -0.087698f)]
    [InlineData(Ease.EaseOutBack, 0.817410f, 1.087697f)]
    [InlineData(Ease.EaseInOutBack, -0.099682f, 0.500000f)]
    [InlineData(Ease.EaseInElastic, -0.005524f, -0.015625f)]
    [InlineData(Ease.EaseOutElastic, 0.911612f, 1.015625f)]
    [InlineData(Ease.EaseInOutElastic, 0.011969f, 0.500000f)]
    [InlineData(Ease.EaseInBounce, 0.027344f, 0.234375f)]
    [InlineData(Ease.EaseOutBounce, 0.472656f, 0.765625f)]
    [InlineData(Ease.EaseInOutBounce, 0.117188f, 0.500000f)]
    [InlineData(Ease.Spring, 0.663337f, 1.051016f)]
    [InlineData(Ease.SmootherStep, 0.103516f, 0.500000f)]
    public void Curves_match_reference_values(Ease ease, float atQuarter, float atHalf)
    {
        Assert.Equal(0f, Easing.Apply(ease, 0f), Tolerance);
        Assert.Equal(atQuarter, Easing.Apply(ease, 0.25f), Tolerance);
        Assert.Equal(atHalf, Easing.Apply(ease, 0.5f), Tolerance);
        // Punch has no row above because it returns to 0, which this last check would reject.
        Assert.Equal(1f, Easing.Apply(ease, 1f), Tolerance);
    }

    [Fact]
    public void Every_curve_starts_at_zero_and_ends_at_one_exactly_and_clamps_time()
    {
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            // Enum.GetValues brings in new members by itself; one that ends at rest like Punch
            // needs its own exception here.
            float end = ease == Ease.Punch ? 0f : 1f;
            // These comparisons have no tolerance, so formulas that only come near their ends
            // fail: 2^(10t - 10), which matches the EaseInExpo references, gives about 0.001 at t
            // = 0.
            Assert.Equal(0f, Easing.Apply(ease, 0f));
            Assert.Equal(end, Easing.Apply(ease, 1f));
            Assert.Equal(0f, Easing.Apply(ease, -0.5f));
            Assert.Equal(end, Easing.Apply(ease, 1.5f));
        }
    }

    [Fact]
    public void Ease_out_back_overshoots_by_about_ten_percent_then_settles()
    {
        // Samples t from 0.01 to 0.99; the top of about 1.1 lies near t = 0.58, and at 0.95 the
        // curve is still slightly above 1.
        float peak = Enumerable.Range(1, 99).Max(i => Easing.Apply(Ease.EaseOutBack, i / 100f));
        Assert.InRange(peak, 1.09f, 1.11f);
        Assert.True(Easing.Apply(Ease.EaseOutBack, 0.95f) > 1f);
    }

    [Fact]
    public void Punch_kicks_out_early_and_swings_back_to_rest()
    {
        float[] samples = Enumerable.Range(1, 99).Select(i => Easing.Punch(i / 100f)).ToArray();
        // Index 0 holds t = 0.01, so adding 1 turns the index into hundredths: the peak must lie
        // between t = 0.05 and 0.15.
        int peakAt = Array.IndexOf(samples, samples.Max()) + 1;
        Assert.InRange(peakAt, 5, 15);
        Assert.Contains(samples, s => s < 0f); // it swings past rest
        Assert.True(MathF.Abs(Easing.Punch(0.9f)) < 0.01f);
        Assert.Equal(0f, Easing.Apply(Ease.Punch, 1f));
    }

    /// <summary>
    /// default(Ease) is the member with value 0, so reordering the enum would change the curve that
    /// an unset Ease field stands for.
    /// </summary>
    [Fact]
    public void The_default_ease_of_a_tween_is_ease_out_expo() => Assert.Equal(Ease.EaseOutExpo, default(Ease));
}
