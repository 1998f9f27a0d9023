using Pelloria.Platform.Audio.Synthesis;

namespace Pelloria.Game.Shell.Sounds;

/// <summary>
/// Pieces several effects share, so that related events sound related: crumbs for
/// everything baked, clinks for coins, sparkles for magic, whooshes for things that fly.
/// </summary>
internal static class SoundParts
{
    /// <summary>Modes of a small coin: bright, inharmonic, quick to die.</summary>
    public static readonly Partial[] Coin =
        [new(1, 1, 0.32), new(1.52, 0.7, 0.26), new(2.31, 0.5, 0.18), new(3.14, 0.35, 0.12), new(4.43, 0.2, 0.08)];

    /// <summary>Modes of hard candy or glass.</summary>
    public static readonly Partial[] Glass =
        [new(1, 1, 0.16), new(2.32, 0.5, 0.11), new(4.25, 0.35, 0.07), new(6.63, 0.2, 0.05)];

    /// <summary>Modes of a metal bar.</summary>
    public static readonly Partial[] Metal =
        [new(1, 1, 0.4), new(2.76, 0.6, 0.28), new(5.40, 0.4, 0.18), new(8.93, 0.25, 0.11), new(13.3, 0.12, 0.07)];

    /// <summary>Modes of a small hand bell (a kitchen timer).</summary>
    public static readonly Partial[] Bell =
        [new(1, 1, 0.9), new(2.0, 0.45, 0.6), new(2.76, 0.3, 0.45), new(4.1, 0.2, 0.25), new(5.9, 0.1, 0.15)];

    /// <summary>Modes of a block of wood.</summary>
    public static readonly Partial[] Wood = [new(1, 1, 0.12), new(2.57, 0.4, 0.06), new(4.2, 0.2, 0.04)];

    /// <summary>
    /// Scatters <paramref name="count"/> tiny grains of band-passed noise over
    /// <paramref name="span"/> seconds from <paramref name="start"/>, getting quieter: a
    /// cookie crumbling, a wafer crunching, sparks crackling.
    /// </summary>
    public static void Crumbs(MixBuffer mix, NoiseSource noise, double start, double span, int count,
        double lowHz, double highHz, float gain, double grainSeconds = 0.012, double spread = 0)
    {
        for (int i = 0; i < count; i++)
        {
            // Earlier grains are denser and louder, like bits that fly off first.
            double x = noise.NextDouble();
            double t = start + span * x * x;
            double centre = noise.Between(lowHz, highHz);
            double length = grainSeconds * noise.Between(0.6, 1.4);
            // Short grains crackle; longer ones (debris) get a softer edge so they thud rather than click.
            double attack = Math.Max(0.0005, length * 0.08);
            var grain = Layers.FilteredNoise(mix.SampleRate, length, Adsr.Percussive(attack, length - attack, 2),
                noise, FilterKind.BandPass, Sweep.Constant(centre), 2.5);
            float level = gain * (float)(1 - 0.6 * x) * (float)noise.Between(0.6, 1);
            mix.Add(t, grain, level, noise.Between(-spread, spread));
        }
    }

    /// <summary>One coin's clink: a tick of contact and the coin ringing.</summary>
    public static float[] Clink(int sampleRate, double frequency, NoiseSource noise)
    {
        var ring = Layers.Modal(sampleRate, 0.35, frequency, Coin);
        var tick = Layers.FilteredNoise(sampleRate, 0.006, Adsr.Percussive(0.0003, 0.0057), noise,
            FilterKind.HighPass, Sweep.Constant(5000), 0.7);
        for (int i = 0; i < tick.Length; i++)
        {
            ring[i] += tick[i] * 0.6f;
        }

        return ring;
    }

    /// <summary>A sparkle: a bright FM ping whose shimmer fades faster than its ring.</summary>
    public static float[] Sparkle(int sampleRate, double frequency, double seconds = 0.45)
    {
        return Layers.Fm(sampleRate, seconds, Sweep.Constant(frequency), 3.5,
            Sweep.Exponential(2.2, 0.15, seconds * 0.7), Adsr.Percussive(0.002, seconds - 0.002, 3.5));
    }

    /// <summary>A chime: a harmonic FM bell, rounder than a sparkle.</summary>
    public static float[] Chime(int sampleRate, double frequency, double seconds = 0.8)
    {
        return Layers.Fm(sampleRate, seconds, Sweep.Constant(frequency), 2,
            Sweep.Exponential(2.5, 0.2, seconds * 0.6), Adsr.Percussive(0.002, seconds - 0.002, 3));
    }

    /// <summary>Air rushing past: a band of noise whose centre follows <paramref name="centre"/>, swelling and fading.</summary>
    public static float[] Whoosh(int sampleRate, double seconds, Sweep centre, NoiseSource noise, double swell = 0.35, double q = 1.4)
    {
        var envelope = new Adsr(seconds * swell, seconds * (1 - swell), 0, 0, 2);
        var air = Layers.FilteredNoise(sampleRate, seconds, envelope, noise, FilterKind.BandPass, centre, q);
        // A second pass steepens the band's sides, so the ear follows it moving instead of hearing hiss.
        Layers.Filter(air, FilterKind.BandPass, centre, q, sampleRate);
        return air;
    }

    /// <summary>Notes of a scale (MIDI numbers) from a root across octaves, for runs and glitter.</summary>
    public static int[] Pentatonic(string root, int octaves)
    {
        int[] steps = [0, 2, 4, 7, 9];
        int midi = Pitch.Midi(root);
        var notes = new int[steps.Length * octaves + 1];
        for (int i = 0; i < notes.Length - 1; i++)
        {
            notes[i] = midi + 12 * (i / steps.Length) + steps[i % steps.Length];
        }

        notes[^1] = midi + 12 * octaves;
        return notes;
    }
}
