/*
 * Checks that missing lives come back with the passing of time while the game is closed, in the
 * background or inside a level, and that lives can be bought. A test seeds preferences through
 * Stored, starts a RoadHost at a chosen time, enters the map with ToMap and reads Configure, the
 * life bar or the saved values. Seeding must come before the game starts, so it runs inside
 * RoadHost's constructor. Two hosts sharing one MemoryPreferences stand for closing the game and
 * starting it again.
 */
using System.Globalization;
using Pelloria.Game.Progress;
using Pelloria.Game.Progress.Lives;
using Pelloria.Game.Screens.LevelStart;
using Pelloria.Game.Shell;
using Pelloria.Game.Shell.Popups;
using Pelloria.Platform.Storage;

namespace Pelloria.Game.Tests.Road;

public sealed class LivesTests
{
    /// <summary>
    /// The checkpoint is stored as default date text, which drops fractions of a second, so a start
    /// on a whole second comes back unchanged.
    /// </summary>
    private static readonly DateTime Start = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>A returning player: lives, countdown and checkpoint stored as the game stores them.</summary>
    private static Action<MemoryPreferences> Stored(int life, float timer, DateTime checkpoint) => prefs =>
    {
        PreferenceKeys.StringLife.Set(prefs, life);
        PreferenceKeys.StringTimer.Set(prefs, timer);
        // The text depends on the current culture: 1 June begins with the month in en-US and with
        // the day in tr-TR. This delegate runs inside RoadHost's constructor, so a test must set
        // the culture before it creates the host.
        PreferenceKeys.StringExitDateTime.Set(prefs, checkpoint.ToString(CultureInfo.CurrentCulture));
        PreferenceKeys.Language.Set(prefs, "en");
    };

    private static Life Bar(RoadHost road) => road.Host.Get(Life.ObjectName).GetComponent<Life>()!;

    /// <summary>
    /// A life takes 1800 s. Of 2000 s away, the first 100 finish the running countdown, the next
    /// 1800 give a second life and 100 are left over, so 1700 s remain, shown as 28:20. 90000 s is
    /// worth more lives than the cap of 5, and a full bar shows its count instead of a countdown.
    /// </summary>
    [Theory]
    [InlineData(2000, 4, "^28:(20|19)$")]   // 100 s left and 2000 s away: two lives, not one and a fresh 30:00
    [InlineData(-3600, 2, "^01:(40|39)$")]  // the checkpoint lies an hour ahead (clock moved back): no time credited, none added
    [InlineData(90000, 5, "^5/5$")]
    public void Time_away_from_the_game_brings_lives_back_by_the_recovery_rule(int secondsAway, int lives, string shown)
    {
        foreach (string culture in (string[])["en-US", "tr-TR"])
        {
            // Put back in the finally block, since a failed assert would otherwise leave the
            // culture changed for later tests on this thread.
            CultureInfo before = CultureInfo.CurrentCulture;
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            try
            {
                Recovers(secondsAway, lives, shown);
            }
            finally
            {
                CultureInfo.CurrentCulture = before;
            }
        }
    }

    private static void Recovers(int secondsAway, int lives, string shown)
    {
        // The game's clock stays at Start and the checkpoint moves instead, so -3600 puts the
        // checkpoint an hour after it.
        using var road = new RoadHost(start: Start, before: Stored(2, 100f, Start.AddSeconds(-secondsAway)));
        road.ToMap();
        Assert.Equal(lives, road.Configure.life);
        // The map has run its countdown for the half second of the fade since it started.
        Assert.Matches(shown, Bar(road).timerText!.text);
        Assert.Equal(lives.ToString(CultureInfo.InvariantCulture), Bar(road).lifeText!.text);
    }

    [Fact]
    public void Time_spent_in_a_level_counts_towards_the_next_life_after_quitting_from_it()
    {
        var prefs = new MemoryPreferences();
        using (var road = new RoadHost(prefs, Start))
        {
            road.ToMap();
            road.TapLevel(1);
            road.Host.RunFor(0.6f);
            road.Find(OpenPopups.InstanceName(PopupNames.LevelPopup))!.GetComponent<UILevelPopup>()!.PlayButtonClick();
            road.Settle();
            // No frames run during these ten minutes, so they have to be credited from clock
            // times, not from the per-frame countdown.
            road.Host.Clock.Advance(TimeSpan.FromMinutes(10));
            road.Engine.Quit();
        }
        using var again = new RoadHost(prefs, Start.AddMinutes(10));
        again.ToMap();
        Assert.Equal(4, again.Configure.life);
        // 30 minutes per life, 10 of them spent in the level.
        Assert.InRange(again.Configure.timer, 1195f, 1201f);
    }

    [Fact]
    public void Quitting_on_the_title_keeps_the_lives_and_the_countdown_as_they_were()
    {
        // A new player: five lives, not the zero that nothing had loaded yet.
        var fresh = new MemoryPreferences();
        using (var road = new RoadHost(fresh, Start))
        {
            road.Host.RunFor(1f);
            road.Engine.Quit();
        }
        Assert.Equal(5, PreferenceKeys.StringLife.Get(fresh, -1));

        // A returning player: the stored checkpoint stands, so the time away still counts next time.
        var prefs = new MemoryPreferences();
        Stored(2, 100f, Start)(prefs);
        // This session ends on the title. If quitting moved the checkpoint to 1000 s without
        // crediting lives, the next start would count 1000 s and give 3 lives with 900 s left; the
        // old checkpoint gives 2000 s, so 4 lives and 1700 s left.
        using (var road = new RoadHost(prefs, Start.AddSeconds(1000)))
        {
            road.Host.RunFor(1f);
            road.Engine.Quit();
        }
        using var again = new RoadHost(prefs, Start.AddSeconds(2000));
        again.ToMap();
        Assert.Equal(4, again.Configure.life);
        Assert.InRange(again.Configure.timer, 1695f, 1701f);
    }

