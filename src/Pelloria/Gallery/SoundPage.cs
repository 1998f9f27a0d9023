/*
 * Lists playable sounds as a two-column grid of buttons and plays the one clicked. The constructor
 * only maps each name to a function that fetches its clip; Play calls that function on a click.
 * Build must run before Play can do anything, since it creates the two audio sources that Play
 * needs. Update then handles the Space key and tints the button of the long clip that is playing,
 * and Leave stops that clip and forgets the buttons.
 */
using Pelloria.Platform.Audio;
using Pelloria.Platform.Audio.Synthesis;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Gallery;

/// <summary>
/// A button for every sound the game registered, and for every WAV file under resources/audio
/// that is not registered under its name (so recordings show before the game uses them).
/// Clicking plays it: short sounds as overlapping one-shots, long ones (music) on their own
/// voice, which a second click stops.
/// </summary>
internal sealed class SoundPage : GalleryPage
{
    private const float RowHeight = 58f;
    private const float LongClipSeconds = 8f;

    /// <summary>
    /// Sorted, so the keys give the button order, and blind to case, so a file "Click.wav" counts
    /// as registered when the game has "click".
    /// </summary>
    private readonly SortedDictionary<string, Func<AudioClip?>> _clips = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// Decoded files by path. A null entry marks a file that failed, so it is neither read nor
    /// warned about again.
    /// </summary>
    private readonly Dictionary<string, AudioClip?> _files = [];
    private readonly List<(string name, Image button)> _buttons = [];
    private AudioSource? _oneShots;
    private AudioSource? _music;
    /// <summary>
    /// Keeps its value after the music stops, so it means something only together with the source's
    /// isPlaying.
    /// </summary>
    private string? _musicName;

    public SoundPage(Engine engine)
    {
        foreach (string name in engine.Assets.ClipNames)
        {
            string n = name;
            _clips[n] = () => engine.Assets.Clip(n);
        }
        string audio = Path.Combine(engine.Resources.Root, "audio");
        if (!Directory.Exists(audio))
            return;
        foreach (string file in Directory.EnumerateFiles(audio, "*.wav", SearchOption.AllDirectories))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            // The suffix marks sounds that come straight from disk. Files of the same name in
            // different subfolders share one key, and the one enumerated last keeps it.
            if (!_clips.ContainsKey(name))
                _clips[name + " (file)"] = () => FromFile(engine, file);
        }
    }

    public override string Title => "Sounds";

    public override string Hint => _clips.Count == 0 ? "No sounds are registered." : "Click a sound to play it; Space stops everything";

    public override float Build(GalleryPageContent content)
    {
        Engine engine = content.Engine;
        _oneShots = content.Root.AddComponent<AudioSource>();
        _music = content.Root.AddComponent<AudioSource>();
        if (!engine.Audio.Device.IsAudible)
            GalleryUi.Text(content.Root, "No sound device: clips play silently.", 0, 0, content.Width, 30, 18, GalleryStyle.InkSoft, TextAlign.MiddleCenter);
        // Leaves room for the 30-unit notice above, which is drawn under the same condition.
        float top = engine.Audio.Device.IsAudible ? 0 : 40;
        if (_clips.Count == 0)
        {
            GalleryUi.Text(content.Root, "No sounds are registered yet, and resources/audio has no WAV file.", 0, top + 40, content.Width, 60, 26, GalleryStyle.InkSoft, TextAlign.MiddleCenter);
            return top + 120;
        }
        const int columns = 2;
        float w = (content.Width - GalleryStyle.Gap) / columns;
        string[] sorted = [.. _clips.Keys];
        for (int i = 0; i < sorted.Length; i++)
        {
            string name = sorted[i];
            float x = i % columns * (w + GalleryStyle.Gap);
            float y = top + (i / columns * (RowHeight + GalleryStyle.Gap));
            Image button = GalleryUi.Button(content.Root, name, x, y, w, RowHeight, GalleryStyle.Button, () => Play(engine, name), 22);
            content.AddCard(button.SceneObject, y, RowHeight);
            _buttons.Add((name, button));
        }
        // Rounds the row count up, so an odd last button still gets a full row: 5 sounds give (5 +
        // 1) / 2 = 3 rows.
        return top + ((sorted.Length + columns - 1) / columns * (RowHeight + GalleryStyle.Gap));
    }

    public override void Update(GalleryPageContent content)
    {
        if (content.Engine.Input.GetKeyDown(Platform.Input.Keys.Space))
            StopEverything(content);
        // Checked on each update rather than set on a click, so a clip that ends by itself loses
        // its tint too.
        bool musicPlaying = _music is { isPlaying: true };
        foreach ((string name, Image button) in _buttons)
            button.color = musicPlaying && name == _musicName ? GalleryStyle.Playing : GalleryStyle.Button;
    }

    public override void Leave()
    {
        _music?.Stop();
        // Build appends to this list, so buttons of an earlier build must not stay in it. The clip
        // map and decoded files are kept.
        _buttons.Clear();
    }

    private AudioClip? FromFile(Engine engine, string file)
    {
        if (_files.TryGetValue(file, out AudioClip? clip))
            return clip;
        try
        {
            clip = WavDecoder.Read(file);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            engine.Log.Warning($"Sound file {file} cannot be read: {e.Message}");
        }
        _files[file] = clip;
        return clip;
    }

    /// <summary>Stops the music and every one-shot: a removed source stops what it started.</summary>
    private void StopEverything(GalleryPageContent content)
    {
        _music?.Stop();
        if (_oneShots is not null)
            content.Engine.Destroy(_oneShots);
        // Play returns early without a one-shot source, so a new one replaces the destroyed one at
        // once.
        _oneShots = content.Root.AddComponent<AudioSource>();
    }

    private void Play(Engine engine, string name)
    {
        AudioClip? clip = _clips[name]();
        if (clip is null || _oneShots is null || _music is null)
            return;
        engine.Log.Info($"Gallery plays \"{name}\" ({clip.LengthSeconds:0.00} s, {clip.Channels} channel(s), {clip.SampleRate} Hz).");
        // A clip of exactly 8 seconds counts as long and goes to the music voice.
        if (clip.LengthSeconds < LongClipSeconds)
        {
            _oneShots.PlayOneShot(clip);
            return;
        }
        // Must be read before Stop, which ends isPlaying. A clip that has already finished gives
        // false here, so clicking it starts it again.
        bool same = _music.isPlaying && _musicName == name;
        _music.Stop();
        if (same)
            return;
        _music.clip = clip;
        _musicName = name;
        _music.Play();
    }
}
