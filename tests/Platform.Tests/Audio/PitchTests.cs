/*
 * Checks how Pitch reads note names and chord symbols and turns them into MIDI numbers and
 * frequencies.
 */
using Pelloria.Platform.Audio.Synthesis;

namespace Pelloria.Platform.Tests.Audio;

public class PitchTests
{
    /// <summary>
    /// The number is 12 * (octave + 1) plus the semitone: A4 is 60 + 9 = 69. The octave goes with
    /// the letter, so B#3 is 59 + 1 = 60 and Cb4 is 60 - 1 = 59.
    /// </summary>
    [Theory]
    [InlineData("A4", 69, 440.0)]
    [InlineData("C4", 60, 261.626)]
    [InlineData("c4", 60, 261.626)]
    [InlineData("F#5", 78, 739.989)]
    [InlineData("Bb3", 58, 233.082)]
    [InlineData("B#3", 60, 261.626)]
    [InlineData("Cb4", 59, 246.942)]
    [InlineData("C-1", 0, 8.176)]
    [InlineData("G9", 127, 12543.854)]
    public void Note_names_give_midi_numbers_and_equal_tempered_frequencies(string name, int midi, double hz)
    {
        Assert.Equal(midi, Pitch.Midi(name));
        Assert.Equal(hz, Pitch.Frequency(name), 2);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("4")]
    [InlineData("Cx4")]
    public void Malformed_note_names_are_refused(string name)
    {
        Assert.Throws<FormatException>(() => Pitch.Midi(name));
    }

    /// <summary>
    /// Notes are the root plus the quality's intervals: G7 is 55 + 0, 4, 7, 10. An added ninth
    /// stays above the octave, so Cadd9 ends at 60 + 14 = 74.
    /// </summary>
    [Theory]
    [InlineData("C", 4, new[] { 60, 64, 67 })]
    [InlineData("Am", 3, new[] { 57, 60, 64 })]
    [InlineData("G7", 3, new[] { 55, 59, 62, 65 })]
    [InlineData("Bbmaj7", 3, new[] { 58, 62, 65, 69 })]
    [InlineData("F#m7", 4, new[] { 66, 69, 73, 76 })]
    [InlineData("Dsus4", 4, new[] { 62, 67, 69 })]
    [InlineData("Bdim", 3, new[] { 59, 62, 65 })]
    [InlineData("Cadd9", 4, new[] { 60, 64, 67, 74 })]
    public void Chord_symbols_spell_their_notes_from_the_root_up(string symbol, int octave, int[] notes)
    {
        Assert.Equal(notes, Pitch.Chord(symbol, octave));
    }

    [Fact]
    public void Unknown_chord_quality_is_named_in_the_error()
    {
        // The quality begins like a known one, but must be refused whole and not read as plain
        // maj.
        var error = Assert.Throws<FormatException>(() => Pitch.Chord("Cmaj13", 4));
        Assert.Contains("maj13", error.Message, StringComparison.Ordinal);
    }
}
