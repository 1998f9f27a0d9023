using Pelloria.Game.Economy;
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell.Localization;
using Pelloria.Platform.Ads;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Videos;

/// <summary>
/// The offer of five more moves when a level runs out of them. Every way out that brings no moves
/// (Cancel, a skipped or failed video, no video ready) opens the lose popup, so the level ends.
/// </summary>
public sealed class UIVideo5MovePopup : VideoOfferPopup
{
    protected override string QuestionText => LocalizedText.Choose(
        "Cute bear is very sad! To cheer\nhim up, watch an ad and gain\n5 more moves.",
        "Ayıcık çok üzüldü! Onu\nsevindirmek için video izle ve\n5 hamle kazan.",
        "Der süße Bär ist traurig! Sieh dir\nein Video an, um ihn aufzumuntern,\nund erhalte 5 weitere Züge.");
    protected override string YesText => LocalizedText.Choose("Alright!", "Tamam!", "Na gut!");
    protected override string NoText => LocalizedText.Choose("Cancel", "Vazgeç", "Abbrechen");
    protected override string Picture => EconomyArt.Booster(BOOSTER_TYPE.BEGIN_FIVE_MOVES);

    protected override void OnResult(Engine engine, RewardedVideoResult result) => VideoOffers.FiveMovesVideoResult(engine, result);

    protected override void OnDeclined(Engine engine)
    {
        if (Configure.instance is { } c)
            c.video5MoveNoCount++;
        VideoOffers.OpenLosePopup(engine);
    }

    protected override void OnNoVideo(Engine engine) => VideoOffers.OpenLosePopup(engine);
}
