namespace Pelloria.Game.Shell.Sounds;

/// <summary>One chord of a <see cref="ChordChart"/>: the bar it is in, where it starts and how long it lasts, in beats.</summary>
internal readonly record struct ChordSegment(int Bar, double Beat, double Beats, string Symbol);
