using System.Numerics;

namespace Pelloria.Game.Match3;

/// <summary>
/// The cells of a board and where they are. Positions are in world units relative to the board
/// object: cells are <see cref="CellSize"/> apart, the grid is centred horizontally on the origin
/// and its centre lies <see cref="GridDrop"/> below it. The area queries list the items of a
/// region (an empty cell lists as null where the caller needs the gaps), in a fixed order.
/// </summary>
public sealed class BoardGrid
{
    public const float CellSize = 0.96f;

    /// <summary>Distance of the grid's centre below the board's origin.</summary>
    public const float GridDrop = 1.0f;

    public BoardGrid(int rows, int columns)
    {
        Rows = rows;
        Columns = columns;
        FirstNodePosition = new Vector3(-(columns - 1) * CellSize * 0.5f, ((rows - 1) * CellSize * 0.5f) - GridDrop, 0);
        Nodes = new List<Node>(Math.Max(0, rows * columns));
    }

    public int Rows { get; }

    public int Columns { get; }

    /// <summary>Every cell, in node order (row by row from the top, left to right).</summary>
    public List<Node> Nodes { get; }

    /// <summary>The run search's working list, reused so a search builds no list for cells without a run.</summary>
    internal List<Item> RunScratch { get; } = new(9);

    /// <summary>The vertical run the crossing check looks at, reused for every item of every horizontal run.</summary>
    internal List<Item> CrossingScratch { get; } = new(9);

    /// <summary>The run lists the cascade borrows for its searches (<see cref="Runs.Lend"/>).</summary>
    internal RunListPool RunLists { get; } = new();

    /// <summary>Centre of cell (0, 0), relative to the board.</summary>
    public Vector3 FirstNodePosition { get; }

    /// <summary>The cell at (row, column), or nothing outside the grid.</summary>
    public Node? GetNode(int row, int column)
    {
        if (row < 0 || row >= Rows || column < 0 || column >= Columns)
            return null;
        int order = NodeOrder(row, column);
        return order < Nodes.Count ? Nodes[order] : null;
    }

    public int NodeOrder(int i, int j) => (i * Columns) + j;

    /// <summary>Centre of cell (i, j) relative to the board.</summary>
    public Vector3 NodeLocalPosition(int i, int j) =>
        new(FirstNodePosition.X + (j * CellSize), FirstNodePosition.Y - (i * CellSize), 0);

    /// <summary>World position of the first item from row <paramref name="i"/> down in column <paramref name="j"/>, or zero for none.</summary>
    public Vector3 ColumnFirstItemPosition(int i, int j)
    {
        for (int r = i; r < Rows; r++)
        {
            if (GetNode(r, j)?.item is { } found)
                return found.SceneObject.Position;
        }
        return Vector3.Zero;
    }

    /// <summary>The item of every cell in node order, null for an empty cell.</summary>
    public List<Item?> Items()
    {
        var items = new List<Item?>(Nodes.Count);
        foreach (Node n in Nodes)
            items.Add(n.item);
        return items;
    }

    /// <summary>The items of the 3 × 3 block around <paramref name="node"/>, row by row (cut off at the edges).</summary>
    public List<Item?> ItemAround(Node node)
    {
        var items = new List<Item?>(9);
        for (int i = node.i - 1; i <= node.i + 1; i++)
            for (int j = node.j - 1; j <= node.j + 1; j++)
                if (GetNode(i, j) is { } cell)
                    items.Add(cell.item);
        return items;
    }

    /// <summary>The items on both diagonals through <paramref name="node"/>, edge to edge, row by row; the centre once.</summary>
    public List<Item?> XCrossItems(Node node)
    {
        var items = new List<Item?>();
        for (int r = 0; r < Rows; r++)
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

    /// <summary>The items of column <paramref name="c"/>, top to bottom; nothing outside the grid.</summary>
    public List<Item?> ColumnItems(int c)
    {
        var items = new List<Item?>(Rows);
        if (c < 0 || c >= Columns)
            return items;
        for (int r = 0; r < Rows; r++)
            items.Add(GetNode(r, c)?.item);
        return items;
    }

    /// <summary>The items of row <paramref name="r"/>, left to right; nothing outside the grid.</summary>
    public List<Item?> RowItems(int r)
    {
        var items = new List<Item?>(Columns);
        if (r < 0 || r >= Rows)
            return items;
        for (int c = 0; c < Columns; c++)
            items.Add(GetNode(r, c)?.item);
        return items;
    }
}
