using Pelloria.Game.Match3;

namespace Pelloria.Game.Hints;

/// <summary>
/// Finding one move the player can make, in the order the hint prefers: a rainbow item that can be
/// swapped, two breakers side by side, then a swap that lines up three cookies of one colour. Each
/// search fills the caller's list with the items to wiggle and leaves it empty when it finds
/// nothing. Nothing here allocates or changes the board, so it can run on every idle turn.
/// </summary>
public static class HintSearch
{
    /// <summary>
    /// The twelve ways a swap into cell (i, j) completes a line of three: the row and column offsets
    /// of the mover (the item that would move into the cell) and of the two cells already holding
    /// the colour.
    /// </summary>
    private static readonly (int mi, int mj, int ai, int aj, int bi, int bj)[] Patterns =
    [
        (1, 0, 0, -1, 0, -2),
        (-1, 0, 0, -1, 0, -2),
        (1, 0, 0, 1, 0, 2),
        (-1, 0, 0, 1, 0, 2),
        (0, 1, -1, 0, -2, 0),
        (0, 1, 1, 0, 2, 0),
        (0, -1, -1, 0, -2, 0),
        (0, -1, 1, 0, 2, 0),
        (0, -1, 0, 1, 0, 2),
        (0, 1, 0, -1, 0, -2),
        (-1, 0, 1, 0, 2, 0),
        (1, 0, -1, 0, -2, 0),
    ];

    /// <summary>The first movable rainbow item (row by row from the top) with a movable neighbour: that item alone.</summary>
    public static bool ByRainbowItem(Board board, List<Item> hintItems)
    {
        hintItems.Clear();
        foreach (Node node in board.nodes)
        {
            if (node.item is not { type: ITEM_TYPE.COOKIE_RAINBOW } rainbow || !rainbow.Movable())
                continue;
            if (MovableNeighbour(node, breakersOnly: false) is not null)
            {
                hintItems.Add(rainbow);
                return true;
            }
        }
        return false;
    }

