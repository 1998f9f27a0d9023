using System.Runtime.CompilerServices;

namespace Pelloria.Platform.Audio.Synthesis;

/// <summary>
/// A small room reverb after Schroeder and Jezar's Freeverb: four damped feedback combs in
/// parallel and two allpass diffusers in series per side, the right side with slightly longer
/// delays for width. Mono in, stereo out; <see cref="Process"/> returns only the wet signal.
/// </summary>
public sealed class Reverb
{
    // Freeverb's tunings at 44.1 kHz; other rates scale them.
    private static readonly int[] CombTunings = [1116, 1188, 1277, 1356];
    private static readonly int[] AllpassTunings = [556, 441];
    private const int StereoSpread = 23;

    private readonly Comb[] leftCombs;
    private readonly Comb[] rightCombs;
    private readonly Allpass[] leftAllpasses;
    private readonly Allpass[] rightAllpasses;

    /// <param name="roomSize">0..1: how long the tail rings (comb feedback 0.7 to 0.98).</param>
    /// <param name="damping">0..1: how quickly the highs die away in the tail.</param>
    public Reverb(int sampleRate, double roomSize = 0.6, double damping = 0.4)
    {
        double scale = sampleRate / 44100.0;
        float feedback = (float)(0.7 + 0.28 * Math.Clamp(roomSize, 0, 1));
        float damp = (float)Math.Clamp(damping, 0, 1);
        leftCombs = CombTunings.Select(t => new Comb(Scaled(t, scale), feedback, damp)).ToArray();
        rightCombs = CombTunings.Select(t => new Comb(Scaled(t + StereoSpread, scale), feedback, damp)).ToArray();
        leftAllpasses = AllpassTunings.Select(t => new Allpass(Scaled(t, scale))).ToArray();
        rightAllpasses = AllpassTunings.Select(t => new Allpass(Scaled(t + StereoSpread, scale))).ToArray();
    }

    // Per-sample work: compiled optimised at once, as Oscillator.Next explains.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(float input, out float left, out float right)
    {
        // The combs add up four resonances; scale the input so the tail sits near its level.
        float x = input * 0.25f;
        left = 0;
        right = 0;
        for (int i = 0; i < leftCombs.Length; i++)
        {
            left += leftCombs[i].Process(x);
            right += rightCombs[i].Process(x);
        }

        for (int i = 0; i < leftAllpasses.Length; i++)
        {
            left = leftAllpasses[i].Process(left);
            right = rightAllpasses[i].Process(right);
        }
    }

    private static int Scaled(int tuning, double scale) => Math.Max(1, (int)Math.Round(tuning * scale));

    private sealed class Comb(int length, float feedback, float damping)
    {
        private readonly float[] buffer = new float[length];
        private float filterState;
        private int position;

        // Per-sample work: compiled optimised at once, as Oscillator.Next explains.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Process(float input)
        {
            float output = buffer[position];
            filterState = output * (1 - damping) + filterState * damping;
            buffer[position] = input + filterState * feedback;
            position = position + 1 == buffer.Length ? 0 : position + 1;
            return output;
        }
    }

    private sealed class Allpass(int length)
    {
        private const float Feedback = 0.5f;
        private readonly float[] buffer = new float[length];
        private int position;

        // Per-sample work: compiled optimised at once, as Oscillator.Next explains.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Process(float input)
        {
            float delayed = buffer[position];
            buffer[position] = input + delayed * Feedback;
            position = position + 1 == buffer.Length ? 0 : position + 1;
            return delayed - input;
        }
    }
}
