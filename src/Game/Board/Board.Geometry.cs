using System.Numerics;

namespace Pelloria.Game.Match3;

/// <summary>
/// Where cells are. Positions are in world units relative to the board object: cells are 0.96
/// apart, the grid is centred horizontally on the origin and its centre lies 1.0 below it.
/// </summary>
public sealed partial class Board
{
    public const float CellSize = 0.96f;

    /// <summary>Distance of the grid's centre below the board's origin.</summary>
    public const float GridDrop = 1.0f;

    /// <summary>The cell at (row, column), or nothing outside the grid.</summary>
    public Node? GetNode(int row, int column)
    {
        if (row < 0 || row >= this.row || column < 0 || column >= this.column)
            return null;
        int order = NodeOrder(row, column);
        return order < nodes.Count ? nodes[order] : null;
    }

    public int NodeOrder(int i, int j) => (i * column) + j;

    public float NodeSize() => CellSize;

    public Vector3 CalculateFirstNodePosition() => new(
        -(column - 1) * CellSize * 0.5f,
        ((row - 1) * CellSize * 0.5f) - GridDrop,
        0);

    public Vector3 NodeLocalPosition(int i, int j)
    {
        if (firstNodePosition == Vector3.Zero)
            firstNodePosition = CalculateFirstNodePosition();
        return new Vector3(firstNodePosition.X + (j * CellSize), firstNodePosition.Y - (i * CellSize), 0);
    }

    /// <summary>
    /// World position of the first item in column <paramref name="j"/> from row <paramref name="i"/>
    /// down, or zero when there is none; new items of a column start above it.
    /// </summary>
    public Vector3 ColumnFirstItemPosition(int i, int j)
    {
        for (int r = i; r < row; r++)
        {
            if (GetNode(r, j)?.item is { } found)
                return found.SceneObject.Position;
        }
        return Vector3.Zero;
    }

    /// <summary>The item of every cell in node order; empty cells give null entries, so the list always has row × column entries.</summary>
    public List<Item?> GetListItems()
    {
        var items = new List<Item?>(nodes.Count);
        foreach (Node n in nodes)
            items.Add(n.item);
        return items;
    }
}
