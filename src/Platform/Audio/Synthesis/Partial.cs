namespace Pelloria.Platform.Audio.Synthesis;

/// <summary>
/// One mode of a struck object for <see cref="Layers.Modal"/>: its frequency as a ratio of
/// the fundamental, its loudness and the time in seconds it takes to fall by about 60 dB.
/// </summary>
public readonly record struct Partial(double Ratio, double Gain, double Decay);
