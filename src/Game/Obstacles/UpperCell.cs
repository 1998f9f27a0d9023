using Pelloria.Game.Match3;

namespace Pelloria.Game.Obstacles;

/// <summary>
/// What lies above a cell for a gingerbread man standing in it: the item it would change places
/// with, or the way off the top of the board, or neither (it is blocked where it stands).
/// </summary>
public readonly record struct UpperCell(Item? Partner, bool LeavesBoard)
{
    public static UpperCell OffTheBoard => new(null, true);

    public static UpperCell Blocked => new(null, false);

    /// <summary>
    /// Walks up from <paramref name="node"/> over cells without a floor and pass-through cells. Off the
    /// top: the way out. At the first cell with a floor: its item when that item can move, else blocked
    /// (an immovable item, an empty cell or a gap of cells without floor below it all keep the man where
    /// he is; only walking off the board is arriving).
    /// </summary>
    public static UpperCell Above(Board board, Node node)
    {
        for (int r = node.i - 1; r >= 0; r--)
        {
            if (board.GetNode(r, node.j) is not { } cell || !cell.CanStoreItem())
                continue;
            return cell.item is { } item && item.Movable() && item.node == cell ? new UpperCell(item, false) : Blocked;
        }
        return OffTheBoard;
    }
}
