/*
 * Feeds short sample arrays and stereo mixes through the mastering, limiting and panning code and
 * checks levels and end points. Stereo samples are interleaved, left at even and right at odd
 * indices.
 */
using Pelloria.Platform.Audio.Synthesis;

namespace Pelloria.Platform.Tests.Audio;

public class DynamicsTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    [InlineData(40f)]
    public void Master_never_exceeds_the_peak_however_hot_the_mix(float drive)
    {
        // Holds silence, quiet values and peaks far above the target, with both signs. The order
        // check below uses >= because strongly driven samples may be squeezed to the same value.
        float[] samples = [0, 0.01f, -0.3f, 2.5f, -7f, 0.7f, 100f, -0.05f];

        Dynamics.Master(samples, 0.8f, drive);

        Assert.Equal(0.8f, Dynamics.Peak(samples), 5);
        Assert.Equal(0f, samples[0]);
        // The order of loudness survives the limiter.
        Assert.True(Math.Abs(samples[6]) >= Math.Abs(samples[4]) && Math.Abs(samples[4]) >= Math.Abs(samples[3]));
    }

    [Fact]
    public void Soft_limit_leaves_quiet_samples_alone_and_bends_loud_ones_below_the_ceiling()
    {
        // The values lie below, on either side of and far beyond the 0.6 knee. 0.61 must land
        // between 0.6 and 0.61, so the curve has no jump there, and -1e6 must keep its sign and
        // stay within the ceiling.
        float[] samples = [0.2f, -0.59f, 0.61f, 1f, -1e6f];

        Dynamics.SoftLimit(samples, 1f, knee: 0.6f);

        Assert.Equal(0.2f, samples[0]);
        Assert.Equal(-0.59f, samples[1]);
        Assert.InRange(samples[2], 0.6f, 0.61f);
        Assert.InRange(samples[3], 0.6f, 0.99f);
        Assert.InRange(samples[4], -1f, -0.99f);
    }

    [Fact]
    public void Silence_stays_silent_when_normalised()
    {
        // The peak is zero here, so a gain worked out as target / peak would turn the samples into
        // NaN or infinity, which the check would catch.
        var samples = new float[16];
        Dynamics.Master(samples, 0.9f, 2);
        Assert.All(samples, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Finished_mix_has_no_offset_and_touches_zero_at_both_ends()
    {
        var mix = new MixBuffer(8000, 1, channels: 2);
        // A loud tone riding on a constant offset, starting and stopping abruptly.
        var tone = Layers.Tone(8000, 1, Sweep.Constant(200), new Adsr(0, 0, 1, 0));
        for (int i = 0; i < tone.Length; i++)
        {
            tone[i] = tone[i] * 3 + 0.8f;
        }

        mix.Add(0, tone, 1, pan: -0.5);
        mix.Finish(0.7f);

        Assert.InRange(Dynamics.Peak(mix.Samples), 0.5f, 0.7f);
        Assert.Equal(0f, mix.Samples[0]);
        Assert.Equal(0f, mix.Samples[1]);
        Assert.InRange(Math.Abs(mix.Samples[^1]), 0, 1e-3f);
        // The offset is gone after the filter settles (the second half).
        Assert.InRange(mix.Samples.Skip(mix.Samples.Length / 2).Average(), -0.01, 0.01);
    }

    [Fact]
    public void Panned_layers_keep_their_power_and_lean_to_their_side()
    {
        var mix = new MixBuffer(8000, 0.1, channels: 2);
        var layer = Enumerable.Repeat(0.5f, 400).ToArray();

        mix.Add(0, layer, 1, pan: 1);
        mix.Add(0.05, layer, 1, pan: 0);

        Assert.Equal(0f, mix.Samples[0], 6);
        Assert.Equal(0.5f, mix.Samples[1], 6);
        // The first layer's 400 samples last 0.05 s at 8000 Hz, so at 0.06 s only the centred
        // layer sounds. That is frame 480, and times two channels gives index 960 for the left
        // sample.
        int centre = mix.FrameAt(0.06) * 2;
        float left = mix.Samples[centre], right = mix.Samples[centre + 1];
        Assert.Equal(left, right, 6);
        // Constant-power panning gives each side 0.5 * 0.7071 = 0.3536, and the two squares add up
        // to 0.25 = 0.5 * 0.5, the power of the layer itself.
        Assert.Equal(0.25f, left * left + right * right, 4);
    }
}
