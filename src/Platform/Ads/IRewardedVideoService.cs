namespace Pelloria.Platform.Ads;

/// <summary>
/// A service that plays rewarded videos. Rewards are paid by the caller, and only for
/// <see cref="RewardedVideoResult.Finished"/>.
/// </summary>
public interface IRewardedVideoService
{
    /// <summary>Whether a video can be shown now for the placement.</summary>
    bool IsReady(string placement);

    /// <summary>
    /// Plays a video; <paramref name="onResult"/> is called exactly once on the main loop: when the
    /// video ends, or at once with <see cref="RewardedVideoResult.Failed"/> when none can play.
    /// </summary>
    void Show(string placement, Action<RewardedVideoResult> onResult);
}
