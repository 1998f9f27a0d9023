using System.Globalization;

namespace Pelloria.Platform.Audio.Synthesis;

/// <summary>
/// One part of a <see cref="Song"/>: an instrument with its level, stereo place and effect
/// sends, and the notes it plays. Notes are written one by one, as chords, as phrases in a
/// small text notation, or as drum step patterns.
/// </summary>
public sealed class SongTrack
{
    private readonly List<NoteEvent> notes = [];

    internal SongTrack(Instrument instrument, float gain, double pan, float reverb, float echo, int variations)
    {
        Variations = variations;
        Instrument = instrument;
        Gain = gain;
        Pan = pan;
        Reverb = reverb;
        Echo = echo;
    }

    public Instrument Instrument { get; }
    public float Gain { get; }

    /// <summary>-1 left .. +1 right.</summary>
    public double Pan { get; }

    /// <summary>How much of the track is sent to the song's reverb.</summary>
    public float Reverb { get; }

    /// <summary>How much of the track is sent to the song's echo.</summary>
    public float Echo { get; }

    /// <summary>Takes rendered of each distinct note, played in turn.</summary>
    public int Variations { get; }

    public IReadOnlyList<NoteEvent> Notes => notes;

    public SongTrack Note(double beat, int midi, double beats, float velocity = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(beat);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(beats);
        notes.Add(new NoteEvent(beat, midi, beats, velocity));
        return this;
    }

    public SongTrack Note(double beat, string pitch, double beats, float velocity = 1) =>
        Note(beat, Synthesis.Pitch.Midi(pitch), beats, velocity);

    /// <summary>All notes at once, or spread upwards by <paramref name="strumBeats"/> each like a strum.</summary>
    public SongTrack Chord(double beat, IReadOnlyList<int> midis, double beats, float velocity = 1, double strumBeats = 0)
    {
        for (int i = 0; i < midis.Count; i++)
        {
            double offset = strumBeats * i;
            Note(beat + offset, midis[i], Math.Max(beats - offset, beats * 0.5), velocity);
        }

        return this;
    }

    /// <summary>
    /// Writes a phrase from <paramref name="beat"/> on and returns the beat after it.
    /// Tokens are separated by spaces: <c>E5:1</c> (a note and its length in beats),
    /// <c>C4+E4+G4:2</c> (a chord), <c>r:1</c> (a rest), <c>G5:1/3</c> (fractions for triplets),
    /// <c>A5@0.6</c> (a softer note). A token without a length keeps the previous one;
    /// <c>|</c> marks bars for the reader and is skipped. <paramref name="transpose"/> shifts every
    /// note by that many semitones (12 doubles a line an octave up).
    /// </summary>
    public double Phrase(double beat, string notation, float velocity = 1, int transpose = 0)
    {
        double length = 1;
        foreach (string token in notation.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string body = token;
            float noteVelocity = velocity;
            int at = body.IndexOf('@', StringComparison.Ordinal);
            if (at >= 0)
            {
                noteVelocity *= float.Parse(body[(at + 1)..], CultureInfo.InvariantCulture);
                body = body[..at];
            }

            int colon = body.IndexOf(':', StringComparison.Ordinal);
            if (colon >= 0)
            {
                length = ParseBeats(body[(colon + 1)..], token);
                body = body[..colon];
            }

            if (body != "r")
            {
                foreach (string pitch in body.Split('+'))
                {
                    Note(beat, Synthesis.Pitch.Midi(pitch) + transpose, length, noteVelocity);
                }
            }

            beat += length;
        }

        return beat;
    }

    /// <summary>
    /// A drum-machine row from <paramref name="beat"/> on, one character per step of
    /// <paramref name="stepBeats"/>: <c>X</c> accent, <c>x</c> normal, <c>o</c> ghost, <c>.</c> or <c>-</c> rest,
    /// <c>|</c> skipped. Returns the beat after the pattern.
    /// </summary>
    public double Steps(double beat, string pattern, double stepBeats, string pitch = "C4", float velocity = 1)
    {
        int midi = Synthesis.Pitch.Midi(pitch);
        foreach (char step in pattern)
        {
            float level = step switch
            {
                'X' => 1f,
                'x' => 0.7f,
                'o' => 0.4f,
                '.' or '-' => 0f,
                '|' or ' ' => -1f,
                _ => throw new FormatException($"Step pattern \"{pattern}\": unknown step '{step}'."),
            };
            if (level < 0)
            {
                continue;
            }

            if (level > 0)
            {
                Note(beat, midi, stepBeats, velocity * level);
            }

            beat += stepBeats;
        }

        return beat;
    }

    private static double ParseBeats(string text, string token)
    {
        int slash = text.IndexOf('/', StringComparison.Ordinal);
        bool ok = slash < 0
            ? double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value)
            : TryFraction(text, slash, out value);
        if (!ok || value <= 0)
        {
            throw new FormatException($"Phrase token \"{token}\": \"{text}\" is not a length in beats.");
        }

        return value;
    }

    private static bool TryFraction(string text, int slash, out double value)
    {
        value = 0;
        if (!double.TryParse(text[..slash], NumberStyles.Float, CultureInfo.InvariantCulture, out double top)
            || !double.TryParse(text[(slash + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out double bottom)
            || bottom == 0)
        {
            return false;
        }

        value = top / bottom;
        return true;
    }
}
