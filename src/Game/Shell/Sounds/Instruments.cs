using Pelloria.Platform.Audio.Synthesis;

namespace Pelloria.Game.Shell.Sounds;

/// <summary>
/// The bakery band: the instruments the music is played on, a few of which the jingles
/// borrow too. Each turns a <see cref="Note"/> into mono samples that start and end at
/// silence; loudness follows the velocity, and struck instruments also get brighter with it.
/// </summary>
internal static class Instruments
{
    // Tuned-bar modes of a glockenspiel.
    private static readonly Partial[] GlockenspielModes =
        [new(1, 1, 0.9), new(2.76, 0.3, 0.4), new(5.40, 0.12, 0.2), new(8.93, 0.05, 0.1)];

    /// <summary>Wooden bars: a warm fundamental, the bar's fourth-harmonic mode and a soft mallet knock.</summary>
    public static float[] Marimba(Note note)
    {
        int rate = note.SampleRate;
        // Low bars ring longer than high ones.
        double decay = Math.Clamp(900 / note.Frequency, 0.35, 1.2);
        Partial[] modes = [new(1, 1, decay), new(3.99, 0.22 * note.Velocity, decay * 0.3), new(9.9, 0.05, decay * 0.1)];
        var output = Layers.Modal(rate, decay + 0.05, note.Frequency, modes);
        var knock = Layers.FilteredNoise(rate, 0.012, Adsr.Percussive(0.0005, 0.0115), Noise(note),
            FilterKind.BandPass, Sweep.Constant(note.Frequency * 2), 1.2);
        return Scaled(Sum(output, knock, 0.3f), 0.5f * note.Velocity);
    }

    /// <summary>Small steel bars: a bright, long-ringing sparkle on top of the band.</summary>
    public static float[] Glockenspiel(Note note)
    {
        var output = Layers.Modal(note.SampleRate, 0.9, note.Frequency, GlockenspielModes);
        return Scaled(output, 0.35f * note.Velocity);
    }

    /// <summary>
    /// A plucked nylon string (ukulele) by the Karplus-Strong method: a burst of noise
    /// circulating in a delay line one period long, softened a little on every pass. The
    /// string rings while the note is held and is damped over 0.12 s when it is let go.
    /// </summary>
    public static float[] Pluck(Note note) => PluckedString(note, brightness: 0.55 + 0.4 * note.Velocity, ring: 0.996);

    /// <summary>A round upright-style bass: a sine body under the string of the pluck model.</summary>
    public static float[] Bass(Note note)
    {
        int rate = note.SampleRate;
        var envelope = new Adsr(0.004, 0.35, 0.45, 0.08, 2);
        // The pitch settles from slightly sharp, the way a plucked string does.
        var body = Layers.Tone(rate, envelope.Length(note.Seconds),
            Sweep.Exponential(note.Frequency * 1.03, note.Frequency, 0.03), envelope);
        var output = Sum(body, PluckedString(note, brightness: 0.3, ring: 0.99), 0.45f);
        return Scaled(output, 0.7f * note.Velocity);
    }

    /// <summary>Electric piano (two-operator FM with a falling index): bell-like attack, mellow body.</summary>
    public static float[] Keys(Note note)
    {
        int rate = note.SampleRate;
        var envelope = new Adsr(0.003, 1.4, 0.2, 0.25, 3);
        double length = envelope.Length(note.Seconds);
        var body = Layers.Fm(rate, length, Sweep.Constant(note.Frequency), 1,
            Sweep.Exponential(1.2 + note.Velocity, 0.25, 0.6), envelope);
        // The tine: a short metallic ping at the start of each note.
        double ping = Math.Min(length, 0.15);
        var tine = Layers.Fm(rate, ping, Sweep.Constant(note.Frequency * 4), 3.5,
            Sweep.Exponential(1.5, 0.1, ping), Adsr.Percussive(0.001, ping - 0.001));
        return Scaled(Sum(body, tine, 0.12f * note.Velocity), 0.4f * note.Velocity);
    }

    /// <summary>A café accordion: two reeds tuned slightly apart (the musette beat) through a reedy low pass.</summary>
    public static float[] Accordion(Note note)
    {
        int rate = note.SampleRate;
        var envelope = new Adsr(0.035, 0.12, 0.85, 0.09, 2);
        double length = envelope.Length(note.Seconds);
        var reed = Layers.Tone(rate, length, Sweep.Constant(note.Frequency * Cents(-7)), envelope, Waveform.Square, duty: 0.35);
        var sharp = Layers.Tone(rate, length, Sweep.Constant(note.Frequency * Cents(7)), envelope, Waveform.Square, duty: 0.4);
        var output = Sum(reed, sharp, 1);
        Layers.Filter(output, FilterKind.LowPass, Sweep.Constant(Math.Min(note.Frequency * 5, 5000)), 0.8, rate);
        return Scaled(output, 0.22f * note.Velocity);
    }

