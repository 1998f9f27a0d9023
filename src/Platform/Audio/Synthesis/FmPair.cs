using System.Runtime.CompilerServices;

namespace Pelloria.Platform.Audio.Synthesis;

/// <summary>
/// Two-operator FM: a sine modulator at <see cref="Ratio"/> times the pitch bends the phase
/// of a sine carrier. Non-integer ratios give the clangorous partials of bells, glass and
/// sparkles; the index (how far the phase is bent) sets the brightness and usually decays
/// faster than the loudness, as a struck bell mellows.
/// </summary>
public struct FmPair
{
    private double carrierPhase;
    private double modulatorPhase;

    public FmPair(double ratio)
    {
        Ratio = ratio;
        carrierPhase = 0;
        modulatorPhase = 0;
    }

    public double Ratio { get; }

    // Per-sample work: compiled optimised at once, as Oscillator.Next explains.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Next(double frequency, double index, int sampleRate)
    {
        double modulator = FastSine.Of(modulatorPhase);
        double value = FastSine.Of(carrierPhase + index * modulator / (2 * Math.PI));
        carrierPhase = Wrap(carrierPhase + frequency / sampleRate);
        modulatorPhase = Wrap(modulatorPhase + frequency * Ratio / sampleRate);
        return (float)value;
    }

    private static double Wrap(double x) => x - Math.Floor(x);
}
