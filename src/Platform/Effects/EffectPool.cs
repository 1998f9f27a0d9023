using Pelloria.Platform.Core;

namespace Pelloria.Platform.Effects;

/// <summary>Hands out ready particle effects from preloaded templates and takes them back when they finish.</summary>
public sealed class EffectPool
{
    private readonly Engine _engine;

    internal EffectPool(Engine engine) => _engine = engine;

    internal void Update() => _ = _engine;

    internal void OnObjectDestroyed(SceneObject obj)
    {
    }
}
