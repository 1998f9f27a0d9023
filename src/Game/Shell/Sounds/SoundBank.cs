using Pelloria.Platform.Audio;
using Pelloria.Platform.Audio.Synthesis;
using Pelloria.Platform.Storage;

namespace Pelloria.Game.Shell.Sounds;

/// <summary>
/// Every clip of the game by name (see <see cref="SoundNames"/>): the synthesised effects,
/// the encouragement voices read from <c>audio/voices/&lt;name&gt;.wav</c> under the resources
/// folder, and the music tracks. Clips are made on first request and kept; rendering the lot
/// takes a fraction of a second, so callers may also simply ask for all of them at start.
/// </summary>
public sealed class SoundBank
{
    public const int DefaultSampleRate = 44100;

    /// <summary>
    /// Music is rendered at a lower rate: nothing in it rises above 14 kHz, and the tracks are
    /// many times longer than all the effects together, so this keeps start-up quick.
    /// </summary>
    public const int DefaultMusicSampleRate = 32000;

    private static readonly (string Name, SoundRecipe Recipe)[] Effects =
    [
        (SoundNames.Swap, BoardSounds.Swap),
        (SoundNames.SwapBack, BoardSounds.SwapBack),
        (SoundNames.Drop, BoardSounds.Drop),
        (SoundNames.CookieCrush, BoardSounds.CookieCrush),
        (SoundNames.Bomb, SpecialItemSounds.Bomb),
        (SoundNames.BombExplode, SpecialItemSounds.BombExplode),
        (SoundNames.ColRowBreaker, SpecialItemSounds.ColRowBreaker),
        (SoundNames.ColRowBreakerExplode, SpecialItemSounds.ColRowBreakerExplode),
        (SoundNames.Rainbow, SpecialItemSounds.Rainbow),
        (SoundNames.RainbowExplode, SpecialItemSounds.RainbowExplode),
        (SoundNames.WaffleExplode, ObstacleSounds.WaffleExplode),
        (SoundNames.CageExplode, ObstacleSounds.CageExplode),
        (SoundNames.MarshmallowExplode, ObstacleSounds.MarshmallowExplode),
        (SoundNames.ChocolateExplode, ObstacleSounds.ChocolateExplode),
        (SoundNames.RockCandyExplode, ObstacleSounds.RockCandyExplode),
        (SoundNames.Gingerbread, ObstacleSounds.Gingerbread),
        (SoundNames.GingerbreadExplode, ObstacleSounds.GingerbreadExplode),
        (SoundNames.CollectibleExplode, ObstacleSounds.CollectibleExplode),
        (SoundNames.CollectTarget, AnnouncementSounds.CollectTarget),
        (SoundNames.PopupTarget, AnnouncementSounds.PopupTarget),
        (SoundNames.PopupCompleted, AnnouncementSounds.PopupCompleted),
        (SoundNames.PopupWin, AnnouncementSounds.PopupWin),
        (SoundNames.PopupLose, AnnouncementSounds.PopupLose),
        (SoundNames.PopupNoMatches, AnnouncementSounds.PopupNoMatches),
        (SoundNames.Star1, AnnouncementSounds.Star1),
        (SoundNames.Star2, AnnouncementSounds.Star2),
        (SoundNames.Star3, AnnouncementSounds.Star3),
        (SoundNames.SingleBooster, BoosterSounds.SingleBooster),
        (SoundNames.RowBooster, BoosterSounds.RowBooster),
        (SoundNames.ColumnBooster, BoosterSounds.ColumnBooster),
        (SoundNames.RainbowBooster, BoosterSounds.RainbowBooster),
        (SoundNames.OvenBooster, BoosterSounds.OvenBooster),
        (SoundNames.ButtonClick, InterfaceSounds.ButtonClick),
        (SoundNames.CoinPay, InterfaceSounds.CoinPay),
        (SoundNames.CoinAdd, InterfaceSounds.CoinAdd),
        (SoundNames.SponsorJingle, InterfaceSounds.SponsorJingle),
    ];

