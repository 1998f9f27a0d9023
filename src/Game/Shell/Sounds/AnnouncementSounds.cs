using Pelloria.Platform.Audio.Synthesis;

namespace Pelloria.Game.Shell.Sounds;

/// <summary>The board's announcements: targets, the end of a level, its stars, and the no-moves notice.</summary>
internal static class AnnouncementSounds
{
    /// <summary>A target marker landing on its counter: a small tick and a round ding.</summary>
    public static MixBuffer CollectTarget(int rate)
    {
        var mix = new MixBuffer(rate, 0.34);
        mix.Add(0, Layers.Tone(rate, 0.03, Sweep.Exponential(3000, 1500, 0.02), Adsr.Percussive(0.0005, 0.0295)), 0.25f);
        mix.Add(0.005, SoundParts.Chime(rate, Pitch.Frequency("G6"), 0.32));
        return mix.Finish(0.5f);
    }

    /// <summary>The target popup: a swish up and a rising marimba arpeggio announcing the goal.</summary>
    public static MixBuffer PopupTarget(int rate)
    {
        var mix = new MixBuffer(rate, 0.95, channels: 2);
        var noise = new NoiseSource(StableSeed.Of(SoundNames.PopupTarget));
        mix.Add(0, SoundParts.Whoosh(rate, 0.25, Sweep.Exponential(500, 3000, 0.25), noise, swell: 0.6), 0.3f);
        string[] notes = ["C5", "E5", "G5", "C6"];
        for (int i = 0; i < notes.Length; i++)
        {
            mix.Add(0.12 + i * 0.08, Instruments.Marimba(new Note(Pitch.Frequency(notes[i]), 0.3, 0.9f, rate, i)),
                1, -0.3 + i * 0.2);
        }

        mix.AddReverb(new Reverb(rate, 0.5, 0.4), 0.25f);
        return mix.Finish(0.7f);
    }

    /// <summary>Targets reached: a bright glockenspiel run up to a held chord with a shimmer.</summary>
    public static MixBuffer PopupCompleted(int rate)
    {
        var mix = new MixBuffer(rate, 1.25, channels: 2);
        var noise = new NoiseSource(StableSeed.Of(SoundNames.PopupCompleted));
        string[] run = ["G5", "C6", "E6", "G6"];
        for (int i = 0; i < run.Length; i++)
        {
            mix.Add(i * 0.08, Instruments.Glockenspiel(new Note(Pitch.Frequency(run[i]), 0.3, 0.8f, rate, i)), 1, -0.4 + i * 0.25);
        }

        mix.Add(0.34, Instruments.Glockenspiel(new Note(Pitch.Frequency("C7"), 0.6, 1, rate, 0)), 1.1f, 0.3);
        foreach (string note in new[] { "C5", "E5", "G5" })
        {
            mix.Add(0.34, Instruments.Marimba(new Note(Pitch.Frequency(note), 0.5, 0.8f, rate, 0)), 0.8f);
        }

        mix.Add(0.3, Layers.FilteredNoise(rate, 0.8, new Adsr(0.1, 0.7, 0, 0, 2), noise,
            FilterKind.HighPass, Sweep.Constant(7000), 0.7), 0.06f, Sweep.Linear(-0.6, 0.6, 0.8));
        mix.AddReverb(new Reverb(rate, 0.6, 0.35), 0.3f);
        return mix.Finish(0.75f);
    }

    /// <summary>The win fanfare: a brass call rising to a held major chord, timpani under it, glitter over it.</summary>
    public static MixBuffer PopupWin(int rate)
    {
        var mix = new MixBuffer(rate, 2.5, channels: 2);
        var noise = new NoiseSource(StableSeed.Of(SoundNames.PopupWin));
        (double At, string Note, double Hold)[] call =
            [(0, "G4", 0.11), (0.14, "C5", 0.11), (0.28, "E5", 0.11), (0.42, "G5", 0.3), (0.8, "E5", 0.12)];
        foreach (var (at, note, hold) in call)
        {
            mix.Add(at, Instruments.Brass(new Note(Pitch.Frequency(note), hold, 0.9f, rate, 0)), 1, 0.1);
        }

        foreach (var (note, pan) in new[] { ("C4", -0.3), ("G4", 0.3), ("C5", -0.15), ("E5", 0.15), ("G5", 0) })
        {
            mix.Add(0.97, Instruments.Brass(new Note(Pitch.Frequency(note), 1.1, 1, rate, 0)), 0.7f, pan);
        }

        foreach (double at in new[] { 0.0, 0.97 })
        {
            mix.Add(at, Layers.Tone(rate, 0.6, Sweep.Exponential(110, 80, 0.2), Adsr.Percussive(0.003, 0.597, 3)), 0.6f);
        }

        mix.Add(0.97, Layers.FilteredNoise(rate, 1.4, Adsr.Percussive(0.004, 1.396, 3), noise,
            FilterKind.HighPass, Sweep.Constant(5000), 0.7), 0.15f);
        int[] glitter = SoundParts.Pentatonic("C6", 2);
        for (int i = 0; i < 10; i++)
        {
            double f = Pitch.Frequency(glitter[(int)noise.Between(0, glitter.Length)]);
            mix.Add(1.05 + i * 0.09, SoundParts.Sparkle(rate, f, 0.4), 0.15f, noise.Between(-0.8, 0.8));
        }

        mix.AddReverb(new Reverb(rate, 0.65, 0.4), 0.3f);
        return mix.Finish(0.85f);
    }