    [Fact]
    public void Coming_back_to_the_map_after_the_app_was_in_the_background_counts_the_time_away()
    {
        using var road = new RoadHost(start: Start, before: Stored(2, 100f, Start));
        road.ToMap();
        road.Engine.Pause(true);
        road.Host.Clock.Advance(TimeSpan.FromSeconds(2000));
        road.Engine.Pause(false);
        road.Host.Step();
        Assert.Equal(4, road.Configure.life);
        Assert.InRange(road.Configure.timer, 1695f, 1701f);
    }

    [Fact]
    public void A_stored_recovery_time_of_zero_minutes_falls_back_to_the_configured_one()
    {
        using var road = new RoadHost(start: Start, before: p =>
        {
            // With lives missing, a countdown stored as 0 starts again from the full 1800 s, which
            // reads 29:5x after the second run below.
            Stored(3, 0f, Start)(p);
            PreferenceKeys.LifeRecoveryMinute.Set(p, 0);
            PreferenceKeys.MaxLife.Set(p, 0);
        });
        road.ToMap();
        road.Host.RunFor(1f);
        Assert.Equal(1800f, Bar(road).oneLifeRecoveryTime);
        Assert.Equal(5, road.Configure.maxLife);
        Assert.StartsWith("29:", Bar(road).timerText!.text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("31/31/2026 99:00")]
    [InlineData("")]
    public void An_unreadable_checkpoint_credits_no_time(string checkpoint)
    {
        using var road = new RoadHost(start: Start, before: p =>
        {
            // Stored writes a valid checkpoint itself, so it must run before the bad text replaces
            // it.
            Stored(2, 600f, Start)(p);
            PreferenceKeys.StringExitDateTime.Set(p, checkpoint);
        });
        road.ToMap();
        Assert.Equal(2, road.Configure.life);
        Assert.InRange(road.Configure.timer, 598f, 600f);
    }

    [Fact]
    public void The_refill_is_priced_when_clicked_and_is_saved_at_once()
    {
        using var road = new RoadHost(start: Start, before: Stored(3, 0f, Start));
        road.ToMap();
        GameData.instance!.SavePlayerCoin(1000);
        road.Map.LifeButtonClick();
        road.Host.RunFor(0.6f);
        LifePopup popup = road.Find(OpenPopups.InstanceName(PopupNames.LifePopup))!.GetComponent<LifePopup>()!;
        Assert.Equal("Life: 3/5", popup.lifeRemain!.text);
        // Two missing lives at 100 coins each. The later click works the price out again from the
        // lives at that moment: one missing, so 1000 coins become 900.
        Assert.Equal(200, popup.cost);

        // A life comes back while the popup stands open: the click charges for one missing life.
        road.Configure.life = 4;
        popup.RecoveryButtonClick();
        Assert.Equal(900, GameData.instance.playerCoin);
        Assert.Equal(5, road.Configure.life);
        // The message helps to tell causes apart: a wrong stored number, a missing life bar, or an
        // engine that uses another preferences object than the test.
        Assert.True(5 == PreferenceKeys.StringLife.Get(road.Prefs, -1), $"stored {PreferenceKeys.StringLife.Get(road.Prefs, -1)} bar {road.Find(Life.ObjectName)} same {ReferenceEquals(road.Engine.Prefs, road.Prefs)}");
        Assert.Equal("900", road.Map.coinText!.text);

        // Nothing missing: nothing charged.
        popup.RecoveryButtonClick();
        Assert.Equal(900, GameData.instance.playerCoin);
    }

    [Fact]
    public void Upgrades_need_the_coins_and_say_so_without_them()
    {
        using var road = new RoadHost(start: Start, before: Stored(2, 120f, Start));
        road.ToMap();
        GameData.instance!.SavePlayerCoin(2999);
        road.Map.LifeButtonClick();
        road.Host.RunFor(0.6f);
        LifePopup popup = road.Find(OpenPopups.InstanceName(PopupNames.LifePopup))!.GetComponent<LifePopup>()!;
        popup.ReduceTimeButtonClick();
        Assert.Equal(2999, GameData.instance.playerCoin);
        Assert.True(popup.message!.SceneObject.ActiveSelf);
        Assert.Equal("Not enough coins.", popup.message.text);

        // The two upgrades below use up these 6000 coins exactly, while 2999 was too little for
        // the first alone.
        GameData.instance.SavePlayerCoin(6000);
        popup.ReduceTimeButtonClick();
        Assert.Equal(15, road.Configure.lifeRecoveryMinute);
        // 15 minutes are 900 s, which replace what was left of the stored 120 s.
        Assert.Equal(900f, road.Configure.timer, 1f);
        Assert.Equal(15, PreferenceKeys.LifeRecoveryMinute.Get(road.Prefs, 0));
        popup.RiseCapButtonClick();
        Assert.Equal(0, GameData.instance.playerCoin);
        // Raising the cap also fills the lives, here from 2 to 10.
        Assert.Equal((10, 10), (road.Configure.maxLife, road.Configure.life));
        Assert.Equal("Life: 10/10", popup.lifeRemain!.text);
        Assert.Equal(10, PreferenceKeys.StringLife.Get(road.Prefs, -1));
    }
}
