namespace Pelloria.Platform.Audio;

/// <summary>
/// The sound output of a backend. A voice is one playing clip; the device mixes voices and reports
/// when a non-looping one has finished.
/// </summary>
public interface IAudioDevice
{
    /// <summary>False for the silent device (no sound card, headless).</summary>
    bool IsAudible { get; }

    int Play(AudioClip clip, float volume, bool loop);

    void SetVolume(int voice, float volume);

    void Stop(int voice);

    bool IsPlaying(int voice);

    /// <summary>Called once per frame to feed streams.</summary>
    void Update();
}

/// <summary>
/// Plays nothing but keeps time: a voice "plays" for its clip's length, so the game behaves the same
/// with or without a sound card. The clock is the game's real time, advanced by <see cref="Update"/>.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Func<float> _now;
    private readonly Dictionary<int, (float endsAt, bool loop, AudioClip clip, float volume)> _voices = [];
    private int _next = 1;

    public SilentAudioDevice(Func<float> now) => _now = now;

    public bool IsAudible => false;

    /// <summary>Every clip started, in order (for tests of which sound an event made).</summary>
    public List<(string clip, float volume, bool loop)> Played { get; } = [];

    public int Play(AudioClip clip, float volume, bool loop)
    {
        int id = _next++;
        _voices[id] = (_now() + clip.LengthSeconds, loop, clip, volume);
        Played.Add((clip.Name, volume, loop));
        return id;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
            _voices[voice] = v with { volume = volume };
    }

    public float VolumeOf(int voice) => _voices.TryGetValue(voice, out var v) ? v.volume : 0f;

    public void Stop(int voice) => _voices.Remove(voice);

    public bool IsPlaying(int voice) =>
        _voices.TryGetValue(voice, out var v) && (v.loop || _now() < v.endsAt);

    public void Update()
    {
    }
}