    /// <summary>The loss: a muted trombone going "wah wah wah waaah" down by semitones, the last note wobbling.</summary>
    public static MixBuffer PopupLose(int rate)
    {
        var mix = new MixBuffer(rate, 2.3);
        (double At, double Length, string Note, bool Last)[] notes =
            [(0, 0.36, "G4", false), (0.42, 0.36, "F#4", false), (0.84, 0.36, "F4", false), (1.26, 0.95, "E4", true)];
        foreach (var (at, length, note, last) in notes)
        {
            mix.Add(at, MutedTrombone(rate, Pitch.Frequency(note), length, last));
        }

        mix.AddReverb(new Reverb(rate, 0.5, 0.5), 0.2f);
        return mix.Finish(0.75f);
    }

    /// <summary>No moves left: a puzzled "uh-oh", then a riffle like cards being shuffled.</summary>
    public static MixBuffer PopupNoMatches(int rate)
    {
        var mix = new MixBuffer(rate, 0.9);
        var noise = new NoiseSource(StableSeed.Of(SoundNames.PopupNoMatches));
        mix.Add(0, Hum(rate, Sweep.Constant(Pitch.Frequency("A4")), 0.18), 0.8f);
        mix.Add(0.2, Hum(rate, Sweep.Exponential(Pitch.Frequency("F#4"), Pitch.Frequency("F4"), 0.3), 0.32), 0.8f);
        for (int i = 0; i < 10; i++)
        {
            double t = 0.55 + i * 0.028;
            mix.Add(t, Layers.FilteredNoise(rate, 0.018, Adsr.Percussive(0.001, 0.017, 2), noise,
                FilterKind.BandPass, Sweep.Constant(noise.Between(2500, 4000)), 1.5), 0.25f);
        }

        return mix.Finish(0.6f);
    }

    /// <summary>The first star: a chime with a couple of twinkles.</summary>
    public static MixBuffer Star1(int rate) => Star(rate, SoundNames.Star1, "C6", 2, false);

    /// <summary>The second star: the chime a third higher, more twinkles.</summary>
    public static MixBuffer Star2(int rate) => Star(rate, SoundNames.Star2, "E6", 3, false);

    /// <summary>The third star: the chime a fifth up, doubled an octave below, with a burst of twinkles.</summary>
    public static MixBuffer Star3(int rate) => Star(rate, SoundNames.Star3, "G6", 6, true);

    private static MixBuffer Star(int rate, string name, string note, int twinkles, bool full)
    {
        var mix = new MixBuffer(rate, 1.0, channels: 2);
        var noise = new NoiseSource(StableSeed.Of(name));
        double f = Pitch.Frequency(note);
        mix.Add(0, SoundParts.Whoosh(rate, 0.14, Sweep.Exponential(1500, 6000, 0.12), noise, swell: 0.6), 0.15f);
        mix.Add(0.1, SoundParts.Chime(rate, f, 0.8), 1);
        mix.Add(0.1, SoundParts.Sparkle(rate, f * 2, 0.5), 0.2f);
        if (full)
        {
            mix.Add(0.1, SoundParts.Chime(rate, f / 2, 0.85), 0.5f);
        }

        for (int i = 0; i < twinkles; i++)
        {
            mix.Add(0.18 + i * 0.06, SoundParts.Sparkle(rate, f * noise.Between(2, 4), 0.3), 0.15f, noise.Between(-0.8, 0.8));
        }

        mix.AddReverb(new Reverb(rate, 0.55, 0.35), 0.3f);
        return mix.Finish(full ? 0.8f : 0.7f);
    }

    // A trombone with a plunger mute: a saw whose low pass opens ("wa") and closes ("ah") on each
    // note; the pitch sags a little at the end of every note, as a slide does.
    private static float[] MutedTrombone(int rate, double frequency, double length, bool last)
    {
        var output = new float[Layers.Frames(length, rate)];
        var a = new Oscillator(Waveform.Saw);
        var b = new Oscillator(Waveform.Saw, phase: 0.5);
        var filter = Biquad.Create(FilterKind.LowPass, 400, 2, rate);
        var envelope = new Adsr(0.04, 0.1, 0.85, 0.08, 2);
        double gate = length - envelope.Release;
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / rate;
            double x = t / length;
            // Semitones below the written note: the slide sagging, and the wobble on the last note.
            double sag = last ? 1.2 * Math.Max(0, x - 0.3) : 0.4 * x * x;
            double wobble = last ? FastSine.Of(6 * t) * Math.Clamp((t - 0.2) * 3, 0, 1) : 0;
            double f = frequency * Math.Exp((wobble * 0.35 - sag) * Math.Log(2) / 12);
            double open = last ? 0.5 + 0.5 * wobble : Math.Sin(Math.PI * Math.Min(1, x * 1.3));
            if (i % 16 == 0)
            {
                filter.Set(FilterKind.LowPass, 350 + 1600 * Math.Max(0, open), 2, rate);
            }

            float raw = (a.Next(f, rate) + b.Next(f * 1.003, rate)) * 0.5f;
            output[i] = filter.Process(raw) * (float)envelope.Level(t, gate);
        }

        return output;
    }

    // A soft hummed note: triangle with a touch of pulse, rounded by a low pass.
    private static float[] Hum(int rate, Sweep pitch, double length)
    {
        var envelope = new Adsr(0.02, 0.1, 0.7, 0.08, 2);
        var triangle = Layers.Tone(rate, length, pitch, envelope, Waveform.Triangle);
        var pulse = Layers.Tone(rate, length, pitch, envelope, Waveform.Square, duty: 0.3);
        for (int i = 0; i < triangle.Length; i++)
        {
            triangle[i] += pulse[i] * 0.25f;
        }

        Layers.Filter(triangle, FilterKind.LowPass, Sweep.Constant(1800), 0.7, rate);
        return triangle;
    }
}
