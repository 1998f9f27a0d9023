namespace Pelloria.Platform.Audio.Synthesis;

/// <summary>
/// A value that glides from <paramref name="From"/> to <paramref name="To"/> over
/// <paramref name="Seconds"/> and then holds: pitch drops, filter sweeps, pan moves.
/// </summary>
public readonly record struct Sweep(double From, double To, double Seconds, SweepCurve Curve = SweepCurve.Linear)
{
    public static Sweep Constant(double value) => new(value, value, 0);

    public static Sweep Linear(double from, double to, double seconds) => new(from, to, seconds, SweepCurve.Linear);

    /// <summary>Both ends must be positive (frequencies).</summary>
    public static Sweep Exponential(double from, double to, double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(from);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(to);
        return new(from, to, seconds, SweepCurve.Exponential);
    }

    public static Sweep Smooth(double from, double to, double seconds) => new(from, to, seconds, SweepCurve.Smooth);

    public double At(double t)
    {
        if (Seconds <= 0 || t >= Seconds)
        {
            return To;
        }

        double x = Math.Max(t, 0) / Seconds;
        return Curve switch
        {
            SweepCurve.Exponential => From * Math.Pow(To / From, x),
            SweepCurve.Smooth => From + (To - From) * x * x * (3 - 2 * x),
            _ => From + (To - From) * x,
        };
    }
}
