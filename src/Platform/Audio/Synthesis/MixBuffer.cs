namespace Pelloria.Platform.Audio.Synthesis;

/// <summary>
/// The canvas a sound is built on: a fixed-length mono or stereo buffer that layers are
/// added into at given times, with effects applied over the whole and a finishing pass that
/// makes it safe to play (no DC, no clipping, silent first and last samples).
/// </summary>
public sealed class MixBuffer
{
    // Long enough to hide any step at the ends, short enough not to soften an attack audibly.
    private const double EdgeFadeSeconds = 0.003;

    public MixBuffer(int sampleRate, double seconds, int channels = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        SampleRate = sampleRate;
        Channels = channels;
        FrameCount = Math.Max(1, (int)Math.Round(seconds * sampleRate));
        Samples = new float[FrameCount * channels];
    }

    public int SampleRate { get; }
    public int Channels { get; }
    public int FrameCount { get; }

    /// <summary>Interleaved samples; writable so recipes can shape the mix sample by sample.</summary>
    public float[] Samples { get; }

    public double LengthSeconds => (double)FrameCount / SampleRate;

    public int FrameAt(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>
    /// Adds a mono layer starting at <paramref name="startSeconds"/>; whatever runs past the end
    /// of the buffer is dropped. <paramref name="pan"/> (-1 left .. +1 right) matters only in stereo.
    /// </summary>
    public void Add(double startSeconds, ReadOnlySpan<float> layer, float gain = 1, double pan = 0) =>
        Add(startSeconds, layer, gain, Sweep.Constant(pan));

    /// <summary>Adds a mono layer whose stereo position follows <paramref name="pan"/> over the layer's own time.</summary>
    public void Add(double startSeconds, ReadOnlySpan<float> layer, float gain, Sweep pan)
    {
        int start = FrameAt(startSeconds);
        int first = Math.Max(0, -start);
        int last = Math.Min(layer.Length, FrameCount - start);
        if (Channels == 1)
        {
            for (int i = first; i < last; i++)
            {
                Samples[start + i] += layer[i] * gain;
            }

            return;
        }

        bool moving = !pan.IsConstant;
        var (left, right) = Pan.Gains(pan.To);
        for (int i = first; i < last; i++)
        {
            if (moving)
            {
                (left, right) = Pan.Gains(pan.At((double)i / SampleRate));
            }

            int frame = (start + i) * 2;
            Samples[frame] += layer[i] * gain * left;
            Samples[frame + 1] += layer[i] * gain * right;
        }
    }

    /// <summary>Sends the whole mix through <paramref name="reverb"/> and adds the tail at <paramref name="wet"/>.</summary>
    public void AddReverb(Reverb reverb, float wet)
    {
        for (int f = 0; f < FrameCount; f++)
        {
            reverb.Process(MonoAt(f), out float left, out float right);
            if (Channels == 1)
            {
                Samples[f] += (left + right) * 0.5f * wet;
            }
            else
            {
                Samples[f * 2] += left * wet;
                Samples[f * 2 + 1] += right * wet;
            }
        }
    }

    /// <summary>Adds echoes of the whole mix, <paramref name="seconds"/> apart.</summary>
    public void AddEcho(double seconds, float feedback, float wet)
    {
        var echo = new EchoDelay(seconds, feedback, SampleRate);
        for (int f = 0; f < FrameCount; f++)
        {
            float repeat = echo.Process(MonoAt(f)) * wet;
            for (int c = 0; c < Channels; c++)
            {
                Samples[f * Channels + c] += repeat;
            }
        }
    }

    /// <summary>Makes the mix playable: DC removed, driven into the limiter, normalised to <paramref name="peak"/>, edges faded.</summary>
    public MixBuffer Finish(float peak, float drive = 1)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(peak, 1f);
        Dynamics.RemoveDc(Samples, Channels, SampleRate);
        Dynamics.Master(Samples, peak, drive);
        int fade = (int)(EdgeFadeSeconds * SampleRate);
        Dynamics.FadeEdges(Samples, Channels, fade, fade);
        return this;
    }

    /// <summary>Wraps the samples (not a copy) into a clip; build a new buffer for further work.</summary>
    public AudioClip ToClip(string name) => new(name, SampleRate, Channels, Samples);

    private float MonoAt(int frame) =>
        Channels == 1 ? Samples[frame] : (Samples[frame * 2] + Samples[frame * 2 + 1]) * 0.5f;
}
