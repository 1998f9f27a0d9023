using Pelloria.Game.Progress;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Videos;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Screens.Menu;

/// <summary>
/// When the map asks for a rating: with the Freebies on, no other self-opening popup up and no
/// earlier "Great!" at this start, once its interval has passed since the last self-opening popup.
/// </summary>
public static class RatePrompt
{
    /// <summary>Minutes until the prompt returns: <c>rateYes</c> until declined, then <c>rateNo</c> per decline, at most 20.</summary>
    public static int Interval(Configure c) => VideoOffers.OfferInterval(c.settings.rateYes, c.settings.rateNo, ref c.rateNoCount);

    /// <summary>Opens the rate popup through <paramref name="opener"/> when it is due; true when it opened.</summary>
    public static bool Check(Engine engine, PopupOpener? opener)
    {
        if (opener is null || Configure.instance is not { } c || !c.rewardedAds || c.videoPopupActive || c.videoRate)
            return false;
        DateTime now = engine.Clock.Now;
        if (c.lastPopup.AddMinutes(Interval(c)) >= now)
            return false;
        if (opener.OpenIfClosed() is null)
            return false;
        c.lastPopup = now;
        c.videoPopupActive = true;
        return true;
    }

    /// <summary>The map's self-opening popups, every frame: the rate prompt first, then the video offers.</summary>
    public static void CheckMapPopups(Engine engine, PopupOpener? rateOpener)
    {
        if (!Check(engine, rateOpener))
            VideoOffers.CheckMapOffers(engine);
    }
}
