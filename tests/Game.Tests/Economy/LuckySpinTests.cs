/*
 * Exercises the prize wheel popup: which sector an angle stands for, when a spin is free, paid or
 * refused, and what reaches the player's balance. The stored time of the last free turn decides
 * between a free and a paid spin, so tests that need a certain kind write it before opening the
 * popup. The end angle is fixed as soon as a spin starts, while the prize is paid later, so the
 * tests start a spin, run the host past its end and compare the balance or the stocks with values
 * taken earlier.
 */
using Pelloria.Game.Economy;
using Pelloria.Game.Economy.LuckySpin;
using Pelloria.Game.Match3;
using Pelloria.Game.Shell;
using Pelloria.Platform.Core;
using Pelloria.Game.Progress.Moments;

namespace Pelloria.Game.Tests.Economy;

/// <summary>
/// xUnit does not run the tests of one collection in parallel, which matters because
/// Configure.language is static and a test here changes it.
/// </summary>
[Collection("Shared game instances")]
public sealed class LuckySpinTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no coins, stocks or stored
    /// times carry over between cases.
    /// </summary>
    private readonly EconomyStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private FortuneWheelManager Open()
    {
        FortuneWheelManager wheel = EconomyPopups.OpenLuckySpin(_stage.Engine)!;
        _stage.Host.RunFor(0.6f);
        return wheel;
    }

    private void Close(FortuneWheelManager wheel)
    {
        wheel.GetComponent<Pelloria.Game.Shell.Popups.Popup>()!.Close();
        _stage.Host.RunFor(0.6f);
    }

    /// <summary>
    /// Added to the coin balance, this shows a win without knowing the prize: a coin prize raises
    /// one part of the sum, a booster prize the other.
    /// </summary>
    private int Stocks() => BoosterStock.All.Sum(t => BoosterStock.Get(_stage.Data, t));

    /// <summary>
    /// Sectors are 30 degrees wide and numbered against the angle, so each row fits 13 - angle /
    /// 30: 360 gives 1, 180 gives 7 and 30 gives 12.
    /// </summary>
    [Theory]
    [InlineData(360f, 1, LUCKY_SPIN_REWARDS.THIRTY_COINS_REWARD)]
    [InlineData(330f, 2, LUCKY_SPIN_REWARDS.SINGLE_BREAKER_REWARD)]
    [InlineData(180f, 7, LUCKY_SPIN_REWARDS.TWENTY_COINS_REWARD)]
    [InlineData(90f, 10, LUCKY_SPIN_REWARDS.FIVE_COINS_REWARD)]
    [InlineData(30f, 12, LUCKY_SPIN_REWARDS.BEGIN_BOMB_BREAKER_REWARD)]
    public void The_end_angle_picks_the_sector_under_the_pointer(float angle, int sector, LUCKY_SPIN_REWARDS prize)
    {
        float final = WheelPrizes.FinalAngle(angle);
        Assert.Equal(sector, WheelPrizes.SectorAt(final));
        Assert.Equal(prize, WheelPrizes.PrizeAt(final));
        // A wheel that rests at the previous end reduced modulo 360 points at the same sector.
        Assert.Equal(sector, WheelPrizes.SectorAt(final % 360f));
    }

    [Fact]
    public void A_free_spin_is_ready_on_a_fresh_install_then_waits_a_day()
    {
        FortuneWheelManager wheel = Open();
        Assert.Equal("  Ready!", wheel.NextFreeTurnTimerText!.text);
        Assert.True(wheel.FreeTurnButton!.SceneObject.ActiveSelf);
        int before = _stage.Data.playerCoin + Stocks();

        _stage.Tap(wheel.FreeTurnButton.SceneObject);
        Assert.True(wheel.IsSpinning);
        _stage.Host.RunFor(4.2f);

        Assert.False(wheel.IsSpinning);
        Assert.NotNull(wheel.lastPrize);
        Assert.True(_stage.Data.playerCoin + Stocks() > before);
        Assert.Equal("  24:00:00", wheel.NextFreeTurnTimerText.text);
        // The shown time counts whole seconds left: a moment later it is down to 23:59:59.
        _stage.Advance(TimeSpan.FromSeconds(0.3));
        // The label is refreshed by a host step, not by moving the clock. With 86,399.7 seconds
        // left the fraction is dropped, which gives 23:59:59.
        _stage.Host.Step();
        Assert.Equal("  23:59:59", wheel.NextFreeTurnTimerText.text);

        // The clock set back three days: the wait never grows past a day, and the spin is not handed out early.
        _stage.Advance(TimeSpan.FromDays(-3));
        _stage.Host.Step();
        Assert.False(wheel._isFreeTurnAvailable);
        Assert.True(wheel.FreeTurnTimeLeft() <= TimeSpan.FromHours(24));
        // The clock is now still about two days before the moment of the spin. The turn becomes
        // free all the same, so the wait has to count from the set-back clock; capping only the
        // shown time would not pass.
        _stage.Advance(TimeSpan.FromHours(24));
        _stage.Host.Step();
        Assert.True(wheel._isFreeTurnAvailable);
        Assert.Equal("  Ready!", wheel.NextFreeTurnTimerText.text);
    }

    [Fact]
    public void A_paid_spin_charges_once_and_taps_while_it_turns_are_ignored()
    {
        // A free turn taken just now leaves only the paid spin.
        StoredMoment.Write(_stage.Prefs, PreferenceKeys.LastFreeTurnTimeTicks, _stage.Now, MomentForm.Ticks);
        FortuneWheelManager wheel = Open();
        Assert.False(wheel.FreeTurnButton!.SceneObject.ActiveSelf);
        int coins = _stage.Data.playerCoin;

        wheel.TurnWheelButtonClick();
        float final = wheel._finalAngle;
        _stage.Host.RunFor(1f);
        // These taps come one second into the turn. A second spin would take another 25 coins and
        // could draw a new end angle, so both are compared.
        wheel.TurnWheelButtonClick();
        wheel.TurnWheelButtonClick();
        Assert.Equal(final, wheel._finalAngle);
        Assert.Equal(coins - 25, _stage.Data.playerCoin);
        Assert.False(wheel.PaidTurnButton!.SceneObject.ActiveSelf);

        _stage.Host.RunFor(3.5f);
        LUCKY_SPIN_REWARDS prize = wheel.lastPrize!.Value;
        // The line covers booster prizes too: for those it holds only because Coins gives 0,
        // leaving the bare charge of 25.
        Assert.Equal(coins - 25 + WheelPrizes.Coins(prize), _stage.Data.playerCoin);
    }

    [Theory]
    [InlineData("en", "Lucky Spin", "Go", "Next free spin:")]
    [InlineData("tr", "Çevirmece", "Çevir", "Bir sonraki bedava çevirme:")]
    public void The_captions_follow_the_language_and_the_paid_button_shows_its_price_beside_them(string language, string title, string go, string next)
    {
        StoredMoment.Write(_stage.Prefs, PreferenceKeys.LastFreeTurnTimeTicks, _stage.Now, MomentForm.Ticks);
        // Set before the popup opens, so the captions are already in this language when they are
        // first read.
        Pelloria.Game.Progress.Configure.language = language;
        FortuneWheelManager wheel = Open();
        Assert.Equal(title, wheel.InfoText!.text);
        Assert.Equal(go, wheel.FreeTurnText!.text);
        Assert.Equal(go, wheel.PaidTurnText!.text);
        Assert.Equal(next, wheel.NextTurnText!.text);
        Assert.Equal("25", _stage.Text(wheel.PaidTurnButton!.SceneObject, "Cost"));
    }

    [Fact]
    public void The_paid_button_hides_when_the_coins_do_not_cover_a_spin()
    {
        StoredMoment.Write(_stage.Prefs, PreferenceKeys.LastFreeTurnTimeTicks, _stage.Now, MomentForm.Ticks);
        // One coin below the price of 25, the closest balance that must be refused.
        _stage.Data.SavePlayerCoin(24);
        FortuneWheelManager wheel = Open();
        Assert.False(wheel.PaidTurnButton!.SceneObject.ActiveSelf);
        // The hidden button alone would not stop a direct call, so the refusal is also checked in
        // the method itself.
        Assert.False(wheel.TurnWheel(isFree: false));
        Assert.Equal(24, _stage.Data.playerCoin);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_prize_already_won_is_paid_once_when_the_popup_closes_or_the_game_quits_mid_spin(bool quit)
    {
        // No last free turn is stored, so the spin is free and no charge has to be taken out of
        // the sums below.
        FortuneWheelManager wheel = Open();
        int before = _stage.Data.playerCoin + Stocks();
        wheel.TurnWheelButtonClick();
        _stage.Host.RunFor(1f);
        if (quit)
            _stage.Engine.Quit();
        // Runs after the quit as well. If both paid the prize, the sum would be before + 2 * gain.
        Close(wheel);
        Assert.True(wheel.IsDestroyed);

        LUCKY_SPIN_REWARDS prize = wheel.lastPrize!.Value;
        int gain = WheelPrizes.IsCoins(prize) ? WheelPrizes.Coins(prize) : wheel.boosterRewardCount;
        Assert.Equal(before + gain, _stage.Data.playerCoin + Stocks());
    }

    [Fact]
    public void A_coin_prize_adds_to_the_real_balance_and_shows_the_coin_picture()
    {
        // Seeds are tried until the first draw lands on a coin sector.
        FortuneWheelManager? wheel = null;
        for (int seed = 1; seed < 40; seed++)
        {
            _stage.Restart(seed);
            // Two days is past the 24-hour wait, so each try has a free spin, whatever the try
            // before it left in the preferences.
            StoredMoment.Write(_stage.Prefs, PreferenceKeys.LastFreeTurnTimeTicks, _stage.Now.AddDays(-2), MomentForm.Ticks);
            wheel = Open();
            wheel.TurnWheelButtonClick();
            if (WheelPrizes.IsCoins(WheelPrizes.PrizeAt(wheel._finalAngle)))
                break;
        }
        // Coins earned elsewhere while the wheel turns (a video, say) are kept.
        _stage.Data.SavePlayerCoin(_stage.Data.playerCoin + 1000);
        // Taken after the extra 1000 coins, so a payout worked out from the balance at the start
        // of the spin would fail below.
        int balance = _stage.Data.playerCoin;
        _stage.Host.RunFor(4.2f);

        LUCKY_SPIN_REWARDS prize = wheel!.lastPrize!.Value;
        Assert.True(WheelPrizes.IsCoins(prize));
        Assert.Equal(balance + WheelPrizes.Coins(prize), _stage.Data.playerCoin);
        Assert.Same(_stage.Engine.Assets.UiSprite(EconomyArt.CoinPile), wheel.CoinsDeltaImage!.sprite);
        _stage.Host.RunFor(0.6f);
        // The N0 format groups thousands, so a balance of 1234 has to read 1,234.
        Assert.Equal(_stage.Data.playerCoin.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), wheel.CurrentCoinsText!.text);
    }

    [Fact]
    public void A_video_spin_costs_nothing_and_leaves_the_free_spin_time()
    {
        StoredMoment.Write(_stage.Prefs, PreferenceKeys.LastFreeTurnTimeTicks, _stage.Now, MomentForm.Ticks);
        string stored = PreferenceKeys.LastFreeTurnTimeTicks.Get(_stage.Prefs, "");
        _stage.Configure.videoSpin = true;
        int coins = _stage.Data.playerCoin;

        // Opened without the helper because the spin has to start by itself within the first step;
        // the flag is cleared then, so one video gives one spin.
        FortuneWheelManager wheel = EconomyPopups.OpenLuckySpin(_stage.Engine)!;
        _stage.Host.Step();
        Assert.True(wheel.IsSpinning);
        Assert.False(_stage.Configure.videoSpin);
        _stage.Host.RunFor(4.5f);

        Assert.Equal(stored, PreferenceKeys.LastFreeTurnTimeTicks.Get(_stage.Prefs, ""));
        // A booster prize leaves the coins as they were, so equality is allowed and only a drop
        // fails.
        Assert.True(_stage.Data.playerCoin >= coins);
    }
}
