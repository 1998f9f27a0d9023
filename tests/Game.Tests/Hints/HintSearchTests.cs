/*
 * Draws small boards as text, builds them in a BoardHost and compares the hint's cells with the
 * expected ones. One test runs the complete search in its fixed priority; the other calls the
 * board's single searches and then its recolouring for when no move is left.
 */
using Pelloria.Game.Hints;
using Pelloria.Game.Match3;
using Pelloria.Game.Tests.Testing;

namespace Pelloria.Game.Tests.Hints;

/// <summary>
/// Which move the idle hint picks on small boards: a swappable rainbow item first, then two
/// breakers side by side, then a line of three of one colour; never a move that needs a caged
/// cookie or a chocolate to move. The filler cookies ("." cells) never line up, so each board
/// holds exactly the moves drawn into it.
/// </summary>
public sealed class HintSearchTests
{
    /// <summary>
    /// The search takes the order of colours as an argument; a fixed one makes the result
    /// repeatable.
    /// </summary>
    private static readonly List<int> ColorsInOrder = [1, 2, 3, 4, 5, 6];

    /// <summary>
    /// Each entry holds the reason, the rows and the expected cells as row i and column j, both
    /// from 0, with an empty list for no move. A digit is a colour, R a rainbow item, C1 a
    /// chocolate; | or - marks a breaker and @ a cage. In the row 1 1 . 1 . at i = 2, the cookie at
    /// (2, 3) moves left to join (2, 1) and (2, 0), so it is listed first.
    /// </summary>
    public static TheoryData<string, string[], (int i, int j)[]> Boards => new()
    {
        {
            "a rainbow item beside anything movable wins over a colour move",
            ["R . . . .", ". . . . .", "1 1 . 1 .", ". . . . .", ". . . . ."],
            [(0, 0)]
        },
        {
            "two breakers side by side come before a colour move: the neighbour, then the breaker",
            [". . . . .", ". 1| 2- . .", "1 1 . 1 .", ". . . . .", ". . . . ."],
            [(1, 2), (1, 1)]
        },
        {
            "a line with the swapped cell at its end lists the mover first",
            [". . . . .", ". . . . .", "1 1 . 1 .", ". . . . .", ". . . . ."],
            [(2, 3), (2, 1), (2, 0)]
        },
        {
            "the swapped cell in the middle of the line: left, right, then the one moving down",
            [". . 1 . .", ". 1 . 1 .", ". . . . .", ". . . . .", ". . . . ."],
            [(1, 1), (1, 3), (0, 2)]
        },
        {
            "a vertical pair with a neighbour on the side: that neighbour moves in",
            [". . . . .", ". . 1 . .", ". 1 . . .", ". . 1 . .", ". . . . ."],
            [(2, 1), (1, 2), (3, 2)]
        },
        {
            "a caged cookie is never the mover",
            [". . 1@ . .", ". 1 . 1 .", ". . . . .", ". . . . .", ". . . . ."],
            []
        },
        {
            "a chocolate cannot be swapped away",
            [". 1 C1 1 .", ". . 1 . .", ". . . . .", ". . . . .", ". . . . ."],
            []
        },
        {
            "a caged rainbow item gives no hint",
            ["R@ . . . .", ". . . . .", ". . . . .", ". . . . .", ". . . . ."],
            []
        },
        {
            "a breaker beside a caged breaker gives no hint",
            ["1| 2-@ . . .", ". . . . .", ". . . . .", ". . . . .", ". . . . ."],
            []
        },
        {
            "a board of fillers has no move at all",
            [". . . . .", ". . . . .", ". . . . .", ". . . . .", ". . . . ."],
            []
        },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_hint_is_the_first_move_in_the_search_order(string why, string[] rows, (int i, int j)[] expected)
    {
        using var game = new BoardHost(new BoardLevel { rows = rows });
        var hint = new List<Item>();

        bool found = HintSearch.AnyMove(game.Board, ColorsInOrder, hint);

        Assert.True(found == (expected.Length > 0), why);
        // Compared in order, since the position in the list tells the mover from the cookies it
        // joins.
        Assert.Equal(expected, hint.Select(it => (it.node!.i, it.node.j)).ToArray());
    }

    [Fact]
    public void The_boards_hints_run_each_search_alone_and_recolour_only_movable_plain_cookies()
    {
        using var game = new BoardHost(new BoardLevel
        {
            rows = ["R 1| 2- . .", ". . . . .", "1 1 . 1 .", ". . 3@ C1 .", ". . . . ."],
            cookies = "1,1,1,0,0,0",
        });
        BoardHints hints = game.Board.GetComponent<BoardHints>()!;

        // The board holds a move for all three searches. Each call has to replace the items of the
        // one before, or the exact lists below would not match.
        Assert.True(hints.GetHintByRainbowItem());
        Assert.Equal([game.At(0, 0)], hints.hintItems);
        Assert.True(hints.GetHintByBreaker());
        Assert.Equal([game.At(0, 2), game.At(0, 1)], hints.hintItems);
        Assert.True(hints.GetHintByColor());
        Assert.Equal([game.At(2, 3), game.At(2, 1), game.At(2, 0)], hints.hintItems);

        // Taken before the recolouring: the rainbow item, a breaker, the caged cookie and the
        // chocolate must keep their types.
        ITEM_TYPE[] fixedTypes = [game.TypeAt(0, 0), game.TypeAt(0, 1), game.TypeAt(3, 2), game.TypeAt(3, 3)];
        hints.NoMoveRegenerate();
        // Only the first three entries of the level's cookies are 1, so new colours must lie from
        // 1 to 3. OfType leaves out nodes without an item.
        Assert.All(game.Board.nodes.Select(n => n.item).OfType<Item>().Where(it => it.IsCookie() && it.Movable()),
            it => Assert.InRange(it.color, 1, 3));
        Assert.Equal(fixedTypes, [game.TypeAt(0, 0), game.TypeAt(0, 1), game.TypeAt(3, 2), game.TypeAt(3, 3)]);
    }
}
