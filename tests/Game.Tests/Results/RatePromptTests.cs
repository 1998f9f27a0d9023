using Pelloria.Game.Progress;
using Pelloria.Game.Screens.Menu;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Tests.Road;
using Pelloria.Platform.Storage;

namespace Pelloria.Game.Tests.Results;

/// <summary>The map's request for a rating: when it comes, what its answers do, and what keeps it away.</summary>
public sealed class RatePromptTests
{
    private static readonly string RatePopup = OpenPopups.InstanceName(MenuPopups.RatePopup);

    /// <summary>On the map with the configured waits: 30 minutes at first, 10 per decline.</summary>
    private static RoadHost OnMap(MemoryPreferences? prefs = null)
    {
        var road = new RoadHost(prefs, before: p => PreferenceKeys.RewardedAds.Set(p, 1));
        road.ToMap();
        road.Configure.settings = road.Configure.settings with { rateYes = 30, rateNo = 10 };
        return road;
    }

    /// <summary>Moves the clock on and lets the map look; true when the prompt is open afterwards.</summary>
    private static bool After(RoadHost road, TimeSpan wait)
    {
        road.Host.Clock.Advance(wait);
        road.Host.RunFor(0.6f);
        return road.Find(RatePopup) is not null;
    }

    private static void Answer(RoadHost road, string button)
    {
        road.Host.TapObject(road.Host.Get(button));
        road.Host.RunFor(0.6f);
        Assert.Null(road.Find(RatePopup));
        Assert.False(road.Configure.videoPopupActive);
    }

    [Fact]
    public void Not_now_twice_brings_it_back_after_the_declines_times_the_no_wait()
    {
        using RoadHost road = OnMap();
        // The first map visit of the run puts it 10 minutes off, then the Yes wait counts.
        Assert.False(After(road, TimeSpan.FromMinutes(40) - TimeSpan.FromSeconds(5)));
        Assert.True(After(road, TimeSpan.FromSeconds(10)));
        Assert.True(road.Configure.videoPopupActive);
        Assert.Equal("Not Now", road.Host.Get("NotNowButton").GetComponentInChildren<Pelloria.Platform.UI.Label>()!.text);

        Answer(road, "NotNowButton");
        Assert.Equal(1, road.Configure.rateNoCount);
        Assert.False(After(road, TimeSpan.FromMinutes(9)));
        Assert.True(After(road, TimeSpan.FromMinutes(1) + TimeSpan.FromSeconds(1)));

        Answer(road, "NotNowButton");
        Assert.False(After(road, TimeSpan.FromMinutes(19)));
        Assert.True(After(road, TimeSpan.FromMinutes(1) + TimeSpan.FromSeconds(1)));

        // A third decline would make 30 minutes; the wait stops at 20.
        Answer(road, "NotNowButton");
        Assert.True(After(road, TimeSpan.FromMinutes(20) + TimeSpan.FromSeconds(1)));
    }

    [Fact]
    public void Great_pays_the_promised_coins_once_and_keeps_the_prompt_away_from_the_next_start()
    {
        var prefs = new MemoryPreferences();
        using (RoadHost road = OnMap(prefs))
        {
            int coins = GameData.instance!.playerCoin;
            Assert.True(After(road, TimeSpan.FromMinutes(41)));
            Answer(road, "GreatButton");
            Assert.Equal(1, PreferenceKeys.RatePopup.Get(prefs));
            Assert.Equal(coins + UIRatePopup.RewardCoins, GameData.instance.playerCoin);

            // In this run it comes again after the Yes wait, but pays nothing more.
            Assert.False(After(road, TimeSpan.FromMinutes(29)));
            Assert.True(After(road, TimeSpan.FromMinutes(1) + TimeSpan.FromSeconds(1)));
            Answer(road, "GreatButton");
            Assert.Equal(coins + UIRatePopup.RewardCoins, GameData.instance.playerCoin);
        }

        using RoadHost again = OnMap(prefs);
        Assert.True(again.Configure.videoRate);
        Assert.False(After(again, TimeSpan.FromHours(5)));
    }

    [Fact]
    public void With_the_freebies_off_or_another_offer_up_it_never_opens_and_a_popup_gone_unanswered_frees_the_offers()
    {
        using RoadHost road = OnMap();
        road.Configure.rewardedAds = false;
        Assert.False(After(road, TimeSpan.FromHours(3)));

        road.Configure.rewardedAds = true;
        road.Configure.videoPopupActive = true;
        Assert.False(After(road, TimeSpan.FromHours(3)));

        road.Configure.videoPopupActive = false;
        Assert.True(After(road, TimeSpan.FromSeconds(1)));
        // Escape takes it away without an answer: the count stays, the other offers may come again.
        road.Host.PressKey(Pelloria.Platform.Input.Keys.Escape);
        road.Host.Step();
        road.Host.RunFor(0.6f);
        Assert.Null(road.Find(RatePopup));
        Assert.False(road.QuitAsked);
        Assert.False(road.Configure.videoPopupActive);
        Assert.Equal(0, road.Configure.rateNoCount);
    }
}
