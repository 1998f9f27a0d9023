namespace Pelloria.Platform.Audio.Synthesis;

/// <summary>
/// Note names and chord symbols to MIDI note numbers and frequencies, in equal temperament
/// with A4 = 440 Hz and middle C = C4 = 60.
/// </summary>
public static class Pitch
{
    private static readonly int[] LetterSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    /// <summary>"C5", "F#4", "Bb3", "C-1": a letter, any number of '#' or 'b', then the octave.</summary>
    public static int Midi(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        int index = 0;
        int semitone = Letter(name, ref index);
        semitone += Accidentals(name, ref index);
        if (!int.TryParse(name.AsSpan(index), System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out int octave))
        {
            throw new FormatException($"Note \"{name}\" has no octave number.");
        }

        return (octave + 1) * 12 + semitone;
    }

    public static double Frequency(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static double Frequency(string name) => Frequency(Midi(name));

    /// <summary>
    /// The notes of a chord symbol with its root in <paramref name="octave"/>, lowest first:
    /// "C", "Am", "G7", "Fmaj7", "Dm7", "Esus4", "Bdim", "Caug", "C6", "Am6", "Cadd9", "D9", "Csus2".
    /// </summary>
    public static int[] Chord(string symbol, int octave)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(symbol);
        int index = 0;
        int root = (octave + 1) * 12 + Letter(symbol, ref index);
        root += Accidentals(symbol, ref index);
        int[] intervals = symbol[index..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "m7" => [0, 3, 7, 10],
            "6" => [0, 4, 7, 9],
            "m6" => [0, 3, 7, 9],
            "sus2" => [0, 2, 7],
            "sus4" => [0, 5, 7],
            "dim" => [0, 3, 6],
            "aug" => [0, 4, 8],
            "add9" => [0, 4, 7, 14],
            "9" => [0, 4, 7, 10, 14],
            var quality => throw new FormatException($"Chord \"{symbol}\": unknown quality \"{quality}\"."),
        };
        return intervals.Select(i => root + i).ToArray();
    }

    private static int Letter(string text, ref int index)
    {
        char letter = char.ToUpperInvariant(text[index]);
        if (letter is < 'A' or > 'G')
        {
            throw new FormatException($"\"{text}\" does not start with a note letter A-G.");
        }

        index++;
        return LetterSemitones[letter - 'A'];
    }

    private static int Accidentals(string text, ref int index)
    {
        int shift = 0;
        while (index < text.Length && text[index] is '#' or 'b')
        {
            shift += text[index] == '#' ? 1 : -1;
            index++;
        }

        return shift;
    }
}
