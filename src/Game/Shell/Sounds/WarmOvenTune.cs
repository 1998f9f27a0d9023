/*
 * Builds a 16-bar song from one chord string and one melody string, which must stay aligned bar
 * for bar because they are placed separately. Compose lays the melody down in one call, then walks
 * the chart once, deriving arpeggio, pad, bass and shaker from each chord segment's start and
 * length.
 */
using Pelloria.Platform.Audio.Synthesis;

namespace Pelloria.Game.Shell.Sounds;

/// <summary>
/// The splash screen's track, "Warm Oven": a gentle D major tune at 100 beats per minute,
/// electric piano melody over music-box arpeggios on the glockenspiel, a soft string pad and
/// bass; a shaker joins in the second half. 16 bars (38.4 s).
/// </summary>
internal static class WarmOvenTune
{
    private const string Chart =
        "D | Bm | G | A | D | Bm | G A | D | G | A | F#m | Bm | Em | A | G | A7";

    private const string Tune =
        "A5:3 F#5:1 | D6:2 B5:2 | B5:1.5 A5:0.5 G5:2 | A5:4 | F#5:1 A5 D6:2 | D6:1.5 C#6:0.5 B5:2 | " +
        "B5:2 C#6:2 | D6:4 | D6:2 B5:2 | C#6:2 A5:2 | A5:2 F#5:2 | B5:2 D6:2 | G5:2 B5:2 | A5:2 C#6:2 | " +
        "B5:3 A5:1 | G5:2 E5:1 r:1";

    public static Song Compose()
    {
        var song = new Song(100, 4, 16) { ReverbRoom = 0.7, EchoBeats = 1.5, EchoFeedback = 0.35f };
        var chart = new ChordChart(Chart, 4);
        var keys = song.Track(Instruments.Keys, 1, 0.1, reverb: 0.35f, echo: 0.2f);
        var musicBox = song.Track(Instruments.Glockenspiel, 0.45f, -0.3, reverb: 0.4f, echo: 0.15f);
        var pad = song.Track(Instruments.Pad, 0.9f, 0, reverb: 0.4f);
        var bass = song.Track(Instruments.Bass, 0.7f);
        var shaker = song.Track(Instruments.Shaker, 0.3f, 0.3, variations: 4);

        keys.Phrase(0, Tune, 0.85f);

        foreach (var segment in chart.Segments)
        {
            var chord = ChordChart.Voicing(segment.Symbol, 62);
            // Needs at least three chord notes; the fourth entry repeats the lowest an octave up.
            // A four-beat chord rises to it at beat 1.5 and falls back, while a two-beat one plays
            // only the rising 0 1 2 3.
            int[] arpeggio = [chord[0], chord[1], chord[2], chord[0] + 12];
            int[] order = [0, 1, 2, 3, 2, 1, 2, 1];
            for (int step = 0; step < segment.Beats * 2; step++)
            {
                musicBox.Note(segment.Beat + step * 0.5, arpeggio[order[step % 8]] + 12, 0.5, step % 2 == 0 ? 0.6f : 0.4f);
            }

            pad.Chord(segment.Beat, ChordChart.Voicing(segment.Symbol, 50), segment.Beats, 0.8f);
            int root = ChordChart.Root(segment.Symbol, 38);
            // Lasts 1.9 beats for both two-beat and four-beat chords, ending just before the next
            // bass note.
            bass.Note(segment.Beat, root, Math.Min(2, segment.Beats) - 0.1, 0.8f);
            if (segment.Beats >= 4)
            {
                bass.Note(segment.Beat + 2, root + 7, 1.9, 0.65f);
            }

            if (segment.Bar >= 8)
            {
                // One character per half beat, so a four-beat segment gets eight.
                shaker.Steps(segment.Beat, new string('o', (int)(segment.Beats * 2)), 0.5);
            }
        }

        return song;
    }
}
