using Pelloria.Game.Match3;
using Pelloria.Game.Shell.Popups;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Screens.Results;

/// <summary>Gives the board its openers of the announcement and result popups (once per board).</summary>
public static class ResultOpeners
{
    public static void Attach(Board board)
    {
        if (board.targetPopup is not null)
            return;
        SceneObject host = board.Engine.CreateObject("BoardPopups", board.SceneObject);
        PopupOpener Make(string name, bool turkish = false) =>
            host.AddComponent(new PopupOpener { popupTemplate = PopupNames.Path(name, turkish) });

        board.targetPopup = Make(PopupNames.TargetPopup);
        board.winPopup = Make(PopupNames.WinPopup);
        board.losePopup = Make(PopupNames.LosePopup);
        board.completedPopup = Make(PopupNames.CompletedPopup);
        board.completedPopup_tr = Make(PopupNames.CompletedPopup, turkish: true);
        board.plus5MovesPopup = Make(PopupNames.Plus5MovesPopup);
        board.plus5MovesPopup_tr = Make(PopupNames.Plus5MovesPopup, turkish: true);
        board.amazingPopup = Make(PopupNames.AmazingPopup);
        board.amazingPopup_tr = Make(PopupNames.AmazingPopup, turkish: true);
        board.excellentPopup = Make(PopupNames.ExcellentPopup);
        board.excellentPopup_tr = Make(PopupNames.ExcellentPopup, turkish: true);
        board.greatPopup = Make(PopupNames.GreatPopup);
        board.greatPopup_tr = Make(PopupNames.GreatPopup, turkish: true);
        board.nicePopup = Make(PopupNames.NicePopup);
        board.nicePopup_tr = Make(PopupNames.NicePopup, turkish: true);
    }
}
