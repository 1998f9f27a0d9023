namespace Pelloria.Platform.Audio.Synthesis;

/// <summary>
/// Generators for the mono layers a sound is built from: tones, noise, FM and struck
/// (modal) voices, each shaped by its envelope so it starts and ends at silence.
/// <c>seconds</c> is always the layer's whole length; a held envelope is released so
/// that its release ends exactly there.
/// </summary>
public static class Layers
{
    // Filter sweeps recompute their coefficients this often; finer steps are inaudible.
    private const int FilterUpdateFrames = 16;

    public static float[] Tone(int sampleRate, double seconds, Sweep pitch, Adsr envelope,
        Waveform waveform = Waveform.Sine, double vibratoHz = 0, double vibratoCents = 0, double duty = 0.5)
    {
        var output = new float[Frames(seconds, sampleRate)];
        var oscillator = new Oscillator(waveform, duty);
        double vibratoDepth = vibratoCents / 1200 * Math.Log(2);
        var frequency = new ControlRamp(
            t => pitch.At(t) * (vibratoHz > 0 ? Math.Exp(vibratoDepth * FastSine.Of(vibratoHz * t)) : 1),
            sampleRate, output.Length);
        for (int i = 0; i < output.Length; i++)
        {
            output[i] = oscillator.Next(frequency.Next(), sampleRate);
        }

        Shape(output, envelope, sampleRate);
        return output;
    }

    public static float[] Noise(int sampleRate, double seconds, Adsr envelope, NoiseSource source,
        NoiseColor color = NoiseColor.White)
    {
        var output = new float[Frames(seconds, sampleRate)];
        for (int i = 0; i < output.Length; i++)
        {
            output[i] = source.Next(color);
        }

        Shape(output, envelope, sampleRate);
        return output;
    }

    /// <summary>Noise through a filter whose cutoff (or centre) follows <paramref name="cutoff"/>.</summary>
    public static float[] FilteredNoise(int sampleRate, double seconds, Adsr envelope, NoiseSource source,
        FilterKind kind, Sweep cutoff, double q = 0.707, NoiseColor color = NoiseColor.White)
    {
        // Filter the raw noise first, so the envelope shapes what is heard, not what the filter rings with.
        var output = new float[Frames(seconds, sampleRate)];
        for (int i = 0; i < output.Length; i++)
        {
            output[i] = source.Next(color);
        }

        Filter(output, kind, cutoff, q, sampleRate);
        Shape(output, envelope, sampleRate);
        return output;
    }

    /// <summary>An FM voice (see <see cref="FmPair"/>); <paramref name="index"/> usually falls to make a bell mellow.</summary>
    public static float[] Fm(int sampleRate, double seconds, Sweep pitch, double ratio, Sweep index, Adsr envelope)
    {
        var output = new float[Frames(seconds, sampleRate)];
        var voice = new FmPair(ratio);
        var frequency = new ControlRamp(pitch.At, sampleRate, output.Length);
        var depth = new ControlRamp(index.At, sampleRate, output.Length);
        for (int i = 0; i < output.Length; i++)
        {
            output[i] = voice.Next(frequency.Next(), depth.Next(), sampleRate);
        }

        Shape(output, envelope, sampleRate);
        return output;
    }

    /// <summary>
    /// A struck object as a sum of decaying sine modes (coins, glass, wood, metal). A short
    /// ramp at each end keeps the layer click-free; modes above the audible band are skipped.
    /// </summary>
    public static float[] Modal(int sampleRate, double seconds, double frequency, ReadOnlySpan<Partial> partials)
    {
        var output = new float[Frames(seconds, sampleRate)];
        foreach (var partial in partials)
        {
            double f = frequency * partial.Ratio;
            if (f >= sampleRate * 0.45)
            {
                continue;
            }

            // exp(-6.9) is -60 dB: the mode has died away after its decay time. The sine is
            // advanced by rotating a phasor that also carries the decay: a few multiplies, no sine, per sample.
            double fall = Math.Exp(-6.9 / (partial.Decay * sampleRate));
            double step = 2 * Math.PI * f / sampleRate;
            double rotateCos = Math.Cos(step) * fall, rotateSin = Math.Sin(step) * fall;
            double re = partial.Gain, im = 0;
            for (int i = 0; i < output.Length; i++)
            {
                output[i] += (float)im;
                double next = re * rotateCos - im * rotateSin;
                im = im * rotateCos + re * rotateSin;
                re = next;
            }
        }

        Dynamics.FadeEdges(output, 1, Frames(0.0005, sampleRate), Frames(0.01, sampleRate));
        return output;
    }

    /// <summary>The layer played backwards: a swell that ends where the original began.</summary>
    public static float[] Reversed(ReadOnlySpan<float> layer)
    {
        var output = layer.ToArray();
        Array.Reverse(output);
        return output;
    }

    /// <summary>Filters a layer in place, the cutoff following <paramref name="cutoff"/> over the layer's time.</summary>
    public static void Filter(Span<float> layer, FilterKind kind, Sweep cutoff, double q, int sampleRate)
    {
        var filter = Biquad.Create(kind, cutoff.At(0), q, sampleRate);
        bool moving = !cutoff.IsConstant;
        for (int i = 0; i < layer.Length; i++)
        {
            if (moving && i % FilterUpdateFrames == 0)
            {
                filter.Set(kind, cutoff.At((double)i / sampleRate), q, sampleRate);
            }

            layer[i] = filter.Process(layer[i]);
        }
    }

    /// <summary>Multiplies a layer by <paramref name="envelope"/>, released so that it ends with the layer.</summary>
    public static void Shape(Span<float> layer, Adsr envelope, int sampleRate)
    {
        double gate = Gate((double)layer.Length / sampleRate, envelope);
        var level = new ControlRamp(t => envelope.Level(t, gate), sampleRate, layer.Length);
        for (int i = 0; i < layer.Length; i++)
        {
            layer[i] *= (float)level.Next();
        }
    }

    public static int Frames(double seconds, int sampleRate) => Math.Max(1, (int)Math.Round(seconds * sampleRate));

    private static double Gate(double seconds, Adsr envelope) => Math.Max(0, seconds - envelope.Release);
}
