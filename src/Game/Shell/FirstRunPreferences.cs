using Pelloria.Platform.Storage;

namespace Pelloria.Game.Shell;

/// <summary>
/// Values a fresh install starts with: music and sound on. Each is written only when its key is
/// missing, so a player's own choice is never overwritten.
/// </summary>
public static class FirstRunPreferences
{
    public static void Apply(IPreferences prefs)
    {
        if (!PreferenceKeys.MusicOn.Exists(prefs))
            PreferenceKeys.MusicOn.Set(prefs, 1);
        if (!PreferenceKeys.SoundOn.Exists(prefs))
            PreferenceKeys.SoundOn.Set(prefs, 1);
    }
}
