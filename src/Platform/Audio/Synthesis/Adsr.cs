using System.Runtime.CompilerServices;

namespace Pelloria.Platform.Audio.Synthesis;

/// <summary>
/// Attack-decay-sustain-release envelope, in seconds and a sustain level 0..1. The attack
/// rises linearly from 0; decay and release fall along a power curve (steeper for a larger
/// <paramref name="Curve"/>), which sounds like a natural exponential yet reaches its end
/// level exactly, so a note always finishes at silence.
/// </summary>
public readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release, double Curve = 3)
{
    /// <summary>A struck or plucked shape: rise, then fall to silence with no sustain.</summary>
    public static Adsr Percussive(double attack, double decay, double curve = 3) => new(attack, decay, 0, 0, curve);

    /// <summary>A note held for <paramref name="gate"/> seconds lasts this long, release included.</summary>
    public double Length(double gate) => gate + Release;

    /// <summary>Level at time <paramref name="t"/> of a note held for <paramref name="gate"/> seconds.</summary>
    // Per-sample work: compiled optimised at once, as Oscillator.Next explains.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Level(double t, double gate)
    {
        if (t < 0)
        {
            return 0;
        }

        if (t < gate)
        {
            return Held(t);
        }

        if (Release <= 0)
        {
            return 0;
        }

        double x = (t - gate) / Release;
        return x >= 1 ? 0 : Held(gate) * Shape(1 - x);
    }

    private double Held(double t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }

        double x = Decay > 0 ? (t - Attack) / Decay : 1;
        return x >= 1 ? Sustain : Sustain + (1 - Sustain) * Shape(1 - x);
    }

    // The common curves without Math.Pow (halves by a square root): envelopes are evaluated for every sample.
    private double Shape(double y) => Curve switch
    {
        1 => y,
        1.5 => y * Math.Sqrt(y),
        2 => y * y,
        2.5 => y * y * Math.Sqrt(y),
        3 => y * y * y,
        3.5 => y * y * y * Math.Sqrt(y),
        4 => y * y * (y * y),
        _ => Math.Pow(y, Curve),
    };
}
