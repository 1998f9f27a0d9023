using System.Globalization;
using Pelloria.Game.Economy;
using Pelloria.Game.Shell;
using Pelloria.Platform.Ads;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Videos;

/// <summary>
/// The game's own rewarded videos: a short full-window sponsor break (<see cref="SponsorBreakScreen"/>).
/// No break is ready while one plays, for a cool-down after the last one (measured in game time,
/// which the clock cannot move), or once the day's limit is reached.
/// </summary>
public sealed class SponsorBreakService(Engine engine) : IRewardedVideoService
{
    private SponsorBreakScreen? _playing;
    private double _readyAt = float.NegativeInfinity;

    public bool IsPlaying => _playing is { IsDestroyed: false };

    public bool IsReady(string placement) =>
        placement == RewardedVideo.Placement && !IsPlaying
        && engine.Time.realtimeSinceStartup >= _readyAt
        && ShownToday() < EconomySettings.Current.videoDailyLimit;

    public void Show(string placement, Action<RewardedVideoResult> onResult)
    {
        if (!IsReady(placement))
        {
            onResult(RewardedVideoResult.Failed);
            return;
        }
        CountOneMore();
        _playing = SponsorBreakScreen.Open(engine, result =>
        {
            _playing = null;
            _readyAt = engine.Time.realtimeSinceStartup + EconomySettings.Current.videoCooldownSeconds;
            onResult(result);
        });
    }

    private const string DayFormat = "yyyy-MM-dd";

    private string Today => engine.Clock.Now.ToString(DayFormat, CultureInfo.InvariantCulture);

    // Read on every frame the map asks whether a video is ready: the stored day is parsed, not today formatted.
    private int ShownToday() =>
        DateOnly.TryParseExact(PreferenceKeys.SponsorBreakDay.Get(engine.Prefs), DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateOnly day)
        && day == DateOnly.FromDateTime(engine.Clock.Now)
            ? PreferenceKeys.SponsorBreakCount.Get(engine.Prefs)
            : 0;

    private void CountOneMore()
    {
        int count = ShownToday() + 1;
        PreferenceKeys.SponsorBreakDay.Set(engine.Prefs, Today);
        PreferenceKeys.SponsorBreakCount.Set(engine.Prefs, count);
    }
}
