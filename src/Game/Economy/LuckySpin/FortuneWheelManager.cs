using System.Globalization;
using System.Numerics;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell;
using Pelloria.Game.Shell.Audio;
using Pelloria.Game.Shell.Buttons;
using Pelloria.Game.Shell.Localization;
using Pelloria.Platform.Core;
using Pelloria.Platform.Timing;
using Pelloria.Platform.UI;
using Pelloria.Game.Progress.Moments;

namespace Pelloria.Game.Economy.LuckySpin;

/// <summary>
/// The lucky-spin popup: one free spin every 24 hours, paid spins between them, and spins granted
/// by a video. A spin turns the wheel five turns plus a random sector in 4 seconds (ease in and
/// out) and pays the sector it stops on exactly once: when the wheel stops, or when the popup goes
/// or the game quits first. A tap while the wheel turns is ignored.
/// </summary>
public sealed class FortuneWheelManager : Component
{
    public const float SpinSeconds = 4f;
    /// <summary>
    /// How far in the past the first-ever stamp is set; any span longer than the waiting period
    /// makes the free spin ready at once.
    /// </summary>
    public const int FreeTurnDays = 7;

    /// <summary>Preference key of the last free spin, as local date-time ticks.</summary>
    public static readonly string LAST_FREE_TURN_TIME_NAME = PreferenceKeys.LastFreeTurnTimeTicks.Name;

    public AnimatedButton? PaidTurnButton;
    public AnimatedButton? FreeTurnButton;
    public SceneObject? Circle;
    public Label? DeltaCoinsText;
    public Label? CurrentCoinsText;
    public SceneObject? NextTurnTimerWrapper;
    public Label? NextFreeTurnTimerText;
    public Image? CoinsDeltaImage;
    public Label? InfoText;
    public Label? FreeTurnText;
    public Label? PaidTurnText;
    public Label? NextTurnText;

    /// <summary>The price on the paid button, beside its caption and coin.</summary>
    public Label? PaidTurnCostText;

    public int SpinCost = 25;
    public int boosterRewardCount = 2;

    public bool _isStarted;
    /// <summary>
    /// Refilled by BeginSpin with multiples of the sector width: 30, 60 and so on up to 360
    /// degrees.
    /// </summary>
    public float[] _sectorsAngles = new float[WheelPrizes.SectorCount];
    /// <summary>
    /// Decides the prize as well as the resting position, so it must not change between BeginSpin
    /// and RewardCoins.
    /// </summary>
    public float _finalAngle;
    public float _startAngle;
    public float _currentLerpRotationTime;
    /// <summary>
    /// Copied from SpinCost in Initialize; a later change to SpinCost does not alter what a spin
    /// costs.
    /// </summary>
    public int _turnCost;
    public int _currentCoinsAmount;
    /// <summary>
    /// Where the balance label starts counting from, while _currentCoinsAmount is where it ends.
    /// </summary>
    public int _previousCoinsAmount;
    public int _timerMaxHours = 24;
    public int _timerMaxMinutes;
    public int _timerMaxSeconds;
    public int _timerRemainingHours;
    public int _timerRemainingMinutes;
    public int _timerRemainingSeconds;
    public DateTime _nextFreeTurnTime;
    public bool _isPaidTurnEnabled = true;
    public bool _isFreeTurnEnabled = true;
    /// <summary>
    /// Set only by the countdown and cleared by SetNextFreeTime. The two enabled flags above are
    /// separate switches that can rule out a kind of spin even when it is available or affordable.
    /// </summary>
    public bool _isFreeTurnAvailable;

    // The seconds the timer label shows, so the label is rebuilt once a second and not every frame.
    private long _shownTimerSeconds = -1;

    /// <summary>The prize of the running spin is still owed.</summary>
    private bool _prizeOwed;
    private bool _initialized;

    /// <summary>The last prize paid (tests and the delta picture).</summary>
    public LUCKY_SPIN_REWARDS? lastPrize { get; private set; }

    private static TextTable Texts => TextTable.Of("lucky_spin");

    public static string TitleText => Texts["title"];
    public static string GoText => Texts["go"];
    public static string NextText => Texts["next_free_spin"];
    public static string ReadyText => Texts["ready"];

    public override void Start() => Initialize();

