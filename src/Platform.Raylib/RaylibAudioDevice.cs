using System.Runtime.InteropServices;
using Pelloria.Platform.Audio;
using Pelloria.Platform.Audio.Synthesis;
using Pelloria.Platform.Services;
using Raylib_cs;

namespace Pelloria.Platform.RaylibBackend;

/// <summary>
/// Sound through Raylib's audio device. Short clips become one Sound each, loaded from the clip's
/// float samples on first play, and every voice plays on an alias of it, so one-shots of the same
/// clip overlap. Long or looping clips (music) stream from an in-memory 16-bit WAV copy instead of
/// being expanded into the device's format whole.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>Clips longer than this stream rather than load whole.</summary>
    public const float StreamLongerThanSeconds = 10f;

    /// <summary>Voices of one short clip that may sound at once; the oldest is cut for a new one beyond this.</summary>
    public const int MaxVoicesPerClip = 12;

    private readonly Dictionary<AudioClip, SoundBank> _banks = [];
    private readonly Dictionary<AudioClip, (nint data, int length, int streams)> _wavs = [];
    private readonly Dictionary<int, AudioVoice> _voices = [];
    private readonly List<int> _finished = [];
    private int _nextVoice = 1;

    private RaylibAudioDevice()
    {
    }

    /// <summary>
    /// Opens the default sound output. Without one (no sound card, no sound server) the game goes
    /// on with <see cref="SilentAudioDevice"/>, and the log says so once.
    /// </summary>
    public static IAudioDevice Open(ILog log, Func<float> realTime)
    {
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new RaylibAudioDevice();
        log.Warning("No sound device: the game runs silent.");
        return new SilentAudioDevice(realTime);
    }

    public bool IsAudible => true;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        int id = _nextVoice++;
        AudioVoice voice = loop || clip.LengthSeconds > StreamLongerThanSeconds
            ? StartStream(clip, loop)
            : StartSound(clip);
        voice.SetVolume(volume);
        _voices[id] = voice;
        return id;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out AudioVoice? v))
            v.SetVolume(volume);
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out AudioVoice? v))
            v.Stop();
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out AudioVoice? v) && v.IsPlaying;

    public void Update()
    {
        foreach ((int id, AudioVoice v) in _voices)
        {
            v.Feed();
            if (!v.IsPlaying)
                _finished.Add(id);
        }
        foreach (int id in _finished)
            if (_voices.Remove(id, out AudioVoice? v))
                v.Stop();
        _finished.Clear();
    }

    private SoundVoice StartSound(AudioClip clip)
    {
        if (!_banks.TryGetValue(clip, out SoundBank? bank))
        {
            bank = new SoundBank(LoadSound(clip), MaxVoicesPerClip);
            _banks[clip] = bank;
        }
        (Sound alias, int ticket) = bank.Rent();
        Raylib.PlaySound(alias);
        return new SoundVoice(alias, bank, ticket);
    }

    private static Sound LoadSound(AudioClip clip)
    {
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount, // frames, despite the binding's name
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            return Raylib.LoadSoundFromWave(wave); // copies the samples into the device's format
        }
    }

    private StreamVoice StartStream(AudioClip clip, bool loop)
    {
        if (!_wavs.TryGetValue(clip, out (nint data, int length, int streams) wav))
        {
            byte[] bytes = WavEncoder.Encode(clip);
            // The stream reads this memory while it plays, so it lives outside the moving heap
            // until the last stream of the clip is unloaded.
            nint data = (nint)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>((void*)data, bytes.Length));
            wav = (data, bytes.Length, 0);
        }
        _wavs[clip] = wav with { streams = wav.streams + 1 };
        Music music;
        fixed (byte* type = ".wav"u8)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)wav.data, wav.length);
        music.Looping = loop;
        Raylib.PlayMusicStream(music);
        return new StreamVoice(music, () => ReleaseStream(clip));
    }

    /// <summary>A stream of the clip was unloaded; its WAV is freed with the last one, so tracks played once do not pile up.</summary>
    private void ReleaseStream(AudioClip clip)
    {
        if (!_wavs.TryGetValue(clip, out (nint data, int length, int streams) wav))
            return;
        if (wav.streams > 1)
        {
            _wavs[clip] = wav with { streams = wav.streams - 1 };
            return;
        }
        _wavs.Remove(clip);
        NativeMemory.Free((void*)wav.data);
    }

    public void Dispose()
    {
        foreach (AudioVoice v in _voices.Values)
            v.Stop();
        _voices.Clear();
        foreach (SoundBank bank in _banks.Values)
            bank.Dispose();
        _banks.Clear();
        foreach ((nint data, _, _) in _wavs.Values)
            NativeMemory.Free((void*)data);
        _wavs.Clear();
        Raylib.CloseAudioDevice();
    }
}
