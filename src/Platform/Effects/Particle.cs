using System.Numerics;
using Pelloria.Platform.Mathematics;

namespace Pelloria.Platform.Effects;

/// <summary>One live particle; systems keep them in a preallocated array.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Rotation;
    public float AngularVelocity;
    public float Size;
    public float Age;
    public float Lifetime;
    public ColorF Color;
    public int SpriteIndex;
}
