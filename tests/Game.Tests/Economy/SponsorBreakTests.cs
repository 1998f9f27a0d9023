/*
 * Checks the game's own rewarded video from start to result: finished, skipped or removed early.
 * The constructor installs the service, after which tests start breaks through RewardedVideo.Play
 * and collect each reported result in a list, so a result reported twice would show. The waits in
 * the tests are worked out from the shortened settings and must change along with them.
 */
using Pelloria.Game.Common;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell.Audio;
using Pelloria.Game.Shell.Sounds;
using Pelloria.Game.Videos;
using Pelloria.Platform.Ads;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Tests.Economy;

/// <summary>The game's own rewarded video: a full-window sponsor break.</summary>
[Collection("Shared game instances")]
public sealed class SponsorBreakTests : IDisposable
{
    /// <summary>
    /// Each wait in the tests goes just past one of these limits: 2.1 s for the skip button, 2.1 +
    /// 4 = 6.1 s for the whole break and 10.1 s for the cooldown.
    /// </summary>
    private static readonly GameSettings Short = GameSettings.Defaults with
    {
        sponsorBreakSeconds = 6,
        sponsorBreakSkipAfter = 2,
        videoCooldownSeconds = 10,
        videoDailyLimit = 2,
    };

    private readonly EconomyStage _stage = new(settings: Short);
    private readonly SponsorBreakService _service;
    private readonly List<RewardedVideoResult> _results = [];

    public SponsorBreakTests()
    {
        // Created here because a field initializer cannot use another instance field such as the
        // stage.
        _service = new SponsorBreakService(_stage.Engine);
        RewardedVideos.Install(_stage.Engine, _service);
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Searches the scene on each read and is null while no break is showing, so tests read it
    /// again after time has passed.
    /// </summary>
    private SceneObject? Screen => _stage.Engine.Find(SponsorBreakScreen.CanvasName);

    [Fact]
    public void A_break_opens_with_its_jingle_and_watched_to_the_end_finishes_once_and_then_cools_down()
    {
        // The jingle can only be heard with sound switched on and an audio manager already
        // running, so both are set up before the break starts.
        PreferenceKeys.SoundOn.Set(_stage.Prefs, 1);
        _stage.Engine.CreateObject("AudioManager").AddComponent<AudioManager>();
        _stage.Host.Step();
        Assert.True(RewardedVideo.Play(_stage.Engine, _results.Add));
        _stage.Host.Step();
        Assert.NotNull(Screen);
        Assert.Contains(_stage.Host.Audio.Played, p => p.clip == SoundNames.SponsorJingle);
        Assert.False(RewardedVideo.IsReady(_stage.Engine));
        Assert.False(Screen!.Find("Skip")!.ActiveSelf);

        _stage.Host.RunFor(2.1f);
        Assert.True(Screen!.Find("Skip")!.ActiveSelf);
        _stage.Host.RunFor(4f);

        Assert.Equal([RewardedVideoResult.Finished], _results);
        Assert.Null(Screen);
        Assert.False(RewardedVideo.IsReady(_stage.Engine));
        _stage.Host.RunFor(10.1f);
        Assert.True(RewardedVideo.IsReady(_stage.Engine));
    }

    [Fact]
    public void Skip_reports_skipped_and_the_daily_limit_holds_until_the_next_day()
    {
        RewardedVideo.Play(_stage.Engine, _results.Add);
        // Past the 2 s after which skipping is allowed, but well before the break would finish at
        // 6 s.
        _stage.Host.RunFor(2.5f);
        _stage.Tap(Screen!.Find("Skip")!);
        Assert.Equal([RewardedVideoResult.Skipped], _results);

        _stage.Host.RunFor(10.1f);
        RewardedVideo.Play(_stage.Engine, _results.Add);
        _stage.Host.RunFor(6.5f);
        // Waits out the second cooldown as well, so only the limit of two a day can still hold the
        // video back. The skipped break counts towards it.
        _stage.Host.RunFor(10.1f);
        Assert.False(RewardedVideo.IsReady(_stage.Engine));

        _stage.Advance(TimeSpan.FromDays(1));
        Assert.True(RewardedVideo.IsReady(_stage.Engine));
    }

    [Fact]
    public void A_break_removed_by_a_scene_change_reports_failed()
    {
        RewardedVideo.Play(_stage.Engine, _results.Add);
        _stage.Host.Step();
        // Destroying the canvas stands in for the scene change. The caller must still get a
        // result, or it would wait forever.
        Screen!.Destroy();
        _stage.Host.Step();
        Assert.Equal([RewardedVideoResult.Failed], _results);
    }
}
