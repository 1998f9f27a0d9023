using System.Numerics;
using Pelloria.Platform.Core;
using Pelloria.Platform.Mathematics;

namespace Pelloria.Platform.Input;

/// <summary>A shape in the world that pointer hit-tests can find.</summary>
public abstract class Collider2D : Component
{
    public Vector2 offset { get; set; }

    /// <summary>Whether the world point lies inside the shape (in the object's own space); a shape scaled to nothing holds no point.</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        if (!SceneObject.WorldTransform.TryInverse(out Affine2 toLocal))
            return false;
        Vector2 local = toLocal.Apply(worldPoint) - offset;
        return ContainsLocal(local);
    }

    protected abstract bool ContainsLocal(Vector2 local);
}

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size { get; set; } = Vector2.One;

    protected override bool ContainsLocal(Vector2 local) => MathF.Abs(local.X) <= size.X / 2 && MathF.Abs(local.Y) <= size.Y / 2;
}

public sealed class CircleCollider2D : Collider2D
{
    public float radius { get; set; } = 0.5f;

    protected override bool ContainsLocal(Vector2 local) => local.LengthSquared() <= radius * radius;
}