    private static readonly (string Name, Func<Song> Compose)[] Music =
    [
        (SoundNames.MusicSplash, WarmOvenTune.Compose),
        (SoundNames.MusicMap, BakeryLaneWaltz.Compose),
        (SoundNames.MusicPlay1, SugarRushTune.Compose),
        (SoundNames.MusicPlay2, ButterBiscuitTune.Compose),
    ];

    private readonly Dictionary<string, AudioClip> clips = [];

    /// <param name="resourcesRoot">The game's resources folder; voices are read from its audio/voices.</param>
    public SoundBank(string resourcesRoot, int sampleRate = DefaultSampleRate, int musicSampleRate = DefaultMusicSampleRate)
    {
        ArgumentException.ThrowIfNullOrEmpty(resourcesRoot);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 8000);
        ArgumentOutOfRangeException.ThrowIfLessThan(musicSampleRate, 8000);
        ResourcesRoot = resourcesRoot;
        SampleRate = sampleRate;
        MusicSampleRate = musicSampleRate;
    }

    public string ResourcesRoot { get; }

    /// <summary>Rate of the synthesised effects; the voices keep the rate of their files.</summary>
    public int SampleRate { get; }

    public int MusicSampleRate { get; }

    /// <summary>The synthesised sound effects, one per clip of the audio manager.</summary>
    public static IReadOnlyList<string> EffectNames { get; } = Effects.Select(e => e.Name).ToArray();

    /// <summary>The encouragement voices, English and Turkish.</summary>
    public static IReadOnlyList<string> VoiceNames { get; } =
        new[] { SoundNames.Amazing, SoundNames.Exellent, SoundNames.Great, SoundNames.Nice }
            .SelectMany(word => new[] { word, word + SoundNames.TurkishSuffix }).ToArray();

    public static IReadOnlyList<string> MusicNames { get; } = Music.Select(m => m.Name).ToArray();

    /// <summary>The tracks each scene's background music picks from at random.</summary>
    public static IReadOnlyList<string> SplashMusic { get; } = [SoundNames.MusicSplash];

    public static IReadOnlyList<string> MapMusic { get; } = [SoundNames.MusicMap];

    public static IReadOnlyList<string> PlayMusic { get; } = [SoundNames.MusicPlay1, SoundNames.MusicPlay2];

    public static IReadOnlyList<string> AllNames { get; } = [.. EffectNames, .. VoiceNames, .. MusicNames];

    public static bool Contains(string name) => AllNames.Contains(name);

    /// <summary>Where the voice clip of that name lives under a resources folder.</summary>
    public static string VoicePath(string resourcesRoot, string name) =>
        Path.Combine(resourcesRoot, "audio", "voices", name + ".wav");

    /// <summary>The clip of that name, made on the first request and shared afterwards.</summary>
    public AudioClip Get(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            clip = Render(name);
            clips[name] = clip;
        }

        return clip;
    }

    /// <summary>Makes the clip afresh, bypassing the cache; the same name always gives the same samples.</summary>
    public AudioClip Render(string name)
    {
        foreach (var (effect, recipe) in Effects)
        {
            if (effect == name)
            {
                return recipe(SampleRate).ToClip(name);
            }
        }

        foreach (var (track, compose) in Music)
        {
            if (track == name)
            {
                return compose().Render(name, MusicSampleRate);
            }
        }

        if (VoiceNames.Contains(name))
        {
            string path = VoicePath(ResourcesRoot, name);
            byte[] bytes = new FileFolder(ResourcesRoot).ReadBytes(path)
                ?? throw new FileNotFoundException($"Voice clip \"{name}\" is missing; render it with tools/sounds/render-voices.sh.", path);
            var voice = WavDecoder.Decode(name, bytes);
            return new AudioClip(name, voice.SampleRate, voice.Channels, voice.Samples);
        }

        throw new KeyNotFoundException($"No sound named \"{name}\".");
    }

    /// <summary>The song behind a music track, for its tempo and length.</summary>
    public static Song ComposeMusic(string name)
    {
        foreach (var (track, compose) in Music)
        {
            if (track == name)
            {
                return compose();
            }
        }

        throw new KeyNotFoundException($"No music track named \"{name}\".");
    }
}
