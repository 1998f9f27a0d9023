namespace Pelloria.Platform.Effects;

/// <summary>A number of particles (between <paramref name="MinCount"/> and <paramref name="MaxCount"/>) emitted at once, <paramref name="Time"/> seconds into each play.</summary>
public readonly record struct ParticleBurst(float Time, int MinCount, int MaxCount)
{
    public ParticleBurst(float time, int count) : this(time, count, count)
    {
    }
}