    /// <summary>A soft flute or whistle: nearly pure tone, a breath of noise, vibrato that sets in late.</summary>
    public static float[] Flute(Note note)
    {
        int rate = note.SampleRate;
        var envelope = new Adsr(0.05, 0.1, 0.8, 0.12, 2);
        var output = new float[Layers.Frames(envelope.Length(note.Seconds), rate)];
        var noise = Noise(note);
        var breath = Biquad.Create(FilterKind.BandPass, note.Frequency * 2, 3, rate);
        // 14 cents of vibrato on held notes; 2^(c/1200) is 1 + c ln2 / 1200 this close to 1.
        double depth = note.Seconds > 0.35 ? 14 * Math.Log(2) / 1200 : 0;
        double phase = 0;
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / rate;
            double level = envelope.Level(t, note.Seconds);
            double vibrato = depth * Math.Clamp((t - 0.15) / 0.25, 0, 1) * FastSine.Of(5.2 * t);
            phase += note.Frequency * (1 + vibrato) / rate;
            phase -= Math.Floor(phase);
            double tone = FastSine.Of(phase) + 0.12 * FastSine.Of(2 * phase);
            output[i] = (float)(tone * level + breath.Process(noise.White()) * 0.05 * level);
        }

        return Scaled(output, 0.45f * note.Velocity);
    }

    /// <summary>A warm string pad for the quiet scenes: detuned saws behind a gentle low pass, slow to swell.</summary>
    public static float[] Pad(Note note)
    {
        int rate = note.SampleRate;
        var envelope = new Adsr(0.35, 0.4, 0.8, 0.45, 2);
        double length = envelope.Length(note.Seconds);
        var low = Layers.Tone(rate, length, Sweep.Constant(note.Frequency * Cents(-6)), envelope, Waveform.Saw);
        var high = Layers.Tone(rate, length, Sweep.Constant(note.Frequency * Cents(6)), envelope, Waveform.Saw);
        var output = Sum(low, high, 1);
        Layers.Filter(output, FilterKind.LowPass, Sweep.Constant(Math.Min(note.Frequency * 3, 2200)), 0.6, rate);
        return Scaled(output, 0.12f * note.Velocity);
    }

    /// <summary>A padded kick: a short sine thump falling in pitch. The note's pitch is ignored.</summary>
    public static float[] Kick(Note note)
    {
        int rate = note.SampleRate;
        var thump = Layers.Tone(rate, 0.28, Sweep.Exponential(130, 48, 0.09), Adsr.Percussive(0.002, 0.278, 2.5));
        var click = Layers.FilteredNoise(rate, 0.01, Adsr.Percussive(0.0005, 0.0095), Noise(note),
            FilterKind.LowPass, Sweep.Constant(3000), 0.7);
        return Scaled(Sum(thump, click, 0.2f), 0.8f * note.Velocity);
    }

    /// <summary>A brushed snare: a swish of band-passed noise over a short drum-head tone.</summary>
    public static float[] Brush(Note note)
    {
        int rate = note.SampleRate;
        var swish = Layers.FilteredNoise(rate, 0.2, Adsr.Percussive(0.004, 0.196, 2.5), Noise(note),
            FilterKind.BandPass, Sweep.Exponential(4200, 2200, 0.15), 0.9);
        var head = Layers.Tone(rate, 0.08, Sweep.Exponential(220, 180, 0.05), Adsr.Percussive(0.001, 0.079, 3));
        return Scaled(Sum(swish, head, 0.25f), 0.45f * note.Velocity);
    }

    /// <summary>A shaker: a quick hiss of high noise.</summary>
    public static float[] Shaker(Note note)
    {
        var hiss = Layers.FilteredNoise(note.SampleRate, 0.07, new Adsr(0.012, 0.058, 0, 0, 2), Noise(note),
            FilterKind.HighPass, Sweep.Constant(6500), 0.7);
        return Scaled(hiss, 0.22f * note.Velocity);
    }

    /// <summary>A hollow wood block, tuned by the note.</summary>
    public static float[] WoodBlock(Note note)
    {
        Partial[] modes = [new(1, 1, 0.09), new(2.57, 0.35, 0.05), new(4.3, 0.12, 0.03)];
        return Scaled(Layers.Modal(note.SampleRate, 0.12, note.Frequency, modes), 0.3f * note.Velocity);
    }

    /// <summary>An orchestra triangle: thin, high and long.</summary>
    public static float[] Triangle(Note note)
    {
        Partial[] modes = [new(1, 0.6, 1.2), new(2.9, 0.5, 1.0), new(5.3, 0.4, 0.8), new(7.9, 0.25, 0.6)];
        return Scaled(Layers.Modal(note.SampleRate, 1.3, note.Frequency, modes), 0.12f * note.Velocity);
    }

    /// <summary>A brass voice (used by the fanfares): saws whose low pass opens with each note's attack.</summary>
    public static float[] Brass(Note note)
    {
        int rate = note.SampleRate;
        var envelope = new Adsr(0.03, 0.18, 0.75, 0.12, 2);
        double length = envelope.Length(note.Seconds);
        var output = new float[Layers.Frames(length, rate)];
        var a = new Oscillator(Waveform.Saw);
        var b = new Oscillator(Waveform.Saw, phase: 0.3);
        var filter = Biquad.Create(FilterKind.LowPass, note.Frequency, 0.9, rate);
        double flat = Cents(-4), sharp = Cents(4);
        double vibratoDepth = 9 * Math.Log(2) / 1200;
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / rate;
            double level = envelope.Level(t, note.Seconds);
            // Vibrato creeps in after the attack, as a player relaxes into a held note.
            double vibrato = vibratoDepth * Math.Clamp((t - 0.2) / 0.3, 0, 1) * FastSine.Of(5.5 * t);
            double f = note.Frequency * (1 + vibrato);
            if (i % 16 == 0)
            {
                filter.Set(FilterKind.LowPass, f * (1.5 + 5 * level * note.Velocity), 0.9, rate);
            }

            float raw = (a.Next(f * flat, rate) + b.Next(f * sharp, rate)) * 0.5f;
            output[i] = filter.Process(raw) * (float)level;
        }

        return Scaled(output, 0.5f * note.Velocity);
    }

    private static float[] PluckedString(Note note, double brightness, double ring)
    {
        int rate = note.SampleRate;
        const double Release = 0.12;
        var output = new float[Layers.Frames(note.Seconds + Release, rate)];
        // Loop delay = whole samples + half a sample for the averaging filter + an allpass for the rest.
        double period = rate / note.Frequency;
        int length = Math.Max(2, (int)Math.Floor(period - 0.5));
        double fraction = period - 0.5 - length;
        double allpass = (1 - fraction) / (1 + fraction);
        var line = new float[length];
        var noise = Noise(note);
        var excite = OnePole.LowPass(Math.Min(note.Frequency * 12 * brightness, rate * 0.4), rate);
        for (int i = 0; i < length; i++)
        {
            line[i] = excite.Process(noise.White());
        }

        double previous = 0, apIn = 0, apOut = 0;
        int position = 0;
        double gate = note.Seconds;
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / rate;
            double s = line[position];
            double damping = t < gate ? ring : 0.9;
            double averaged = damping * 0.5 * (s + previous);
            previous = s;
            apOut = allpass * averaged + apIn - allpass * apOut;
            apIn = averaged;
            line[position] = (float)apOut;
            position = position + 1 == length ? 0 : position + 1;
            output[i] = (float)s;
        }

        Dynamics.FadeEdges(output, 1, Layers.Frames(0.002, rate), Layers.Frames(Release * 0.5, rate));
        return Scaled(output, 0.6f * note.Velocity);
    }

    private static NoiseSource Noise(Note note) =>
        new(StableSeed.Of((int)Math.Round(note.Frequency * 100), note.Variation));

    private static double Cents(double cents) => Math.Pow(2, cents / 1200);

    private static float[] Sum(float[] a, float[] b, float gainB)
    {
        var (longer, shorter, gainLonger, gainShorter) = a.Length >= b.Length ? (a, b, 1f, gainB) : (b, a, gainB, 1f);
        var output = new float[longer.Length];
        for (int i = 0; i < output.Length; i++)
        {
            output[i] = longer[i] * gainLonger + (i < shorter.Length ? shorter[i] * gainShorter : 0);
        }

        return output;
    }

    private static float[] Scaled(float[] samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }

        return samples;
    }
}
