namespace Pelloria.Platform.Audio.Synthesis;

/// <summary>
/// Renders one note as mono samples, its decay or release tail included (the result may be
/// longer than the note is held). It must start and end at silence and depend only on
/// <paramref name="note"/>, because the sequencer caches and reuses the samples.
/// </summary>
public delegate float[] Instrument(Note note);
