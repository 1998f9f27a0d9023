using Pelloria.Game.Economy;
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Platform.Ads;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Videos;

/// <summary>
/// The offer of five more moves when a level runs out of them. Every way out that brings no moves
/// (Cancel, a skipped or failed video, no video ready) opens the lose popup, so the level ends.
/// </summary>
public sealed class UIVideo5MovePopup : VideoOfferPopup
{
    protected override string TextKey => "five_moves";
    protected override string Picture => EconomyArt.Booster(BOOSTER_TYPE.BEGIN_FIVE_MOVES);

    protected override void OnResult(Engine engine, RewardedVideoResult result) => VideoOffers.FiveMovesVideoResult(engine, result);

    protected override ref int Declines(Configure configure) => ref configure.video5MoveNoCount;

    protected override void OnDeclined(Engine engine)
    {
        base.OnDeclined(engine);
        VideoOffers.OpenLosePopup(engine);
    }

    protected override void OnNoVideo(Engine engine) => VideoOffers.OpenLosePopup(engine);
}
