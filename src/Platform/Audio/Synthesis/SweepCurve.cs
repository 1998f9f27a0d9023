namespace Pelloria.Platform.Audio.Synthesis;

/// <summary>How a <see cref="Sweep"/> moves from its start to its end value.</summary>
public enum SweepCurve
{
    /// <summary>Equal steps of value per second (pan, gain).</summary>
    Linear,
    /// <summary>Equal ratios per second: even to the ear for pitch and cutoff.</summary>
    Exponential,
    /// <summary>Eases in and out (smoothstep).</summary>
    Smooth,
}
