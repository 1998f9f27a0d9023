namespace Pelloria.Platform.Ads.Testing;

/// <summary>
/// A rewarded-video service for tests: readiness is a switch, and every shown video waits until
/// the test ends it with <see cref="Complete"/> (or ends at once with <see cref="AutoResult"/>).
/// </summary>
public sealed class ScriptedRewardedVideos : IRewardedVideoService
{
    private readonly Queue<Action<RewardedVideoResult>> _playing = new();

    public bool Ready { get; set; } = true;

    /// <summary>When set, a shown video ends at once with this result.</summary>
    public RewardedVideoResult? AutoResult { get; set; }

    /// <summary>Videos shown so far, by placement.</summary>
    public List<string> Shown { get; } = [];

    public int Playing => _playing.Count;

    public bool IsReady(string placement) => Ready && _playing.Count == 0;

    public void Show(string placement, Action<RewardedVideoResult> onResult)
    {
        Shown.Add(placement);
        if (AutoResult is { } result)
            onResult(result);
        else
            _playing.Enqueue(onResult);
    }

    /// <summary>Ends the oldest playing video with <paramref name="result"/>; false when none plays.</summary>
    public bool Complete(RewardedVideoResult result)
    {
        if (!_playing.TryDequeue(out Action<RewardedVideoResult>? callback))
            return false;
        callback(result);
        return true;
    }
}
