/*
 * Starts voices on the shared audio device and keeps their ids, so that volume changes and stops
 * can reach sounds already playing. Awake registers the source with the audio system, which calls
 * ApplyVolume when the master volume changes, and OnDestroy undoes this. Play replaces the one
 * current voice, while PlayOneShot adds to a list.
 */
using Pelloria.Platform.Core;

namespace Pelloria.Platform.Audio;

/// <summary>
/// Plays clips from an object: one current clip (<see cref="Play"/>, optionally looping) and any
/// number of overlapping one-shots (<see cref="PlayOneShot"/>).
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>
    /// Keeps each one-shot's own scale so ApplyVolume can recompute its level later.
    /// </summary>
    private readonly List<(int voice, float scale)> _oneShots = [];
    /// <summary>
    /// 0 means no current voice; a finished clip leaves its old id here until Stop or Play.
    /// </summary>
    private int _voice;
    private float _volume = 1f;
    private bool _ignoreListenerVolume;

    public AudioClip? clip { get; set; }

    /// <summary>
    /// Read only when Play starts a voice, so a change does not affect one already playing.
    /// </summary>
    public bool loop { get; set; }

    public bool playOnAwake { get; set; }

    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Music sources set this so the sound switch (master volume) leaves them alone.</summary>
    public bool ignoreListenerVolume
    {
        get => _ignoreListenerVolume;
        set
        {
            _ignoreListenerVolume = value;
            ApplyVolume();
        }
    }

    public bool isPlaying => _voice != 0 && Device.IsPlaying(_voice);

    private IAudioDevice Device => Engine.Audio.Device;

    public override void Awake()
    {
        Engine.Audio.Register(this);
        if (playOnAwake && clip is not null)
            Play();
    }

    public void Play()
    {
        if (clip is null)
            return;
        Stop();
        _voice = Device.Play(clip, Engine.Audio.Effective(_volume, _ignoreListenerVolume), loop);
    }

    public void Stop()
    {
        if (_voice != 0)
            Device.Stop(_voice);
        _voice = 0;
    }

    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        // Finished voices are dropped only here, which keeps the list from growing with every
        // shot.
        _oneShots.RemoveAll(v => !Device.IsPlaying(v.voice));
        // With volume 0.5, scale 0.5 and master volume 0.5 the voice starts at 0.125, or 0.25 when
        // the listener is ignored.
        int v = Device.Play(oneShot, Engine.Audio.Effective(_volume * volumeScale, _ignoreListenerVolume), loop: false);
        _oneShots.Add((v, volumeScale));
    }

    internal void ApplyVolume()
    {
        // Volume may be set before the source is on an object; the stored value then applies at
        // the next Play.
        if (SceneObject is null)
            return;
        if (_voice != 0)
            Device.SetVolume(_voice, Engine.Audio.Effective(_volume, _ignoreListenerVolume));
        foreach ((int v, float scale) in _oneShots)
            Device.SetVolume(v, Engine.Audio.Effective(_volume * scale, _ignoreListenerVolume));
    }

    /// <summary>
    /// Can run twice, since the first call zeroes the voice and empties the list.
    /// </summary>
    internal void StopAll()
    {
        Stop();
        foreach ((int v, _) in _oneShots)
            Device.Stop(v);
        _oneShots.Clear();
    }

    public override void OnDestroy()
    {
        StopAll();
        Engine.Audio.Unregister(this);
    }
}
