using Pelloria.Game.Progress;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Ads;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Videos;

/// <summary>The map's offer of one life for a video, while the player is low on lives.</summary>
public sealed class UIVideoLifePopup : VideoOfferPopup
{
    protected override string TextKey => "life";
    protected override string Picture => UiArt.Heart;
    protected override ref int Declines(Configure configure) => ref configure.videoLifeNoCount;
    protected override void OnResult(Engine engine, RewardedVideoResult result) => VideoOffers.LifeVideoResult(engine, result);
}
