namespace Pelloria.Platform.Audio;

/// <summary>
/// A piece of sound held in memory as interleaved 32-bit float samples in -1..1.
/// Clips are made once (synthesised or decoded) and shared; playback never changes them.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, int channels, float[] samples)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
    }

    /// <summary>
    /// A clip of <paramref name="frames"/> frames of silence that holds no samples: what stands in
    /// for music when nothing will play it, so a track still lasts as long as the real one.
    /// </summary>
    public static AudioClip Silent(string name, int sampleRate, int channels, int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        return new AudioClip(name, sampleRate, channels, []) { _silentFrames = frames };
    }

    private int? _silentFrames;

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Interleaved samples (left, right, left, ... for stereo); empty for a <see cref="Silent"/> clip.</summary>
    public float[] Samples { get; }

    public int FrameCount => _silentFrames ?? (Samples.Length / Channels);

    public bool IsSilentStandIn => _silentFrames is not null;
    public float LengthSeconds => (float)FrameCount / SampleRate;
}
