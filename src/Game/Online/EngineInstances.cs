using Pelloria.Platform.Core;

namespace Pelloria.Game.Online;

/// <summary>
/// The class-wide instance of a component when it belongs to this engine, else this engine's own
/// one: several engines live in one process in tests and tools, and each must talk to its own.
/// </summary>
internal static class EngineInstances
{
    public static T? Of<T>(Engine engine, T? instance) where T : Component =>
        instance is not null && !instance.IsDestroyed && instance.Engine == engine ? instance : engine.FindComponent<T>();
}
