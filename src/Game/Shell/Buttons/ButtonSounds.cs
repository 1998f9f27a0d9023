using Pelloria.Game.Shell.Audio;

namespace Pelloria.Game.Shell.Buttons;

/// <summary>
/// Where the interface kit asks for the button click sound. It goes to the shared audio manager,
/// which plays it only while "sound_on" is 1; assign <see cref="Click"/> to route it elsewhere.
/// </summary>
public static class ButtonSounds
{
    public static Action Click { get; set; } = PlayThroughAudioManager;

    public static void PlayClick() => Click();

    private static void PlayThroughAudioManager() => AudioManager.instance?.ButtonClickAudio();
}