    public void Initialize()
    {
        if (_initialized)
            return;
        _initialized = true;
        if (InfoText is not null)
            InfoText.text = TitleText;
        if (FreeTurnText is not null)
            FreeTurnText.text = GoText;
        if (PaidTurnText is not null)
            PaidTurnText.text = GoText;
        if (PaidTurnCostText is not null)
            PaidTurnCostText.text = SpinCost.ToString(CultureInfo.InvariantCulture);
        if (NextTurnText is not null)
            NextTurnText.text = NextText;
        _currentCoinsAmount = _previousCoinsAmount = GameData.instance?.playerCoin ?? 0;
        _turnCost = SpinCost;
        ShowCoins(_currentCoinsAmount);
        DeltaCoinsText?.SceneObject.SetActive(false);

        DateTime now = Engine.Clock.Now;
        if (StoredMoment.Read(Engine.Prefs, PreferenceKeys.LastFreeTurnTimeTicks, MomentForm.Ticks, now) is null)
            StoredMoment.Write(Engine.Prefs, PreferenceKeys.LastFreeTurnTimeTicks, now.AddDays(-FreeTurnDays), MomentForm.Ticks);
        SetNextFreeTime();

        if (Configure.instance is { videoSpin: true })
            StartSpin();
    }

    public override void Update()
    {
        // Runs before the countdown, so when the wait ends the free button appears on the
        // following frame.
        ShowTurnButtons();
        if (!_isFreeTurnAvailable)
            UpdateFreeTurnTimer();
        if (!_isStarted)
            return;
        _currentLerpRotationTime += Engine.Time.deltaTime;
        if (_currentLerpRotationTime <= SpinSeconds)
        {
            // The curve has zero slope at both ends, so the wheel starts and stops gently. After 2
            // of 4 seconds x is 0.5 and s is 0.125 × (0.5 × (3 − 15) + 10) = 0.5, exactly halfway.
            float x = _currentLerpRotationTime / SpinSeconds;
            float s = x * x * x * ((x * ((6f * x) - 15f)) + 10f);
            SetWheelAngle(_startAngle + ((_finalAngle - _startAngle) * s));
            return;
        }
        // The last frame overshoots the duration, so the wheel is set to the exact final angle
        // rather than an eased one. The remainder after whole turns becomes the next start: 1830
        // degrees leaves 30, the same position without a jump.
        _currentLerpRotationTime = SpinSeconds;
        _isStarted = false;
        SetWheelAngle(_finalAngle);
        _startAngle = _finalAngle % 360f;
        RewardCoins();
        StartRoutine(HideCoinsDelta(), nameof(HideCoinsDelta));
    }

    // A popup closed mid-spin, or the game quitting, still pays what the spin already won.
    public override void OnDestroy() => PayOwedPrize();

    public override void OnApplicationQuit() => PayOwedPrize();

    /// <summary>
    /// Both buttons call this. A free spin wins over a paid one, and with neither possible the
    /// press does nothing.
    /// </summary>
    public void TurnWheelButtonClick()
    {
        if (_isStarted)
            return;
        if (_isFreeTurnAvailable && _isFreeTurnEnabled)
            TurnWheelForFree();
        else if (_isPaidTurnEnabled && (GameData.instance?.playerCoin ?? 0) >= _turnCost)
            TurnWheelForCoins();
    }

    public void TurnWheelForFree() => TurnWheel(true);

    public void TurnWheelForCoins() => TurnWheel(false);

    /// <summary>Starts a free or a paid spin; false when none started (one is running, or too few coins).</summary>
    public bool TurnWheel(bool isFree)
    {
        // Without save data no spin starts here, because there would be no balance to charge or
        // credit.
        if (_isStarted || GameData.instance is not { } data)
            return false;
        if (isFree)
        {
            if (!_isFreeTurnAvailable)
                return false;
            // The stamp is written and flushed as the spin starts, not when it ends, so quitting
            // while the wheel turns does not leave the free spin unused.
            BeginSpin();
            StoredMoment.Write(Engine.Prefs, PreferenceKeys.LastFreeTurnTimeTicks, Engine.Clock.Now, MomentForm.Ticks);
            Engine.Prefs.Flush();
            SetNextFreeTime();
            return true;
        }
        // Payment comes first; if it is refused, the wheel's state is still untouched.
        if (!CoinPurse.TrySpend(Engine, _turnCost))
            return false;
        // Must run before the balance is read again: BeginSpin keeps the old amount as the count's
        // start. With 100 coins and a cost of 25, the label then counts from 100 down to 75.
        BeginSpin();
        _currentCoinsAmount = data.playerCoin;
        ShowDelta("-" + _turnCost.ToString(CultureInfo.InvariantCulture), EconomyArt.CoinPile);
        AudioManager.instance?.CoinPayAudio();
        StartRoutine(HideCoinsDelta(), nameof(HideCoinsDelta));
        StartRoutine(UpdateCoinsAmount(), nameof(UpdateCoinsAmount));
        return true;
    }

    /// <summary>A spin granted by a video: no cost, no change to the free-spin time. False while a spin runs.</summary>
    public bool StartSpin()
    {
        if (_isStarted)
            return false;
        BeginSpin();
        // Cleared only once a spin has begun; a call refused because the wheel is turning leaves
        // the granted spin in place.
        if (Configure.instance is { } configure)
            configure.videoSpin = false;
        return true;
    }

