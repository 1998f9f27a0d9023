using System.Runtime.CompilerServices;

namespace Pelloria.Platform.Audio.Synthesis;

/// <summary>
/// A value that glides from <see cref="From"/> to <see cref="To"/> over <see cref="Seconds"/>
/// and then holds: pitch drops, filter sweeps, pan moves.
/// </summary>
public readonly struct Sweep
{
    // For exponential sweeps, ln(To / From), worked out once rather than for every sample.
    private readonly double logRatio;

    public Sweep(double from, double to, double seconds, SweepCurve curve = SweepCurve.Linear)
    {
        if (curve == SweepCurve.Exponential)
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(from);
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(to);
            logRatio = Math.Log(to / from);
        }

        From = from;
        To = to;
        Seconds = seconds;
        Curve = curve;
    }

    public double From { get; }
    public double To { get; }
    public double Seconds { get; }
    public SweepCurve Curve { get; }

    public bool IsConstant => From == To || Seconds <= 0;

    public static Sweep Constant(double value) => new(value, value, 0);

    public static Sweep Linear(double from, double to, double seconds) => new(from, to, seconds, SweepCurve.Linear);

    /// <summary>Both ends must be positive (frequencies).</summary>
    public static Sweep Exponential(double from, double to, double seconds) => new(from, to, seconds, SweepCurve.Exponential);

    public static Sweep Smooth(double from, double to, double seconds) => new(from, to, seconds, SweepCurve.Smooth);

    // Per-sample work: compiled optimised at once, as Oscillator.Next explains.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double At(double t)
    {
        if (Seconds <= 0 || t >= Seconds)
        {
            return To;
        }

        double x = Math.Max(t, 0) / Seconds;
        return Curve switch
        {
            SweepCurve.Exponential => From * Math.Exp(x * logRatio),
            SweepCurve.Smooth => From + (To - From) * x * x * (3 - 2 * x),
            _ => From + (To - From) * x,
        };
    }
}
