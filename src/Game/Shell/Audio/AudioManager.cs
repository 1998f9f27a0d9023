using Pelloria.Platform.Audio;
using Pelloria.Platform.Core;
using Pelloria.Platform.Timing;

namespace Pelloria.Game.Shell.Audio;

/// <summary>
/// Plays every sound effect of the game, one operation per event, all as overlapping one-shots on
/// one source. Thirteen board events have a short cool-down: while it runs, more requests of the
/// same event are dropped, so ten cookies crushed in one frame make one crush sound. The first
/// manager to wake is the shared one and survives scene loads; later copies remove themselves.
/// </summary>
public sealed class AudioManager : Component
{
    /// <summary>The instance of the engine running on this thread (each engine has its own).</summary>
    public static AudioManager? instance => SharedInstance.Current<AudioManager>();

    public AudioSource efxSource = null!;

    /// <summary>Length of every cool-down, in seconds of game time.</summary>
    public float delay = 0.3f;

    public AudioClip? swap, swapBack, drop, cookieCrush, bomb, bombExplode, colRowBreaker, colRowBreakerExplode,
        rainbow, rainbowExplode, waffleExplode, cageExplode, marshmallowExplode, chocolateExplode, rockCandyExplode,
        gingerbread, gingerbreadExplode, collectibleExplode, collectTarget,
        UIPopupTarget, UIPopupCompleted, UIPopupWin, UIPopupLose, UIPopupNoMatches,
        amazing, amazing_tr, exellent, exellent_tr, great, great_tr, nice, nice_tr,
        star1, star2, star3,
        singleBooster, rowBooster, columnBooster, rainbowBooster, ovenBooster,
        buttonClick, coinPay, coinAdd, sponsorJingle;

    public bool playingCookieCrush, playingBomb, playingBombExplode, playingColRowBreaker, playingColRowBreakerExplode,
        playingRainbow, playingRainbowExplode, playingDrop, playingWaffleExplode, playingCageExplode,
        playingMarshmallowExplode, playingChocolateExplode, playingRockCandyExplode;

    public override void Awake()
    {
        if (!SharedInstance.Claim(this))
            return;
        efxSource = GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
        PrepareClips();
    }

    public override void OnDestroy()
    {
        SharedInstance.Release(this);
    }

    /// <summary>The clip of every event, named like its field.</summary>
    private static readonly string[] ClipNames =
    [
        nameof(swap),
        nameof(swapBack),
        nameof(drop),
        nameof(cookieCrush),
        nameof(bomb),
        nameof(bombExplode),
        nameof(colRowBreaker),
        nameof(colRowBreakerExplode),
        nameof(rainbow),
        nameof(rainbowExplode),
        nameof(waffleExplode),
        nameof(cageExplode),
        nameof(marshmallowExplode),
        nameof(chocolateExplode),
        nameof(rockCandyExplode),
        nameof(gingerbread),
        nameof(gingerbreadExplode),
        nameof(collectibleExplode),
        nameof(collectTarget),
        nameof(UIPopupTarget),
        nameof(UIPopupCompleted),
        nameof(UIPopupWin),
        nameof(UIPopupLose),
        nameof(UIPopupNoMatches),
        nameof(amazing),
        nameof(amazing_tr),
        nameof(exellent),
        nameof(exellent_tr),
        nameof(great),
        nameof(great_tr),
        nameof(nice),
        nameof(nice_tr),
        nameof(star1),
        nameof(star2),
        nameof(star3),
        nameof(singleBooster),
        nameof(rowBooster),
        nameof(columnBooster),
        nameof(rainbowBooster),
        nameof(ovenBooster),
        nameof(buttonClick),
        nameof(coinPay),
        nameof(coinAdd),
        nameof(sponsorJingle),
    ];

    /// <summary>
    /// Clips are taken from the sound bank by their field's name on first use; the bank may already
    /// be making them in the background, so the first frame never waits for sound synthesis.
    /// </summary>
    private void PrepareClips() => Engine.Assets.PrepareClips(ClipNames);

    private AudioClip? Resolve(ref AudioClip? field, string name) => field ??= Engine.Assets.Clip(name);

    private bool SoundOn => PreferenceKeys.SoundOn.Get(Engine.Prefs) == 1;

    /// <summary>Plays an event's clip through the gate, taking it from the bank only when it is heard.</summary>
    private void Play(ref AudioClip? field, string name)
    {
        if (SoundOn)
            PlaySingleSound(Resolve(ref field, name));
    }

    /// <summary>The one gate for every effect: plays the clip once, only while "sound_on" is 1.</summary>
    public void PlaySingleSound(AudioClip? clip)
    {
        if (clip is null || !SoundOn)
            return;
        efxSource.PlayOneShot(clip);
    }

    // ---- Throttled board events ------------------------------------------------------------------

