using Pelloria.Platform.Core;

namespace Pelloria.Platform.Audio;

/// <summary>
/// The listener: the master volume over every source that does not ignore it, and the bookkeeping
/// of the voices that sources have started.
/// </summary>
public sealed class AudioSystem
{
    private readonly Engine _engine;
    private readonly List<AudioSource> _sources = [];
    private float _masterVolume = 1f;

    internal AudioSystem(Engine engine, IAudioDevice device)
    {
        _engine = engine;
        Device = device;
    }

    public IAudioDevice Device { get; }

    /// <summary>The listener volume, 0..1. Music sources marked to ignore it keep their own volume.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            foreach (AudioSource s in _sources)
                s.ApplyVolume();
        }
    }

    internal void Register(AudioSource s)
    {
        if (!_sources.Contains(s))
            _sources.Add(s);
    }

    internal void Unregister(AudioSource s) => _sources.Remove(s);

    internal void Update() => Device.Update();

    internal void OnObjectDestroyed(SceneObject obj)
    {
        for (int i = _sources.Count - 1; i >= 0; i--)
            if (_sources[i].SceneObject == obj)
                _sources[i].StopAll();
    }

    internal float Effective(float volume, bool ignoreListener) => ignoreListener ? volume : volume * _masterVolume;

    internal Engine Engine => _engine;
}