    public bool IsSpinning => _isStarted;

    /// <summary>
    /// Derives the next free spin from the stored stamp; if it cannot be read, the full period
    /// counts from now. Availability is dropped even if the time has passed, and the next countdown
    /// update restores it.
    /// </summary>
    public void SetNextFreeTime()
    {
        _timerRemainingHours = _timerMaxHours;
        _timerRemainingMinutes = _timerMaxMinutes;
        _timerRemainingSeconds = _timerMaxSeconds;
        DateTime now = Engine.Clock.Now;
        DateTime last = StoredMoment.Read(Engine.Prefs, PreferenceKeys.LastFreeTurnTimeTicks, MomentForm.Ticks, now) ?? now;
        // Counted in universal time, so a daylight-saving change neither shortens nor stretches the wait.
        _nextFreeTurnTime = StoredMoment.Universal(last) + new TimeSpan(_timerMaxHours, _timerMaxMinutes, _timerMaxSeconds);
        _isFreeTurnAvailable = false;
        // No real countdown value is negative, so this forces the label to be rewritten.
        _shownTimerSeconds = -1;
    }

    /// <summary>Time left to the next free spin, never more than the period (the whole time counts, days too).</summary>
    public TimeSpan FreeTurnTimeLeft()
    {
        TimeSpan period = new(_timerMaxHours, _timerMaxMinutes, _timerMaxSeconds);
        TimeSpan left = StoredMoment.Between(Engine.Clock.Now, _nextFreeTurnTime);
        // Only a clock set before the stamp gets here: two hours earlier gives 26 hours left,
        // which is cut to 24.
        if (left > period)
        {
            // The clock went back past the last free spin: count the period from now.
            StoredMoment.Write(Engine.Prefs, PreferenceKeys.LastFreeTurnTimeTicks, Engine.Clock.Now, MomentForm.Ticks);
            _nextFreeTurnTime = StoredMoment.Universal(Engine.Clock.Now) + period;
            left = period;
        }
        return left;
    }

    public void UpdateFreeTurnTimer()
    {
        TimeSpan left = FreeTurnTimeLeft();
        // Whole seconds left, as a clock counts down: 23:59:59 a moment after a spin, ready at 00:00:00.
        long seconds = (long)Math.Floor(left.TotalSeconds);
        _timerRemainingHours = (int)(seconds / 3600);
        _timerRemainingMinutes = (int)(seconds / 60 % 60);
        _timerRemainingSeconds = (int)(seconds % 60);
        if (seconds > 0 && seconds == _shownTimerSeconds)
            return;
        _shownTimerSeconds = seconds;
        if (seconds <= 0)
        {
            _isFreeTurnAvailable = true;
            SetTimerText(ReadyText);
        }
        else
        {
            SetTimerText(string.Create(CultureInfo.InvariantCulture, $"  {_timerRemainingHours:00}:{_timerRemainingMinutes:00}:{_timerRemainingSeconds:00}"));
        }
    }

    public void ShowTurnButtons()
    {
        if (_isFreeTurnAvailable)
        {
            FreeTurnButton?.SceneObject.SetActive(true);
            PaidTurnButton?.SceneObject.SetActive(false);
        }
        else
        {
            FreeTurnButton?.SceneObject.SetActive(false);
            bool affordable = (GameData.instance?.playerCoin ?? 0) >= _turnCost;
            // While a paid spin runs, or when coins are short, neither button shows.
            PaidTurnButton?.SceneObject.SetActive(_isPaidTurnEnabled && !_isStarted && affordable);
        }
        if (FreeTurnButton is not null)
            FreeTurnButton.interactable = !_isStarted;
    }

    public void ShowFreeTurnButton()
    {
        FreeTurnButton?.SceneObject.SetActive(true);
        PaidTurnButton?.SceneObject.SetActive(false);
    }

    public void ShowPaidTurnButton()
    {
        PaidTurnButton?.SceneObject.SetActive(true);
        FreeTurnButton?.SceneObject.SetActive(false);
    }

    // Switching a kind of spin on or off shows the buttons again at once, not only on the next frame.
    public void EnableFreeTurnButton() => SetTurnsEnabled(free: true, paid: _isPaidTurnEnabled);

    public void DisableFreeTurnButton() => SetTurnsEnabled(free: false, paid: _isPaidTurnEnabled);

    public void EnablePaidTurnButton() => SetTurnsEnabled(free: _isFreeTurnEnabled, paid: true);

    public void DisablePaidTurnButton() => SetTurnsEnabled(free: _isFreeTurnEnabled, paid: false);

