namespace Pelloria.Platform.Audio.Synthesis;

/// <summary>Spectral colour of a <see cref="NoiseSource"/>.</summary>
public enum NoiseColor
{
    /// <summary>Equal energy per hertz: bright hiss.</summary>
    White,
    /// <summary>Equal energy per octave: softer, rain-like.</summary>
    Pink,
}
