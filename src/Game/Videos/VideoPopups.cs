/*
 * Ties four popup names to their template builders: the three offers share one generic builder and
 * differ by popup type, while the watch popup brings its own. VideoOffers opens offers by these
 * same names.
 */
using Pelloria.Game.Economy;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Videos;

/// <summary>Registers the video offers' popup templates.</summary>
public static class VideoPopups
{
    public static void Register(Engine engine)
    {
        engine.Templates.Register(EconomyPopupNames.VideoLuckySpin, VideoOfferPopup.Build<UIVideoLuckySpinPopup>);
        engine.Templates.Register(EconomyPopupNames.VideoLife, VideoOfferPopup.Build<UIVideoLifePopup>);
        engine.Templates.Register(EconomyPopupNames.Video5Move, VideoOfferPopup.Build<UIVideo5MovePopup>);
        engine.Templates.Register(EconomyPopupNames.VideoWatch, UIVideoWatchPopup.Build);
    }
}
