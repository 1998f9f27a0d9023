using Pelloria.Game.Economy;
using Pelloria.Game.Economy.LuckySpin;
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell;
using Pelloria.Game.Shell.Audio;
using Pelloria.Game.Shell.Popups;
using Pelloria.Platform.Ads;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Videos;

/// <summary>
/// When the video offers open and what their finished videos pay. Handlers work only on the
/// configuration, the stored moments, the save data and scene objects found by name, never on the
/// offer popup, so a result that arrives after the popup closed is still paid.
/// </summary>
public static class VideoOffers
{
    /// <summary>Longest wait of an offer once it was declined, in minutes.</summary>
    public const int DeclinedCapMinutes = 20;

    public const int FiveMoves = 5;

    /// <summary>
    /// Minutes between two openings of an offer: its Yes wait until declined, then the declines
    /// times its No value, at most 20. A negative count is taken (and kept) as 0.
    /// </summary>
    public static int OfferInterval(int yes, int no, ref int noCount)
    {
        if (noCount <= 0)
        {
            noCount = 0;
            return yes;
        }
        return (int)Math.Min((long)noCount * no, DeclinedCapMinutes);
    }

    /// <summary>Which self-opening map offer opened this frame.</summary>
    public enum MapOffer
    {
        None,
        LuckySpin,
        Life,
    }

    /// <summary>
    /// The map's check of its self-opening offers, every frame after the rate prompt: the spin offer
    /// first, the life offer only with at most half the lives. Both wait for their interval since the
    /// last such video and since the last self-opening popup.
    /// </summary>
    public static MapOffer CheckMapOffers(Engine engine)
    {
        if (Configure.instance is not { } c || !c.rewardedAds || c.videoPopupActive || !RewardedVideo.IsReady(engine))
            return MapOffer.None;
        DateTime now = engine.Clock.Now;

        int spinWait = OfferInterval(c.videoLuckySpinYes, c.videoLuckySpinNo, ref c.videoLuckySpinNoCount);
        if (VideoMoments.Passed(engine, VideoMoments.Read(engine, PreferenceKeys.LastVideoLuckySpinTime), spinWait)
            && VideoMoments.Passed(engine, c.lastPopup, spinWait))
        {
            c.lastPopup = now;
            c.videoPopupActive = true;
            EconomyPopups.Open(engine, EconomyPopupNames.VideoLuckySpin);
            return MapOffer.LuckySpin;
        }

        if (c.life > c.maxLife / 2)
            return MapOffer.None;
        int lifeWait = OfferInterval(c.videoLifeYes, c.videoLifeNo, ref c.videoLifeNoCount);
        if (VideoMoments.Passed(engine, VideoMoments.Read(engine, PreferenceKeys.LastVideoLifeTime), lifeWait)
            && VideoMoments.Passed(engine, c.lastPopup, lifeWait))
        {
            c.lastPopup = now;
            c.videoPopupActive = true;
            EconomyPopups.Open(engine, EconomyPopupNames.VideoLife);
            return MapOffer.Life;
        }
        return MapOffer.None;
    }

    /// <summary>
    /// The board's moves ran out with a target left: the five-moves offer when it is due and a video
    /// is ready, the lose popup otherwise. True when the offer opened.
    /// </summary>
    public static bool OfferFiveMoves(Engine engine)
    {
        if (Configure.instance is { } c)
        {
            int wait = OfferInterval(c.video5MoveYes, c.video5MoveNo, ref c.video5MoveNoCount);
            if (VideoMoments.Passed(engine, VideoMoments.Read(engine, PreferenceKeys.LastVideo5MoveTime), wait) && RewardedVideo.IsReady(engine))
            {
                c.lastPopup = engine.Clock.Now;
                c.videoPopupActive = true;
                EconomyPopups.Open(engine, EconomyPopupNames.Video5Move);
                return true;
            }
        }
        OpenLosePopup(engine);
        return false;
    }

    /// <summary>The end of a level without the five moves: the lose popup and its sound.</summary>
    public static void OpenLosePopup(Engine engine)
    {
        if (FindBoard(engine) is null)
            return;
        EconomyPopups.OpenerFor(engine, PopupNames.Path(PopupNames.LosePopup)).OpenIfClosed();
        AudioManager.instance?.PopupLoseAudio();
    }

    public static void SpinVideoResult(Engine engine, RewardedVideoResult result)
    {
        if (result != RewardedVideoResult.Finished)
            return;
        VideoMoments.Record(engine, PreferenceKeys.LastVideoLuckySpinTime);
        GrantVideoSpin(engine);
    }

    /// <summary>
    /// A spin won by a video: the open wheel spins it now if it is idle; otherwise it is kept for the
    /// wheel's next opening (a closed wheel opens at once and spins it).
    /// </summary>
    public static void GrantVideoSpin(Engine engine)
    {
        SceneObject? open = OpenPopups.Find(engine, EconomyPopupNames.LuckySpin);
        if (open?.GetComponent<FortuneWheelManager>() is { } wheel)
        {
            if (!wheel.StartSpin() && Configure.instance is { } waiting)
                waiting.videoSpin = true;
            return;
        }
        if (Configure.instance is { } c)
            c.videoSpin = true;
        EconomyPopups.OpenLuckySpin(engine);
    }

    public static void LifeVideoResult(Engine engine, RewardedVideoResult result)
    {
        if (result != RewardedVideoResult.Finished)
            return;
        VideoMoments.Record(engine, PreferenceKeys.LastVideoLifeTime);
        LifeReward.AddOne(engine);
    }

    public static void FiveMovesVideoResult(Engine engine, RewardedVideoResult result)
    {
        if (result != RewardedVideoResult.Finished)
        {
            // Without the moves the level still has to end: the lose popup, as "Cancel" opens it.
            OpenLosePopup(engine);
            return;
        }
        VideoMoments.Record(engine, PreferenceKeys.LastVideo5MoveTime);
        if (FindBoard(engine) is { } board)
        {
            board.moveLeft = FiveMoves;
            // The moves counter rings and shows the five, as for the continue bought with coins.
            Hud.BoardHud.Of(board).UITop?.Set5Moves();
            board.state = GAME_STATE.WAITING_USER_SWAP;
            OpenPopups.Close(engine, PopupNames.LosePopup);
        }
    }

    public static Board? FindBoard(Engine engine) => engine.Find("Board")?.GetComponent<Board>();
}
