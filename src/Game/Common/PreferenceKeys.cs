using System.Globalization;
using Pelloria.Platform.Storage;

namespace Pelloria.Game.Common;

/// <summary>
/// Every key the game keeps in the preferences store, with its type and the value a read answers
/// when the key is missing. This is the one list: code reads and writes preferences only through
/// these keys (<c>PreferenceKeys.MusicOn.Get(Engine.Prefs)</c>), never by spelling a key itself.
/// <para>
/// Keys made without a default take theirs from the caller: a configured value (lives, recovery
/// time) or a moment worked out from the clock (the reward and video times).
/// </para>
/// </summary>
public static class PreferenceKeys
{
    /// <summary>Interface language code ("en", "tr", "de"); written at the first start from the system language.</summary>
    public static readonly PrefKey<string> Language = new("language", "en");

    /// <summary>Music switch, 1 on and 0 off; the first start stores 1.</summary>
    public static readonly PrefKey<int> MusicOn = new("music_on", 0);

    /// <summary>Sound-effect switch, 1 on and 0 off; the first start stores 1.</summary>
    public static readonly PrefKey<int> SoundOn = new("sound_on", 0);

    /// <summary>Lives at the last checkpoint; missing until the first map visit, read with the configured life capacity as default.</summary>
    public static readonly PrefKey<int> StringLife = new("string_life");

    /// <summary>Seconds to the next life at the last checkpoint.</summary>
    public static readonly PrefKey<float> StringTimer = new("string_timer", 0f);

    /// <summary>Moment of the last life checkpoint in the general date-time format of the current culture.</summary>
    public static readonly PrefKey<string> StringExitDateTime = new("string_exit_date_time", () => MinimumDateText);

    /// <summary>Life capacity after the capacity upgrade (10); read with the configured capacity as default.</summary>
    public static readonly PrefKey<int> MaxLife = new("maxLife");

    /// <summary>Minutes per life after the recovery upgrade (15); read with the configured minutes as default.</summary>
    public static readonly PrefKey<int> LifeRecoveryMinute = new("lifeRecoveryMinute");

    /// <summary>Moment of the last daily reward claim in the round-trip "O" format; absent before the first claim.</summary>
    public static readonly PrefKey<string> LastRewardTime = new("LastRewardTime", "");

    /// <summary>Day number of the last daily reward claimed; absent before the first claim.</summary>
    public static readonly PrefKey<int> LastReward = new("LastReward", 0);

    /// <summary>Moment from which the next free lucky spin counts, as decimal date-time ticks; created at start as now minus 7 days.</summary>
    public static readonly PrefKey<string> LastFreeTurnTimeTicks = new("LastFreeTurnTimeTicks");

    /// <summary>Moment of the last finished rewarded video of any kind, as decimal date-time ticks.</summary>
    public static readonly PrefKey<string> LastVideoTime = new("LastVideoTime");

    /// <summary>Moment of the last finished five-moves video, as decimal date-time ticks.</summary>
    public static readonly PrefKey<string> LastVideo5MoveTime = new("LastVideo5MoveTime");

    /// <summary>Moment of the last finished life video, as decimal date-time ticks.</summary>
    public static readonly PrefKey<string> LastVideoLifeTime = new("LastVideoLifeTime");

    /// <summary>Moment of the last finished lucky-spin video, as decimal date-time ticks.</summary>
    public static readonly PrefKey<string> LastVideoLuckySpinTime = new("LastVideoLuckySpinTime");

    /// <summary>1 once the player agreed to rate the game; the request is no longer offered from the next start on.</summary>
    public static readonly PrefKey<int> RatePopup = new("ratePopup", 0);

    /// <summary>Start value of the Freebies switch (1: self-opening video offers on); the game never writes it.</summary>
    public static readonly PrefKey<int> RewardedAds = new("rewardedAds", 1);

    /// <summary>1 once the one-time reward for following the studio's Facebook page was taken.</summary>
    public static readonly PrefKey<int> FacebookFollow = new("facebookFollow", 0);

    /// <summary>1 once the one-time reward for following the studio's Instagram page was taken.</summary>
    public static readonly PrefKey<int> InstagramFollow = new("instagramFollow", 0);

    /// <summary>Set to 1 when the social-login reward is paid; only whether the key exists matters.</summary>
    public static readonly PrefKey<int> FirstTimeFbLogin = new("first_time_fb_login", 0);

    /// <summary>Local date ("yyyy-MM-dd") the sponsor-break count below belongs to.</summary>
    public static readonly PrefKey<string> SponsorBreakDay = new("SponsorBreakDay", "");

    /// <summary>Sponsor breaks shown on that date (a daily limit applies).</summary>
    public static readonly PrefKey<int> SponsorBreakCount = new("SponsorBreakCount", 0);

    /// <summary>The minimum date (year 1, January 1, 00:00:00) in the general format of the current culture: "no checkpoint".</summary>
    public static string MinimumDateText => DateTime.MinValue.ToString(CultureInfo.CurrentCulture);
}
