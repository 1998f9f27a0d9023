namespace Pelloria.Game.Match3;

/// <summary>
/// Choosing the special item a run or a swap leaves behind. A special item is
/// never placed at once: the chosen item gets it in <see cref="Item.next"/>, and it appears in that
/// cell when the item's destruction completes.
/// </summary>
public static class SpecialItems
{
    /// <summary>
    /// The swap's own special item, decided right after the two items changed cells: a run of 4 through
    /// the dragged item's (else the other item's) new cell makes a striped breaker across the swap
    /// direction, a run of 5 or more a rainbow item. <paramref name="c1"/> and <paramref name="c2"/> are
    /// the run lengths through the two new cells (0 when nothing). Not used for a swap of two specials.
    /// </summary>
    public static void OfSwap(Swap swap, int c1, int c2)
    {
        // A horizontal swap gives a row breaker and a vertical one a column breaker, whatever way the run lies.
        Item dragged = swap.Dragged, other = swap.Partner;
        if (c1 == 4)
            dragged.next = SwapBreaker(dragged.type, swap);
        else if (c2 == 4)
            other.next = SwapBreaker(other.type, swap);
        else if (c1 >= 5)
            dragged.next = ITEM_TYPE.COOKIE_RAINBOW;
        else if (c2 >= 5)
            other.next = ITEM_TYPE.COOKIE_RAINBOW;
    }

    private static ITEM_TYPE SwapBreaker(ITEM_TYPE type, Swap swap) =>
        swap.IsHorizontal ? Item.GetRowBreaker(type) : Item.GetColumnBreaker(type);

    /// <summary>
    /// The cascade's choice for one run list <paramref name="match"/> out of <paramref name="matchCount"/>
    /// lists found in this pass: a run of 3 while another run exists looks for crossings (bomb or X
    /// breaker), a run of 4 makes a striped breaker, a run of 5 or more a rainbow item.
    /// </summary>
    public static void OfRun(BoardGrid grid, List<Item> match, int matchCount)
    {
        if (match.Count == 3 && matchCount >= 4)
        {
            List<List<Item>> rows = Runs.Lend(grid, FIND_DIRECTION.ROW, 3);
            SetBombBreakerOrXBreakerCombine(rows);
            Runs.GiveBack(grid, rows);
        }
        else if (match.Count == 4)
            SetColRowBreakerCombine(match);
        else if (match.Count >= 5)
            SetRainbowCombine(match);
    }

    /// <summary>A straight run of 4: a column breaker on the leftmost cell of a row, a row breaker on the top cell of a column.</summary>
    public static void SetColRowBreakerCombine(List<Item> combine)
    {
        if (AnyHasNext(combine) || LowestOrder(combine) is not { node: { } first } lowest)
            return;
        FIND_DIRECTION lies = RunDirection(combine, first);
        if (lies == FIND_DIRECTION.ROW)
            lowest.next = Item.GetColumnBreaker(lowest.type);
        else if (lies == FIND_DIRECTION.COLUMN)
            lowest.next = Item.GetRowBreaker(lowest.type);
    }

    /// <summary>A straight run of 5 or more: a rainbow item on the third cell from the left of a row, on the top cell of a column.</summary>
    public static void SetRainbowCombine(List<Item> combine)
    {
        if (AnyHasNext(combine) || LowestOrder(combine) is not { node: { } first } lowest)
            return;
        FIND_DIRECTION lies = RunDirection(combine, first);
        if (lies == FIND_DIRECTION.ROW)
            combine[2].next = ITEM_TYPE.COOKIE_RAINBOW;
        else if (lies == FIND_DIRECTION.COLUMN)
            lowest.next = ITEM_TYPE.COOKIE_RAINBOW;
    }

    /// <summary>
    /// Crossings of the horizontal runs <paramref name="lists"/> with vertical runs: a crossing inside
    /// the vertical run (plus, or a bar with an arm from its middle) or at its end but inside the
    /// horizontal run (T) makes one X breaker and ends the search; a crossing at the end of both runs
    /// (L), or on the top or bottom row, makes a bomb breaker and the search goes on.
    /// </summary>
    public static void SetBombBreakerOrXBreakerCombine(List<List<Item>> lists)
    {
        foreach (List<Item> h in lists)
        {
            foreach (Item item in h)
            {
                if (item.node is not { } node)
                    continue;
                List<Item> v = node.board.Grid.CrossingScratch;
                if (!Runs.Through(node, FIND_DIRECTION.COLUMN, 3, v) || v.Count < 3 || item.next != ITEM_TYPE.NONE)
                    continue;

                Node? top = node.TopNeighbor();
                Node? bottom = node.BottomNeighbor();
                if (top is null || bottom is null)
                {
                    item.next = Item.GetBombBreaker(item.type);
                    continue;
                }
                if (InRun(top, v) && InRun(bottom, v))
                {
                    item.next = Item.GetXBreaker(item.type);
                    return;
                }
                bool armsInRow = InRun(node.LeftNeighbor(), h) && InRun(node.RightNeighbor(), h);
                if (armsInRow && InRun(top, v) && InRun(top.TopNeighbor(), v))
                {
                    item.next = Item.GetXBreaker(item.type);
                    return;
                }
                if (armsInRow && InRun(bottom, v) && InRun(bottom.BottomNeighbor(), v))
                {
                    item.next = Item.GetXBreaker(item.type);
                    return;
                }
                item.next = Item.GetBombBreaker(item.type);
            }
        }
    }

    /// <summary>The cell exists, holds an item, and that item belongs to <paramref name="run"/>.</summary>
    private static bool InRun(Node? cell, List<Item> run) => cell?.item is { } it && run.Contains(it);

    /// <summary>
    /// Which way a run lies from its <paramref name="first"/> cell: ROW when the first of its items found
    /// beside that cell stands to the right, COLUMN when it stands below, NONE when none does.
    /// </summary>
    private static FIND_DIRECTION RunDirection(List<Item> run, Node first)
    {
        foreach (Item item in run)
        {
            if (item.node is null)
                continue;
            if (item.node == first.RightNeighbor())
                return FIND_DIRECTION.ROW;
            if (item.node == first.BottomNeighbor())
                return FIND_DIRECTION.COLUMN;
        }
        return FIND_DIRECTION.NONE;
    }

    private static bool AnyHasNext(List<Item> combine)
    {
        foreach (Item item in combine)
            if (item.next != ITEM_TYPE.NONE)
                return true;
        return false;
    }

    private static Item? LowestOrder(List<Item> combine)
    {
        Item? lowest = null;
        foreach (Item item in combine)
        {
            if (item.node is null)
                continue;
            if (lowest is null || item.node.OrderOnBoard() < lowest.node!.OrderOnBoard())
                lowest = item;
        }
        return lowest;
    }
}
