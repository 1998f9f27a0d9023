using Pelloria.Platform.Audio;
using Pelloria.Platform.Core;
using Pelloria.Platform.Timing;
using Pelloria.Game.Progress;

namespace Pelloria.Game.Shell.Audio;

/// <summary>
/// Plays every sound effect of the game, one operation per event, all as overlapping one-shots on
/// one source. Thirteen board events have a short cool-down: while it runs, more requests of the
/// same event are dropped, so ten cookies crushed in one frame make one crush sound. The first
/// manager to wake is the shared one and survives scene loads; later copies remove themselves.
/// </summary>
public sealed class AudioManager : Component
{
    public static AudioManager? instance;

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
        buttonClick, coinPay, coinAdd;

    public bool playingCookieCrush, playingBomb, playingBombExplode, playingColRowBreaker, playingColRowBreakerExplode,
        playingRainbow, playingRainbowExplode, playingDrop, playingWaffleExplode, playingCageExplode,
        playingMarshmallowExplode, playingChocolateExplode, playingRockCandyExplode;

    public override void Awake()
    {
        if (instance is not null && instance != this && !instance.IsDestroyed)
        {
            SceneObject.Destroy();
            return;
        }
        instance = this;
        SceneObject.KeepAcrossScenes();
        efxSource = GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
        LoadClips();
    }

    public override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Takes every clip from the game's sound bank by the field's own name.</summary>
    private void LoadClips()
    {
        AudioClip? C(string name) => Engine.Assets.Clip(name);
        swap = C(nameof(swap));
        swapBack = C(nameof(swapBack));
        drop = C(nameof(drop));
        cookieCrush = C(nameof(cookieCrush));
        bomb = C(nameof(bomb));
        bombExplode = C(nameof(bombExplode));
        colRowBreaker = C(nameof(colRowBreaker));
        colRowBreakerExplode = C(nameof(colRowBreakerExplode));
        rainbow = C(nameof(rainbow));
        rainbowExplode = C(nameof(rainbowExplode));
        waffleExplode = C(nameof(waffleExplode));
        cageExplode = C(nameof(cageExplode));
        marshmallowExplode = C(nameof(marshmallowExplode));
        chocolateExplode = C(nameof(chocolateExplode));
        rockCandyExplode = C(nameof(rockCandyExplode));
        gingerbread = C(nameof(gingerbread));
        gingerbreadExplode = C(nameof(gingerbreadExplode));
        collectibleExplode = C(nameof(collectibleExplode));
        collectTarget = C(nameof(collectTarget));
        UIPopupTarget = C(nameof(UIPopupTarget));
        UIPopupCompleted = C(nameof(UIPopupCompleted));
        UIPopupWin = C(nameof(UIPopupWin));
        UIPopupLose = C(nameof(UIPopupLose));
        UIPopupNoMatches = C(nameof(UIPopupNoMatches));
        amazing = C(nameof(amazing));
        amazing_tr = C(nameof(amazing_tr));
        exellent = C(nameof(exellent));
        exellent_tr = C(nameof(exellent_tr));
        great = C(nameof(great));
        great_tr = C(nameof(great_tr));
        nice = C(nameof(nice));
        nice_tr = C(nameof(nice_tr));
        star1 = C(nameof(star1));
        star2 = C(nameof(star2));
        star3 = C(nameof(star3));
        singleBooster = C(nameof(singleBooster));
        rowBooster = C(nameof(rowBooster));
        columnBooster = C(nameof(columnBooster));
        rainbowBooster = C(nameof(rainbowBooster));
        ovenBooster = C(nameof(ovenBooster));
        buttonClick = C(nameof(buttonClick));
        coinPay = C(nameof(coinPay));
        coinAdd = C(nameof(coinAdd));
    }

    /// <summary>The one gate for every effect: plays the clip once, only while "sound_on" is 1.</summary>
    public void PlaySingleSound(AudioClip? clip)
    {
        if (clip is null || PreferenceKeys.SoundOn.Get(Engine.Prefs) != 1)
            return;
        efxSource.PlayOneShot(clip);
    }

    // ---- Throttled board events ------------------------------------------------------------------

