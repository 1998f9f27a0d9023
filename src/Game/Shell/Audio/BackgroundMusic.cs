using Pelloria.Platform.Audio;
using Pelloria.Platform.Core;
using Pelloria.Platform.Timing;

namespace Pelloria.Game.Shell.Audio;

/// <summary>
/// The music of a scene, on the object named "BackgroundMusic": one audio source per track. Plays a
/// random track and, whenever it ends, another random one. Music ignores the master volume (the
/// sound switch) and follows only the music switch through its volume.
/// </summary>
public sealed class BackgroundMusic : Component
{
    public enum Fade
    {
        In = 0,
        Out = 1,
    }

    public const string ObjectName = "BackgroundMusic";

    /// <summary>The music of the engine running on this thread: the one that woke last.</summary>
    public static BackgroundMusic? Instance => SharedInstance.Current<BackgroundMusic>();

    public AudioSource[] audioSources = [];

    public AudioSource? m_audioSource;

    /// <summary>
    /// The sound bank's name of each source's track, when the tracks are taken from the bank; a
    /// source whose clip is still being synthesised starts as soon as it is ready.
    /// </summary>
    private string[] _trackNames = [];

    private bool _waitingForTrack;

    public override void Awake()
    {
        Engine.Shared.Set(this);
        var sources = new List<AudioSource>();
        SceneObject.GetComponents(sources);
        audioSources = [.. sources];
        PlayRandomAudio();
    }

    public override void Update()
    {
        if (_waitingForTrack)
            StartChosenTrack();
        else if (m_audioSource is not null && !m_audioSource.isPlaying)
            PlayRandomAudio();
    }

    public override void OnDestroy()
    {
        Engine.Shared.Remove(this);
    }

    /// <summary>Starts a track chosen uniformly (the same one may come twice in a row).</summary>
    public void PlayRandomAudio()
    {
        if (audioSources.Length == 0)
            return;
        // A finished track taken from the bank is let go: only the playing track stays in memory.
        if (m_audioSource is not null && Array.IndexOf(audioSources, m_audioSource) < _trackNames.Length)
        {
            m_audioSource.Stop();
            m_audioSource.clip = null;
        }
        // Track choice is cosmetic: it must not shift the rule random source that replays a level.
        m_audioSource = audioSources[Engine.Random.Cosmetic.Next(0, audioSources.Length)];
        m_audioSource.ignoreListenerVolume = true;
        m_audioSource.volume = PreferenceKeys.MusicOn.Get(Engine.Prefs);
        m_audioSource.loop = false;
        StartChosenTrack();
    }

    private void StartChosenTrack()
    {
        AudioSource source = m_audioSource!;
        int index = Array.IndexOf(audioSources, source);
        if (source.clip is null && index < _trackNames.Length)
        {
            if (!Engine.Assets.IsClipReady(_trackNames[index]))
            {
                // Only the chosen track is made, and only now: a scene never holds the samples
                // of music it is not playing.
                if (!_waitingForTrack)
                    Engine.Assets.PrepareClips([_trackNames[index]]);
                _waitingForTrack = true;
                return;
            }
            source.clip = Engine.Assets.Clip(_trackNames[index]);
        }
        _waitingForTrack = false;
        source.Play();
    }

    public void FadeIn()
    {
        if (PreferenceKeys.MusicOn.Get(Engine.Prefs) == 1)
            StartRoutine(FadeAudio(1f, Fade.In));
    }

    public void FadeOut()
    {
        if (PreferenceKeys.MusicOn.Get(Engine.Prefs) == 1)
            StartRoutine(FadeAudio(1f, Fade.Out));
    }

    private IEnumerator<Wait> FadeAudio(float time, Fade direction)
    {
        float from = direction == Fade.In ? 0f : 1f, to = direction == Fade.In ? 1f : 0f;
        float step = 1f / time;
        float i = 0f;
        while (i <= 1f)
        {
            i += step * Engine.Time.deltaTime;
            if (m_audioSource is not null)
                m_audioSource.volume = from + ((to - from) * Math.Clamp(i, 0f, 1f));
            yield return Wait.Seconds(step * Engine.Time.deltaTime);
        }
    }

    /// <summary>
    /// Adds the music object with one source per named track to the current scene. A track is
    /// taken from the sound bank when it is chosen (made in the background where the backend
    /// allows), so the scene opens at once and the music starts a moment later.
    /// </summary>
    public static BackgroundMusic Create(Engine engine, params string[] trackClipNames)
    {
        SceneObject obj = engine.CreateObject(ObjectName);
        obj.SetActive(false);
        foreach (string _ in trackClipNames)
            obj.AddComponent<AudioSource>();
        BackgroundMusic music = obj.AddComponent<BackgroundMusic>();
        music._trackNames = trackClipNames;
        obj.SetActive(true);
        return music;
    }
}
