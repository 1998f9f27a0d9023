namespace Pelloria.Game.Match3;

/// <summary>
/// The items in the areas that specials clear. Each query makes a new list in the order shown; an
/// entry is null for a cell without an item (consumers skip those), and cells outside the grid give
/// nothing at all.
/// </summary>
public sealed partial class Board
{
    /// <summary>The 3 × 3 block around <paramref name="node"/>, row by row from the top, centre included.</summary>
    public List<Item?> ItemAround(Node node)
    {
        var items = new List<Item?>(9);
        for (int i = node.i - 1; i <= node.i + 1; i++)
            for (int j = node.j - 1; j <= node.j + 1; j++)
                if (GetNode(i, j) is { } cell)
                    items.Add(cell.item);
        return items;
    }

    /// <summary>
    /// Both diagonals through <paramref name="node"/>, edge to edge: for every row from the top, the two
    /// cells as far left and right of the centre column as the row is from the centre row (the centre
    /// once). Only cells holding an item are listed.
    /// </summary>
    public List<Item?> XCrossItems(Node node)
    {
        var items = new List<Item?>();
        for (int r = 0; r < row; r++)
        {
            if (r == node.i)
            {
                if (node.item is { } centre)
                    items.Add(centre);
                continue;
            }
            int d = Math.Abs(r - node.i);
            if (GetNode(r, node.j - d)?.item is { } left)
                items.Add(left);
            if (GetNode(r, node.j + d)?.item is { } right)
                items.Add(right);
        }
        return items;
    }

    /// <summary>Column <paramref name="c"/> from the top; nothing for a column outside the grid.</summary>
    public List<Item?> ColumnItems(int c)
    {
        var items = new List<Item?>(row);
        if (c < 0 || c >= column)
            return items;
        for (int r = 0; r < row; r++)
            items.Add(GetNode(r, c)?.item);
        return items;
    }

    /// <summary>Row <paramref name="r"/> from the left; nothing for a row outside the grid.</summary>
    public List<Item?> RowItems(int r)
    {
        var items = new List<Item?>(column);
        if (r < 0 || r >= row)
            return items;
        for (int c = 0; c < column; c++)
            items.Add(GetNode(r, c)?.item);
        return items;
    }
}