    public void DropAudio() => Throttled(ref playingDrop, ref drop, nameof(drop), static m => m.playingDrop = false);
    public void CookieCrushAudio() => Throttled(ref playingCookieCrush, ref cookieCrush, nameof(cookieCrush), static m => m.playingCookieCrush = false);
    public void BombBreakerAudio() => Throttled(ref playingBomb, ref bomb, nameof(bomb), static m => m.playingBomb = false);
    public void BombExplodeAudio() => Throttled(ref playingBombExplode, ref bombExplode, nameof(bombExplode), static m => m.playingBombExplode = false);
    public void ColRowBreakerAudio() => Throttled(ref playingColRowBreaker, ref colRowBreaker, nameof(colRowBreaker), static m => m.playingColRowBreaker = false);
    public void ColRowBreakerExplodeAudio() => Throttled(ref playingColRowBreakerExplode, ref colRowBreakerExplode, nameof(colRowBreakerExplode), static m => m.playingColRowBreakerExplode = false);
    public void RainbowAudio() => Throttled(ref playingRainbow, ref rainbow, nameof(rainbow), static m => m.playingRainbow = false);
    public void RainbowExplodeAudio() => Throttled(ref playingRainbowExplode, ref rainbowExplode, nameof(rainbowExplode), static m => m.playingRainbowExplode = false);
    public void WaffleExplodeAudio() => Throttled(ref playingWaffleExplode, ref waffleExplode, nameof(waffleExplode), static m => m.playingWaffleExplode = false);
    public void CageExplodeAudio() => Throttled(ref playingCageExplode, ref cageExplode, nameof(cageExplode), static m => m.playingCageExplode = false);
    public void MarshmallowExplodeAudio() => Throttled(ref playingMarshmallowExplode, ref marshmallowExplode, nameof(marshmallowExplode), static m => m.playingMarshmallowExplode = false);
    public void ChocolateExplodeAudio() => Throttled(ref playingChocolateExplode, ref chocolateExplode, nameof(chocolateExplode), static m => m.playingChocolateExplode = false);
    public void RockCandyExplodeAudio() => Throttled(ref playingRockCandyExplode, ref rockCandyExplode, nameof(rockCandyExplode), static m => m.playingRockCandyExplode = false);

    /// <summary>
    /// Drops the request while the event's cool-down runs; otherwise starts the cool-down (even with
    /// sound off) and plays the clip.
    /// </summary>
    private void Throttled(ref bool playing, ref AudioClip? clip, string clipName, Action<AudioManager> release)
    {
        if (playing)
            return;
        playing = true;
        Play(ref clip, clipName);
        StartRoutine(ReleaseAfterDelay(release));
    }

    private IEnumerator<Wait> ReleaseAfterDelay(Action<AudioManager> release)
    {
        yield return Wait.Seconds(delay);
        release(this);
    }

    // ---- Plain events --------------------------------------------------------------------------

    public void SwapAudio() => Play(ref swap, nameof(swap));
    public void SwapBackAudio() => Play(ref swapBack, nameof(swapBack));
    public void GingerbreadAudio() => Play(ref gingerbread, nameof(gingerbread));
    public void GingerbreadExplodeAudio() => Play(ref gingerbreadExplode, nameof(gingerbreadExplode));
    public void CollectibleExplodeAudio() => Play(ref collectibleExplode, nameof(collectibleExplode));
    public void CollectTargetAudio() => Play(ref collectTarget, nameof(collectTarget));
    public void PopupTargetAudio() => Play(ref UIPopupTarget, nameof(UIPopupTarget));
    public void PopupCompletedAudio() => Play(ref UIPopupCompleted, nameof(UIPopupCompleted));
    public void PopupWinAudio() => Play(ref UIPopupWin, nameof(UIPopupWin));
    public void PopupLoseAudio() => Play(ref UIPopupLose, nameof(UIPopupLose));
    public void PopupNoMatchesAudio() => Play(ref UIPopupNoMatches, nameof(UIPopupNoMatches));
    public void Star1Audio() => Play(ref star1, nameof(star1));
    public void Star2Audio() => Play(ref star2, nameof(star2));
    public void Star3Audio() => Play(ref star3, nameof(star3));
    public void SingleBoosterAudio() => Play(ref singleBooster, nameof(singleBooster));
    public void RowBoosterAudio() => Play(ref rowBooster, nameof(rowBooster));
    public void ColumnBoosterAudio() => Play(ref columnBooster, nameof(columnBooster));
    public void RainbowBoosterAudio() => Play(ref rainbowBooster, nameof(rainbowBooster));
    public void OvenBoosterAudio() => Play(ref ovenBooster, nameof(ovenBooster));
    public void ButtonClickAudio() => Play(ref buttonClick, nameof(buttonClick));
    public void CoinPayAudio() => Play(ref coinPay, nameof(coinPay));
    public void CoinAddAudio() => Play(ref coinAdd, nameof(coinAdd));
    public void SponsorJingleAudio() => Play(ref sponsorJingle, nameof(sponsorJingle));

    // ---- Encouragement voices: Turkish clips for "tr", English for every other language --------

    public void amazingAudio()
    {
        if (Turkish) Play(ref amazing_tr, nameof(amazing_tr)); else Play(ref amazing, nameof(amazing));
    }

    public void exellentAudio()
    {
        if (Turkish) Play(ref exellent_tr, nameof(exellent_tr)); else Play(ref exellent, nameof(exellent));
    }

    public void greatAudio()
    {
        if (Turkish) Play(ref great_tr, nameof(great_tr)); else Play(ref great, nameof(great));
    }

    public void niceAudio()
    {
        if (Turkish) Play(ref nice_tr, nameof(nice_tr)); else Play(ref nice, nameof(nice));
    }

    private bool Turkish => InterfaceLanguage.Of(Engine) == InterfaceLanguage.Turkish;
}
