using Pelloria.Game.Match3;
using Pelloria.Platform.Timing;

namespace Pelloria.Game.LevelEnd;

/// <summary>The board's first opening step: the level's targets are announced before the first touch.</summary>
public sealed class TargetAnnouncement : IBoardStep
{
    public IEnumerator<Wait> Run(Board board) => LevelOpening.StartTargetPopup(board);
}
