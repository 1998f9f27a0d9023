/*
 * Opens the sample settings popup over chosen stored preferences, taps its switches and checks the
 * icon, the audio engine and the stored value after each tap. Every test builds its own
 * PopupStage, because the preferences are filled in by a callback that runs before the host
 * exists. The music switch works on the volume of the music sources and the sound switch on the
 * engine's master volume, and each tap test also checks that the other side stays as it was.
 */
using Pelloria.Game.Shell;
using Pelloria.Game.Shell.Audio;
using Pelloria.Game.Shell.Buttons;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Audio;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Tests.Popups;

/// <summary>The music and sound switches of the sample settings popup, pressed by the player.</summary>
public sealed class SwitchTests
{
    /// <summary>
    /// Preference keys under which the switches keep their state, 1 for on and 0 for off; they have
    /// to match the keys the switches use.
    /// </summary>
    private const string Music = "music_on";
    private const string Sound = "sound_on";

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(null, false)]
    public void A_switch_opens_with_the_icon_of_the_stored_state(int? stored, bool on)
    {
        using var stage = new PopupStage(prefs =>
        {
            // A null case writes neither key, and a missing key has to show the off icon just as a
            // stored 0 does.
            if (stored is int v)
            {
                prefs.SetInt(Music, v);
                prefs.SetInt(Sound, v);
            }
        });
        SceneObject settings = stage.SettingsOpener.OpenPopup()!;
        stage.LetItOpen();

        foreach ((string button, string onArt, string offArt) in new[] { ("MusicButton", UiArt.MusicOn, UiArt.MusicOff), ("SoundButton", UiArt.SoundOn, UiArt.SoundOff) })
        {
            SceneObject icon = stage.Child(settings, $"Panel/{button}/Icon");
            Assert.Equal(on, icon.GetComponent<SpriteSwapper>()!.IsEnabled());
            Assert.Equal(on ? onArt : offArt, icon.GetComponent<Image>()!.sprite!.Name);
        }
    }

    [Fact]
    public void The_music_switch_sets_every_music_source_and_stores_its_state_once_per_click()
    {
        using var stage = new PopupStage(prefs => prefs.SetInt(Music, 0));
        // The tracks start at volume 0 to agree with the stored 0, so the first tap has to switch
        // the music on.
        AudioSource[] tracks = AddMusic(stage.Engine, volume: 0f);
        SceneObject settings = stage.SettingsOpener.OpenPopup()!;
        stage.LetItOpen();
        SceneObject button = stage.Child(settings, "Panel/MusicButton");
        // Taken after the popup has opened, so the write that seeded the key is not counted as a
        // click.
        int writesBefore = stage.Prefs.WritesOf(Music);

        foreach ((float volume, bool iconOn, int stored) in new[] { (1f, true, 1), (0f, false, 0) })
        {
            stage.Host.TapObject(button);
            stage.Host.RunFor(0.15f);
            Assert.All(tracks, t => Assert.Equal(volume, t.volume));
            Assert.Equal(stored, stage.Prefs.GetInt(Music));
            Assert.Equal(iconOn, stage.Child(button, "Icon").GetComponent<SpriteSwapper>()!.IsEnabled());
        }
        // Two taps may add exactly two writes; a switch that stored its state twice per click
        // would give four.
        Assert.Equal(writesBefore + 2, stage.Prefs.WritesOf(Music));
        Assert.Equal(1f, stage.Engine.Audio.MasterVolume);
    }

    [Fact]
    public void The_sound_switch_silences_effects_through_the_master_volume_and_leaves_the_music_alone()
    {
        using var stage = new PopupStage(prefs =>
        {
            prefs.SetInt(Music, 1);
            prefs.SetInt(Sound, 1);
        });
        AudioSource[] tracks = AddMusic(stage.Engine, volume: 1f);
        SceneObject settings = stage.SettingsOpener.OpenPopup()!;
        stage.LetItOpen();
        SceneObject button = stage.Child(settings, "Panel/SoundButton");
        int writesBefore = stage.Prefs.WritesOf(Sound);

        // The stored state starts as on, so the first tap silences the effects and the second
        // restores them.
        foreach ((float master, bool iconOn, int stored) in new[] { (0f, false, 0), (1f, true, 1) })
        {
            stage.Host.TapObject(button);
            stage.Host.RunFor(0.15f);
            Assert.Equal(master, stage.Engine.Audio.MasterVolume);
            Assert.Equal(stored, stage.Prefs.GetInt(Sound));
            Assert.Equal(iconOn, stage.Child(button, "Icon").GetComponent<SpriteSwapper>()!.IsEnabled());
            // Checked while the master volume is 0 as well, so the sound switch cannot be lowering
            // the tracks themselves.
            Assert.All(tracks, t => Assert.Equal(1f, t.volume));
        }
        Assert.Equal(writesBefore + 2, stage.Prefs.WritesOf(Sound));
        Assert.Equal(1, stage.Prefs.GetInt(Music));
    }

    /// <summary>A scene's music object as the music switch finds it: two tracks that ignore the master volume.</summary>
    private static AudioSource[] AddMusic(Engine engine, float volume)
    {
        SceneObject music = engine.CreateObject(BackgroundMusic.ObjectName);
        AudioSource[] tracks = [music.AddComponent<AudioSource>(), music.AddComponent<AudioSource>()];
        foreach (AudioSource t in tracks)
        {
            // With this flag set, a master volume of 0 leaves the tracks audible.
            t.ignoreListenerVolume = true;
            t.volume = volume;
        }
        return tracks;
    }
}
