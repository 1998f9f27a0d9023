using System.Numerics;

namespace Pelloria.Game.Match3;

/// <summary>Where a cell's next item can come from when the board falls.</summary>
public sealed partial class Node
{
    /// <summary>
    /// A refill can reach this cell from above the board: it has a floor, and every cell above it in
    /// its column lets items pass and holds nothing or a movable item.
    /// </summary>
    public bool CanGenerateNewItem()
    {
        if (!CanStoreItem())
            return false;
        for (int r = i - 1; r >= 0; r--)
        {
            if (board.GetNode(r, j) is not { } above)
                continue;
            if (!above.CanGoThrough() || (above.item is { } it && !it.Movable()))
                return false;
        }
        return true;
    }

    /// <summary>
    /// The cell an item can slide into this one from: through an empty cell above, else from the upper
    /// left, else from the upper right (a movable item there, or through an empty cell there). Nothing
    /// when no item can reach it. Items straight above have already fallen.
    /// </summary>
    public Node? GetSourceNode()
    {
        if (TopNeighbor() is { item: null } up && up.CanGoThrough() && up.GetSourceNode() is { } fromAbove)
            return fromAbove;
        if (SideSource(TopLeftNeighbor()) is { } fromLeft)
            return fromLeft;
        return SideSource(TopRightNeighbor());
    }

    private static Node? SideSource(Node? side)
    {
        if (side is null)
            return null;
        if (side.item is null && side.CanGoThrough())
            return side.GetSourceNode();
        return side.item is { } it && it.Movable() ? side : null;
    }

    /// <summary>
    /// The points of the way from the source down into this cell, this cell first: the same choice as
    /// <see cref="GetSourceNode"/>, following the empty cells it passes through.
    /// </summary>
    public List<Vector3> GetMovePath()
    {
        var path = new List<Vector3> { board.NodeLocalPosition(i, j) };
        if (TopNeighbor() is { item: null } up && up.CanGoThrough() && up.GetSourceNode() is not null)
        {
            path.AddRange(up.GetMovePath());
            return path;
        }
        foreach (Node? side in (ReadOnlySpan<Node?>)[TopLeftNeighbor(), TopRightNeighbor()])
        {
            if (side is null)
                continue;
            if (side.item is null && side.CanGoThrough())
            {
                if (side.GetSourceNode() is not null)
                {
                    path.AddRange(side.GetMovePath());
                    return path;
                }
            }
            else if (side.item is { } it && it.Movable())
            {
                // The source item stands right there: the slide starts from it.
                return path;
            }
        }
        return path;
    }
}