    /// <summary>The first movable breaker with a movable breaker beside it: [that neighbour, the breaker].</summary>
    public static bool ByBreaker(Board board, List<Item> hintItems)
    {
        hintItems.Clear();
        foreach (Node node in board.nodes)
        {
            if (node.item is not { } breaker || !Item.IsBreaker(breaker.type) || !breaker.Movable())
                continue;
            if (MovableNeighbour(node, breakersOnly: true) is { } partner)
            {
                hintItems.Add(partner);
                hintItems.Add(breaker);
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// A swap that makes a line of three of one colour, trying the colours in the order of
    /// <paramref name="colors"/>, then columns left to right, then rows top to bottom. On success the
    /// list holds three items: the mover first for a line with the cell at its end, the neighbours in
    /// order left, right, top, bottom when the cell is the line's middle.
    /// </summary>
    public static bool ByColor(Board board, IReadOnlyList<int> colors, List<Item> hintItems)
    {
        for (int k = 0; k < colors.Count; k++)
        {
            int color = colors[k];
            for (int j = 0; j < board.column; j++)
            {
                for (int i = 0; i < board.row; i++)
                {
                    if (board.GetNode(i, j)?.item is not { } swapped || !swapped.Movable())
                        continue;
                    // Every line through the cell needs a neighbour of the colour: most cells have none.
                    int near = NeighboursOfColor(board, i, j, color);
                    if (near == 0)
                        continue;
                    if (LineAtEnd(board, i, j, color, hintItems) || (near >= 3 && LineThroughMiddle(board, i, j, color, hintItems)))
                        return true;
                }
            }
        }
        hintItems.Clear();
        return false;
    }

    /// <summary>Adds the cell's item when it has <paramref name="color"/>, can match and, if <paramref name="needMove"/>, can be dragged.</summary>
    public static void CheckHintNode(Node? node, int color, bool needMove, List<Item> hintItems)
    {
        if (node?.item is { } item && item.color == color && item.Matchable() && (!needMove || item.Movable()))
            hintItems.Add(item);
    }

    /// <summary>Any move at all: what the board is checked with before it is declared stuck.</summary>
    public static bool AnyMove(Board board, IReadOnlyList<int> colors, List<Item> hintItems) =>
        ByRainbowItem(board, hintItems) || ByBreaker(board, hintItems) || ByColor(board, colors, hintItems);

    /// <summary>How many of the four neighbours hold a matchable item of <paramref name="color"/>.</summary>
    private static int NeighboursOfColor(Board board, int i, int j, int color) =>
        HasColor(board.GetNode(i, j - 1), color) + HasColor(board.GetNode(i, j + 1), color)
        + HasColor(board.GetNode(i - 1, j), color) + HasColor(board.GetNode(i + 1, j), color);

    private static int HasColor(Node? node, int color) => node?.item is { } item && item.color == color && item.Matchable() ? 1 : 0;

    private static bool LineAtEnd(Board board, int i, int j, int color, List<Item> hintItems)
    {
        foreach ((int mi, int mj, int ai, int aj, int bi, int bj) in Patterns)
        {
            hintItems.Clear();
            CheckHintNode(board.GetNode(i + mi, j + mj), color, needMove: true, hintItems);
            if (hintItems.Count == 0)
                continue;
            CheckHintNode(board.GetNode(i + ai, j + aj), color, needMove: false, hintItems);
            CheckHintNode(board.GetNode(i + bi, j + bj), color, needMove: false, hintItems);
            if (hintItems.Count == 3)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The cell would be the middle of the line: two neighbours on one axis hold the colour and a
    /// third, on the other axis, moves in.
    /// </summary>
    private static bool LineThroughMiddle(Board board, int i, int j, int color, List<Item> hintItems)
    {
        hintItems.Clear();
        Node? left = board.GetNode(i, j - 1), right = board.GetNode(i, j + 1);
        Node? top = board.GetNode(i - 1, j), bottom = board.GetNode(i + 1, j);
        CheckHintNode(left, color, needMove: false, hintItems);
        CheckHintNode(right, color, needMove: false, hintItems);
        int horizontal = hintItems.Count;
        CheckHintNode(top, color, needMove: false, hintItems);
        CheckHintNode(bottom, color, needMove: false, hintItems);
        int vertical = hintItems.Count - horizontal;

        if (hintItems.Count == 3)
        {
            // The odd one out is the mover: first in the list when it is horizontal, last when vertical.
            Item mover = vertical > horizontal ? hintItems[0] : hintItems[2];
            if (mover.Movable())
                return true;
        }
        else if (hintItems.Count == 4)
        {
            // Keep the first movable neighbour and the pair across from it on the other axis.
            int drop = hintItems[0].Movable() ? 1 : hintItems[1].Movable() ? 0 : hintItems[2].Movable() ? 3 : hintItems[3].Movable() ? 2 : -1;
            if (drop >= 0)
            {
                hintItems.RemoveAt(drop);
                return true;
            }
        }
        hintItems.Clear();
        return false;
    }

    /// <summary>The first neighbour (left, right, top, bottom) holding a movable item, a breaker if asked.</summary>
    private static Item? MovableNeighbour(Node node, bool breakersOnly)
    {
        if (Fits(node.LeftNeighbor(), breakersOnly) is { } left)
            return left;
        if (Fits(node.RightNeighbor(), breakersOnly) is { } right)
            return right;
        if (Fits(node.TopNeighbor(), breakersOnly) is { } top)
            return top;
        return Fits(node.BottomNeighbor(), breakersOnly);
    }

    private static Item? Fits(Node? cell, bool breakersOnly) =>
        cell?.item is { } item && item.Movable() && (!breakersOnly || Item.IsBreaker(item.type)) ? item : null;
}
