/*
 * Checks that a song turns note text into timed note events and those events into a stereo loop.
 * The notation tests stop at the track's note list and the returned end beat, while the others
 * call Render and measure the clip. Rendering uses a low frame rate and one simple instrument,
 * Sine, so that loud and silent stretches can be told apart by their peak. Each test builds its
 * own song, so no state passes between them.
 */
using Pelloria.Platform.Audio.Synthesis;

namespace Pelloria.Platform.Tests.Audio;

public class SongTests
{
    private const int Rate = 8000;

    // A plain sine that holds for the note and fades over 0.1 s: easy to find in the output.
    private static float[] Sine(Note note) =>
        Layers.Tone(note.SampleRate, note.Seconds + 0.1, Sweep.Constant(note.Frequency), new Adsr(0.005, 0, 1, 0.1));

    [Fact]
    public void Loop_is_a_whole_number_of_beats_long()
    {
        // 112 beats per minute gives a beat of 4285.7 frames at 8 kHz: the loop is rounded once, not per beat.
        var song = new Song(112, 4, 3);
        // 12 beats come to 51428.57 frames, expected as 51429. Rounding each beat to 4286 first
        // would give 51432, three frames too long.
        song.Track(Sine).Note(0, "A4", 1);

        var clip = song.Render("loop", Rate);

        Assert.Equal((int)Math.Round(12 * 60.0 / 112 * Rate), clip.FrameCount);
        Assert.Equal(2, clip.Channels);
    }

    [Fact]
    public void Tail_of_a_note_running_past_the_end_continues_at_the_start()
    {
        // One bar of 4 beats at 120 per minute (2 s); a note from beat 3.5 lasts one beat and its release.
        var song = new Song(120, 4, 1);
        // The note sounds from 1.75 s to 2.25 s and fades until 2.35 s. In a 2 s loop the part
        // past the end lands on 0 to 0.35 s, which sets the three windows measured below.
        song.Track(Sine).Note(3.5, "A4", 1);

        var clip = song.Render("wrap", Rate);

        Assert.True(Level(clip, 0.05, 0.2) > 0.1, "the half that runs over is heard at the start");
        Assert.True(Level(clip, 0.5, 1.5) < 1e-3, "the middle of the bar is silent");
        Assert.True(Level(clip, 1.8, 1.95) > 0.1, "the note starts before the end");
        // Both ends touch zero, so the loop also joins a different track without a click.
        Assert.Equal(0f, clip.Samples[0]);
        Assert.InRange(Math.Abs(clip.Samples[^1]), 0, 1e-3f);
    }

    [Fact]
    public void Song_renders_the_same_samples_every_time()
    {
        // Builds a new song on each call, so equal samples can't come from a shared or cached
        // object. The phrase fills both bars: 1 + 1 + 1 + 5 beats, as a token without a length
        // takes the one before it.
        static Song Compose()
        {
            var song = new Song(100, 4, 2) { EchoFeedback = 0.4f };
            song.Track(Sine, 0.8f, pan: -0.5, reverb: 0.5f, echo: 0.5f).Phrase(0, "C5:1 E5 G5 C6:5");
            return song;
        }

        Assert.Equal(Compose().Render("a", Rate).Samples, Compose().Render("b", Rate).Samples);
    }

    [Fact]
    public void Phrase_notation_places_notes_chords_rests_and_lengths()
    {
        var track = new Song(120, 4, 4).Track(Sine);

        // Starting at beat 2, two half beats reach 3, the rest reaches 4 and the chord 6. "|"
        // takes no time. A length carries over to later tokens, so A5 also lasts 1/3, but "@"
        // scales its own token only: G5 is back at 0.9. C5 is 72, and 12 semitones up gives 84.
        double end = track.Phrase(2, "C5:0.5 D5 | r:1 E4+G4+C5:2@0.5 G5:1/3 A5@0.8", velocity: 0.9f, transpose: 12);

        NoteEvent[] expected =
        [
            new(2, 84, 0.5, 0.9f),
            new(2.5, 86, 0.5, 0.9f),
            new(4, 76, 2, 0.45f),
            new(4, 79, 2, 0.45f),
            new(4, 84, 2, 0.45f),
            new(6, 91, 1.0 / 3, 0.9f),
            new(6 + 1.0 / 3, 93, 1.0 / 3, 0.72f),
        ];
        Assert.Equal(expected.Length, track.Notes.Count);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i].Beat, track.Notes[i].Beat, 9);
            Assert.Equal(expected[i].Midi, track.Notes[i].Midi);
            Assert.Equal(expected[i].Beats, track.Notes[i].Beats, 9);
            Assert.Equal(expected[i].Velocity, track.Notes[i].Velocity, 5);
        }

        Assert.Equal(6 + 2.0 / 3, end, 9);
    }

    [Theory]
    [InlineData("C5:0")]
    [InlineData("C5:x")]
    [InlineData("C5:1/0")]
    [InlineData("Q5")]
    public void Phrase_refuses_tokens_it_cannot_read(string phrase)
    {
        var track = new Song(120, 4, 1).Track(Sine);
        Assert.Throws<FormatException>(() => track.Phrase(0, phrase));
    }

    [Fact]
    public void Step_patterns_play_accents_normal_and_ghost_hits()
    {
        var track = new Song(120, 4, 1).Track(Sine);

        // Eight steps of half a beat lead from beat 1 to beat 5, with "|" taking no time. "X"
        // plays at the full velocity, "x" at 0.7 of it and "o" at 0.4, while "." and "-" add no
        // note.
        double end = track.Steps(1, "X.x-|o...", 0.5, "D2", velocity: 0.5f);

        Assert.Equal([1.0, 2.0, 3.0], track.Notes.Select(n => n.Beat));
        Assert.Equal([0.5f, 0.35f, 0.2f], track.Notes.Select(n => n.Velocity));
        Assert.All(track.Notes, n => Assert.Equal(38, n.Midi));
        Assert.Equal(5, end);
        Assert.Throws<FormatException>(() => track.Steps(0, "x?x", 0.5));
    }

    private static double Level(Pelloria.Platform.Audio.AudioClip clip, double from, double to)
    {
        // Samples are interleaved left and right, so the frame index is cut to a whole number
        // before doubling; doubling first could start the span on a right sample.
        int start = (int)(from * clip.SampleRate) * 2, end = (int)(to * clip.SampleRate) * 2;
        return Dynamics.Peak(clip.Samples.AsSpan(start, end - start));
    }
}
