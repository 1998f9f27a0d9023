using Pelloria.Game.Match3;
using Pelloria.Game.Shell.Popups;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Hud;

/// <summary>
/// The pause button. It opens the pause popup only on a still board that waits for the player: a
/// press during a swap, a cascade or any popup does nothing, so the end of a turn is never skipped.
/// </summary>
public sealed class UISettings : Component
{
    public const string PausePopup = "PausePopup";

    public Board? board;
    public PopupOpener? settingsPopup;

    public void SettingsClick()
    {
        if (board is null || settingsPopup is null || !CanPause(board))
            return;
        if (settingsPopup.OpenIfClosed() is not null)
            board.state = GAME_STATE.OPENING_POPUP;
    }

    /// <summary>The board waits for a swap and nothing on it moves.</summary>
    public static bool CanPause(Board board) =>
        board.state == GAME_STATE.WAITING_USER_SWAP && !board.lockSwap && board.matching == 0 && board.IsStill();
}
