using Pelloria.Game.Match3;

namespace Pelloria.Game.Tutorial;

/// <summary>
/// Looks at the board for the one swap a step allows. The cascade of an earlier step can move the
/// cookies the level was laid out for; a step whose swap no longer does anything would leave the
/// player with nothing to do, so the tutorial checks before it restricts the board.
/// </summary>
public static class TaughtSwap
{
    /// <summary>The two cells of <paramref name="rule"/> on <paramref name="board"/>, or null when one is off the board.</summary>
    public static (Node From, Node To)? Cells(Board board, HelpSwapRule rule)
    {
        if (board.column <= 0)
            return null;
        Node? from = board.GetNode(rule.FromOrder / board.column, rule.FromOrder % board.column);
        Node? to = from is null ? null : Swap.Neighbor(from, rule.FromDirection);
        return from is not null && to is not null ? (from, to) : null;
    }

    /// <summary>The swap of <paramref name="rule"/> can be made and would play: a special pair, or a run of three.</summary>
    public static bool Works(Board board, HelpSwapRule rule)
    {
        if (Cells(board, rule) is not var (from, to) || from.item is not { } a || to.item is not { } b)
            return false;
        if (!a.Movable() || !b.Movable())
            return false;
        if (Item.IsSpecialSwap(a, b))
            return true;
        return MakesRun(board, to, a, from) || MakesRun(board, from, b, to);
    }

    /// <summary>Whether <paramref name="moved"/>, put into <paramref name="cell"/> (leaving <paramref name="left"/>), lines up three of its colour.</summary>
    private static bool MakesRun(Board board, Node cell, Item moved, Node left)
    {
        if (!moved.Matchable() || moved.color <= 0)
            return false;
        int across = 1 + Count(board, cell, 0, -1, moved.color, left) + Count(board, cell, 0, 1, moved.color, left);
        int down = 1 + Count(board, cell, -1, 0, moved.color, left) + Count(board, cell, 1, 0, moved.color, left);
        return across >= 3 || down >= 3;
    }

    private static int Count(Board board, Node start, int di, int dj, int color, Node left)
    {
        int n = 0;
        for (Node? c = board.GetNode(start.i + di, start.j + dj); c is not null && c != left; c = board.GetNode(c.i + di, c.j + dj))
        {
            if (c.item is not { } item || !item.Matchable() || item.color != color)
                break;
            n++;
        }
        return n;
    }
}
