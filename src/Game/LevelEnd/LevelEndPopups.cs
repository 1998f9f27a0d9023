using Pelloria.Game.Screens.Results;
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
        ResultOpeners.Of(board).winPopup?.OpenIfClosed();
    }

    /// <summary>
    /// Out of moves with targets open: the offer of five moves for a video when one is due and
    /// ready; otherwise (and when the offer is declined) the lose popup with its sound.
    /// </summary>
    public static void OpenLoseOrVideoOffer(Board board)
    {
        board.state = GAME_STATE.OPENING_POPUP;
        PlayOutcome.Of(board).loseOpened = true;
        board.Engine.Log.Info($"Level lost with {board.score} points.");
        Videos.VideoOffers.OfferFiveMoves(board.Engine);
    }
}
