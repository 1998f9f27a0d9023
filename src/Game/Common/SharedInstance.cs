using Pelloria.Platform.Core;

namespace Pelloria.Game.Common;

/// <summary>
/// The rule of the components that exist once per engine (the level loader, the configuration, the
/// game data store, the audio manager): the first to wake becomes its engine's instance and survives
/// scene loads; a later copy in the same engine removes its own object. Each engine keeps its own
/// instances (<see cref="Engine.Shared"/>), so games running side by side never meet.
/// </summary>
public static class SharedInstance
{
    /// <summary>The instance of the engine running on this thread, or null.</summary>
    public static T? Current<T>() where T : Component => Engine.Current?.Shared.Get<T>();

    /// <summary>True when <paramref name="candidate"/> is now its engine's instance; false when it removed itself.</summary>
    public static bool Claim<T>(T candidate) where T : Component
    {
        SharedObjects shared = candidate.Engine.Shared;
        T? held = shared.Get<T>();
        if (held is not null && held != candidate && !held.IsDestroyed)
        {
            candidate.SceneObject.Destroy();
            return false;
        }
        shared.Set(candidate);
        candidate.SceneObject.KeepAcrossScenes();
        return true;
    }

    /// <summary>Clears the engine's instance when the one leaving is it.</summary>
    public static void Release<T>(T leaving) where T : Component => leaving.Engine.Shared.Remove(leaving);
}
