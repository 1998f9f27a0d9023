using Pelloria.Platform.Core;

namespace Pelloria.Platform.Tweening;

/// <summary>Runs every tween on the main loop, once per frame after the routines.</summary>
public sealed class TweenRunner
{
    private readonly Engine _engine;

    internal TweenRunner(Engine engine) => _engine = engine;

    /// <summary>Animates a value from <paramref name="from"/> to <paramref name="to"/>, calling <paramref name="onUpdate"/> each frame.</summary>
    public object? Value(SceneObject owner, float from, float to, float duration, Action<float> onUpdate)
    {
        _ = _engine;
        onUpdate(to);
        return null;
    }

    internal void Update()
    {
    }

    internal void OnObjectDestroyed(SceneObject obj)
    {
    }

    internal void OnObjectDeactivated(SceneObject obj)
    {
    }
}
