using Pelloria.Game.Match3;

namespace Pelloria.Game.Tools.Simulation;

/// <summary>
/// The swaps a player could make on the board as it stands and that the board would keep: two
/// movable neighbours whose exchange lines up a run of three, or that form a special pair. Bots and
/// level tools use it to play or judge a board without touching it: each pair is tried by
/// exchanging the two items in place, searching for runs, and putting both back exactly as they were.
/// </summary>
public static class StandingSwaps
{
    /// <summary>Every standing swap, in board order, each cell's swap to the right before its swap down.</summary>
    public static List<StandingSwap> Of(Board board)
    {
        var swaps = new List<StandingSwap>();
        AddTo(swaps, board);
        return swaps;
    }

    /// <summary>Adds every standing swap of <paramref name="board"/> to <paramref name="swaps"/>, for callers that reuse one list.</summary>
    public static void AddTo(List<StandingSwap> swaps, Board board)
    {
        foreach (Node a in board.nodes)
        {
            if (a.RightNeighbor() is { } right && Stands(a, right))
                swaps.Add(new StandingSwap(a, right, SWAP_DIRECTION.RIGHT));
            if (a.BottomNeighbor() is { } below && Stands(a, below))
                swaps.Add(new StandingSwap(a, below, SWAP_DIRECTION.BOTTOM));
        }
    }

    private static bool Stands(Node a, Node b) =>
        a.item is { } x && b.item is { } y && x.Movable() && y.Movable() && (Item.IsSpecialSwap(x, y) || MakesRun(a, b));

    /// <summary>Whether exchanging the items of <paramref name="a"/> and <paramref name="b"/> would line up a run of three through either cell.</summary>
    private static bool MakesRun(Node a, Node b)
    {
        Item? x = a.item, y = b.item;
        Node? xNode = x?.node, yNode = y?.node;
        (a.item, b.item) = (y, x);
        if (x is not null)
            x.node = b;
        if (y is not null)
            y.node = a;
        try
        {
            return HasRun(a) || HasRun(b);
        }
        finally
        {
            (a.item, b.item) = (x, y);
            if (x is not null)
                x.node = xNode;
            if (y is not null)
                y.node = yNode;
        }
    }

    /// <summary>A run of three through the cell, as the board's own run search finds it (without building a list).</summary>
    private static bool HasRun(Node n) => Runs.Length(n, FIND_DIRECTION.NONE, 3) > 0;
}
