/*
 * Checks which day of the seven-day reward cycle can be claimed, that a claim pays once, and how
 * the popup shows it. The rules are tested by moving the stage's clock, or by storing an earlier
 * claim, and then calling CheckRewards, which sets availableReward and lastReward; ClaimPrize pays
 * on the strength of that. The popup tests open the daily rewards through EconomyPopups and step
 * the host, so that the texts follow the clock.
 */
using Pelloria.Game.Economy;
using Pelloria.Game.Economy.DailyRewards;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Tests.Economy;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests write static settings
/// such as Configure.language and DeveloperOptions, which parallel tests would see.
/// </summary>
[Collection("Shared game instances")]
public sealed class DailyRewardsTests : IDisposable
{
    // Coins for days 1-7 of the built-in list.
    private static readonly int[] Rewards = [20, 30, 40, 50, 60, 80, 150];

    private readonly EconomyStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private DailyRewards Logic() => DailyRewards.For(_stage.Engine);

    /// <summary>
    /// Writes the preferences as if the day had been claimed that long before the stage's present
    /// time. A negative span puts the claim in the future. The round-trip format with the invariant
    /// culture keeps the stored text independent of the locale.
    /// </summary>
    private void StoreClaim(int day, TimeSpan ago)
    {
        PreferenceKeys.LastReward.Set(_stage.Prefs, day);
        PreferenceKeys.LastRewardTime.Set(_stage.Prefs, (_stage.Now - ago).ToString("O", System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// After 30 hours day 3 leads to day 4, and day 7 wraps to day 1. After 50 hours the streak is
    /// lost: day 1 again, with a last reward of 0. After 10 hours nothing is due, which an
    /// available day of 0 expresses, and the streak stays at 3.
    /// </summary>
    [Theory]
    [InlineData(3, 30, 4, 3)]
    [InlineData(3, 50, 1, 0)]
    [InlineData(7, 30, 1, 0)]
    [InlineData(3, 10, 0, 3)]
    [InlineData(9, 30, 1, 0)]   // a stored day beyond the list restarts the cycle
    [InlineData(-2, 30, 1, 0)]  // and so does one below zero
    [InlineData(2, -30, 0, 2)]  // a claim in the future counts as claimed now: the streak stays, nothing pays yet
    public void The_claimable_day_follows_the_hours_since_the_last_claim(int claimedDay, int hoursAgo, int available, int last)
    {
        StoreClaim(claimedDay, TimeSpan.FromHours(hoursAgo));

        DailyRewards rewards = Logic();
        rewards.CheckRewards();

        Assert.Equal(available, rewards.availableReward);
        Assert.Equal(last, rewards.lastReward);
    }

    [Fact]
    public void A_claim_pays_once_and_the_countdown_starts_at_the_full_day()
    {
        DailyRewardsInterface ui = EconomyPopups.OpenDailyRewards(_stage.Engine)!;
        _stage.Host.RunFor(0.6f);
        SceneObject popup = ui.SceneObject;
        int coins = _stage.Data.playerCoin;

        // Two quick taps on Claim: one reward.
        _stage.Host.TapObject(_stage.Child(popup, "Panel/ClaimButton"));
        _stage.Host.TapObject(_stage.Child(popup, "Panel/ClaimButton"));
        _stage.Host.RunFor(0.2f);

        Assert.Equal(coins + Rewards[0], _stage.Data.playerCoin);
        Assert.True(_stage.Child(popup, "Panel/PanelReward").ActiveSelf);
        Assert.Equal("You got 20 coins!", _stage.Text(popup, "Panel/PanelReward/RewardText"));
        Assert.False(_stage.Child(popup, "Panel/ClaimButton").ActiveSelf);
        // With exactly 24 hours left the hours wrap to 00, so the text starts at 00:00:00 and
        // reads 23:59:59 one second later.
        Assert.Equal("Return in 00:00:00 to claim your reward", _stage.Text(popup, "Panel/TimeDue"));
        _stage.Advance(TimeSpan.FromSeconds(1));
        _stage.Host.Step();
        Assert.Equal("Return in 23:59:59 to claim your reward", _stage.Text(popup, "Panel/TimeDue"));

        // One second has already passed, so this brings the total to 10 hours and leaves 24 - 10 =
        // 14.
        _stage.Advance(TimeSpan.FromHours(10) - TimeSpan.FromSeconds(1));
        _stage.Host.Step();
        Assert.Equal("Return in 14:00:00 to claim your reward", _stage.Text(popup, "Panel/TimeDue"));

        // At 24 hours day 2 opens by itself.
        _stage.Advance(TimeSpan.FromHours(14));
        _stage.Host.Step();
        _stage.Host.Step();
        Assert.True(_stage.Child(popup, "Panel/ClaimButton").ActiveSelf);
        Assert.Equal(2, ui.Rewards.availableReward);
        // The new day only becomes claimable; no coins are added until it is claimed.
        Assert.Equal(coins + Rewards[0], _stage.Data.playerCoin);
    }

    [Fact]
    public void Moving_the_clock_back_and_forth_never_pays_a_day_twice()
    {
        DailyRewards rewards = Logic();
        rewards.CheckRewards();
        Assert.True(rewards.ClaimPrize(1));
        int afterFirst = _stage.Data.playerCoin;

        // The clock jumps back 30 hours: the old claim lies "in the future", which counts as now.
        _stage.Advance(TimeSpan.FromHours(-30));
        rewards.CheckRewards();
        Assert.Equal(0, rewards.availableReward);
        // A day that is not available is turned down with false.
        Assert.False(rewards.ClaimPrize(2));
        // Counted from the stored claim, 24 + 30 = 54 hours would be left. Taking the future claim
        // as made now caps the wait at one period.
        Assert.True(rewards.TimeLeft() <= DailyRewards.Period);

        // From the jump on, the next day needs a full 24 hours, and it is day 2: the streak is kept.
        _stage.Advance(TimeSpan.FromHours(23));
        rewards.CheckRewards();
        Assert.Equal(0, rewards.availableReward);
        // This completes 24 hours since the jump. The clock still stands 6 hours before the moment
        // of the first claim (-30 + 24), yet day 2 is due.
        _stage.Advance(TimeSpan.FromHours(1));
        rewards.CheckRewards();
        Assert.Equal(2, rewards.availableReward);
        Assert.True(rewards.ClaimPrize(2));
        Assert.False(rewards.ClaimPrize(2));
        Assert.Equal(afterFirst + Rewards[1], _stage.Data.playerCoin);
    }

    [Fact]
    public void The_clock_controls_appear_only_with_the_developer_option()
    {
        DailyRewardsInterface ui = EconomyPopups.OpenDailyRewards(_stage.Engine)!;
        _stage.Host.RunFor(0.6f);
        Assert.False(_stage.Child(ui.SceneObject, "Panel/TestControls").ActiveInHierarchy);
        // Calls the handler although its button is hidden: with the option off it must leave the
        // clock offset at zero by itself.
        ui.OnAdvanceDayClick();
        Assert.Equal(TimeSpan.Zero, ui.Rewards.clockOffset);

        DeveloperOptions.economyTestControls = true;
        ui.GetComponent<Pelloria.Game.Shell.Popups.Popup>()!.Close();
        _stage.Host.RunFor(0.6f);
        // The option was switched on while the first popup was open, so the controls are looked
        // for in a newly opened one.
        ui = EconomyPopups.OpenDailyRewards(_stage.Engine)!;
        _stage.Host.RunFor(0.6f);
        Assert.True(_stage.Child(ui.SceneObject, "Panel/TestControls").ActiveInHierarchy);
    }

    [Fact]
    public void Day_tiles_read_in_the_interface_language()
    {
        Assert.Equal("Day 3", DailyRewardUI.DayText(3));
        Configure.language = "tr";
        Assert.Equal("3. Gün", DailyRewardUI.DayText(3));
        // The daily rewards have no German: a German player reads English.
        Configure.language = "de";
        Assert.Equal("Day 3", DailyRewardUI.DayText(3));
    }
}
