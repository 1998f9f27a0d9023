/*
 * Checks when the map button's two badges show, and how economy settings read from JSON are
 * validated. The badge test drives a booted stage by moving its clock and stored times, then runs
 * frames so that the badges can react. The settings tests only parse a string and compare the
 * result with the defaults.
 */
using Pelloria.Game.Economy;
using Pelloria.Game.Economy.DailyRewards;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell;
using Pelloria.Platform.Core;
using Pelloria.Platform.Services;
using Pelloria.Game.Progress.Moments;

namespace Pelloria.Game.Tests.Economy;

/// <summary>
/// The stage works through static state such as GameData.instance and Configure.language, so
/// classes that use it share one xUnit collection and don't run in parallel with each other.
/// </summary>
[Collection("Shared game instances")]
public sealed class BadgeAndSettingsTests : IDisposable
{
    private readonly EconomyStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Map_badges_show_while_a_reward_or_a_free_spin_waits()
    {
        SceneObject button = Pelloria.Game.Shell.UiKit.UiFactory.Rect(_stage.Engine.Find("Canvas")!, "DailyButton", default, new(120f, 120f));
        NotificationBadge daily = NotificationBadge.AttachDailyRewards(button);
        NotificationBadge spin = NotificationBadge.AttachFreeSpin(button);
        _stage.Host.Step();
        Assert.True(daily.IsShown);
        Assert.True(spin.IsShown);

        DailyRewards rewards = DailyRewards.For(_stage.Engine);
        rewards.ClaimPrize(1);
        // At 23 hours old the free turn is still an hour short of ready. The 24-hour advance below
        // makes it 47 hours old, and the claim 24.
        StoredMoment.Write(_stage.Prefs, PreferenceKeys.LastFreeTurnTimeTicks, _stage.Now.AddHours(-23), MomentForm.Ticks);
        _stage.Host.RunFor(0.6f);
        Assert.False(daily.IsShown);
        Assert.False(spin.IsShown);

        _stage.Advance(TimeSpan.FromHours(24));
        _stage.Host.RunFor(0.6f);
        Assert.True(daily.IsShown);
        Assert.True(spin.IsShown);
    }

    /// <summary>
    /// Each case spoils only one kind of setting and leaves the others out, so all five comparisons
    /// hold every time. One bad entry rejects the whole list: in [10, -5] the valid 10 is dropped
    /// too.
    /// </summary>
    [Theory]
    [InlineData("""{ "dailyRewards": [] }""")]
    [InlineData("""{ "dailyRewards": [10, -5] }""")]
    [InlineData("""{ "dailyRewards": "lots" }""")]
    [InlineData("""{ "videoLifeYes": 0, "videoLuckySpinNo": 0, "video5MoveNo": 0 }""")]
    [InlineData("""{ "facebookPageUrl": "file:///etc/passwd" }""")]
    public void Faulty_economy_settings_fall_back_to_the_built_in_values(string json)
    {
        using var log = new Log(console: false);
        GameSettings s = GameSettings.Parse(json, log);
        GameSettings d = GameSettings.Defaults;
        Assert.Equal(d.dailyRewards, s.dailyRewards);
        Assert.Equal(d.videoLifeYes, s.videoLifeYes);
        Assert.Equal(d.videoLuckySpinNo, s.videoLuckySpinNo);
        Assert.Equal(d.video5MoveNo, s.video5MoveNo);
        Assert.Equal(d.facebookPageUrl, s.facebookPageUrl);
    }

    [Fact]
    public void The_settings_file_sets_the_reward_list()
    {
        using var log = new Log(console: false);
        Assert.Equal([5, 10, 15], GameSettings.Parse("""{ "dailyRewards": [5, 10, 15] }""", log).dailyRewards);
    }
}
