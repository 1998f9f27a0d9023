using Pelloria.Platform.Audio.Synthesis;

namespace Pelloria.Game.Shell.Sounds;

/// <summary>Obstacles breaking, the gingerbread man and collectibles leaving the board.</summary>
internal static class ObstacleSounds
{
    /// <summary>A waffle layer cracking: a dense crispy crunch over a short low snap.</summary>
    public static MixBuffer WaffleExplode(int rate)
    {
        var mix = new MixBuffer(rate, 0.36);
        var noise = new NoiseSource(StableSeed.Of(SoundNames.WaffleExplode));
        SoundParts.Crumbs(mix, noise, 0, 0.2, 16, 1400, 4500, 0.6f, 0.016);
        mix.Add(0, Layers.Tone(rate, 0.08, Sweep.Exponential(320, 150, 0.06), Adsr.Percussive(0.001, 0.079)), 0.6f);
        SoundParts.Crumbs(mix, noise, 0.1, 0.22, 6, 2500, 6000, 0.2f);
        return mix.Finish(0.65f, drive: 1.5f);
    }

    /// <summary>A cage bursting: two metal clanks a moment apart and a rattle of bars.</summary>
    public static MixBuffer CageExplode(int rate)
    {
        var mix = new MixBuffer(rate, 0.6);
        var noise = new NoiseSource(StableSeed.Of(SoundNames.CageExplode));
        mix.Add(0, Layers.Modal(rate, 0.5, 420, SoundParts.Metal));
        mix.Add(0.07, Layers.Modal(rate, 0.45, 610, SoundParts.Metal), 0.7f);
        mix.Add(0, Layers.FilteredNoise(rate, 0.02, Adsr.Percussive(0.0005, 0.0195), noise,
            FilterKind.HighPass, Sweep.Constant(2500), 0.7), 0.6f);
        SoundParts.Crumbs(mix, noise, 0.1, 0.3, 8, 2500, 4500, 0.25f, 0.02);
        return mix.Finish(0.7f, drive: 1.5f);
    }

    /// <summary>A marshmallow squashed: a soft "pouf" of air with a sine that bulges up and sags.</summary>
    public static MixBuffer MarshmallowExplode(int rate)
    {
        var mix = new MixBuffer(rate, 0.4);
        var noise = new NoiseSource(StableSeed.Of(SoundNames.MarshmallowExplode));
        var squish = new float[Layers.Frames(0.32, rate)];
        var oscillator = new Oscillator(Waveform.Sine);
        for (int i = 0; i < squish.Length; i++)
        {
            double t = (double)i / rate;
            squish[i] = oscillator.Next(200 + 240 * Math.Sin(Math.PI * t / 0.32), rate);
        }

        Layers.Shape(squish, new Adsr(0.02, 0.3, 0, 0, 2), rate);
        mix.Add(0, squish, 0.7f);
        mix.Add(0, Layers.FilteredNoise(rate, 0.3, new Adsr(0.03, 0.27, 0, 0, 2), noise,
            FilterKind.LowPass, Sweep.Exponential(1800, 350, 0.25), 0.7, NoiseColor.Pink), 0.9f);
        return mix.Finish(0.55f);
    }

    /// <summary>A chocolate snap: a sharp bright crack, a woody ring, a second smaller snap and falling bits.</summary>
    public static MixBuffer ChocolateExplode(int rate)
    {
        var mix = new MixBuffer(rate, 0.35);
        var noise = new NoiseSource(StableSeed.Of(SoundNames.ChocolateExplode));
        mix.Add(0, Layers.FilteredNoise(rate, 0.02, Adsr.Percussive(0.0003, 0.0197, 2), noise,
            FilterKind.HighPass, Sweep.Constant(2500), 0.7));
        Partial[] bar = [new(1, 1, 0.08), new(2.3, 0.5, 0.05), new(3.9, 0.3, 0.03)];
        mix.Add(0, Layers.Modal(rate, 0.18, 900, bar), 0.6f);
        mix.Add(0.06, Layers.FilteredNoise(rate, 0.015, Adsr.Percussive(0.0003, 0.0147, 2), noise,
            FilterKind.HighPass, Sweep.Constant(3000), 0.7), 0.5f);
        mix.Add(0.06, Layers.Modal(rate, 0.12, 1250, bar), 0.3f);
        SoundParts.Crumbs(mix, noise, 0.1, 0.2, 5, 600, 1800, 0.3f, 0.02);
        return mix.Finish(0.7f, drive: 1.8f);
    }

