using Pelloria.Platform.Audio.Synthesis;

namespace Pelloria.Game.Shell.Sounds;

/// <summary>The everyday sounds of the board: swapping, landing and crushing cookies.</summary>
internal static class BoardSounds
{
    /// <summary>A light swish: a band of air gliding upwards with a faint "fwip" under it.</summary>
    public static MixBuffer Swap(int rate)
    {
        var mix = new MixBuffer(rate, 0.24);
        var noise = new NoiseSource(StableSeed.Of(SoundNames.Swap));
        mix.Add(0, SoundParts.Whoosh(rate, 0.22, Sweep.Exponential(600, 4500, 0.2), noise, swell: 0.2, q: 2.5));
        mix.Add(0.02, Layers.Tone(rate, 0.14, Sweep.Exponential(420, 780, 0.12), new Adsr(0.03, 0.11, 0, 0, 2)), 0.22f);
        return mix.Finish(0.55f);
    }

    /// <summary>The swap's swish played backwards: it swells in slowly, falls in pitch and stops short.</summary>
    public static MixBuffer SwapBack(int rate)
    {
        var swap = Swap(rate);
        var mix = new MixBuffer(rate, swap.LengthSeconds);
        mix.Add(0, Layers.Reversed(swap.Samples));
        return mix.Finish(0.55f);
    }

    /// <summary>A soft thud: a low tone dropping in pitch as the cookie settles, with a muffled tap.</summary>
    public static MixBuffer Drop(int rate)
    {
        var mix = new MixBuffer(rate, 0.18);
        var noise = new NoiseSource(StableSeed.Of(SoundNames.Drop));
        mix.Add(0, Layers.Tone(rate, 0.17, Sweep.Exponential(180, 70, 0.08), Adsr.Percussive(0.002, 0.168, 4)));
        mix.Add(0, Layers.FilteredNoise(rate, 0.03, Adsr.Percussive(0.001, 0.029), noise,
            FilterKind.LowPass, Sweep.Constant(1600), 0.7), 0.35f);
        return mix.Finish(0.5f, drive: 1.2f);
    }

    /// <summary>A soft pop with a puff of air, then crumbs scattering.</summary>
    public static MixBuffer CookieCrush(int rate)
    {
        var mix = new MixBuffer(rate, 0.32);
        var noise = new NoiseSource(StableSeed.Of(SoundNames.CookieCrush));
        mix.Add(0, Layers.Tone(rate, 0.07, Sweep.Exponential(1100, 260, 0.05), Adsr.Percussive(0.001, 0.069, 2)));
        mix.Add(0, Layers.FilteredNoise(rate, 0.09, Adsr.Percussive(0.002, 0.088), noise,
            FilterKind.BandPass, Sweep.Exponential(2600, 900, 0.08), 1), 0.45f);
        SoundParts.Crumbs(mix, noise, 0.025, 0.22, 9, 1800, 5000, 0.3f);
        return mix.Finish(0.65f);
    }
}
