namespace Pelloria.Platform.Ads;

/// <summary>How a rewarded video ended: watched to the end, closed early, or not played at all.</summary>
public enum RewardedVideoResult
{
    Finished,
    Skipped,
    Failed,
}
