using Pelloria.Platform.Audio.Synthesis;

namespace Pelloria.Game.Shell.Sounds;

/// <summary>Special items being made and going off: bombs, line breakers, rainbows.</summary>
internal static class SpecialItemSounds
{
    /// <summary>A bomb swelling up: a resonant buzz rising over a thump, its fuse fizzing.</summary>
    public static MixBuffer Bomb(int rate)
    {
        var mix = new MixBuffer(rate, 0.6);
        var noise = new NoiseSource(StableSeed.Of(SoundNames.Bomb));
        var charge = Layers.Tone(rate, 0.4, Sweep.Exponential(110, 330, 0.35), new Adsr(0.01, 0.39, 0, 0, 1.5),
            Waveform.Square, duty: 0.3);
        Layers.Filter(charge, FilterKind.LowPass, Sweep.Exponential(500, 2600, 0.35), 2.5, rate);
        mix.Add(0, charge, 0.55f);
        mix.Add(0, Layers.Tone(rate, 0.25, Sweep.Exponential(150, 55, 0.2), Adsr.Percussive(0.003, 0.247)), 0.8f);
        mix.Add(0.06, Layers.FilteredNoise(rate, 0.5, new Adsr(0.06, 0.44, 0, 0, 2), noise,
            FilterKind.HighPass, Sweep.Constant(5000), 0.7), 0.18f);
        SoundParts.Crumbs(mix, noise, 0.1, 0.4, 7, 3000, 7000, 0.25f, 0.006);
        return mix.Finish(0.75f);
    }

    /// <summary>A deep boom: a fast crack, a rumble closing down to the lows and a falling sub thump.</summary>
    public static MixBuffer BombExplode(int rate)
    {
        var mix = new MixBuffer(rate, 1.15);
        var noise = new NoiseSource(StableSeed.Of(SoundNames.BombExplode));
        mix.Add(0, Layers.FilteredNoise(rate, 1.1, Adsr.Percussive(0.003, 1.097, 3), noise,
            FilterKind.LowPass, Sweep.Exponential(3200, 90, 0.7), 0.9, NoiseColor.Pink), 1.6f);
        mix.Add(0, Layers.Tone(rate, 0.8, Sweep.Exponential(95, 30, 0.6), Adsr.Percussive(0.002, 0.798, 2.2)), 1.1f);
        mix.Add(0, Layers.FilteredNoise(rate, 0.04, Adsr.Percussive(0.0005, 0.0395), noise,
            FilterKind.HighPass, Sweep.Constant(1200), 0.7), 0.5f);
        // Debris thudding down after the blast.
        SoundParts.Crumbs(mix, noise, 0.2, 0.5, 6, 150, 500, 0.5f, 0.05);
        mix.AddReverb(new Reverb(rate, 0.5, 0.7), 0.3f);
        return mix.Finish(0.95f, drive: 1.8f);
    }

    /// <summary>A line breaker charging: two detuned saws zinging upwards, topped by a ping.</summary>
    public static MixBuffer ColRowBreaker(int rate)
    {
        var mix = new MixBuffer(rate, 0.5);
        var envelope = new Adsr(0.01, 0.41, 0, 0, 2);
        var a = Layers.Tone(rate, 0.42, Sweep.Exponential(220, 880, 0.3), envelope, Waveform.Saw);
        var b = Layers.Tone(rate, 0.42, Sweep.Exponential(223, 893, 0.3), envelope, Waveform.Saw);
        Layers.Filter(a, FilterKind.BandPass, Sweep.Exponential(800, 4000, 0.35), 1.5, rate);
        Layers.Filter(b, FilterKind.BandPass, Sweep.Exponential(800, 4000, 0.35), 1.5, rate);
        mix.Add(0, a);
        mix.Add(0, b);
        mix.Add(0.16, SoundParts.Chime(rate, 1760, 0.32), 0.35f);
        return mix.Finish(0.65f, drive: 1.3f);
    }

