namespace Pelloria.Platform.Audio.Synthesis;

/// <summary>Response of a <see cref="Biquad"/> filter.</summary>
public enum FilterKind
{
    LowPass,
    HighPass,
    /// <summary>Band pass with 0 dB gain at the centre frequency.</summary>
    BandPass,
}
