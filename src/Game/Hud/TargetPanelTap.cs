using Pelloria.Game.LevelEnd;
using Pelloria.Game.Match3;
using Pelloria.Platform.Core;
using Pelloria.Platform.Input;

namespace Pelloria.Game.Hud;

/// <summary>A tap on the target slots shows the level's targets again (only while the board is still).</summary>
public sealed class TargetPanelTap : Component, IPointerClickHandler
{
    public Board? board;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Primary || board is null)
            return;
        LevelOpening.TargetPopup(board);
        eventData.used = true;
    }
}
