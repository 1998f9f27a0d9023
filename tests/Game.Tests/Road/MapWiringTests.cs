/*
 * Drives the map screen in a headless game and checks which popups its buttons, its handlers and
 * Escape open or close. Each test starts its own RoadHost, goes to the map with ToMap, then
 * alternates an action with RunFor so that a popup's opening or closing has run before it is
 * checked. Popups are looked up by template name through OpenPopups, buttons by their path below
 * the popup canvas through OnCanvas. Tests that need online services install them before ToMap.
 */
using Pelloria.Game.Economy;
using Pelloria.Game.Online;
using Pelloria.Game.Online.OtherGames;
using Pelloria.Game.Online.Social;
using Pelloria.Game.Progress.Moments;
using Pelloria.Game.Screens.LevelStart;
using Pelloria.Game.Screens.Map;
using Pelloria.Game.Screens.Play;
using Pelloria.Game.Shell;
using Pelloria.Game.Shell.Popups;
using Pelloria.Platform.Input;
using Pelloria.Platform.Social.Testing;

namespace Pelloria.Game.Tests.Road;

/// <summary>The map's side buttons, its coin pill and the level popup's leaderboard, tapped as a player does.</summary>
public sealed class MapWiringTests
{
    private static readonly string LevelPopup = OpenPopups.InstanceName(PopupNames.LevelPopup);

    /// <summary>
    /// Each row pairs a path for OnCanvas with a popup template. The path includes the parent
    /// group, so moving a button to another group breaks its row.
    /// </summary>
    public static TheoryData<string, string> SideButtons => new()
    {
        { "LeftButtons/" + MapSideButtons.DailyRewardsButton, EconomyPopupNames.DailyRewards },
        { "LeftButtons/" + MapSideButtons.LuckySpinButton, EconomyPopupNames.LuckySpin },
        { "LeftButtons/" + MapSideButtons.FreeCoinsButton, EconomyPopupNames.VideoWatch },
        { "RightButtons/" + MapSideButtons.BoosterShopButton, EconomyPopupNames.BoosterShop },
        { "TopBar/Coins", EconomyPopupNames.CoinShopMap },
    };

    [Theory]
    [MemberData(nameof(SideButtons))]
    public void A_map_button_opens_its_popup_once_and_Escape_closes_it_before_quitting(string button, string template)
    {
        using var road = new RoadHost();
        road.ToMap();

        road.Host.TapObject(OnCanvas(road, button));
        road.Host.RunFor(0.6f);
        Assert.True(OpenPopups.IsOpen(road.Engine, template));
        // A second press of the same button (a double click) opens no second copy.
        OnCanvas(road, button).GetComponent<Pelloria.Game.Shell.Buttons.AnimatedButton>()!.Press();
        road.Host.RunFor(0.6f);
        // Counts the children with this instance name under the popup's parent, because IsOpen
        // alone could not tell one copy from two.
        Assert.Single(OpenPopups.Find(road.Engine, template)!.Parent!.Children, c => c.Name == OpenPopups.InstanceName(template));

        road.Host.PressKey(Keys.Escape);
        road.Host.Step();
        road.Host.RunFor(0.6f);
        Assert.False(OpenPopups.IsOpen(road.Engine, template));
        Assert.False(road.QuitAsked);
        // With no popup left to close, the same key now asks to quit. The two presses need the
        // popup fully closed between them.
        road.Host.PressKey(Keys.Escape);
        road.Host.Step();
        Assert.True(road.QuitAsked);
    }

    /// <summary>
    /// The handlers are called by name through reflection, so they must stay public and take no
    /// parameters; nameof lets the compiler catch a rename.
    /// </summary>
    public static TheoryData<string, string> MapHandlers => new()
    {
        { nameof(MapScene.DailyRewardsButtonClick), EconomyPopupNames.DailyRewards },
        { nameof(MapScene.LuckySpinButtonClick), EconomyPopupNames.LuckySpin },
        { nameof(MapScene.PackageButtonClick), EconomyPopupNames.BoosterShop },
        { nameof(MapScene.VideoWatchPopup), EconomyPopupNames.VideoWatch },
        { nameof(MapScene.MenuButtonClick), PopupNames.Path(PopupNames.MenuPopup) },
        { nameof(MapScene.LanguagesButtonClick), PopupNames.Path(PopupNames.LanguagePopup) },
    };

    [Theory]
    [MemberData(nameof(MapHandlers))]
    public void Each_map_handler_opens_its_popup_only_while_none_is_open(string handler, string template)
    {
        using var road = new RoadHost();
        road.ToMap();
        System.Reflection.MethodInfo click = typeof(MapScene).GetMethod(handler)!;
        click.Invoke(road.Map, null);
        // No frame runs between the two calls, so the handler must refuse the second one at once.
        // Noticing the first popup only a frame later would leave two copies.
        click.Invoke(road.Map, null);
        road.Host.RunFor(0.6f);
        Assert.Single(OpenPopups.Find(road.Engine, template)!.Parent!.Children, c => c.Name == OpenPopups.InstanceName(template));
    }

