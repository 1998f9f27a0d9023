namespace Pelloria.Game.Match3;

/// <summary>The run search through one cell.</summary>
public sealed partial class Node
{
    /// <summary>
    /// The run of at least <paramref name="matches"/> items through this cell: the horizontal run when
    /// it is long enough, otherwise the vertical one, otherwise an empty list (never both). Nothing
    /// when the cell has no item or its item cannot match. <paramref name="direction"/> limits the
    /// search to one axis.
    /// </summary>
    public List<Item>? FindMatches(FIND_DIRECTION direction, int matches)
    {
        if (item is null || !item.Matchable())
            return null;
        var countedNodes = new Dictionary<int, Item>();
        if (direction != FIND_DIRECTION.COLUMN)
        {
            FindMoreMatches(item.color, countedNodes, FIND_DIRECTION.ROW);
            if (countedNodes.Count < matches)
                countedNodes.Clear();
        }
        if (direction != FIND_DIRECTION.ROW)
        {
            // After a long enough row this adds nothing: the cell's own item is already counted.
            FindMoreMatches(item.color, countedNodes, FIND_DIRECTION.COLUMN);
            if (countedNodes.Count < matches)
                countedNodes.Clear();
        }
        // A dictionary that was never removed from enumerates in insertion order.
        return [.. countedNodes.Values];
    }

    /// <summary>
    /// Adds this cell's item and then, along <paramref name="direction"/>, the run's items to the left
    /// (or above), nearest first, followed by those to the right (or below).
    /// </summary>
    public Dictionary<int, Item> FindMoreMatches(int color, Dictionary<int, Item> countedNodes, FIND_DIRECTION direction)
    {
        if (item is null || item.destroying || item.color != color || !item.Matchable() || item.node is null)
            return countedNodes;
        int order = item.node.OrderOnBoard();
        if (countedNodes.ContainsKey(order))
            return countedNodes;
        countedNodes.Add(order, item);

        if (direction == FIND_DIRECTION.ROW)
        {
            LeftNeighbor()?.FindMoreMatches(color, countedNodes, direction);
            RightNeighbor()?.FindMoreMatches(color, countedNodes, direction);
        }
        else if (direction == FIND_DIRECTION.COLUMN)
        {
            TopNeighbor()?.FindMoreMatches(color, countedNodes, direction);
            BottomNeighbor()?.FindMoreMatches(color, countedNodes, direction);
        }
        return countedNodes;
    }
}
