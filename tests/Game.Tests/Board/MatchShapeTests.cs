/*
 * Checks how runs of matching items are found and which special item each shape leaves. Layouts
 * are drawn as strings and opened through BoardHost; the tests then query single cells with
 * FindMatches or the whole board with GetMatches. CascadePass imitates one clearing pass by
 * choosing specials and flagging items as destroying, with nothing falling. The order of lists and
 * of the items in them matters, because specials are chosen list by list. The Lend and GiveBack
 * test covers nested searches that hold result lists at the same time.
 */
using Pelloria.Game.Match3;
using Pelloria.Game.Tests.Testing;

namespace Pelloria.Game.Tests.Match3;

/// <summary>The special item each shape of run leaves behind when the cascade clears it.</summary>
public sealed class MatchShapeTests
{
    /// <summary>
    /// Expected cells are listed in row-major order, the order of board.nodes. Search order
    /// explains some of the placements: in the L of 4 on top, the first list is the row of 4
    /// through (1, 0), giving a column breaker there, while in the L along the bottom the first
    /// list is the column of 3 from (0, 0), and the corner (2, 0) becomes a bomb.
    /// </summary>
    public static TheoryData<string, string[], (int i, int j, ITEM_TYPE next)[]> Shapes => new()
    {
        { "L of 3 + 3, arms right and up", [". . 1 . .", ". . 1 . .", ". . 1 1 1", ". . . . .", ". . . . ."], [(2, 2, ITEM_TYPE.COOKIE_1_BOMB_BREAKER)] },
        { "plus", [". . . . .", ". . 2 . .", ". 2 2 2 .", ". . 2 . .", ". . . . ."], [(2, 2, ITEM_TYPE.COOKIE_2_X_BREAKER)] },
        { "T with its stem down", [". . . . .", ". . . . .", ". 1 1 1 .", ". . 1 . .", ". . 1 . ."], [(2, 2, ITEM_TYPE.COOKIE_1_X_BREAKER)] },
        { "upside-down T", [". . 1 . .", ". . 1 . .", ". 1 1 1 .", ". . . . .", ". . . . ."], [(2, 2, ITEM_TYPE.COOKIE_1_X_BREAKER)] },
        { "T on the top row", [". 1 1 1 .", ". . 1 . .", ". . 1 . .", ". . . . .", ". . . . ."], [(0, 2, ITEM_TYPE.COOKIE_1_BOMB_BREAKER)] },
        { "horizontal 4", [". . . . .", ". . . . .", "1 1 1 1 .", ". . . . .", ". . . . ."], [(2, 0, ITEM_TYPE.COOKIE_1_COLUMN_BREAKER)] },
        { "vertical 4", [". 1 . . .", ". 1 . . .", ". 1 . . .", ". 1 . . .", ". . . . ."], [(0, 1, ITEM_TYPE.COOKIE_1_ROW_BREAKER)] },
        { "horizontal 5", [". . . . .", ". . . . .", "1 1 1 1 1", ". . . . .", ". . . . ."], [(2, 2, ITEM_TYPE.COOKIE_RAINBOW)] },
        { "horizontal 6", [". . . . . .", ". . . . . .", "1 1 1 1 1 1", ". . . . . .", ". . . . . ."], [(2, 2, ITEM_TYPE.COOKIE_RAINBOW)] },
        { "vertical 5", [". . . 1 .", ". . . 1 .", ". . . 1 .", ". . . 1 .", ". . . 1 ."], [(0, 3, ITEM_TYPE.COOKIE_RAINBOW)] },
        { "L of 4 on top + 3 down from its left end", [". . . . .", "1 1 1 1 .", "1 . . . .", "1 . . . .", ". . . . ."], [(1, 0, ITEM_TYPE.COOKIE_1_COLUMN_BREAKER)] },
        { "L of 3 up + 4 along the bottom", ["1 . . . .", "1 . . . .", "1 1 1 1 .", ". . . . .", ". . . . ."], [(2, 0, ITEM_TYPE.COOKIE_1_BOMB_BREAKER)] },
        { "two runs of 3 apart", ["1 1 1 . .", ". . . . .", ". . . . .", ". . . . .", ". . 1 1 1"], [] },
        { "a single run of 3", [". . . . .", ". 1 . . .", ". 1 . . .", ". 1 . . .", ". . . . ."], [] },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_cascade_pass_marks_the_special_item_of_each_shape(string shape, string[] layout, (int i, int j, ITEM_TYPE next)[] expected)
    {
        using var game = new BoardHost(new BoardLevel { rows = layout });

        CascadePass(game.Board);

        // Every cell of a shape layout must hold an item, since a null item would throw here.
        // Comparing the full sequence also catches an extra special or one in the wrong cell.
        var marked = game.Board.nodes.Where(n => n.item!.next != ITEM_TYPE.NONE).Select(n => (n.i, n.j, n.item!.next)).ToArray();
        Assert.True(expected.SequenceEqual(marked), $"{shape}: expected [{string.Join(", ", expected)}], got [{string.Join(", ", marked)}]");
    }

    // Run length through the cell, -1 when the search reports nothing.
    public static TheoryData<string, int, int> Runs => new()
    {
        { "1 1 1 1 1", 0, 5 },
        { "1 1 R 1 1", 0, 0 }, // a rainbow item ends a run
        { "1 1 M 1 1", 0, 0 },
        { "1 C1 1 1 1", 2, 3 },
        { "S1 1 1 1 .", 1, 3 },
        { "K1 K1 K1 . .", 0, -1 }, // collectibles never match: nothing at all
        { "1 1 2 1 1", 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Only_unbroken_lines_of_one_colour_are_runs(string row, int j, int length)
    {
        using var game = new BoardHost(new BoardLevel { rows = [row] });

        // Null and an empty list mean different things, so null becomes -1 and an empty list 0.
        // With a single row there are no vertical runs to interfere: in "1 C1 1 1 1" the cell at
        // column 2 counts only columns 2 to 4, giving 3.
        int found = game.Cell(0, j).FindMatches(FIND_DIRECTION.NONE, 3)?.Count ?? -1;

        Assert.Equal(length, found);
    }

    [Fact]
    public void An_item_being_destroyed_no_longer_counts()
    {
        using var game = new BoardHost(new BoardLevel { rows = ["1 1 1 1 1"] });
        // Taking the middle item out leaves two pairs, both shorter than the minimum of 3.
        game.At(0, 2).destroying = true;

        Assert.Empty(game.Board.GetMatches(FIND_DIRECTION.NONE, 3));
    }

    [Fact]
    public void Empty_cells_and_rainbow_items_report_nothing_and_a_lone_cookie_an_empty_run()
    {
        // Covers the three outcomes in one row: no item and a rainbow give null, while a matchable
        // cookie without a run gives an empty list.
        using var game = new BoardHost(new BoardLevel { rows = ["o R 1"] });

        Assert.Null(game.Cell(0, 0).FindMatches(FIND_DIRECTION.NONE, 3));
        Assert.Null(game.Cell(0, 1).FindMatches(FIND_DIRECTION.NONE, 3));
        Assert.Equal([], game.Cell(0, 2).FindMatches(FIND_DIRECTION.NONE, 3));
    }

    [Fact]
    public void A_run_is_listed_once_per_cell_in_that_cells_search_order()
    {
        // Row 1 holds a run of blue; column 3 a run of green crossing row 1 at (1, 3).
        using var game = new BoardHost(new BoardLevel { rows = [". . . 2 .", "1 1 1 2 2", ". . . 2 .", ". . . . ."] });
        Board board = game.Board;

        // Lists come in row-major order of their starting cell, and a row run is preferred to a
        // column run. Cell (1, 4) yields nothing, as its row run has length 2 and it has no column
        // run.
        Assert.Equal(
        [
            "03 13 23", // no row run through (0, 3): its column, itself first, then downwards
            "10 11 12", // itself, then to the right
            "11 10 12", // itself, to the left, then to the right
            "12 11 10",
            "13 03 23", // its row (13 14) is too short: the column, itself, upwards, then downwards
            "23 13 03",
        ], Cells(board.GetMatches(FIND_DIRECTION.NONE, 3)));
        Assert.Equal(["10 11 12", "11 10 12", "12 11 10"], Cells(board.GetMatches(FIND_DIRECTION.ROW, 3)));
        Assert.Equal(["03 13 23", "13 03 23", "23 13 03"], Cells(board.GetMatches(FIND_DIRECTION.COLUMN, 3)));
    }

    /// <summary>What one pass of the cascade does before anything falls: choose each run's special, then start destroying its items.</summary>
    [Fact]
    public void Lists_lent_for_a_search_made_inside_another_are_its_own_and_taking_them_back_leaves_the_other_whole()
    {
        // The same board as above: the cascade's pass lends one set, its crossing check a second.
        using var game = new BoardHost(new BoardLevel { rows = [". . . 2 .", "1 1 1 2 2", ". . . 2 .", ". . . . ."] });
        BoardGrid grid = game.Board.Grid;
        // The expected results are turned into strings before anything is lent, so later reuse of
        // list objects cannot alter them.
        string[] all = Cells(game.Board.GetMatches(FIND_DIRECTION.NONE, 3));
        string[] rows = Cells(game.Board.GetMatches(FIND_DIRECTION.ROW, 3));

        // The full name is needed because the Runs test data in this class hides the type.
        List<List<Item>> pass = Pelloria.Game.Match3.Runs.Lend(grid, FIND_DIRECTION.NONE, 3);
        List<List<Item>> crossing = Pelloria.Game.Match3.Runs.Lend(grid, FIND_DIRECTION.ROW, 3);
        Assert.DoesNotContain(crossing, run => pass.Contains(run));
        // Only the inner set goes back while pass is still held. The next Lend may reuse those
        // lists, and pass must keep its contents regardless.
        Pelloria.Game.Match3.Runs.GiveBack(grid, crossing);
        List<List<Item>> next = Pelloria.Game.Match3.Runs.Lend(grid, FIND_DIRECTION.ROW, 3);

        Assert.Equal(all, Cells(pass));
        Assert.Equal(rows, Cells(next));
    }

    /// <summary>
    /// All lists are collected before any item is flagged, because flagged items no longer match
    /// and a later search would miss crossing runs. Within a list, the special is chosen before its
    /// items are flagged, so items shared with an earlier list already carry the flag when a later
    /// one is handled.
    /// </summary>
    internal static void CascadePass(Board board)
    {
        List<List<Item>> lists = board.GetMatches(FIND_DIRECTION.NONE, 3);
        foreach (List<Item> list in lists)
        {
            board.ChooseSpecialItem(list, lists.Count);
            foreach (Item item in list)
                item.destroying = true;
        }
    }

    /// <summary>
    /// Writes each item as its row digit followed by its column digit, so "13" is cell (1, 3). This
    /// is unambiguous only while both indices stay below 10.
    /// </summary>
    private static string[] Cells(List<List<Item>> lists) =>
        [.. lists.Select(l => string.Join(" ", l.Select(it => $"{it.node!.i}{it.node.j}")))];
}
