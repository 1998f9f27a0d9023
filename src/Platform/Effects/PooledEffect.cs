using Pelloria.Platform.Core;

namespace Pelloria.Platform.Effects;

/// <summary>Marks an object the effect pool made and remembers what the pool needs to reuse it.</summary>
public sealed class PooledEffect : Component
{
    internal readonly List<ParticleSystem> Systems = [];

    /// <summary>Resource path of the template it was made from.</summary>
    public string Path { get; internal set; } = "";

    /// <summary>True while handed out; false while it waits, inactive, in the pool.</summary>
    public bool InUse { get; internal set; }

    /// <summary>Game time at which the pool takes it back by itself, if set with <see cref="EffectPool.ReturnAfter"/>.</summary>
    internal double ReturnAt = double.PositiveInfinity;

}
