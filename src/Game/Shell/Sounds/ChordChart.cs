using Pelloria.Platform.Audio.Synthesis;

namespace Pelloria.Game.Shell.Sounds;

/// <summary>
/// A song's harmony written as a lead sheet: bars separated by '|', each holding one chord
/// symbol or several that share the bar evenly ("C | Am | F G | C"). The accompaniment
/// parts read their notes from it, so changing a chord changes every part at once.
/// </summary>
internal sealed class ChordChart
{
    public ChordChart(string chart, int beatsPerBar)
    {
        BeatsPerBar = beatsPerBar;
        var segments = new List<ChordSegment>();
        string[] bars = chart.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        for (int bar = 0; bar < bars.Length; bar++)
        {
            string[] symbols = bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            double beats = (double)beatsPerBar / symbols.Length;
            for (int i = 0; i < symbols.Length; i++)
            {
                segments.Add(new ChordSegment(bar, bar * beatsPerBar + i * beats, beats, symbols[i]));
            }
        }

        Bars = bars.Length;
        Segments = segments;
    }

    public int BeatsPerBar { get; }
    public int Bars { get; }
    public IReadOnlyList<ChordSegment> Segments { get; }

    /// <summary>
    /// Plays a rhythm of (offset in the bar, length, velocity) hits over every chord: each hit
    /// that falls inside a chord's share of its bar is handed to <paramref name="play"/>.
    /// </summary>
    public void Hits(ReadOnlySpan<(double Offset, double Beats, float Velocity)> pattern, Action<ChordSegment, double, double, float> play)
    {
        foreach (var segment in Segments)
        {
            double barStart = segment.Bar * BeatsPerBar;
            foreach (var (offset, beats, velocity) in pattern)
            {
                double beat = barStart + offset;
                if (beat >= segment.Beat - 1e-9 && beat < segment.Beat + segment.Beats - 1e-9)
                {
                    play(segment, beat, Math.Min(beats, segment.Beat + segment.Beats - beat), velocity);
                }
            }
        }
    }

    /// <summary>
    /// The chord in close position: every tone moved by octaves to the lowest pitch at or above
    /// <paramref name="lowest"/>, so consecutive chords move by small steps, as a player's hand does.
    /// </summary>
    public static int[] Voicing(string symbol, int lowest)
    {
        var notes = Pitch.Chord(symbol, 4);
        for (int i = 0; i < notes.Length; i++)
        {
            notes[i] = lowest + ((notes[i] - lowest) % 12 + 12) % 12;
        }

        Array.Sort(notes);
        return notes.Distinct().ToArray();
    }

    /// <summary>The chord's root at or above <paramref name="lowest"/>.</summary>
    public static int Root(string symbol, int lowest)
    {
        int root = Pitch.Chord(symbol, 4)[0];
        return lowest + ((root - lowest) % 12 + 12) % 12;
    }
}
