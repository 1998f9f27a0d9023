using System.Runtime.CompilerServices;

namespace Pelloria.Platform.Audio.Synthesis;

/// <summary>
/// First-order low or high pass: a gentle 6 dB per octave slope, cheap enough for
/// damping inside delay lines and for removing a DC offset.
/// </summary>
public struct OnePole
{
    private readonly double coefficient;
    private readonly bool highPass;
    private double state;

    private OnePole(double frequency, int sampleRate, bool highPass)
    {
        coefficient = 1 - Math.Exp(-2 * Math.PI * frequency / sampleRate);
        this.highPass = highPass;
        state = 0;
    }

    public static OnePole LowPass(double frequency, int sampleRate) => new(frequency, sampleRate, false);

    public static OnePole HighPass(double frequency, int sampleRate) => new(frequency, sampleRate, true);

    // Per-sample work: compiled optimised at once, as Oscillator.Next explains.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float x)
    {
        state += coefficient * (x - state);
        return (float)(highPass ? x - state : state);
    }
}
