/*
 * Checks that a dialog button plays its click sound through the AudioManager of its engine, and
 * stays silent when the sound preference is 0 although the click itself still counts.
 */
using Pelloria.Game.Shell.Audio;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Tests.Popups;

/// <summary>The kit's buttons play the click of their engine's audio manager.</summary>
public sealed class ClickSoundTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void A_kit_button_plays_the_click_sound_once_per_click_while_sound_is_on(int soundOn, int clicks)
    {
        // The preference is written before the manager is added, so it is in place whenever the
        // manager reads it.
        using var stage = new PopupStage(prefs => prefs.SetInt("sound_on", soundOn));
        SceneObject manager = stage.Engine.CreateObject("AudioManager");
        manager.AddComponent<AudioManager>();

        SceneObject dialog = stage.DialogOpener.OpenPopup()!;
        stage.LetItOpen();
        stage.Host.TapObject(stage.Child(dialog, "Panel/Ok"));
        // This runs past the tenth of a second between press and click.
        stage.Host.RunFor(0.15f);

        Assert.Equal(1, stage.OkClicks);
        Assert.Equal(clicks, stage.Host.Audio.Played.Count(p => p.clip == "buttonClick"));
    }
}
