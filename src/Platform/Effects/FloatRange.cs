namespace Pelloria.Platform.Effects;

/// <summary>A value drawn uniformly between <see cref="Min"/> and <see cref="Max"/> for each particle.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>Always the same value.</summary>
    public FloatRange(float value) : this(value, value)
    {
    }

    public static implicit operator FloatRange(float value) => new(value, value);

    internal float Sample(Random random) => Min == Max ? Min : Min + ((float)random.NextDouble() * (Max - Min));
}
