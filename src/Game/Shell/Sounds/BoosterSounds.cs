using Pelloria.Platform.Audio.Synthesis;

namespace Pelloria.Game.Shell.Sounds;

/// <summary>The boosters striking the board. Each opens with a little magic so it sounds unlike the item effects.</summary>
internal static class BoosterSounds
{
    /// <summary>The single-item booster: a lollipop hammer's wooden "tonk" with a sparkle after it.</summary>
    public static MixBuffer SingleBooster(int rate)
    {
        var mix = new MixBuffer(rate, 0.5);
        var noise = new NoiseSource(StableSeed.Of(SoundNames.SingleBooster));
        mix.Add(0, Layers.Modal(rate, 0.2, 520, SoundParts.Wood));
        mix.Add(0, Layers.Tone(rate, 0.1, Sweep.Exponential(220, 110, 0.08), Adsr.Percussive(0.001, 0.099)), 0.7f);
        mix.Add(0, Layers.FilteredNoise(rate, 0.012, Adsr.Percussive(0.0003, 0.0117), noise,
            FilterKind.HighPass, Sweep.Constant(3000), 0.7), 0.5f);
        string[] sparkle = ["E6", "G6", "C7"];
        for (int i = 0; i < sparkle.Length; i++)
        {
            mix.Add(0.08 + i * 0.05, SoundParts.Sparkle(rate, Pitch.Frequency(sparkle[i]), 0.3), 0.18f);
        }

        return mix.Finish(0.7f, drive: 1.6f);
    }

    /// <summary>The row booster: a sparkle, then a rising whoosh racing from left to right.</summary>
    public static MixBuffer RowBooster(int rate) => Sweeper(rate, SoundNames.RowBooster, Sweep.Linear(-0.9, 0.9, 0.5),
        Sweep.Exponential(500, 6000, 0.45), Sweep.Exponential(600, 1800, 0.4));

    /// <summary>The column booster: a sparkle, then a falling whoosh straight down the middle.</summary>
    public static MixBuffer ColumnBooster(int rate) => Sweeper(rate, SoundNames.ColumnBooster, Sweep.Constant(0),
        Sweep.Exponential(6000, 500, 0.45), Sweep.Exponential(1800, 400, 0.4));

    /// <summary>The rainbow booster: a magic-wand glissando of sparkles up three octaves over a shimmer.</summary>
    public static MixBuffer RainbowBooster(int rate)
    {
        var mix = new MixBuffer(rate, 1.1, channels: 2);
        var noise = new NoiseSource(StableSeed.Of(SoundNames.RainbowBooster));
        int[] run = SoundParts.Pentatonic("C5", 3);
        for (int i = 0; i < run.Length; i++)
        {
            double x = (double)i / (run.Length - 1);
            mix.Add(x * 0.5, SoundParts.Sparkle(rate, Pitch.Frequency(run[i]), 0.4), 0.3f, -0.8 + 1.6 * x);
        }

        mix.Add(0, Layers.FilteredNoise(rate, 0.9, new Adsr(0.4, 0.5, 0, 0, 2), noise,
            FilterKind.BandPass, Sweep.Exponential(2500, 9000, 0.6), 1), 0.15f, Sweep.Linear(-0.6, 0.6, 0.9));
        mix.AddReverb(new Reverb(rate, 0.6, 0.3), 0.35f);
        return mix.Finish(0.75f);
    }

    /// <summary>The oven booster: a warm whoomph of the oven firing up, crackling, and the kitchen timer's ding.</summary>
    public static MixBuffer OvenBooster(int rate)
    {
        var mix = new MixBuffer(rate, 1.2);
        var noise = new NoiseSource(StableSeed.Of(SoundNames.OvenBooster));
        mix.Add(0, Layers.FilteredNoise(rate, 0.62, new Adsr(0.12, 0.5, 0, 0, 2), noise,
            FilterKind.LowPass, Sweep.Exponential(200, 1500, 0.3), 0.8, NoiseColor.Pink), 1.2f);
        mix.Add(0, Layers.Tone(rate, 0.5, Sweep.Exponential(55, 70, 0.3), new Adsr(0.1, 0.4, 0, 0, 2)), 0.6f);
        SoundParts.Crumbs(mix, noise, 0.1, 0.45, 10, 2000, 6000, 0.15f, 0.005);
        mix.Add(0.45, Layers.Modal(rate, 0.75, Pitch.Frequency("C7"), SoundParts.Bell), 0.55f);
        return mix.Finish(0.75f);
    }

    // Row and column boosters: the same sweep, moved across (pan) or down (falling pitch).
    private static MixBuffer Sweeper(int rate, string name, Sweep pan, Sweep air, Sweep zap)
    {
        var mix = new MixBuffer(rate, 0.62, channels: 2);
        var noise = new NoiseSource(StableSeed.Of(name));
        mix.Add(0, SoundParts.Sparkle(rate, Pitch.Frequency("E6"), 0.25), 0.25f);
        mix.Add(0.04, SoundParts.Whoosh(rate, 0.55, air, noise, swell: 0.25, q: 1.2), 1, pan);
        var buzz = Layers.Tone(rate, 0.45, zap, new Adsr(0.02, 0.43, 0, 0, 2), Waveform.Saw);
        Layers.Filter(buzz, FilterKind.LowPass, Sweep.Constant(5000), 0.7, rate);
        mix.Add(0.04, buzz, 0.12f, pan);
        return mix.Finish(0.8f);
    }
}
