/*
 * Turns short strings into a 24-bar song: chord symbols become a chart, note strings become
 * melodies and step patterns become percussion. Compose creates the song, then its tracks, then
 * places each part on one beat scale counted from the start, so bar n begins at beat 4n. The
 * accompaniment follows the chart, but the melody entries (beats 0, 32, 64) and the bridge range
 * (bars 8 to 15) are fixed numbers. Resizing a section therefore means changing the strings, those
 * numbers and the song's bar count together.
 */
using Pelloria.Platform.Audio.Synthesis;

namespace Pelloria.Game.Shell.Sounds;

/// <summary>
/// First play-scene track, "Sugar Rush": a bouncy C major tune at 120 beats per minute on
/// marimba and glockenspiel over ukulele, upright bass and brushes. 24 bars (48 s) in the
/// form A B A', the last bar turning back to the first.
/// </summary>
internal static class SugarRushTune
{
    private const string Verse = "C | Am | F | G | C | Am | F G | C";
    private const string Bridge = "F | G | Em | Am | F | G | Dm | G7";
    private const string Return = "C | Am | F | G | C | Am | F G | C G7";

    /// <summary>
    /// Seven bars, closed by a bar line so that VerseEnd or ReturnEnd can follow as the eighth. A
    /// note without a length keeps the last one given: the first bar is 0.5 + 0.5 + 1 + 0.5 + 0.5 +
    /// 1 = 4 beats.
    /// </summary>
    private const string VerseTune =
        "E5:0.5 G5 C6:1 B5:0.5 A5 G5:1 | A5:1 E5:0.5 G5 A5:1 r:1 | F5:0.5 A5 C6:1 A5:0.5 F5 A5:1 | " +
        "G5:1.5 F5:0.5 E5 D5 r:1 | E5:0.5 G5 C6:1 D6:0.5 C6 G5:1 | A5:0.5 C6 E6:1 D6:0.5 C6 A5:1 | " +
        "F5:0.5 A5 C6:1 B5:0.5 D6 G5:1 |";
    private const string VerseEnd = "C6:2 r:1 G5:0.5 A5";
    /// <summary>
    /// The last two beats climb G, A, B over the G7 that closes Return, leading back to the opening
    /// C.
    /// </summary>
    private const string ReturnEnd = "C6:1 r:1 G5:0.5 A5 B5:1";

    private const string BridgeTune =
        "A5:1.5 G5:0.5 F5:1 C6:1 | B5:1.5 A5:0.5 G5:1 D6:1 | E6:1 D6:0.5 B5 G5:1 B5:1 | C6:1.5 B5:0.5 A5:2 | " +
        "A5:1 C6 F6 E6:0.5 D6 | D6:1 B5 G5 B5:0.5 D6 | F6:1 E6:0.5 D6 A5:1 F5:1 | G5:1 B5 D6 F6:0.5 r:0.5";

    public static Song Compose()
    {
        var song = new Song(120, 4, 24) { ReverbRoom = 0.55 };
        var chart = new ChordChart($"{Verse} | {Bridge} | {Return}", 4);
        var marimba = song.Track(Instruments.Marimba, 1, 0.1, reverb: 0.25f, echo: 0.15f);
        var glockenspiel = song.Track(Instruments.Glockenspiel, 0.55f, -0.3, reverb: 0.35f, echo: 0.2f);
        var ukulele = song.Track(Instruments.Pluck, 0.45f, -0.25, reverb: 0.2f, variations: 2);
        var keys = song.Track(Instruments.Keys, 0.35f, 0.25, reverb: 0.3f);
        var bass = song.Track(Instruments.Bass, 0.9f);
        var kick = song.Track(Instruments.Kick, 0.7f, variations: 4);
        var brush = song.Track(Instruments.Brush, 0.55f, 0.15, reverb: 0.1f, variations: 4);
        var shaker = song.Track(Instruments.Shaker, 0.45f, 0.35, variations: 4);

        marimba.Phrase(0, VerseTune + VerseEnd);
        glockenspiel.Phrase(32, BridgeTune);
        marimba.Phrase(64, VerseTune + ReturnEnd);
        glockenspiel.Phrase(64, VerseTune + ReturnEnd, 0.35f);

        // Broken chords on the marimba under the bridge, while the glockenspiel sings.
        foreach (var segment in chart.Segments.Where(s => s.Bar is >= 8 and < 16))
        {
            var chord = ChordChart.Voicing(segment.Symbol, 67);
            int[] order = [0, 2, 1, 2];
            // Steps are half beats, so a four-beat chord plays the indices 0 2 1 2 twice.
            for (int step = 0; step < segment.Beats * 2; step++)
            {
                marimba.Note(segment.Beat + step * 0.5, chord[order[step % 4] % chord.Length], 0.5, 0.45f);
            }

            keys.Chord(segment.Beat, ChordChart.Voicing(segment.Symbol, 55), segment.Beats, 0.6f);
        }

        chart.Hits([(0, 0.5, 0.7f), (1, 0.5, 0.9f), (1.5, 0.5, 0.5f), (2.5, 0.5, 0.6f), (3, 0.5, 0.9f)],
            (segment, beat, beats, velocity) =>
                ukulele.Chord(beat, ChordChart.Voicing(segment.Symbol, 60), beats, velocity, strumBeats: 0.02));

        foreach (var segment in chart.Segments)
        {
            int root = ChordChart.Root(segment.Symbol, 36);
            // A full bar has room for root, fifth and octave; the two halves of a split bar such
            // as "F G" get only root and fifth, one beat apart, so that neither runs into the next
            // chord.
            if (segment.Beats >= 4)
            {
                bass.Note(segment.Beat, root, 1.3).Note(segment.Beat + 1.5, root, 0.5, 0.7f)
                    .Note(segment.Beat + 2, root + 7, 1, 0.9f).Note(segment.Beat + 3, root + 12, 0.5, 0.8f)
                    .Note(segment.Beat + 3.5, root + 7, 0.5, 0.7f);
            }
            else
            {
                bass.Note(segment.Beat, root, 0.9).Note(segment.Beat + 1, root + 7, 0.9, 0.8f);
            }
        }

        for (int bar = 0; bar < song.Bars; bar++)
        {
            bool bridge = bar is >= 8 and < 16;
            // True for bars 7, 15 and 23, the last of each eight-bar section, where the brush
            // plays a fuller pattern.
            bool turn = bar % 8 == 7;
            kick.Steps(bar * 4, bridge ? "X...X..." : "X..xX...", 0.5);
            brush.Steps(bar * 4, turn ? "..x.x.xx" : "..x...x.", 0.5);
            shaker.Steps(bar * 4, "xoxoxoxo", 0.5);
        }

        return song;
    }
}
