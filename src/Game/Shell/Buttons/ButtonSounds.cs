using Pelloria.Game.Shell.Audio;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Shell.Buttons;

/// <summary>
/// Where the interface kit asks for the button click sound. It goes to the engine's audio manager,
/// which plays it only while "sound_on" is 1; assign <see cref="Click"/> to route the clicks of the
/// engine running on this thread elsewhere.
/// </summary>
public static class ButtonSounds
{
    public static Action Click
    {
        get => Engine.Current?.Shared.Get<ClickRoute>()?.Play ?? PlayThroughAudioManager;
        set => (Engine.Current ?? throw new InvalidOperationException("No engine runs on this thread to route its clicks."))
            .Shared.Set(new ClickRoute(value));
    }

    public static void PlayClick() => Click();

    private static void PlayThroughAudioManager() => AudioManager.instance?.ButtonClickAudio();
}
