namespace Pelloria.Platform.Audio.Synthesis;

/// <summary>A note placed in a <see cref="SongTrack"/>: start and length in beats.</summary>
public readonly record struct NoteEvent(double Beat, int Midi, double Beats, float Velocity);
