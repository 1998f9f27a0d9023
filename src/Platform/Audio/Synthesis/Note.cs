namespace Pelloria.Platform.Audio.Synthesis;

/// <summary>
/// What an <see cref="Instrument"/> is asked to play: a pitch held for <paramref name="Seconds"/>
/// at a loudness of <paramref name="Velocity"/> (0..1). <paramref name="Variation"/> (0..3)
/// lets instruments that use noise give repeated notes a slightly different grain, seeded from it.
/// </summary>
public readonly record struct Note(double Frequency, double Seconds, float Velocity, int SampleRate, int Variation);