    /// <summary>Rock candy shattering: a crack, then glassy shards tinkling away across the speakers.</summary>
    public static MixBuffer RockCandyExplode(int rate)
    {
        var mix = new MixBuffer(rate, 0.7, channels: 2);
        var noise = new NoiseSource(StableSeed.Of(SoundNames.RockCandyExplode));
        mix.Add(0, Layers.FilteredNoise(rate, 0.05, Adsr.Percussive(0.0005, 0.0495), noise,
            FilterKind.HighPass, Sweep.Constant(3000), 0.7), 0.8f);
        for (int i = 0; i < 16; i++)
        {
            double x = noise.NextDouble();
            mix.Add(0.005 + 0.4 * x * x, Layers.Modal(rate, 0.2, noise.Between(1800, 5200), SoundParts.Glass),
                (float)noise.Between(0.15, 0.35), noise.Between(-0.8, 0.8));
        }

        mix.Add(0, Layers.FilteredNoise(rate, 0.5, Adsr.Percussive(0.005, 0.495), noise,
            FilterKind.HighPass, Sweep.Constant(6000), 0.7), 0.12f);
        mix.AddReverb(new Reverb(rate, 0.4, 0.5), 0.2f);
        return mix.Finish(0.7f, drive: 1.5f);
    }

    /// <summary>A gingerbread man appearing: two springy hops upwards and a twinkle.</summary>
    public static MixBuffer Gingerbread(int rate)
    {
        var mix = new MixBuffer(rate, 0.48);
        mix.Add(0, Layers.Tone(rate, 0.16, Sweep.Exponential(330, 660, 0.08), Adsr.Percussive(0.003, 0.157, 2),
            Waveform.Triangle, 18, 40));
        mix.Add(0.15, Layers.Tone(rate, 0.22, Sweep.Exponential(440, 880, 0.08), Adsr.Percussive(0.003, 0.217, 2),
            Waveform.Triangle, 18, 40));
        mix.Add(0.2, SoundParts.Chime(rate, 1760, 0.26), 0.25f);
        return mix.Finish(0.6f);
    }

    /// <summary>A gingerbread man crumbling: a heavier crunch and a "whee-oo" sliding away downwards.</summary>
    public static MixBuffer GingerbreadExplode(int rate)
    {
        var mix = new MixBuffer(rate, 0.55);
        var noise = new NoiseSource(StableSeed.Of(SoundNames.GingerbreadExplode));
        mix.Add(0, Layers.Tone(rate, 0.06, Sweep.Exponential(800, 250, 0.05), Adsr.Percussive(0.001, 0.059, 2)), 0.6f);
        SoundParts.Crumbs(mix, noise, 0, 0.25, 14, 800, 2600, 0.45f, 0.018);
        var slide = Layers.Tone(rate, 0.45, Sweep.Exponential(880, 220, 0.4), new Adsr(0.01, 0.44, 0, 0, 1.5),
            Waveform.Triangle, 7, 30);
        Layers.Filter(slide, FilterKind.LowPass, Sweep.Constant(3500), 0.7, rate);
        mix.Add(0.05, slide, 0.4f);
        return mix.Finish(0.65f);
    }

    /// <summary>A collectible leaving: a happy two-note pickup blip, a fourth up.</summary>
    public static MixBuffer CollectibleExplode(int rate)
    {
        var mix = new MixBuffer(rate, 0.4);
        double low = Pitch.Frequency("B5"), high = Pitch.Frequency("E6");
        mix.Add(0, Layers.Tone(rate, 0.07, Sweep.Constant(low), Adsr.Percussive(0.002, 0.068, 1.5), Waveform.Square, duty: 0.25), 0.3f);
        mix.Add(0, Layers.Tone(rate, 0.07, Sweep.Constant(low), Adsr.Percussive(0.002, 0.068, 1.5)), 0.4f);
        mix.Add(0.07, Layers.Tone(rate, 0.3, Sweep.Constant(high), Adsr.Percussive(0.002, 0.298, 2.5), Waveform.Square, duty: 0.25), 0.3f);
        mix.Add(0.07, Layers.Tone(rate, 0.3, Sweep.Constant(high), Adsr.Percussive(0.002, 0.298, 2.5)), 0.4f);
        // Round off the pulse's top: a game-like blip, not a buzz.
        Layers.Filter(mix.Samples, FilterKind.LowPass, Sweep.Constant(6000), 0.7, rate);
        return mix.Finish(0.55f);
    }
}
