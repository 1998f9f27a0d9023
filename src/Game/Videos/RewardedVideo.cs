using Pelloria.Platform.Ads;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Videos;

/// <summary>
/// Starting rewarded videos. Every video is asked for under one placement; when none is ready a
/// video button does nothing. The game's own sponsor break serves unless another service was
/// installed (tests install a scripted one).
/// </summary>
public static class RewardedVideo
{
    public const string Placement = "rewardedVideo";

    public static IRewardedVideoService Service(Engine engine)
    {
        if (!RewardedVideos.IsInstalled(engine))
            RewardedVideos.Install(engine, new SponsorBreakService(engine));
        return RewardedVideos.Of(engine);
    }

    public static bool IsReady(Engine engine) => Service(engine).IsReady(Placement);

    /// <summary>Shows a video when one is ready; false (and nothing shown, no result) otherwise.</summary>
    public static bool Play(Engine engine, Action<RewardedVideoResult> onResult)
    {
        IRewardedVideoService service = Service(engine);
        if (!service.IsReady(Placement))
            return false;
        service.Show(Placement, onResult);
        return true;
    }
}
