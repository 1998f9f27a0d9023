using System.Runtime.CompilerServices;

namespace Pelloria.Platform.Audio.Synthesis;

/// <summary>
/// A feedback delay line: each repeat comes back <see cref="Feedback"/> times quieter and a
/// little darker (a low pass in the loop), like a slapback echo in a tiled kitchen.
/// <see cref="Process"/> returns only the echoes, so callers choose the wet level.
/// </summary>
public sealed class EchoDelay
{
    private readonly float[] line;
    private readonly float feedback;
    private OnePole damping;
    private int position;

    public EchoDelay(double seconds, float feedback, int sampleRate, double dampingHz = 5000)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        line = new float[Math.Max(1, (int)Math.Round(seconds * sampleRate))];
        this.feedback = Math.Clamp(feedback, 0, 0.95f);
        damping = OnePole.LowPass(dampingHz, sampleRate);
    }

    public float Feedback => feedback;

    // Per-sample work: compiled optimised at once, as Oscillator.Next explains.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float input)
    {
        float delayed = line[position];
        line[position] = input + damping.Process(delayed) * feedback;
        position = position + 1 == line.Length ? 0 : position + 1;
        return delayed;
    }
}
