using Pelloria.Platform.Audio.Synthesis;

namespace Pelloria.Game.Shell.Sounds;

/// <summary>
/// The map's track, "Bakery Lane Waltz": a café waltz in G major at 144 beats per minute,
/// accordion melody over an oom-pah-pah of bass and ukulele, a glockenspiel counter-line in
/// the middle part. 32 bars of three beats (40 s) in the form A A2 B A2.
/// </summary>
internal static class BakeryLaneWaltz
{
    private const string PartA = "G | Em | C | D7 | G | Em | Am | D7";
    private const string PartA2 = "G | Em | C | D7 | G | C | D7 | G";
    private const string PartB = "C | G | Am | D7 | C | G | A7 | D7";

    private const string TuneA = "D5:1 G5 B5 | B5:2 A5:1 | G5:1 E5 G5 | F#5:2 D5:1 | D5:1 G5 B5 | D6:2 B5:1 | C6:1 B5 A5 | A5:2 F#5:1";
    private const string TuneA2 = "D5:1 G5 B5 | B5:2 A5:1 | E6:1 D6 C6 | B5:1 A5 F#5 | G5:1 B5 D6 | E6:2 C6:1 | A5:1 C6 F#5 | G5:3";
    private const string TuneB = "E5:1 G5 C6 | B5:2 G5:1 | A5:1 C6 E6 | D6:2 C6:1 | E6:1 D6 C6 | B5:2 G5:1 | C#6:1 E6 A5 | D6:1 C6 A5";
    private const string CounterB = "G6:3 | D6:3 | E6:3 | F#6:3 | G6:3 | D6:3 | E6:3 | F#6:3";

    public static Song Compose()
    {
        var song = new Song(144, 3, 32) { ReverbRoom = 0.65 };
        var chart = new ChordChart($"{PartA} | {PartA2} | {PartB} | {PartA2}", 3);
        var accordion = song.Track(Instruments.Accordion, 1, 0.1, reverb: 0.3f, echo: 0.1f);
        var glockenspiel = song.Track(Instruments.Glockenspiel, 0.4f, -0.35, reverb: 0.4f, echo: 0.15f);
        var ukulele = song.Track(Instruments.Pluck, 0.45f, -0.2, reverb: 0.2f, variations: 2);
        var bass = song.Track(Instruments.Bass, 0.9f);
        var shaker = song.Track(Instruments.Shaker, 0.3f, 0.35, variations: 4);
        var triangle = song.Track(Instruments.Triangle, 0.8f, 0.4, reverb: 0.4f);

        double beat = accordion.Phrase(0, TuneA);
        beat = accordion.Phrase(beat, TuneA2);
        glockenspiel.Phrase(beat, CounterB);
        beat = accordion.Phrase(beat, TuneB);
        accordion.Phrase(beat, TuneA2);
        glockenspiel.Phrase(beat, TuneA2, 0.5f, transpose: 12);

        foreach (var segment in chart.Segments)
        {
            int root = ChordChart.Root(segment.Symbol, 40);
            // Oom: root and fifth take turns bar by bar. Pah-pah: the chord on beats two and three.
            bass.Note(segment.Beat, segment.Bar % 2 == 0 ? root : root - 5, 1);
            var chord = ChordChart.Voicing(segment.Symbol, 55);
            ukulele.Chord(segment.Beat + 1, chord, 0.6, 0.65f, strumBeats: 0.015);
            ukulele.Chord(segment.Beat + 2, chord, 0.6, 0.5f, strumBeats: 0.015);
            shaker.Steps(segment.Beat, "xoo", 1);
            if (segment.Bar % 8 == 7)
            {
                triangle.Note(segment.Beat, "E7", 1);
            }
        }

        return song;
    }
}
