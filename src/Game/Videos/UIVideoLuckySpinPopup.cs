/*
 * Fills in the shared offer popup for the lucky spin: text key, picture, payout and decline
 * counter, the last returned by reference so that the base's increment changes the configuration
 * itself.
 */
using Pelloria.Game.Economy;
using Pelloria.Game.Progress;
using Pelloria.Platform.Ads;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Videos;

/// <summary>The map's offer of a free lucky spin for a video.</summary>
public sealed class UIVideoLuckySpinPopup : VideoOfferPopup
{
    protected override string TextKey => "spin";
    protected override string Picture => EconomyArt.Wheel;
    protected override ref int Declines(Configure configure) => ref configure.videoLuckySpinNoCount;
    protected override void OnResult(Engine engine, RewardedVideoResult result) => VideoOffers.SpinVideoResult(engine, result);
}
