using Pelloria.Game.Progress;
using Pelloria.Game.Shell.Localization;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Ads;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Videos;

/// <summary>The map's offer of one life for a video, while the player is low on lives.</summary>
public sealed class UIVideoLifePopup : VideoOfferPopup
{
    protected override string QuestionText => LocalizedText.Choose(
        "You can gain +1 life by watching an ad.", "+1 can kazanmak için video\nizlemek ister misin?", "Sieh dir ein Video an und erhalte +1 Leben.");
    protected override string YesText => LocalizedText.Choose("Great!", "Harika!", "Super!");
    protected override string NoText => LocalizedText.Choose("Not Now", "Şimdi Değil", "Nicht jetzt");
    protected override string Picture => UiArt.Heart;

    protected override void OnResult(Engine engine, RewardedVideoResult result) => VideoOffers.LifeVideoResult(engine, result);

    protected override void OnDeclined(Engine engine)
    {
        if (Configure.instance is { } c)
            c.videoLifeNoCount++;
    }
}
