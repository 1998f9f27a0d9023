using System.Runtime.CompilerServices;
using Pelloria.Platform.Core;

namespace Pelloria.Platform.Ads;

/// <summary>
/// The rewarded-video service of each engine. The game installs its own when it starts; tests
/// install a scripted one. Without one, no video is ever ready.
/// </summary>
public static class RewardedVideos
{
    private static readonly ConditionalWeakTable<Engine, IRewardedVideoService> Services = [];

    public static IRewardedVideoService Of(Engine engine) =>
        Services.TryGetValue(engine, out IRewardedVideoService? service) ? service : NoVideos.Instance;

    public static bool IsInstalled(Engine engine) => Services.TryGetValue(engine, out _);

    public static void Install(Engine engine, IRewardedVideoService service) => Services.AddOrUpdate(engine, service);

    private sealed class NoVideos : IRewardedVideoService
    {
        public static readonly NoVideos Instance = new();

        public bool IsReady(string placement) => false;

        public void Show(string placement, Action<RewardedVideoResult> onResult) => onResult(RewardedVideoResult.Failed);
    }
}
