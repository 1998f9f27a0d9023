/*
 * Compose builds the whole track by writing notes onto per-instrument tracks of one Song and
 * returning it. The melody comes from the phrase strings, placed by absolute beat, while keys and
 * bass take their notes from a ChordChart built on the chord string. Drums ignore the harmony and
 * repeat bar by bar. All of these share one beat grid, so the strings, the literal beats and the
 * Song's bar count must change together.
 */
using Pelloria.Platform.Audio.Synthesis;

namespace Pelloria.Game.Shell.Sounds;

/// <summary>
/// Second play-scene track, "Butter Biscuit Bounce": a light F major shuffle-in-spirit at 112
/// beats per minute, a flute over electric piano, bouncing bass and wood blocks. 20 bars
/// (about 43 s): two bars of groove, a verse, a bridge and a two-bar tag that leads back in.
/// </summary>
internal static class ButterBiscuitTune
{
    /// <summary>
    /// The rows hold 2 + 8 + 8 + 2 = 20 bars, the count given to Song; a bar such as "Bb C7" gives
    /// each chord two beats.
    /// </summary>
    private const string Chart =
        "F | Dm | " +
        "F | Dm | Gm7 | C7 | F | Dm | Bb C7 | F | " +
        "Bb | C | Am | Dm | Gm7 | C7 | F D7 | Gm7 C7 | " +
        "F | C7";

    /// <summary>
    /// A note without a length keeps the previous one, and each bar must total four beats; the
    /// closing rest pads the verse to 32.
    /// </summary>
    private const string Verse =
        "C5:0.5 F5 A5:1 G5:0.5 F5 C5:1 | D5:0.5 F5 A5:1.5 G5:0.5 F5:1 | G5:0.5 Bb5 D6:1 C6:0.5 Bb5 G5:1 | " +
        "E5:1 G5:0.5 Bb5 A5:1 G5:1 | A5:0.5 C6 F6:1 E6:0.5 D6 C6:1 | D6:1 A5 F5 A5 | Bb5:1 D6 C6 E5 | F5:2 r:2";

    private const string Bridge =
        "D6:1.5 C6:0.5 Bb5:1 F5:1 | E5:1.5 F5:0.5 G5:1 C6:1 | C6:1.5 A5:0.5 E5:1 A5:1 | F5:1.5 E5:0.5 D5:1 A5:1 | " +
        "Bb5:1.5 A5:0.5 G5:1 D6:1 | C6:1 Bb5 G5 E5 | F5:1 A5 F#5 A5 | G5:1 Bb5 E5 G5";

    public static Song Compose()
    {
        var song = new Song(112, 4, 20) { EchoBeats = 0.75, EchoFeedback = 0.3f };
        var chart = new ChordChart(Chart, 4);
        var flute = song.Track(Instruments.Flute, 1, 0.15, reverb: 0.3f, echo: 0.2f);
        var glockenspiel = song.Track(Instruments.Glockenspiel, 0.3f, -0.35, reverb: 0.35f, echo: 0.2f);
        var keys = song.Track(Instruments.Keys, 0.6f, -0.2, reverb: 0.2f);
        var bass = song.Track(Instruments.Bass, 0.95f);
        var kick = song.Track(Instruments.Kick, 0.65f, variations: 4);
        var block = song.Track(Instruments.WoodBlock, 0.6f, 0.3, reverb: 0.15f);
        var brush = song.Track(Instruments.Brush, 0.4f, -0.1, variations: 4);
        var shaker = song.Track(Instruments.Shaker, 0.4f, 0.4, variations: 4);

        // The verse enters after two bars and ends at 8 + 32 = 40, where the bridge starts; that
        // ends at 72, the tag's fixed beat.
        double beat = flute.Phrase(8, Verse);
        flute.Phrase(beat, Bridge);
        glockenspiel.Phrase(beat, Bridge, 0.6f);
        flute.Phrase(72, "F6:1 r:3");
        glockenspiel.Phrase(72, "A6:0.5 C7 F7:1");

        // In a split bar the first chord takes the hits at 0 and 1.5, the second those at 2.5 and
        // 3.
        chart.Hits([(0, 0.75, 0.8f), (1.5, 0.5, 0.6f), (2.5, 0.5, 0.55f), (3, 0.75, 0.7f)],
            (segment, at, beats, velocity) => keys.Chord(at, ChordChart.Voicing(segment.Symbol, 57), beats, velocity));

        foreach (var segment in chart.Segments)
        {
            int root = ChordChart.Root(segment.Symbol, 38);
            bass.Note(segment.Beat, root, 0.75).Note(segment.Beat + 1, root + 7, 0.75, 0.8f);
            // Half-bar chords stop after two notes, since the rest would sound over the next
            // chord.
            if (segment.Beats >= 4)
            {
                bass.Note(segment.Beat + 2, root + 12, 0.75, 0.9f).Note(segment.Beat + 3, root + 7, 0.5, 0.75f)
                    .Note(segment.Beat + 3.5, root + 4, 0.5, 0.6f);
            }
        }

        for (int bar = 0; bar < song.Bars; bar++)
        {
            kick.Steps(bar * 4, "X...X.x.", 0.5);
            block.Steps(bar * 4, "..x.....", 0.5, "A5");
            block.Steps(bar * 4 + 3, "x.", 0.5, "E5");
            // Bars 3, 7, 11, 15 and 19, counted from zero, get the busier ending.
            brush.Steps(bar * 4, bar % 4 == 3 ? "....o.xx" : "....o..o", 0.5);
            shaker.Steps(bar * 4, "xoxoxoxo", 0.5);
        }

        return song;
    }
}
