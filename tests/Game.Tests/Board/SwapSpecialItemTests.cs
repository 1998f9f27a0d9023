/*
 * Checks which item is marked to become a special when a player's swap completes a run. Each case
 * opens a layout without runs, trades two items by hand in place of the animated swap, measures
 * the run through each of them and passes both lengths to the board. The marks are then read from
 * the items' next field. One further test skips the swap's decision and runs a cascade pass, to
 * show that the two can choose differently.
 */
using Pelloria.Game.Match3;
using Pelloria.Game.Tests.Testing;

namespace Pelloria.Game.Tests.Match3;

/// <summary>The special item a player's swap makes, decided right after the two items changed cells.</summary>
public sealed class SwapSpecialItemTests
{
    /// <summary>
    /// Layouts show the board before the swap; expected cells are those after it. In the first case
    /// (1, 1) moves to (1, 2) and fills column 2 from row 0 to row 3. The mark goes on the moved
    /// item, whereas a cascade would mark the top cell of that column.
    /// </summary>
    public static TheoryData<string, string[], (int i, int j), (int i, int j), (int i, int j, ITEM_TYPE next)[]> Swaps => new()
    {
        {
            "horizontal swap completing a vertical 4: row breaker on the dragged item",
            [". . 1 . .", ". 1 . . .", ". . 1 . .", ". . 1 . .", ". . . . ."], (1, 1), (1, 2), [(1, 2, ITEM_TYPE.COOKIE_1_ROW_BREAKER)]
        },
        {
            "vertical swap whose partner completes a horizontal 4: column breaker on the partner",
            [". . . . .", ". . . . .", "1 1 . 1 .", ". . 1 . .", ". . . . ."], (2, 2), (3, 2), [(2, 2, ITEM_TYPE.COOKIE_1_COLUMN_BREAKER)]
        },
        {
            "dragged item completing a row of 3 and a column of 4: the row is reported, nothing is made",
            [". . 1 . .", ". . 1 . .", ". 1 . 1 1", ". . 1 . .", ". . . . ."], (2, 1), (2, 2), []
        },
        {
            "dragged item completing a row of 5: rainbow on the dragged item",
            [". . . . .", ". . 1 . .", "1 1 . 1 1", ". . . . .", ". . . . ."], (1, 2), (2, 2), [(2, 2, ITEM_TYPE.COOKIE_RAINBOW)]
        },
    };

    [Theory]
    [MemberData(nameof(Swaps))]
    public void A_swap_marks_its_special_item(string swap, string[] layout, (int i, int j) from, (int i, int j) to, (int i, int j, ITEM_TYPE next)[] expected)
    {
        using var game = new BoardHost(new BoardLevel { rows = layout });
        Board board = game.Board;
        // With no run beforehand, whatever is found later comes from the swap.
        Assert.Empty(board.GetMatches(FIND_DIRECTION.NONE, 3));
        Item dragged = game.At(from.i, from.j);
        Item other = game.At(to.i, to.j);

        ExchangeCells(dragged, other);
        // Measured after the exchange, so each length belongs to the item in its new cell. Finding
        // nothing, as null or as an empty list, counts as 0.
        int c1 = dragged.node!.FindMatches(FIND_DIRECTION.NONE, 3)?.Count ?? 0;
        int c2 = other.node!.FindMatches(FIND_DIRECTION.NONE, 3)?.Count ?? 0;
        // The items have already traded cells, so other.node is where the drag began and
        // dragged.node is where it ended.
        board.SetSwapSpecialItem(new Swap(dragged, other.node!, other, dragged.node!, DirectionOf(from, to)), c1, c2);

        var marked = board.nodes.Where(n => n.item!.next != ITEM_TYPE.NONE).Select(n => (n.i, n.j, n.item!.next)).ToArray();
        Assert.True(expected.SequenceEqual(marked), $"{swap}: expected [{string.Join(", ", expected)}], got [{string.Join(", ", marked)}]");
    }

    [Fact]
    public void A_crossing_left_unmarked_by_the_swap_is_decided_by_the_cascade()
    {
        using var game = new BoardHost(new BoardLevel { rows = [". . 1 . .", ". . 1 . .", ". 1 . 1 1", ". . 1 . .", ". . . . ."] });
        // This is the layout of the third swap case, where the swap marks nothing. The exchange
        // completes a row of three and a column of four that cross at (2, 2).
        ExchangeCells(game.At(2, 1), game.At(2, 2));

        MatchShapeTests.CascadePass(game.Board);

        // The column of 4 is listed first (its top cell comes first in node order): a row breaker on top.
        Assert.Equal([(0, 2, ITEM_TYPE.COOKIE_1_ROW_BREAKER)],
            game.Board.nodes.Where(n => n.item!.next != ITEM_TYPE.NONE).Select(n => (n.i, n.j, n.item!.next)));
    }

    /// <summary>
    /// Rows grow downwards, so a smaller i means TOP. The cells must be direct neighbours, because
    /// the last arm takes any other difference as RIGHT: (1, 1) to (1, 2) gives (0, 1).
    /// </summary>
    private static SWAP_DIRECTION DirectionOf((int i, int j) from, (int i, int j) to) =>
        (to.i - from.i, to.j - from.j) switch
        {
            (-1, 0) => SWAP_DIRECTION.TOP,
            (1, 0) => SWAP_DIRECTION.BOTTOM,
            (0, -1) => SWAP_DIRECTION.LEFT,
            _ => SWAP_DIRECTION.RIGHT,
        };

    /// <summary>The two items trade cells, as at the end of the swap animation.</summary>
    private static void ExchangeCells(Item a, Item b)
    {
        // Both nodes are saved first, since the assignments below overwrite the links they are
        // read from.
        Node na = a.node!, nb = b.node!;
        (na.item, nb.item) = (b, a);
        (a.node, b.node) = (nb, na);
        // The object's parent must follow the node links. With worldPositionStays false the local
        // offset is kept, so the item lands in its new cell instead of staying where it was.
        a.SceneObject.SetParent(nb.SceneObject, worldPositionStays: false);
        b.SceneObject.SetParent(na.SceneObject, worldPositionStays: false);
    }
}
