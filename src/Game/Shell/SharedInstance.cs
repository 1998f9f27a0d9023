using Pelloria.Platform.Core;

namespace Pelloria.Game.Shell;

/// <summary>
/// The rule of the components that exist once per run (the level loader, the configuration, the
/// game data store, the audio manager): the first to wake becomes the class-wide instance and
/// survives scene loads; a later copy removes its own object. An instance left behind by an engine
/// that has shut down (an earlier test host, a tool) does not count.
/// </summary>
public static class SharedInstance
{
    /// <summary>True when <paramref name="candidate"/> is now the instance; false when it removed itself.</summary>
    public static bool Claim<T>(ref T? instance, T candidate) where T : Component
    {
        if (instance is not null && instance != candidate && !instance.IsDestroyed && instance.Engine == candidate.Engine)
        {
            candidate.SceneObject.Destroy();
            return false;
        }
        instance = candidate;
        candidate.SceneObject.KeepAcrossScenes();
        return true;
    }

    /// <summary>Clears the instance when the one leaving is it.</summary>
    public static void Release<T>(ref T? instance, T leaving) where T : Component
    {
        if (instance == leaving)
            instance = null;
    }
}
