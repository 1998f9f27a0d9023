using Pelloria.Game.Progress;
using Pelloria.Game.Shell;
using Pelloria.Game.Shell.Audio;
using Pelloria.Platform.Core;
using Pelloria.Game.Progress.Moments;

namespace Pelloria.Game.Economy.DailyRewards;

/// <summary>
/// Coins for coming back on consecutive days. Day n of the reward list becomes claimable 24 hours
/// after day n − 1 was claimed and stays so until 48 hours after; a longer absence starts the cycle
/// again at day 1, and so does the end of the list. The claim state lives in two stored keys:
/// "LastReward" (the day) and "LastRewardTime" (the moment, round-trip format).
/// </summary>
public sealed class DailyRewards : Component
{
    public const string LAST_REWARD_TIME = "LastRewardTime";
    public const string LAST_REWARD = "LastReward";

    /// <summary>The form the claim moment is stored in: round trip, with seven fraction digits and the offset.</summary>
    public const string FMT = "O";
    public static readonly TimeSpan Period = TimeSpan.FromHours(24);

    public static DailyRewards? instance => SharedInstance.Current<DailyRewards>();

    /// <summary>Coins for day 1, 2, ...; taken from the settings when it wakes.</summary>
    public List<int> rewards = [];

    public DateTime lastRewardTime;

    /// <summary>Day that can be claimed now (1-based); 0 when none.</summary>
    public int availableReward;

    /// <summary>Day claimed last in the current cycle; 0 when none.</summary>
    public int lastReward;

    public bool isInitialized;

    /// <summary>Moves the reward clock ahead of the device's clock (the developer controls of the popup).</summary>
    public TimeSpan clockOffset;

    public event Action<int>? onClaimPrize;
    public event Action<int>? onPrizeAlreadyClaimed;

    /// <summary>The reward clock: the engine's clock, plus the developer offset.</summary>
    public DateTime timer => Engine.Clock.Now + clockOffset;

    /// <summary>This engine's instance, made on a hidden object of its own when the scene has none.</summary>
    public static DailyRewards For(Engine engine)
    {
        if (engine.Shared.Get<DailyRewards>() is { IsDestroyed: false } found)
            return found;
        SceneObject host = engine.CreateObject("DailyRewards");
        host.SetActive(false);
        DailyRewards rewards = host.AddComponent<DailyRewards>();
        host.SetActive(true);
        return rewards;
    }

    public override void Awake()
    {
        Engine.Shared.Set(this);
        if (rewards.Count == 0)
            rewards = [.. EconomySettings.Current.dailyRewards];
    }

    public override void OnDestroy() => SharedInstance.Release(this);

    public void Initialize()
    {
        clockOffset = TimeSpan.Zero;
        isInitialized = true;
    }

    public void CheckRewards()
    {
        if (!isInitialized)
            Initialize();
        DateTime now = timer;
        lastReward = PreferenceKeys.LastReward.Get(Engine.Prefs);
        // A stored day the list does not have (a shorter list, a damaged value) restarts the cycle.
        if (lastReward < 0 || lastReward > rewards.Count)
            lastReward = 0;

        DateTime? claimed = StoredMoment.Read(Engine.Prefs, PreferenceKeys.LastRewardTime, MomentForm.RoundTrip, now);
        if (claimed is null)
        {
            // Never claimed (or the moment cannot be read): the cycle begins.
            availableReward = rewards.Count > 0 ? 1 : 0;
            lastReward = 0;
            return;
        }
        lastRewardTime = claimed.Value;
        int days = (int)(StoredMoment.Between(lastRewardTime, now).TotalHours / 24);
        if (days == 0)
        {
            availableReward = 0;
        }
        else if (days == 1 && lastReward < rewards.Count)
        {
            availableReward = lastReward + 1;
        }
        else
        {
            // The list is done, or a day was missed: day 1 again.
            availableReward = 1;
            lastReward = 0;
        }
    }

    /// <summary>Pays <paramref name="day"/> when it is the claimable one; true when it was paid.</summary>
    public bool ClaimPrize(int day)
    {
        bool paid = false;
        if (day == availableReward && day >= 1 && day <= rewards.Count && GameData.instance is { } data)
        {
            onClaimPrize?.Invoke(day);
            PreferenceKeys.LastReward.Set(Engine.Prefs, day);
            StoredMoment.Write(Engine.Prefs, PreferenceKeys.LastRewardTime, timer, MomentForm.RoundTrip);
            Engine.Prefs.Flush();
            CoinPurse.Credit(Engine, rewards[day - 1]);
            AudioManager.instance?.CoinAddAudio();
            paid = true;
        }
        else if (day >= 1 && day <= lastReward)
        {
            onPrizeAlreadyClaimed?.Invoke(day);
        }
        CheckRewards();
        return paid;
    }

    public void Reset()
    {
        PreferenceKeys.LastReward.Delete(Engine.Prefs);
        PreferenceKeys.LastRewardTime.Delete(Engine.Prefs);
    }

    /// <summary>Time left until the next reward; zero when one is claimable.</summary>
    public TimeSpan TimeLeft()
    {
        if (availableReward > 0)
            return TimeSpan.Zero;
        TimeSpan left = Period - StoredMoment.Between(lastRewardTime, timer);
        if (left < TimeSpan.Zero)
            return TimeSpan.Zero;
        return left > Period ? Period : left;
    }

    /// <summary>Whether the map should show its "reward waiting" mark.</summary>
    public bool IsRewardWaiting => availableReward >= 1 && availableReward <= rewards.Count;

    /// <summary>
    /// The hours within a day, minutes and seconds: "23:59:59". The full day left in the first
    /// second after a claim has no hours within a day and reads "00:00:00".
    /// </summary>
    public static string CountdownText(TimeSpan left)
    {
        long seconds = Math.Max(0L, (long)Math.Ceiling(left.TotalSeconds));
        return $"{seconds / 3600 % 24:D2}:{seconds / 60 % 60:D2}:{seconds % 60:D2}";
    }
}
