namespace Pelloria.Game.Match3;

/// <summary>
/// Finding runs: pure functions over the cells and the items standing in them. Nothing here
/// changes the board.
/// </summary>
public static class Runs
{
    /// <summary>
    /// The run of at least <paramref name="matches"/> items through <paramref name="cell"/>: the
    /// horizontal run when it is long enough, otherwise the vertical one, otherwise an empty list
    /// (never both). Nothing when the cell has no item or its item cannot match.
    /// <paramref name="direction"/> limits the search to one axis.
    /// </summary>
    public static List<Item>? Through(Node cell, FIND_DIRECTION direction, int matches)
    {
        if (cell.item is not { } item || !item.Matchable())
            return null;
        var countedNodes = new Dictionary<int, Item>();
        if (direction != FIND_DIRECTION.COLUMN)
        {
            Extend(cell, item.color, countedNodes, FIND_DIRECTION.ROW);
            if (countedNodes.Count < matches)
                countedNodes.Clear();
        }
        if (direction != FIND_DIRECTION.ROW)
        {
            // After a long enough row this adds nothing: the cell's own item is already counted.
            Extend(cell, item.color, countedNodes, FIND_DIRECTION.COLUMN);
            if (countedNodes.Count < matches)
                countedNodes.Clear();
        }
        // A dictionary that was never removed from enumerates in insertion order.
        return [.. countedNodes.Values];
    }

    /// <summary>
    /// Adds <paramref name="cell"/>'s item and then, along <paramref name="direction"/>, the run's
    /// items to the left (or above), nearest first, followed by those to the right (or below).
    /// </summary>
    public static Dictionary<int, Item> Extend(Node cell, int color, Dictionary<int, Item> countedNodes, FIND_DIRECTION direction)
    {
        if (cell.item is not { } item || item.destroying || item.color != color || !item.Matchable() || item.node is null)
            return countedNodes;
        int order = item.node.OrderOnBoard();
        if (!countedNodes.TryAdd(order, item))
            return countedNodes;

        if (direction == FIND_DIRECTION.ROW)
        {
            if (cell.LeftNeighbor() is { } left)
                Extend(left, color, countedNodes, direction);
            if (cell.RightNeighbor() is { } right)
                Extend(right, color, countedNodes, direction);
        }
        else if (direction == FIND_DIRECTION.COLUMN)
        {
            if (cell.TopNeighbor() is { } top)
                Extend(top, color, countedNodes, direction);
            if (cell.BottomNeighbor() is { } bottom)
                Extend(bottom, color, countedNodes, direction);
        }
        return countedNodes;
    }

    /// <summary>
    /// One run list for every cell whose run reaches <paramref name="matches"/>, in node order. A run
    /// of length L is therefore listed L times, each time in its cell's search order.
    /// </summary>
    public static List<List<Item>> All(BoardGrid grid, FIND_DIRECTION direction, int matches)
    {
        var lists = new List<List<Item>>();
        foreach (Node node in grid.Nodes)
        {
            if (Through(node, direction, matches) is { } run && run.Count >= matches)
                lists.Add(run);
        }
        return lists;
    }
}