    public void DropAudio() => Throttled(ref playingDrop, drop, static m => m.playingDrop = false);
    public void CookieCrushAudio() => Throttled(ref playingCookieCrush, cookieCrush, static m => m.playingCookieCrush = false);
    public void BombBreakerAudio() => Throttled(ref playingBomb, bomb, static m => m.playingBomb = false);
    public void BombExplodeAudio() => Throttled(ref playingBombExplode, bombExplode, static m => m.playingBombExplode = false);
    public void ColRowBreakerAudio() => Throttled(ref playingColRowBreaker, colRowBreaker, static m => m.playingColRowBreaker = false);
    public void ColRowBreakerExplodeAudio() => Throttled(ref playingColRowBreakerExplode, colRowBreakerExplode, static m => m.playingColRowBreakerExplode = false);
    public void RainbowAudio() => Throttled(ref playingRainbow, rainbow, static m => m.playingRainbow = false);
    public void RainbowExplodeAudio() => Throttled(ref playingRainbowExplode, rainbowExplode, static m => m.playingRainbowExplode = false);
    public void WaffleExplodeAudio() => Throttled(ref playingWaffleExplode, waffleExplode, static m => m.playingWaffleExplode = false);
    public void CageExplodeAudio() => Throttled(ref playingCageExplode, cageExplode, static m => m.playingCageExplode = false);
    public void MarshmallowExplodeAudio() => Throttled(ref playingMarshmallowExplode, marshmallowExplode, static m => m.playingMarshmallowExplode = false);
    public void ChocolateExplodeAudio() => Throttled(ref playingChocolateExplode, chocolateExplode, static m => m.playingChocolateExplode = false);
    public void RockCandyExplodeAudio() => Throttled(ref playingRockCandyExplode, rockCandyExplode, static m => m.playingRockCandyExplode = false);

    /// <summary>
    /// Drops the request while the event's cool-down runs; otherwise starts the cool-down (even with
    /// sound off) and plays the clip.
    /// </summary>
    private void Throttled(ref bool playing, AudioClip? clip, Action<AudioManager> release)
    {
        if (playing)
            return;
        playing = true;
        PlaySingleSound(clip);
        StartRoutine(ReleaseAfterDelay(release));
    }

    private IEnumerator<Wait> ReleaseAfterDelay(Action<AudioManager> release)
    {
        yield return Wait.Seconds(delay);
        release(this);
    }

    // ---- Plain events --------------------------------------------------------------------------

    public void SwapAudio() => PlaySingleSound(swap);
    public void SwapBackAudio() => PlaySingleSound(swapBack);
    public void GingerbreadAudio() => PlaySingleSound(gingerbread);
    public void GingerbreadExplodeAudio() => PlaySingleSound(gingerbreadExplode);
    public void CollectibleExplodeAudio() => PlaySingleSound(collectibleExplode);
    public void CollectTargetAudio() => PlaySingleSound(collectTarget);
    public void PopupTargetAudio() => PlaySingleSound(UIPopupTarget);
    public void PopupCompletedAudio() => PlaySingleSound(UIPopupCompleted);
    public void PopupWinAudio() => PlaySingleSound(UIPopupWin);
    public void PopupLoseAudio() => PlaySingleSound(UIPopupLose);
    public void PopupNoMatchesAudio() => PlaySingleSound(UIPopupNoMatches);
    public void Star1Audio() => PlaySingleSound(star1);
    public void Star2Audio() => PlaySingleSound(star2);
    public void Star3Audio() => PlaySingleSound(star3);
    public void SingleBoosterAudio() => PlaySingleSound(singleBooster);
    public void RowBoosterAudio() => PlaySingleSound(rowBooster);
    public void ColumnBoosterAudio() => PlaySingleSound(columnBooster);
    public void RainbowBoosterAudio() => PlaySingleSound(rainbowBooster);
    public void OvenBoosterAudio() => PlaySingleSound(ovenBooster);
    public void ButtonClickAudio() => PlaySingleSound(buttonClick);
    public void CoinPayAudio() => PlaySingleSound(coinPay);
    public void CoinAddAudio() => PlaySingleSound(coinAdd);

    // ---- Encouragement voices: Turkish clips for "tr", English for every other language --------

    public void amazingAudio() => PlaySingleSound(Voice(amazing, amazing_tr));
    public void exellentAudio() => PlaySingleSound(Voice(exellent, exellent_tr));
    public void greatAudio() => PlaySingleSound(Voice(great, great_tr));
    public void niceAudio() => PlaySingleSound(Voice(nice, nice_tr));

    private static AudioClip? Voice(AudioClip? english, AudioClip? turkish) => Configure.language == "tr" ? turkish : english;
}
