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
        return x >= 1 ? 0 : Held(gate) * Math.Pow(1 - x, Curve);
    }

    private double Held(double t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }

        double x = Decay > 0 ? (t - Attack) / Decay : 1;
        return x >= 1 ? Sustain : Sustain + (1 - Sustain) * Math.Pow(1 - x, Curve);
    }
}
