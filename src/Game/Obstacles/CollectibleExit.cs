using System.Numerics;
using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Platform.Tweening;

namespace Pelloria.Game.Obstacles;

/// <summary>
/// Collectibles leave the board through their boxes: after a cascade pass that left no runs, the
/// first collectible (in board order) standing on a collect cell that an open target still asks for
/// drops into its box and counts for that target. One leaves per pass; the pass that follows lets the
/// board fall and brings out the next. A caged collectible waits for its cage to break.
/// </summary>
public sealed class CollectibleExit : ICascadeStep
{
    private readonly LevelLoader _level;
    private readonly LevelTargets _targets;

    public CollectibleExit(LevelLoader level, LevelTargets targets)
    {
        _level = level;
        _targets = targets;
    }

    public bool AfterPass(Board board) => CollectCollectible(board);

    public bool CollectCollectible(Board board)
    {
        if (!_targets.Has(TARGET_TYPE.COLLECTIBLE))
            return false;
        foreach (Node cell in board.nodes)
        {
            if (cell.item is not { } item || !item.IsCollectible() || !item.Exists || item.destroying || cell.cage is not null)
                continue;
            if (!IsCollectCell(board, cell))
                continue;
            int slot = board.Progress.CountTarget(TARGET_TYPE.COLLECTIBLE, item.color);
            if (slot == 0)
                continue;
            board.Events.RaiseTargetCounted(new TargetCount(TARGET_TYPE.COLLECTIBLE, slot, item.SceneObject.Position));
            DropIntoBox(board, item);
            return true;
        }
        return false;
    }

    private bool IsCollectCell(Board board, Node cell) =>
        (cell.i == board.row - 1 && _level.collectibleCollectColumnMarkers.Contains(cell.j))
        || _level.collectibleCollectNodeMarkers.Contains(cell.OrderOnBoard());

    /// <summary>The collectible sinks into the box under its cell as it shrinks away, with a twinkle.</summary>
    private static void DropIntoBox(Board board, Item item)
    {
        Vector3 box = item.SceneObject.LocalPosition + new Vector3(0, -Board.CollectibleBoxDrop, 0);
        item.Destroy(true);
        item.SceneObject.MoveTo(box, board.DestroySeconds, Ease.EaseInQuad).InLocalSpace();
        BoardEffects.Show(board.Engine, Configure.StarExplode(), item.SceneObject.Position + new Vector3(0, -Board.CollectibleBoxDrop, 0));
    }
}