    private void SetTurnsEnabled(bool free, bool paid)
    {
        _isFreeTurnEnabled = free;
        _isPaidTurnEnabled = paid;
        ShowTurnButtons();
    }

    public static void EnableButton(AnimatedButton? button)
    {
        if (button is not null)
            button.interactable = true;
    }

    public static void DisableButton(AnimatedButton? button)
    {
        if (button is not null)
            button.interactable = false;
    }

    public static string TimerFormat(TimeSpan left) => $"  {(int)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}";

    private void BeginSpin()
    {
        _currentLerpRotationTime = 0f;
        // The outcome is drawn here, before any movement; the animation only reveals it.
        for (int i = 0; i < WheelPrizes.SectorCount; i++)
            _sectorsAngles[i] = WheelPrizes.SectorDegrees * (i + 1);
        float a = _sectorsAngles[Engine.Random.Range(0, WheelPrizes.SectorCount)];
        _isStarted = true;
        _prizeOwed = true;
        _previousCoinsAmount = _currentCoinsAmount;
        _finalAngle = WheelPrizes.FinalAngle(a);
    }

    private void PayOwedPrize()
    {
        if (!_prizeOwed)
            return;
        // Stops Update from turning a wheel whose prize is being paid early.
        _isStarted = false;
        RewardCoins();
    }

    public void GiveAwardByAngle() => RewardCoins();

    /// <summary>Pays the prize of the sector the spin ends on; once per spin.</summary>
    public void RewardCoins()
    {
        // Without save data the debt stays marked, so a later call can still pay it.
        if (!_prizeOwed || GameData.instance is not { } data)
            return;
        // Cleared before paying, so a call arriving during the payout finds nothing owed.
        _prizeOwed = false;
        LUCKY_SPIN_REWARDS prize = WheelPrizes.PrizeAt(_finalAngle);
        lastPrize = prize;
        if (WheelPrizes.IsCoins(prize))
        {
            int n = WheelPrizes.Coins(prize);
            // Added to the real balance, which may have changed since the popup opened.
            CoinPurse.Credit(Engine, n);
            _currentCoinsAmount = data.playerCoin;
            ShowDelta("+" + n.ToString(CultureInfo.InvariantCulture), WheelPrizes.Art(prize));
            // When called from destruction there is no label left to animate, but the coins are
            // already credited.
            if (!IsDestroyed)
                StartRoutine(UpdateCoinsAmount(), nameof(UpdateCoinsAmount));
        }
        else
        {
            Wallet.AddStock(data, WheelPrizes.Booster(prize), boosterRewardCount);
            ShowDelta("+" + boosterRewardCount.ToString(CultureInfo.InvariantCulture), WheelPrizes.Art(prize));
        }
        AudioManager.instance?.CoinAddAudio();
    }

    private IEnumerator<Wait> HideCoinsDelta()
    {
        yield return Wait.Seconds(1f);
        DeltaCoinsText?.SceneObject.SetActive(false);
    }

    private IEnumerator<Wait> UpdateCoinsAmount()
    {
        const float duration = 0.5f;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Engine.Time.deltaTime;
            // Doubling the elapsed time reaches 1 at the half-second mark. Going from 100 to 75,
            // the label shows 87 after a quarter second, since 87.5 is rounded down.
            float t = Math.Clamp(2f * elapsed, 0f, 1f);
            ShowCoins((int)MathF.Floor(_previousCoinsAmount + ((_currentCoinsAmount - _previousCoinsAmount) * t)));
            yield return Wait.EndOfFrame;
        }
        // Makes the amount just shown the starting point of the next count.
        _previousCoinsAmount = _currentCoinsAmount;
        ShowCoins(_currentCoinsAmount);
    }

    private void ShowDelta(string text, string art)
    {
        // Payment can run during destruction, when the label or picture may already be gone.
        if (DeltaCoinsText is not null && !DeltaCoinsText.IsDestroyed)
        {
            DeltaCoinsText.text = text;
            DeltaCoinsText.SceneObject.SetActive(true);
        }
        if (CoinsDeltaImage is not null && !CoinsDeltaImage.IsDestroyed)
            CoinsDeltaImage.sprite = Engine.Assets.UiSprite(art);
    }

    private void ShowCoins(int coins)
    {
        if (CurrentCoinsText is not null)
            CurrentCoinsText.text = coins.ToString("N0", CultureInfo.InvariantCulture);
    }

    private void SetTimerText(string text)
    {
        if (NextFreeTurnTimerText is not null && NextFreeTurnTimerText.text != text)
            NextFreeTurnTimerText.text = text;
    }

    private void SetWheelAngle(float degrees)
    {
        if (Circle is not null)
            Circle.LocalEulerAngles = new Vector3(0f, 0f, degrees);
    }
}
