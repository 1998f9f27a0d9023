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

    private DateTime _todayDate = DateTime.MinValue;
    private string _todayText = "";

    /// <summary>Today's stamp; made again only when the date moves on, since the map asks every frame.</summary>
    private string Today
    {
        get
        {
            DateTime date = engine.Clock.Now.Date;
            if (date != _todayDate)
            {
                _todayDate = date;
                _todayText = date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
            }
            return _todayText;
        }
    }

    private int ShownToday() =>
        PreferenceKeys.SponsorBreakDay.Get(engine.Prefs) == Today ? PreferenceKeys.SponsorBreakCount.Get(engine.Prefs) : 0;

    private void CountOneMore()
    {
        int count = ShownToday() + 1;
        PreferenceKeys.SponsorBreakDay.Set(engine.Prefs, Today);
        PreferenceKeys.SponsorBreakCount.Set(engine.Prefs, count);
    }
}
