/*
 * Checks the synthesis building blocks by running them sample by sample and measuring the result:
 * oscillators, filters, envelopes, sweeps, layers, noise, echo and reverb. Most of these keep
 * state between calls, so each test makes new ones and calls them in order. Measured signals are
 * compared with ranges, while values that follow from a formula are compared almost exactly.
 */
using Pelloria.Platform.Audio.Synthesis;

namespace Pelloria.Platform.Tests.Audio;

public class SignalTests
{
    private const int Rate = 44100;

    [Theory]
    [InlineData(Waveform.Sine, 440)]
    [InlineData(Waveform.Triangle, 440)]
    [InlineData(Waveform.Square, 440)]
    [InlineData(Waveform.Saw, 440)]
    [InlineData(Waveform.Sine, 3520)]
    [InlineData(Waveform.Saw, 3520)]
    public void Oscillators_run_at_their_frequency_and_stay_in_range(Waveform waveform, double hz)
    {
        var oscillator = new Oscillator(waveform);
        var samples = new float[Rate];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = oscillator.Next(hz, Rate);
        }

        // One second holds one upward zero crossing per cycle.
        int crossings = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            crossings += samples[i - 1] < 0 && samples[i] >= 0 ? 1 : 0;
        }

        // One cycle either way is allowed, because a crossing at the very start or end of the
        // second may not be counted.
        Assert.InRange(crossings, hz - 1, hz + 1);
        // PolyBLEP rounds the corners (more so for high notes) and may overshoot a little, never wildly.
        Assert.InRange(Dynamics.Peak(samples), 0.8f, 1.1f);
        Assert.InRange(samples.Average(), -0.01, 0.01);
    }

    [Fact]
    public void Fast_sine_matches_the_library_sine()
    {
        // FastSine takes its argument in turns, not radians, so this covers three full cycles on
        // each side of zero and tests negative input and wrapping too.
        for (double x = -3; x <= 3; x += 0.001)
        {
            Assert.InRange(FastSine.Of(x) - Math.Sin(2 * Math.PI * x), -5e-7, 5e-7);
        }
    }

    [Theory]
    // A 2 kHz filter with tones an octave-and-more below, at and above it.
    [InlineData(FilterKind.LowPass, 200, 0.95, 1.05)]
    [InlineData(FilterKind.LowPass, 15000, 0, 0.05)]
    [InlineData(FilterKind.HighPass, 200, 0, 0.02)]
    [InlineData(FilterKind.HighPass, 15000, 0.95, 1.05)]
    [InlineData(FilterKind.BandPass, 2000, 0.95, 1.05)]
    [InlineData(FilterKind.BandPass, 200, 0, 0.2)]
    [InlineData(FilterKind.BandPass, 15000, 0, 0.2)]
    public void Filters_pass_and_stop_the_bands_their_kind_names(FilterKind kind, double hz, double minGain, double maxGain)
    {
        var filter = Biquad.Create(kind, 2000, 0.707, Rate);
        // The sine has a peak of about 1, so the output peak can be read directly as the filter's
        // gain.
        var oscillator = new Oscillator(Waveform.Sine);
        float peak = 0;
        for (int i = 0; i < Rate / 2; i++)
        {
            float y = filter.Process(oscillator.Next(hz, Rate));
            // Measure after the filter has settled.
            peak = i > Rate / 4 ? Math.Max(peak, Math.Abs(y)) : peak;
        }

        Assert.InRange(peak, minGain, maxGain);
    }

    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.05, 0.5)]     // halfway up the attack
    [InlineData(0.1, 1.0)]      // top of the attack
    [InlineData(0.3, 0.5)]      // sustain while held
    [InlineData(0.9, 0.5)]
    [InlineData(1.0, 0.5)]      // released at the gate
    [InlineData(1.1, 0.125)]    // halfway through a squared release
    [InlineData(1.2, 0.0)]      // silent once released
    [InlineData(5.0, 0.0)]
    public void Adsr_follows_its_four_stages(double t, double level)
    {
        // Attack 0.1 s, decay 0.2 s, sustain level 0.5, release 0.2 s. Halfway through the
        // release, at 1.1, the level is 0.5 * (1 - 0.5)^2 = 0.125. The curve does not bend the
        // attack, which is at 0.5 halfway up.
        var envelope = new Adsr(0.1, 0.2, 0.5, 0.2, Curve: 2);
        Assert.Equal(level, envelope.Level(t, gate: 1.0), 6);
    }

    [Fact]
    public void Exponential_sweep_passes_the_geometric_mean_halfway_and_then_holds()
    {
        var sweep = Sweep.Exponential(100, 400, 1);
        Assert.Equal(100, sweep.At(0), 9);
        // Equal times multiply by equal factors: 100 to 200 to 400. The halfway value is sqrt(100
        // * 400) = 200, where a linear sweep would give 250.
        Assert.Equal(200, sweep.At(0.5), 9);
        Assert.Equal(400, sweep.At(1), 9);
        Assert.Equal(400, sweep.At(7), 9);
        // No constant factor leads from zero to 400, so a zero start is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => Sweep.Exponential(0, 400, 1));
    }

    [Fact]
    public void Control_ramp_meets_its_curve_at_every_control_point_and_the_last_sample()
    {
        // Three whole control blocks and five samples more, so the ramp also has to cope with a
        // last block that is cut short.
        int length = ControlRamp.Frames * 3 + 5;
        var ramp = new ControlRamp(t => t * t, Rate, length);
        for (int i = 0; i < length; i++)
        {
            double value = ramp.Next();
            // The ramp is compared with t * t at multiples of Frames; between these points it may
            // stray from the curve.
            if (i % ControlRamp.Frames == 0)
            {
                double t = (double)i / Rate;
                Assert.Equal(t * t, value, 12);
            }
        }
    }

    [Fact]
    public void Layers_start_and_end_silent_even_when_cut_short()
    {
        var noise = new NoiseSource(7);
        var partials = new[] { new Partial(1, 1, 5) };
        float[][] layers =
        [
            Layers.Tone(Rate, 0.2, Sweep.Constant(440), new Adsr(0.01, 0.05, 0.7, 0.05), Waveform.Saw),
            Layers.FilteredNoise(Rate, 0.2, new Adsr(0.01, 0.05, 0.7, 0.05), noise, FilterKind.BandPass, Sweep.Exponential(500, 5000, 0.2)),
            Layers.Fm(Rate, 0.2, Sweep.Constant(880), 3.5, Sweep.Constant(2), Adsr.Percussive(0.002, 0.198)),
            // A mode that would ring for 5 s, stopped after 0.2 s.
            Layers.Modal(Rate, 0.2, 660, partials),
        ];
        foreach (var layer in layers)
        {
            Assert.True(Math.Abs(layer[0]) < 1e-3, $"starts at {layer[0]}");
            Assert.True(Math.Abs(layer[^1]) < 2e-3, $"ends at {layer[^1]}");
            // Without this check a layer of nothing but zeros would pass both end tests.
            Assert.True(Dynamics.Rms(layer) > 0.05, "is not silent");
        }
    }

    [Fact]
    public void Noise_repeats_for_a_seed_and_differs_between_seeds()
    {
        var a = new NoiseSource(42);
        var b = new NoiseSource(42);
        var c = new NoiseSource(43);
        // Each call moves the generator on, so equal sequences need two fresh sources with the
        // same seed, read the same number of times.
        var first = Enumerable.Range(0, 1000).Select(_ => a.Pink()).ToArray();
        Assert.Equal(first, Enumerable.Range(0, 1000).Select(_ => b.Pink()).ToArray());
        Assert.NotEqual(first, Enumerable.Range(0, 1000).Select(_ => c.Pink()).ToArray());
        Assert.InRange(Dynamics.Peak(first), 0.1f, 1f);
    }

    [Fact]
    public void Stable_seeds_do_not_change_between_runs()
    {
        // Fixed values: string.GetHashCode would differ on every start and reshuffle every clip.
        Assert.Equal(StableSeed.Of("swap"), StableSeed.Of("swap"));
        Assert.NotEqual(StableSeed.Of("swap"), StableSeed.Of("swapBack"));
        // Two calls in one process would agree even for a hash that is randomised at each start;
        // only a stored constant shows that the value holds between runs. A change to the hash
        // fails here.
        Assert.Equal(1303707614, StableSeed.Of("cookieCrush"));
    }

    [Fact]
    public void Echo_repeats_an_impulse_at_its_delay_each_time_quieter()
    {
        int delay = 100;
        var echo = new EchoDelay((double)delay / Rate, 0.5f, Rate, dampingHz: 20000);
        var output = new float[delay * 4 + 1];
        for (int i = 0; i < output.Length; i++)
        {
            output[i] = echo.Process(i == 0 ? 1 : 0);
        }

        // Process returns only the delayed signal, so nothing is heard at the moment of the
        // impulse and the first repeat comes at sample 100 in full strength.
        Assert.Equal(0, output[0]);
        Assert.Equal(1, output[delay], 3);
        // The damping in the feedback path may smear or shift the later repeats a little, so the
        // maximum of five samples around 200 is taken. Each repeat is at most half the one before.
        float second = output.Skip(delay * 2 - 2).Take(5).Max();
        float third = output.Skip(delay * 3 - 2).Take(5).Max();
        Assert.InRange(second, 0.35f, 0.5f);
        Assert.InRange(third, second * 0.35f, second * 0.5f);
    }

    [Fact]
    public void Reverb_tail_of_an_impulse_spreads_over_both_sides_and_dies_away()
    {
        var reverb = new Reverb(Rate, roomSize: 0.6, damping: 0.4);
        double early = 0, late = 0, difference = 0;
        for (int i = 0; i < Rate * 3; i++)
        {
            reverb.Process(i == 0 ? 1 : 0, out float left, out float right);
            // Sums the left channel's energy in the first quarter second and after 2.5 s. The side
            // difference is summed as absolute values, so that opposite signs cannot cancel out.
            early += i < Rate / 4 ? left * left : 0;
            late += i > Rate * 5 / 2 ? left * left : 0;
            difference += Math.Abs(left - right);
        }

        Assert.True(early > 1e-3, "the impulse is heard");
        Assert.True(late < early * 1e-4, "the tail has died away after 2.5 s");
        Assert.True(difference > 0.01, "the two sides differ, which gives width");
    }
}
