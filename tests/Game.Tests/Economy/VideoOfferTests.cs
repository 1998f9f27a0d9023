/*
 * Exercises the rewarded video offers: when the map opens one by itself, what accepting, declining
 * or missing a video changes, and how the reward reaches the wheel or the lives. CheckMapOffers
 * both decides and opens, so a result other than None leaves a popup that blocks the next check
 * until it is answered. The waiting times rest on stored moments, the decline counts and the stage
 * clock, which the tests move forward by hand. Video results come from the stage's fake player or
 * go straight to the result handlers.
 */
using Pelloria.Game.Economy;
using Pelloria.Game.Economy.LuckySpin;
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Game.Tests.Match3;
using Pelloria.Game.Videos;
using Pelloria.Platform.Ads;
using Pelloria.Platform.Ads.Testing;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Tests.Economy;

[Collection("Shared game instances")]
public sealed class VideoOfferTests : IDisposable
{
    private readonly EconomyStage _stage = new();

    /// <summary>
    /// Runs before each test case. The earliest possible date counts as a last popup long ago, so
    /// the interval between self-opening popups does not hold back the first check.
    /// </summary>
    public VideoOfferTests()
    {
        VideoMoments.EnsureCreated(_stage.Engine);
        _stage.Configure.lastPopup = DateTime.MinValue;
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// With 5 and 8 as arguments, no declines give 5 minutes and each decline counts 8: two give
    /// 16, three would give 24 and are cut to 20. The count itself is not cut, so 9 stays 9, but a
    /// negative one is treated as 0 and written back as 0.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0)]
    [InlineData(1, 8, 1)]
    [InlineData(2, 16, 2)]
    [InlineData(3, 20, 3)]
    [InlineData(9, 20, 9)]
    [InlineData(-4, 5, 0)]
    public void The_offer_interval_grows_with_declines_up_to_twenty_minutes(int declines, int minutes, int countAfter)
    {
        int count = declines;
        Assert.Equal(minutes, VideoOffers.OfferInterval(5, 8, ref count));
        Assert.Equal(countAfter, count);
    }

    /// <summary>
    /// The line breaks are part of the expected texts. German has no wording of its own here and
    /// gets the English one.
    /// </summary>
    [Theory]
    [InlineData("VideoLuckySpinPopup", "tr", "Bedava çevirmece için video\nizlemek ister misin?", "Tamam", "Şimdi Değil")]
    [InlineData("VideoLifePopup", "tr", "+1 can kazanmak için video\nizlemek ister misin?", "Harika!", "Şimdi Değil")]
    [InlineData("VideoLifePopup", "de", "You can gain +1 life by watching an ad.", "Great!", "Not Now")]
    [InlineData("Video5MovePopup", "tr", "Ayıcık çok üzüldü! Onu\nsevindirmek için video izle ve\n5 hamle kazan.", "Tamam!", "Vazgeç")]
    [InlineData("VideoLuckySpinPopup", "en", "Watch an ad and get free spin!", "Okay", "Not Now")]
    public void Each_offer_asks_in_the_interface_language(string popup, string language, string question, string yes, string no)
    {
        Configure.language = language;
        EconomyPopups.Open(_stage.Engine, PopupNames.Path(popup));
        _stage.Host.RunFor(0.6f);
        SceneObject offer = _stage.Engine.Find(popup + "(Clone)")!;

        Assert.Equal(question, _stage.Child(offer, "Panel/Question").GetComponent<Label>()!.text);
        // The question object is itself a label, while the buttons carry their captions on a child
        // object.
        Assert.Equal(yes, _stage.Child(offer, "Panel/Yes").GetComponentInChildren<Label>()!.text);
        Assert.Equal(no, _stage.Child(offer, "Panel/No").GetComponentInChildren<Label>()!.text);
    }

    [Fact]
    public void The_spin_offer_comes_first_and_the_life_offer_needs_few_lives()
    {
        // Two lives are few enough for the life offer too, so this result shows that the spin
        // offer goes first.
        _stage.Configure.life = 2;
        Assert.Equal(VideoOffers.MapOffer.LuckySpin, VideoOffers.CheckMapOffers(_stage.Engine));
        // Nothing else opens while an offer is open.
        Assert.Equal(VideoOffers.MapOffer.None, VideoOffers.CheckMapOffers(_stage.Engine));
        SceneObject offer = _stage.Engine.Find("VideoLuckySpinPopup(Clone)")!;
        _stage.Host.RunFor(0.6f);
        _stage.Tap(_stage.Child(offer, "Panel/No"));
        // Declines are counted per offer: refusing the spin must not lengthen the wait for the
        // life offer.
        Assert.Equal(1, _stage.Configure.videoLuckySpinNoCount);
        Assert.Equal(0, _stage.Configure.videoLifeNoCount);
        Assert.False(_stage.Configure.videoPopupActive);

        // The life offer waits for its interval since the last self-opening popup.
        Assert.Equal(VideoOffers.MapOffer.None, VideoOffers.CheckMapOffers(_stage.Engine));
        _stage.Advance(TimeSpan.FromMinutes(16));
        // A spin watched through watch-and-earn holds the spin offer back for its interval.
        VideoMoments.Record(_stage.Engine, PreferenceKeys.LastVideoLuckySpinTime);
        // Three lives are too many and two are few enough. The check with three comes first
        // because a successful check opens a popup, after which the next would give None for that
        // reason alone.
        _stage.Configure.life = 3;
        Assert.Equal(VideoOffers.MapOffer.None, VideoOffers.CheckMapOffers(_stage.Engine));
        _stage.Configure.life = 2;
        Assert.Equal(VideoOffers.MapOffer.Life, VideoOffers.CheckMapOffers(_stage.Engine));
    }

    [Fact]
    public void The_freebies_switch_stops_the_map_offers_for_this_run_only()
    {
        var label = _stage.Engine.CreateObject("Switch").AddComponent<Platform.UI.Label>();
        // The label is handed over before the component is added, so the switch can write its
        // caption by the first step.
        FreebiesSwitch sw = label.SceneObject.AddComponent(new FreebiesSwitch { label = label });
        _stage.Host.Step();
        Assert.Equal("Freebies: Enable", label.text);
        sw.Click();
        Assert.Equal("Freebies: Disable", label.text);
        // On a fresh stage this check would open the spin offer, so None here comes from the
        // switch.
        Assert.Equal(VideoOffers.MapOffer.None, VideoOffers.CheckMapOffers(_stage.Engine));

        // Videos the player asks for still run: watch and earn, and the coin video of the shop.
        var watch = EconomyPopups.Open(_stage.Engine, EconomyPopupNames.VideoWatch)!.GetComponent<UIVideoWatchPopup>()!;
        _stage.Host.RunFor(0.6f);
        Assert.True(watch.spin!.interactable);
        watch.GetComponent<Popup>()!.Close();
        SceneObject shop = EconomyPopups.Open(_stage.Engine, EconomyPopupNames.CoinShopMap)!;
        _stage.Host.RunFor(0.6f);
        _stage.Tap(_stage.Child(shop, "Panel/CoinVideo"));
        Assert.Single(_stage.Videos.Shown);

        _stage.Restart();
        // The switch is not saved: after a restart offers are allowed again without a click.
        Assert.True(_stage.Configure.rewardedAds);
    }

    [Theory]
    [InlineData(RewardedVideoResult.Skipped)]
    [InlineData(RewardedVideoResult.Failed)]
    public void A_video_that_is_not_watched_pays_nothing_and_leaves_later_offers_free(RewardedVideoResult result)
    {
        _stage.Configure.life = 1;
        VideoOffers.CheckMapOffers(_stage.Engine);
        SceneObject offer = _stage.Engine.Find("VideoLuckySpinPopup(Clone)")!;
        _stage.Host.RunFor(0.6f);
        // Kept as raw text, so that any write to the stored moment shows up in the comparison
        // after the video.
        string moment = PreferenceKeys.LastVideoLuckySpinTime.Get(_stage.Prefs, "");

        _stage.Tap(_stage.Child(offer, "Panel/Yes"));
        _stage.Videos.Complete(result);
        _stage.Host.RunFor(0.6f);

        Assert.False(_stage.Configure.videoPopupActive);
        Assert.False(_stage.IsOpen(EconomyPopupNames.LuckySpin));
        Assert.Equal(moment, PreferenceKeys.LastVideoLuckySpinTime.Get(_stage.Prefs, ""));
        // Past the 20-minute top of the offer interval, so waiting time can no longer be the
        // reason for None. Which offer comes is left open.
        _stage.Advance(TimeSpan.FromMinutes(31));
        Assert.NotEqual(VideoOffers.MapOffer.None, VideoOffers.CheckMapOffers(_stage.Engine));
    }

    [Fact]
    public void A_finished_spin_video_opens_the_wheel_spinning_or_spins_the_open_idle_wheel()
    {
        VideoOffers.SpinVideoResult(_stage.Engine, RewardedVideoResult.Finished);
        _stage.Host.Step();
        FortuneWheelManager wheel = _stage.Engine.Find("LuckySpinPopup(Clone)")!.GetComponent<FortuneWheelManager>()!;
        Assert.True(wheel.IsSpinning);

        // A second video while it still turns is kept for the next opening.
        VideoOffers.SpinVideoResult(_stage.Engine, RewardedVideoResult.Finished);
        // The flag stays set because a turning wheel cannot take a second spin.
        Assert.True(_stage.Configure.videoSpin);

        _stage.Host.RunFor(4.5f);
        Assert.False(wheel.IsSpinning);
        // Clears the kept spin, so the next one can only come from the new video. It has to start
        // inside the call, as no host step follows.
        _stage.Configure.videoSpin = false;
        VideoOffers.SpinVideoResult(_stage.Engine, RewardedVideoResult.Finished);
        Assert.True(wheel.IsSpinning);
        Assert.False(_stage.Configure.videoSpin);
    }

    /// <summary>
    /// Five is the upper limit: a video watched with full lives leaves them at five. The preference
    /// is checked as well, since the life has to survive without a life bar to store it.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(5, 5)]
    public void A_life_video_adds_to_the_stored_lives_without_a_life_bar(int lives, int after)
    {
        _stage.Configure.life = lives;
        VideoOffers.LifeVideoResult(_stage.Engine, RewardedVideoResult.Finished);
        Assert.Equal(after, _stage.Configure.life);
        Assert.Equal(after, PreferenceKeys.StringLife.Get(_stage.Prefs, 0));
    }

    [Fact]
    public void Watch_and_earn_offers_the_life_only_with_few_lives()
    {
        SceneObject popup = EconomyPopups.Open(_stage.Engine, EconomyPopupNames.VideoWatch)!;
        var ui = popup.GetComponent<UIVideoWatchPopup>()!;
        // Changed while the popup is already open: the buttons follow the lives on a later step,
        // not only on opening.
        _stage.Configure.life = 3;
        _stage.Host.RunFor(0.6f);
        Assert.False(ui.life!.interactable);
        Assert.True(ui.spin!.interactable);
        _stage.Configure.life = 2;
        _stage.Host.Step();
        Assert.True(ui.life.interactable);

        // With no video ready even the spin, which has no condition on lives, is switched off and
        // its notice is shown.
        _stage.Videos.Ready = false;
        _stage.Host.Step();
        Assert.False(ui.spin.interactable);
        Assert.True(ui.spinNoAd!.ActiveSelf);
    }
}
