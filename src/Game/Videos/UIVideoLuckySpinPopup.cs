using Pelloria.Game.Economy;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell.Localization;
using Pelloria.Platform.Ads;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Videos;

/// <summary>The map's offer of a free lucky spin for a video.</summary>
public sealed class UIVideoLuckySpinPopup : VideoOfferPopup
{
    protected override string QuestionText => LocalizedText.Choose(
        "Watch an ad and get free spin!", "Bedava çevirmece için video\nizlemek ister misin?", "Sieh dir ein Video an und dreh gratis!");
    protected override string YesText => LocalizedText.Choose("Okay", "Tamam", "Okay");
    protected override string NoText => LocalizedText.Choose("Not Now", "Şimdi Değil", "Nicht jetzt");
    protected override string Picture => EconomyArt.Wheel;

    protected override void OnResult(Engine engine, RewardedVideoResult result) => VideoOffers.SpinVideoResult(engine, result);

    protected override void OnDeclined(Engine engine)
    {
        if (Configure.instance is { } c)
            c.videoLuckySpinNoCount++;
    }
}
