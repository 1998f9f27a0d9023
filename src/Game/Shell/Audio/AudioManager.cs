using Pelloria.Platform.Audio;
using Pelloria.Platform.Core;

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

    /// <summary>
    /// The game time at which each cool-down ends, one slot per throttled event. Kept as a time
    /// rather than a flag that a timed routine clears, so the dozens of requests of a busy turn start
    /// no routine each.
    /// </summary>
    private readonly double[] _coolDownEnds = new double[(int)CoolDown.Count];

    private enum CoolDown
    {
        Drop,
        CookieCrush,
        Bomb,
        BombExplode,
        ColRowBreaker,
        ColRowBreakerExplode,
        Rainbow,
        RainbowExplode,
        WaffleExplode,
        CageExplode,
        MarshmallowExplode,
        ChocolateExplode,
        RockCandyExplode,
        Count,
    }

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

    public void DropAudio() => Throttled(CoolDown.Drop, ref drop, nameof(drop));
    public void CookieCrushAudio() => Throttled(CoolDown.CookieCrush, ref cookieCrush, nameof(cookieCrush));
    public void BombBreakerAudio() => Throttled(CoolDown.Bomb, ref bomb, nameof(bomb));
    public void BombExplodeAudio() => Throttled(CoolDown.BombExplode, ref bombExplode, nameof(bombExplode));
    public void ColRowBreakerAudio() => Throttled(CoolDown.ColRowBreaker, ref colRowBreaker, nameof(colRowBreaker));
    public void ColRowBreakerExplodeAudio() => Throttled(CoolDown.ColRowBreakerExplode, ref colRowBreakerExplode, nameof(colRowBreakerExplode));
    public void RainbowAudio() => Throttled(CoolDown.Rainbow, ref rainbow, nameof(rainbow));
    public void RainbowExplodeAudio() => Throttled(CoolDown.RainbowExplode, ref rainbowExplode, nameof(rainbowExplode));
    public void WaffleExplodeAudio() => Throttled(CoolDown.WaffleExplode, ref waffleExplode, nameof(waffleExplode));
    public void CageExplodeAudio() => Throttled(CoolDown.CageExplode, ref cageExplode, nameof(cageExplode));
    public void MarshmallowExplodeAudio() => Throttled(CoolDown.MarshmallowExplode, ref marshmallowExplode, nameof(marshmallowExplode));
    public void ChocolateExplodeAudio() => Throttled(CoolDown.ChocolateExplode, ref chocolateExplode, nameof(chocolateExplode));
    public void RockCandyExplodeAudio() => Throttled(CoolDown.RockCandyExplode, ref rockCandyExplode, nameof(rockCandyExplode));

    private bool Cooling(CoolDown e) => Engine.Time.time < _coolDownEnds[(int)e];

    private void Hold(CoolDown e, bool on) => _coolDownEnds[(int)e] = on ? double.PositiveInfinity : 0;

    // Whether each throttled event's cool-down runs: a request now would be dropped. Setting one
    // true holds the event until it is set false, as a flag with no timer would.
    public bool playingCookieCrush { get => Cooling(CoolDown.CookieCrush); set => Hold(CoolDown.CookieCrush, value); }
    public bool playingBomb { get => Cooling(CoolDown.Bomb); set => Hold(CoolDown.Bomb, value); }
    public bool playingBombExplode { get => Cooling(CoolDown.BombExplode); set => Hold(CoolDown.BombExplode, value); }
    public bool playingColRowBreaker { get => Cooling(CoolDown.ColRowBreaker); set => Hold(CoolDown.ColRowBreaker, value); }
    public bool playingColRowBreakerExplode { get => Cooling(CoolDown.ColRowBreakerExplode); set => Hold(CoolDown.ColRowBreakerExplode, value); }
    public bool playingRainbow { get => Cooling(CoolDown.Rainbow); set => Hold(CoolDown.Rainbow, value); }
    public bool playingRainbowExplode { get => Cooling(CoolDown.RainbowExplode); set => Hold(CoolDown.RainbowExplode, value); }
    public bool playingDrop { get => Cooling(CoolDown.Drop); set => Hold(CoolDown.Drop, value); }
    public bool playingWaffleExplode { get => Cooling(CoolDown.WaffleExplode); set => Hold(CoolDown.WaffleExplode, value); }
    public bool playingCageExplode { get => Cooling(CoolDown.CageExplode); set => Hold(CoolDown.CageExplode, value); }
    public bool playingMarshmallowExplode { get => Cooling(CoolDown.MarshmallowExplode); set => Hold(CoolDown.MarshmallowExplode, value); }
    public bool playingChocolateExplode { get => Cooling(CoolDown.ChocolateExplode); set => Hold(CoolDown.ChocolateExplode, value); }
    public bool playingRockCandyExplode { get => Cooling(CoolDown.RockCandyExplode); set => Hold(CoolDown.RockCandyExplode, value); }

    /// <summary>
    /// Drops the request while the event's cool-down runs; otherwise starts the cool-down (even with
    /// sound off) and plays the clip. The cool-down is over from the first frame whose game time has
    /// reached its end, <see cref="delay"/> seconds after it began.
    /// </summary>
    private void Throttled(CoolDown e, ref AudioClip? clip, string clipName)
    {
        if (Cooling(e))
            return;
        _coolDownEnds[(int)e] = Engine.Time.time + delay;
        Play(ref clip, clipName);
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
