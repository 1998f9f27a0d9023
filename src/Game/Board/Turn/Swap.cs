namespace Pelloria.Game.Match3;

/// <summary>
/// One swap of a turn, made once when a drag picks its partner: the dragged item and the cell it
/// leaves, the partner and its cell, and the way the finger went.
/// </summary>
public sealed record Swap(Item Dragged, Node From, Item Partner, Node To, SWAP_DIRECTION Direction)
{
    /// <summary>Left or right. A horizontal swap makes row breakers, a vertical one column breakers.</summary>
    public bool IsHorizontal => Direction is SWAP_DIRECTION.LEFT or SWAP_DIRECTION.RIGHT;

    /// <summary>The row and column steps of <paramref name="direction"/> (row numbers grow downwards).</summary>
    public static (int di, int dj) Step(SWAP_DIRECTION direction) => direction switch
    {
        SWAP_DIRECTION.TOP => (-1, 0),
        SWAP_DIRECTION.BOTTOM => (1, 0),
        SWAP_DIRECTION.LEFT => (0, -1),
        SWAP_DIRECTION.RIGHT => (0, 1),
        _ => (0, 0),
    };

    /// <summary>The neighbour of <paramref name="cell"/> towards <paramref name="direction"/>, if any.</summary>
    public static Node? Neighbor(Node cell, SWAP_DIRECTION direction)
    {
        if (direction == SWAP_DIRECTION.NONE)
            return null;
        (int di, int dj) = Step(direction);
        return cell.board.GetNode(cell.i + di, cell.j + dj);
    }
}