    [Fact]
    public void The_coin_shop_opens_over_the_lives_popup_but_the_lives_popup_not_over_the_coin_shop()
    {
        using var road = new RoadHost();
        road.ToMap();
        road.Map.LifeButtonClick();
        road.Host.RunFor(0.6f);
        Assert.True(road.Map.CoinButtonClick());
        road.Host.RunFor(0.6f);
        Assert.True(OpenPopups.IsOpen(road.Engine, EconomyPopupNames.CoinShopMap));
        // The shop itself is open now, so the click reports false instead of opening another.
        Assert.False(road.Map.CoinButtonClick());

        // Only the lives popup goes; the coin shop stays open and must block the click on the life
        // button that follows.
        OpenPopups.Close(road.Engine, PopupNames.LifePopup);
        road.Host.RunFor(0.6f);
        road.Map.LifeButtonClick();
        road.Host.RunFor(0.6f);
        Assert.False(OpenPopups.IsOpen(road.Engine, PopupNames.LifePopup));
    }

    [Fact]
    public void Escape_closes_a_booster_purchase_opened_from_the_shop_before_the_shop()
    {
        using var road = new RoadHost();
        road.ToMap();
        EconomyPopups.OpenBoosterShop(road.Engine);
        road.Host.RunFor(0.6f);
        EconomyPopups.OpenBoosterPopup(road.Engine, BoosterStock.All[0]);
        road.Host.RunFor(0.6f);

        // The purchase lies over the shop, so one press must remove just the purchase. If Escape
        // closed the older popup first, both checks below would fail.
        road.Host.PressKey(Keys.Escape);
        road.Host.Step();
        road.Host.RunFor(0.6f);
        Assert.False(OpenPopups.IsOpen(road.Engine, EconomyPopupNames.BoosterPopup(BoosterStock.All[0])));
        Assert.True(OpenPopups.IsOpen(road.Engine, EconomyPopupNames.BoosterShop));
    }

    [Fact]
    public void The_badges_show_a_free_spin_and_a_daily_gift_waiting_and_the_coin_label_follows_a_credit()
    {
        using var road = new RoadHost();
        road.ToMap();
        road.Host.RunFor(0.6f);
        MapScene map = road.Map;
        // A fresh install: the spin's last free turn lies a week back, and the first day's gift waits.
        Assert.True(map.luckySpinNotification!.GetComponent<NotificationBadge>()!.IsShown);
        Assert.True(map.dailyRewardsNotification!.GetComponent<NotificationBadge>()!.IsShown);

        // Records a free turn taken at this very moment, in the ticks form, so the next one is no
        // longer due.
        StoredMoment.Write(road.Prefs, PreferenceKeys.LastFreeTurnTimeTicks, road.Engine.Clock.Now, MomentForm.Ticks);
        // The badge looks again only at intervals, so the wait is slightly longer than one
        // interval.
        road.Host.RunFor(NotificationBadge.CheckSeconds + 0.1f);
        Assert.False(map.luckySpinNotification.GetComponent<NotificationBadge>()!.IsShown);

        int before = CoinPurse.Balance;
        CoinPurse.Credit(road.Engine, 1500);
        // The expected text has thousands separators whatever the machine's culture: a balance of
        // 0 would become "1,500".
        Assert.Equal((before + 1500).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), map.coinText!.text);
    }

    [Fact]
    public void The_challenge_button_sends_the_request_and_the_other_games_list_fails_quietly_offline()
    {
        using var road = new RoadHost();
        var social = new ScriptedSocialNetwork { IsLoggedIn = true };
        OnlineServices.Install(road.Engine, social: social);
        road.ToMap();

        road.Host.TapObject(OnCanvas(road, "RightButtons/" + MapSideButtons.ChallengeButton));
        road.Host.RunFor(0.3f);
        Assert.Single(social.Requests);

        GameManager manager = road.Host.Get("GameManager").GetComponent<GameManager>()!;
        // The wait ends as soon as the manager reports it has finished and fails after 10 seconds.
        // The button is checked only then, so a failed download must not have removed it.
        road.Host.RunUntil(() => manager.Finished, 10f, "the other-games download to end");
        Assert.NotNull(OnCanvas(road, "RightButtons/" + OtherGamesButton.ObjectName).GetComponent<OtherGamesButton>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_level_popup_shows_the_friends_board_only_when_switched_on_and_Play_still_works(bool leaderboard)
    {
        using var road = new RoadHost();
        OnlineServices.Install(road.Engine, new OnlineSettings { leaderboard = leaderboard });
        road.ToMap();
        road.TapLevel(1);
        road.Host.RunFor(1f);

        UILevelPopup popup = road.Find(LevelPopup)!.GetComponent<UILevelPopup>()!;
        Assert.Equal(leaderboard, popup.FBLeaderboard!.ActiveInHierarchy);
        // Switched off means there is no leaderboard object at all, not merely a hidden one.
        Assert.Equal(leaderboard, FBLeaderboardUI.For(road.Engine) is not null);

        // Play is tapped on screen in both cases, so a shown leaderboard must neither cover nor
        // disable it.
        road.Host.TapObject(road.Find(LevelPopup)!.Find("Panel/PlayButton")!);
        road.Host.RunFor(0.2f);
        road.Settle();
        Assert.Equal(PlayScene.Name, road.Scene);
    }

    /// <summary>
    /// Throws with the path in the message, so a renamed or moved button is named in the failure
    /// instead of showing up as a null reference.
    /// </summary>
    private static Pelloria.Platform.Core.SceneObject OnCanvas(RoadHost road, string path) =>
        road.Host.Get(PopupOpener.CanvasName).Find(path) ?? throw new InvalidOperationException($"No \"{path}\" on the map's canvas.");
}
