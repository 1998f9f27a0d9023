namespace Pelloria.Platform.Audio.Synthesis;

/// <summary>
/// Level tools for finished mixes: measuring, removing DC, soft limiting, normalising and
/// fading the edges. Samples are interleaved; <c>channels</c> says how.
/// </summary>
public static class Dynamics
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
        {
            return 0;
        }

        double sum = 0;
        foreach (float s in samples)
        {
            sum += s * s;
        }

        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>A gentle high pass per channel, so no clip leaves the speaker cone pushed to one side.</summary>
    public static void RemoveDc(Span<float> samples, int channels, int sampleRate, double cutoff = 12)
    {
        for (int c = 0; c < channels; c++)
        {
            var filter = OnePole.HighPass(cutoff, sampleRate);
            for (int i = c; i < samples.Length; i += channels)
            {
                samples[i] = filter.Process(samples[i]);
            }
        }
    }

    /// <summary>Scales the samples so the loudest one is <paramref name="peak"/>; silence stays silent.</summary>
    public static void Normalize(Span<float> samples, float peak)
    {
        float current = Peak(samples);
        if (current <= 0)
        {
            return;
        }

        float gain = peak / current;
        foreach (ref float s in samples)
        {
            s *= gain;
        }
    }

    /// <summary>
    /// Leaves samples below <paramref name="knee"/> × <paramref name="ceiling"/> untouched and
    /// bends louder ones smoothly (tanh) towards the ceiling, which they never reach: peaks are
    /// rounded instead of clipped.
    /// </summary>
    public static void SoftLimit(Span<float> samples, float ceiling, float knee = 0.6f)
    {
        foreach (ref float s in samples)
        {
            s = Bend(s, ceiling * knee, ceiling);
        }
    }

    /// <summary>
    /// Drives the mix by <paramref name="drive"/> into the soft limiter and normalises the
    /// result to <paramref name="peak"/>. A drive above 1 trades transient peaks for loudness.
    /// </summary>
    public static void Master(Span<float> samples, float peak, float drive = 1)
    {
        float current = Peak(samples);
        if (current <= 0)
        {
            return;
        }

        // The limiter only ever reduces a sample's size, keeping their order, so the loudest
        // sample after it is the bent drive level and both gains are known before the one pass.
        const float Threshold = 0.6f;
        float pre = drive / current;
        float post = peak / Bend(drive, Threshold, 1);
        foreach (ref float s in samples)
        {
            s = Bend(s * pre, Threshold, 1) * post;
        }
    }

    private static float Bend(float s, float threshold, float ceiling)
    {
        float magnitude = Math.Abs(s);
        if (magnitude <= threshold)
        {
            return s;
        }

        float room = ceiling - threshold;
        return MathF.CopySign(threshold + room * MathF.Tanh((magnitude - threshold) / room), s);
    }

    /// <summary>Raised-cosine fades at both ends, so the first and last samples are exactly 0.</summary>
    public static void FadeEdges(Span<float> samples, int channels, int fadeInFrames, int fadeOutFrames)
    {
        int frames = samples.Length / channels;
        fadeInFrames = Math.Min(fadeInFrames, frames);
        fadeOutFrames = Math.Min(fadeOutFrames, frames);
        for (int f = 0; f < fadeInFrames; f++)
        {
            Scale(samples, channels, f, Ramp(f, fadeInFrames));
        }

        for (int f = 0; f < fadeOutFrames; f++)
        {
            Scale(samples, channels, frames - 1 - f, Ramp(f, fadeOutFrames));
        }
    }

    // 0 at frame 0, rising to just under 1 at the inner end of the fade.
    private static float Ramp(int frame, int length) => (float)(0.5 - 0.5 * Math.Cos(Math.PI * frame / length));

    private static void Scale(Span<float> samples, int channels, int frame, float gain)
    {
        for (int c = 0; c < channels; c++)
        {
            samples[frame * channels + c] *= gain;
        }
    }
}
