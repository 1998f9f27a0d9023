using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Game.Screens.Results;
using Pelloria.Game.Shell.Popups;
using Pelloria.Platform.Timing;

namespace Pelloria.Game.LevelEnd;

/// <summary>
/// The opening of a level: the targets are announced and the board opens for play 2 s after its
/// first frame, then the tutorial or the hint timer starts and the five-extra-moves notice shows.
/// </summary>
public static class LevelOpening
{
    public static IEnumerator<Wait> StartTargetPopup(Board board)
    {
        ResultOpeners.Attach(board);
        // A continue bought on an earlier level is not carried over: each level offers one afresh.
        if (board.Config is { } config)
            config.keep_playing_coin = true;
        LevelTargets.FollowScore(board);

        board.state = GAME_STATE.OPENING_POPUP;
        yield return Wait.Seconds(0.5f);
        board.Sounds?.PopupTargetAudio();
        ResultOpeners.Of(board).targetPopup?.OpenIfClosed();
        yield return Wait.Seconds(1f);
        OpenPopups.Close(board.Engine, PopupNames.TargetPopup);
        yield return Wait.Seconds(0.5f);
        // Its dimming panel goes at this moment too; play opens once it no longer takes the touches.
        double giveUpAt = board.Engine.Time.time + 1f;
        while (OpenPopups.IsOpen(board.Engine, PopupNames.TargetPopup) && board.Engine.Time.time < giveUpAt)
            yield return Wait.NextFrame;

        // The board opens for play once its opening steps are done; the notice shows over the open board.
        if (board.Config is { beginFiveMoves: true })
            board.StartRoutine(Plus5MovesPopup(board), nameof(Plus5MovesPopup));
    }

    /// <summary>The target announcement again, on request (a tap on the targets); only on a still board.</summary>
    public static void TargetPopup(Board board)
    {
        if (!Hud.UISettings.CanPause(board))
            return;
        board.StartRoutine(Replay(board), nameof(TargetPopup));
    }

    /// <summary>The same times as the opening: 0.5 s, the popup for 1 s, 0.5 s after its close.</summary>
    private static IEnumerator<Wait> Replay(Board board)
    {
        board.state = GAME_STATE.OPENING_POPUP;
        yield return Wait.Seconds(0.5f);
        board.Sounds?.PopupTargetAudio();
        ResultOpeners.Of(board).targetPopup?.OpenIfClosed();
        yield return Wait.Seconds(1f);
        OpenPopups.Close(board.Engine, PopupNames.TargetPopup);
        yield return Wait.Seconds(0.5f);
        if (board.state == GAME_STATE.OPENING_POPUP)
            board.state = GAME_STATE.WAITING_USER_SWAP;
    }

    public static IEnumerator<Wait> Plus5MovesPopup(Board board)
    {
        if (board.Config is { } config)
            config.beginFiveMoves = false;
        (Configure.language == "tr" ? ResultOpeners.Of(board).plus5MovesPopup_tr : ResultOpeners.Of(board).plus5MovesPopup)?.OpenIfClosed();
        yield return Wait.Seconds(1f);
        OpenPopups.Close(board.Engine, PopupNames.Plus5MovesPopup);
    }
}