    /// <summary>A whoosh across the board: a noise band sweeping up while it travels left to right, with a zap.</summary>
    public static MixBuffer ColRowBreakerExplode(int rate)
    {
        var mix = new MixBuffer(rate, 0.62, channels: 2);
        var noise = new NoiseSource(StableSeed.Of(SoundNames.ColRowBreakerExplode));
        var travel = Sweep.Linear(-0.8, 0.8, 0.55);
        mix.Add(0, SoundParts.Whoosh(rate, 0.6, Sweep.Exponential(400, 5500, 0.45), noise, swell: 0.2, q: 1.2), 1, travel);
        mix.Add(0, Layers.FilteredNoise(rate, 0.5, new Adsr(0.08, 0.42, 0, 0, 2), noise,
            FilterKind.LowPass, Sweep.Exponential(300, 1400, 0.3), 0.8, NoiseColor.Pink), 0.6f, travel);
        mix.Add(0, Layers.Tone(rate, 0.25, Sweep.Exponential(2400, 500, 0.2), Adsr.Percussive(0.002, 0.248, 2)), 0.2f);
        return mix.Finish(0.8f);
    }

    /// <summary>A rainbow appearing: a rising arpeggio of sparkles spreading across, over a shimmer.</summary>
    public static MixBuffer Rainbow(int rate)
    {
        var mix = new MixBuffer(rate, 1.0, channels: 2);
        var noise = new NoiseSource(StableSeed.Of(SoundNames.Rainbow));
        string[] notes = ["C6", "E6", "G6", "C7", "E7"];
        for (int i = 0; i < notes.Length; i++)
        {
            mix.Add(i * 0.07, SoundParts.Sparkle(rate, Pitch.Frequency(notes[i]), 0.5), 0.5f, -0.7 + i * 0.35);
        }

        mix.Add(0, Layers.FilteredNoise(rate, 0.7, new Adsr(0.3, 0.4, 0, 0, 2), noise,
            FilterKind.HighPass, Sweep.Constant(7000), 0.7), 0.08f, Sweep.Linear(-0.5, 0.5, 0.7));
        mix.AddReverb(new Reverb(rate, 0.6, 0.3), 0.35f);
        return mix.Finish(0.7f);
    }

    /// <summary>A rainbow going off: a shower of glittering pings on a pentatonic scale, over a bright swell.</summary>
    public static MixBuffer RainbowExplode(int rate)
    {
        var mix = new MixBuffer(rate, 1.2, channels: 2);
        var noise = new NoiseSource(StableSeed.Of(SoundNames.RainbowExplode));
        int[] scale = SoundParts.Pentatonic("C6", 2);
        for (int i = 0; i < 26; i++)
        {
            double t = i * 0.028 + noise.Between(0, 0.02);
            double f = Pitch.Frequency(scale[(int)noise.Between(0, scale.Length)]);
            float gain = 0.35f * (1 - i / 34f);
            mix.Add(t, SoundParts.Sparkle(rate, f, 0.35), gain, noise.Between(-0.9, 0.9));
        }

        mix.Add(0, Layers.FilteredNoise(rate, 1.0, new Adsr(0.05, 0.95, 0, 0, 2), noise,
            FilterKind.BandPass, Sweep.Exponential(2000, 8000, 0.8), 0.8), 0.18f, Sweep.Linear(0.6, -0.6, 1.0));
        foreach (string note in new[] { "C5", "E5", "G5" })
        {
            mix.Add(0, Layers.Tone(rate, 0.9, Sweep.Constant(Pitch.Frequency(note)), new Adsr(0.04, 0.86, 0, 0, 2),
                Waveform.Triangle, 6, 20), 0.12f);
        }

        mix.AddReverb(new Reverb(rate, 0.65, 0.3), 0.3f);
        return mix.Finish(0.8f);
    }
}
