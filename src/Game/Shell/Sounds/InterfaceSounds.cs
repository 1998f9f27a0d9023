using Pelloria.Platform.Audio.Synthesis;

namespace Pelloria.Game.Shell.Sounds;

/// <summary>Buttons, coins and the sponsor break.</summary>
internal static class InterfaceSounds
{
    /// <summary>A short, soft wooden click.</summary>
    public static MixBuffer ButtonClick(int rate)
    {
        var mix = new MixBuffer(rate, 0.07);
        var noise = new NoiseSource(StableSeed.Of(SoundNames.ButtonClick));
        mix.Add(0, Layers.Tone(rate, 0.05, Sweep.Exponential(1900, 1100, 0.03), Adsr.Percussive(0.0008, 0.0492, 3)), 0.6f);
        mix.Add(0, Layers.FilteredNoise(rate, 0.012, Adsr.Percussive(0.0003, 0.0117), noise,
            FilterKind.BandPass, Sweep.Constant(4000), 1.5), 0.4f);
        return mix.Finish(0.5f);
    }

    /// <summary>Coins spent: three clinks, each lower, as the coins leave the purse, and a short swish away.</summary>
    public static MixBuffer CoinPay(int rate)
    {
        var mix = new MixBuffer(rate, 0.65, channels: 2);
        var noise = new NoiseSource(StableSeed.Of(SoundNames.CoinPay));
        (double At, double Hz, double Pan)[] clinks = [(0, 3300, 0.2), (0.09, 2900, -0.2), (0.2, 2500, 0.1)];
        foreach (var (at, hz, pan) in clinks)
        {
            mix.Add(at, SoundParts.Clink(rate, hz, noise), 0.6f, pan);
        }

        mix.Add(0.15, SoundParts.Whoosh(rate, 0.25, Sweep.Exponential(4000, 1200, 0.25), noise, swell: 0.3), 0.15f);
        return mix.Finish(0.65f, drive: 1.5f);
    }

    /// <summary>Coins received: a cascade of clinks climbing in pitch, ending in a bright "cha-ching" and a sparkle.</summary>
    public static MixBuffer CoinAdd(int rate)
    {
        var mix = new MixBuffer(rate, 0.95, channels: 2);
        var noise = new NoiseSource(StableSeed.Of(SoundNames.CoinAdd));
        for (int i = 0; i < 6; i++)
        {
            double hz = 2200 * Math.Pow(1.08, i) * noise.Between(0.98, 1.02);
            mix.Add(i * 0.06 + noise.Between(0, 0.015), SoundParts.Clink(rate, hz, noise), 0.45f, noise.Between(-0.6, 0.6));
        }

        mix.Add(0.42, SoundParts.Clink(rate, 3600, noise), 0.7f, -0.2);
        mix.Add(0.46, SoundParts.Clink(rate, 4300, noise), 0.7f, 0.2);
        mix.Add(0.5, SoundParts.Sparkle(rate, Pitch.Frequency("E7"), 0.4), 0.2f);
        return mix.Finish(0.7f, drive: 1.5f);
    }

    /// <summary>The sponsor break's opening: a bouncy marimba run up the major chord, a glockenspiel answer and a sparkle.</summary>
    public static MixBuffer SponsorJingle(int rate)
    {
        var mix = new MixBuffer(rate, 1.2, channels: 2);
        (double At, string Note, double Pan)[] run = [(0, "C5", -0.3), (0.1, "E5", -0.1), (0.2, "G5", 0.1), (0.3, "C6", 0.3)];
        foreach (var (at, note, pan) in run)
        {
            mix.Add(at, Instruments.Marimba(new Note(Pitch.Frequency(note), 0.25, 0.85f, rate, 0)), 0.8f, pan);
        }

        foreach (var (note, pan) in new[] { ("E6", -0.2), ("G6", 0.2) })
        {
            mix.Add(0.45, Instruments.Glockenspiel(new Note(Pitch.Frequency(note), 0.5, 0.8f, rate, 0)), 0.45f, pan);
        }

        mix.Add(0.5, SoundParts.Sparkle(rate, Pitch.Frequency("C7"), 0.4), 0.2f);
        return mix.Finish(0.6f);
    }
}
