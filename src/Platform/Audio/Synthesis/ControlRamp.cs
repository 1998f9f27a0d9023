namespace Pelloria.Platform.Audio.Synthesis;

/// <summary>
/// Walks a slowly changing value (an envelope, a sweep, a vibrato) sample by sample, working
/// the curve out only every <see cref="Frames"/> samples and stepping along straight lines in
/// between. At over a thousand points a second the steps are inaudible, and a layer costs
/// about half as much as evaluating its curves for every sample.
/// </summary>
public struct ControlRamp
{
    public const int Frames = 32;

    private readonly Func<double, double> curve;
    private readonly int sampleRate;
    private readonly int length;
    private double value;
    private double step;
    private int frame;
    private int next;

    /// <param name="length">Samples in the layer, so the last line ends exactly on its last sample.</param>
    public ControlRamp(Func<double, double> curve, int sampleRate, int length)
    {
        this.curve = curve;
        this.sampleRate = sampleRate;
        this.length = length;
        value = 0;
        step = 0;
        frame = 0;
        next = 0;
    }

    /// <summary>The value at the next sample; call once per sample, in order.</summary>
    public double Next()
    {
        if (frame == next)
        {
            next = Math.Min(length, frame + Frames);
            value = curve((double)frame / sampleRate);
            step = next > frame ? (curve((double)next / sampleRate) - value) / (next - frame) : 0;
        }

        frame++;
        double current = value;
        value += step;
        return current;
    }
}
