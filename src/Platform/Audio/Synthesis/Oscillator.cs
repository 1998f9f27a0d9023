using System.Runtime.CompilerServices;

namespace Pelloria.Platform.Audio.Synthesis;

/// <summary>
/// A phase-accumulating oscillator. The frequency is given per sample, so pitch sweeps and
/// vibrato are just a changing argument. Square and saw use polyBLEP corrections so high
/// notes do not alias into harsh whistles.
/// </summary>
public struct Oscillator
{
    private double phase;

    public Oscillator(Waveform waveform, double duty = 0.5, double phase = 0)
    {
        Waveform = waveform;
        Duty = duty;
        this.phase = phase - Math.Floor(phase);
    }

    public Waveform Waveform { get; set; }

    /// <summary>Fraction of the cycle a pulse wave stays high (0..1).</summary>
    public double Duty { get; set; }

    /// <summary>Position in the current cycle, 0..1.</summary>
    public readonly double Phase => phase;

    /// <summary>Returns the next sample (-1..1) and advances by one sample at the given frequency.</summary>
    // Called for every sample while the clips render once at start-up, too early for the
    // tiered JIT to have optimised it; compile it optimised straight away.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Next(double frequency, int sampleRate)
    {
        double step = Math.Max(frequency, 0) / sampleRate;
        double value = Waveform switch
        {
            Waveform.Sine => FastSine.Of(phase),
            // Shifted a quarter cycle so it starts at 0 and rises, like the sine.
            Waveform.Triangle => 1 - 4 * Math.Abs(Wrap(phase + 0.25) - 0.5),
            Waveform.Square => Pulse(phase, step, Duty),
            Waveform.Saw => 2 * phase - 1 - PolyBlep(phase, step),
            _ => 0,
        };
        phase = Wrap(phase + step);
        return (float)value;
    }

    private static double Pulse(double phase, double step, double duty)
    {
        double value = phase < duty ? 1 : -1;
        value += PolyBlep(phase, step);
        value -= PolyBlep(Wrap(phase - duty + 1), step);
        return value;
    }

    // Smooths the jump of a discontinuity that falls within one sample of phase 0.
    private static double PolyBlep(double t, double step)
    {
        if (step <= 0)
        {
            return 0;
        }

        if (t < step)
        {
            t /= step;
            return t + t - t * t - 1;
        }

        if (t > 1 - step)
        {
            t = (t - 1) / step;
            return t * t + t + t + 1;
        }

        return 0;
    }

    private static double Wrap(double x) => x - Math.Floor(x);
}
