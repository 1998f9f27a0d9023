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
        var run = new List<Item>();
        Collect(cell, item, direction, matches, run);
        return run;
    }

    /// <summary>
    /// <see cref="Through"/>'s run, put in <paramref name="run"/> (emptied first) instead of a new
    /// list; false where <see cref="Through"/> gives nothing.
    /// </summary>
    internal static bool Through(Node cell, FIND_DIRECTION direction, int matches, List<Item> run)
    {
        run.Clear();
        if (cell.item is not { } item || !item.Matchable())
            return false;
        Collect(cell, item, direction, matches, run);
        return true;
    }

    /// <summary>The length of <see cref="Through"/>'s run (0 when there is none), without building a list.</summary>
    public static int Length(Node cell, FIND_DIRECTION direction, int matches)
    {
        if (cell.item is not { } item || !item.Matchable())
            return 0;
        List<Item> run = cell.board.Grid.RunScratch;
        Collect(cell, item, direction, matches, run);
        int length = run.Count;
        run.Clear();
        return length;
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
        AddAll(grid, direction, matches, lists, lent: null);
        return lists;
    }

    /// <summary>
    /// <see cref="All"/>'s lists, lent by the grid: for a caller that goes through them at once and
    /// then hands them back with <see cref="GiveBack"/>, never keeping one.
    /// </summary>
    internal static List<List<Item>> Lend(BoardGrid grid, FIND_DIRECTION direction, int matches)
    {
        List<List<Item>> lists = grid.RunLists.TakeSet();
        AddAll(grid, direction, matches, lists, grid.RunLists);
        return lists;
    }

    /// <summary>Hands back the lists of <see cref="Lend"/>.</summary>
    internal static void GiveBack(BoardGrid grid, List<List<Item>> lists) => grid.RunLists.GiveBack(lists);

    private static void AddAll(BoardGrid grid, FIND_DIRECTION direction, int matches, List<List<Item>> lists, RunListPool? lent)
    {
        List<Item> run = grid.RunScratch;
        foreach (Node node in grid.Nodes)
        {
            if (node.item is not { } item || !item.Matchable())
                continue;
            Collect(node, item, direction, matches, run);
            if (run.Count >= matches)
            {
                List<Item> copy = lent?.TakeRun() ?? new List<Item>(run.Count);
                copy.AddRange(run);
                lists.Add(copy);
            }
        }
        run.Clear();
    }

    /// <summary>Whether any cell has a run of <paramref name="matches"/> (<see cref="All"/> is not empty), without building the lists.</summary>
    public static bool Any(BoardGrid grid, FIND_DIRECTION direction, int matches)
    {
        List<Item> run = grid.RunScratch;
        bool found = false;
        foreach (Node node in grid.Nodes)
        {
            if (node.item is not { } item || !item.Matchable())
                continue;
            Collect(node, item, direction, matches, run);
            if (found = run.Count >= matches)
                break;
        }
        run.Clear();
        return found;
    }

    /// <summary>
    /// Fills <paramref name="run"/> with the run through <paramref name="cell"/> as <see cref="Through"/>
    /// lists it: the row when it reaches <paramref name="matches"/>, else the column, else nothing.
    /// </summary>
    private static void Collect(Node cell, Item item, FIND_DIRECTION direction, int matches, List<Item> run)
    {
        run.Clear();
        if (direction != FIND_DIRECTION.COLUMN)
        {
            Line(cell, item, FIND_DIRECTION.ROW, run);
            if (run.Count >= matches)
                return;
            run.Clear();
        }
        if (direction != FIND_DIRECTION.ROW)
        {
            Line(cell, item, FIND_DIRECTION.COLUMN, run);
            if (run.Count < matches)
                run.Clear();
        }
    }

    /// <summary>
    /// The straight run through <paramref name="cell"/> along one axis, in <see cref="Extend"/>'s order:
    /// the cell's item, those before it nearest first, then those after it. A walk stops at the first
    /// item that does not join or whose cell is already counted.
    /// </summary>
    private static void Line(Node cell, Item item, FIND_DIRECTION axis, List<Item> run)
    {
        int color = item.color;
        if (!Joins(item, color, run))
            return;
        run.Add(item);
        bool row = axis == FIND_DIRECTION.ROW;
        for (Node? n = row ? cell.LeftNeighbor() : cell.TopNeighbor(); n?.item is { } it && Joins(it, color, run); n = row ? n.LeftNeighbor() : n.TopNeighbor())
            run.Add(it);
        for (Node? n = row ? cell.RightNeighbor() : cell.BottomNeighbor(); n?.item is { } it && Joins(it, color, run); n = row ? n.RightNeighbor() : n.BottomNeighbor())
            run.Add(it);
    }

    private static bool Joins(Item item, int color, List<Item> run)
    {
        if (item.destroying || item.color != color || !item.Matchable() || item.node is not { } node)
            return false;
        foreach (Item counted in run)
            if (counted.node == node)
                return false;
        return true;
    }
}
