namespace Pelloria.Platform.Ads;

/// <summary>A service with no videos at all: never ready, and a show fails at once (bots and tools that play without offers).</summary>
public sealed class NoRewardedVideos : IRewardedVideoService
{
    public bool IsReady(string placement) => false;

    public void Show(string placement, Action<RewardedVideoResult> onResult) => onResult(RewardedVideoResult.Failed);
}
