using Pelloria.Game.Match3;
using Pelloria.Game.Shell.Popups;

namespace Pelloria.Game.LevelEnd;

/// <summary>Opens the popup that ends a play: the win once per play, the loss when the moves are out.</summary>
public static class LevelEndPopups
{
    public static void OpenWin(Board board)
    {
        PlayOutcome outcome = PlayOutcome.Of(board);
        board.state = GAME_STATE.OPENING_POPUP;
        if (outcome.winOpened)
            return;
        outcome.winOpened = true;
        board.Sounds?.PopupWinAudio();
        board.winPopup?.OpenIfClosed();
    }

    /// <summary>
    /// Out of moves with targets open. The offer of five moves for a video needs a video ready, and
    /// none is yet, so the loss popup opens straight away.
    /// </summary>
    public static void OpenLoseOrVideoOffer(Board board)
    {
        board.state = GAME_STATE.OPENING_POPUP;
        PlayOutcome.Of(board).loseOpened = true;
        board.Engine.Log.Info($"Level lost with {board.score} points.");
        board.Sounds?.PopupLoseAudio();
        board.losePopup?.OpenIfClosed();
    }
}
