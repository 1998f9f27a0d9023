/*
 * Plays drags and swaps on a five by five board and checks when a drag becomes a swap, which
 * neighbour it takes and whether the swap stands. Some tests move the pointer by exact world
 * distances, one calls Item.SwapDirection directly, and the others use game.Swap. Settle then runs
 * the board to rest, after which moveLeft, the played sounds and the items on their cells tell the
 * outcome: a swap that stands costs a move, one that does not slides back, and a refused drag
 * leaves no sound at all.
 */
using System.Numerics;
using Pelloria.Game.Match3;
using Pelloria.Game.Tests.Match3;
using Pelloria.Game.Tests.Testing;

namespace Pelloria.Game.Tests.Turn;

/// <summary>Touching, dragging and swapping, and what a swap costs.</summary>
public sealed class SwapTests
{
    // The top row has no floor, so nothing refills and every cascade is exact.
    private static readonly string[] Fillers =
    [
        "x x x x x",
        ". . . . .",
        ". . . . .",
        ". . . . .",
        ". . . . .",
    ];

    /// <summary>
    /// The threshold is 0.1 and has to be exceeded, and one axis has to outweigh the other. Among
    /// the rows that do not swap, dy == 0 is what tells the short drag, which goes on, from the
    /// ties, which end it; a new row that is short but vertical would need another test for that.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, false)] // exactly the threshold: not yet a swap
    [InlineData(0.11f, 0f, true)]
    [InlineData(0f, -0.11f, true)]
    [InlineData(0.2f, 0.2f, false)] // 45 degrees: no direction
    [InlineData(-0.2f, 0.2f, false)]
    public void A_drag_becomes_a_swap_only_beyond_the_threshold_along_one_main_direction(float dx, float dy, bool swaps)
    {
        using var game = new BoardHost(new BoardLevel { rows = Fillers });
        Item touched = game.At(2, 2);
        Vector2 from = game.CellCentre(2, 2);

        // One frame delivers the whole distance in a single move, and the finger stays down so
        // that the drag can be inspected before a release ends it.
        game.Host.DragWorld(from, from + new Vector2(dx, dy), frames: 1, release: false);

        Assert.Equal(swaps, game.Board.lockSwap);
        // Under the threshold the drag goes on; on a 45-degree tie it ends.
        if (!swaps)
            Assert.Equal(dy == 0, touched.drag);
        game.Host.PointerUp(game.Host.WorldToScreen(from + new Vector2(dx, dy)));
        game.Settle();
        Assert.Equal(swaps, game.Played.Contains("swap"));
    }

    [Fact]
    public void A_drag_of_0_11_to_the_right_swaps_with_the_right_neighbour()
    {
        using var game = new BoardHost(new BoardLevel { rows = Fillers });
        Item touched = game.At(2, 2), right = game.At(2, 3);
        Vector2 from = game.CellCentre(2, 2);

        // 0.11 is just past the threshold of 0.1. The direction expected below is (-1, 0, 0)
        // although the finger goes right, because the drag is measured from the finger back to
        // where it started.
        game.Host.DragWorld(from, from + new Vector2(0.11f, 0), frames: 1);

        Assert.Same(touched, game.Board.touchedItem);
        Assert.Same(right, game.Board.swappedItem);
        // While the swap plays the dragged item knows its way and partner; the end of the drag forgets them.
        Assert.Equal(new Vector3(-1, 0, 0), touched.swapDirection);
        Assert.Same(game.Cell(2, 3), touched.neighborNode);
        Assert.Same(right, touched.swapItem);
        game.Settle();
        Assert.Equal(Vector3.Zero, touched.swapDirection);
        Assert.Null(touched.neighborNode);
        Assert.Null(touched.swapItem);
        Assert.False(touched.drag);
    }

    /// <summary>
    /// The delta is start minus current position, so a positive x means the finger went left and a
    /// positive y that it went down, where the row number grows: from (2, 2) to (3, 2). An i of -1
    /// stands for no neighbour.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0f, 2, 1)] // the finger went left: the partner is on the left
    [InlineData(0f, 0.2f, 3, 2)] // down: the one below
    [InlineData(0f, 0.05f, -1, -1)] // too short: no swap yet, the drag goes on
    public void A_drag_delta_picks_the_neighbour_it_points_away_from(float dx, float dy, int i, int j)
    {
        using var game = new BoardHost(new BoardLevel { rows = Fillers });
        Item touched = game.At(2, 2);
        // No pointer is down in this test, so the drag is switched on by hand here and ended by
        // hand with Reset.
        touched.drag = true;

        touched.SwapDirection(new Vector3(dx, dy, 0));

        Assert.Equal(i >= 0 ? game.Cell(i, j) : null, touched.neighborNode);
        Assert.Equal(new Vector3(dx, dy, 0), touched.deltaPosition);
        touched.Reset();
        Assert.False(touched.drag);
        game.Settle();
    }

    [Fact]
    public void A_swap_that_makes_no_run_slides_back_costs_no_move_and_opens_the_board_again()
    {
        using var game = new BoardHost(new BoardLevel { rows = Fillers, moves = 7 });
        Item a = game.At(2, 2), b = game.At(2, 3);

        float start = game.Time;
        game.Swap(2, 2, SWAP_DIRECTION.RIGHT);
        game.Settle();
        float took = game.Time - start;

        // The two fillers make no run in each other's place, so the 7 moves remain and both items
        // are back on their own cells.
        Assert.Equal(7, game.Board.moveLeft);
        Assert.Same(a, game.At(2, 2));
        Assert.Same(b, game.At(2, 3));
        Assert.Equal(["swap", "swapBack"], game.Played);
        // Out and back, nothing more.
        Assert.InRange(took, 2 * game.Board.SwapSeconds, (2 * game.Board.SwapSeconds) + 0.1f);
    }

    /// <summary>
    /// The pair is at (2, 2) and (2, 3), and the flag says whether the swap stands. For example 1 1
    /// 2 1 becomes 1 1 1 2, a run, while a single breaker beside a filler makes none. Two breakers
    /// stand even in different colours, but a rainbow item with a marshmallow does not.
    /// </summary>
    public static TheoryData<string, string[], bool> Pairs => new()
    {
        { "two plain cookies making a run", ["x x x x x", ". . . . .", "1 1 2 1 .", ". . . . .", ". . . . ."], true },
        { "a breaker and a cookie without a run", ["x x x x x", ". . . . .", ". . 1| . .", ". . . . .", ". . . . ."], false },
        { "a breaker and a cookie making a run", ["x x x x x", ". . . . .", "2 2 1| 2 .", ". . . . .", ". . . . ."], true },
        { "a rainbow item and a marshmallow", ["x x x x x", ". . . . .", ". . R M .", ". . . . .", ". . . . ."], false },
        { "two breakers without a run", ["x x x x x", ". . . . .", ". . 1| 2* .", ". . . . .", ". . . . ."], true },
        { "a rainbow item and a cookie", ["x x x x x", ". . . . .", ". . R 4 .", ". . . . .", ". . . . ."], true },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_swap_stands_and_costs_a_move_only_with_a_run_or_a_special_pair(string pair, string[] rows, bool stands)
    {
        using var game = new BoardHost(new BoardLevel { rows = rows, moves = 7 });
        Item dragged = game.At(2, 2);

        game.Swap(2, 2, SWAP_DIRECTION.RIGHT);
        game.Settle();

        // A swap that stands takes the moves from 7 to 6 and plays no swapBack.
        Assert.True(stands == (game.Board.moveLeft == 6), $"{pair}: moves left {game.Board.moveLeft}");
        Assert.True(stands == !game.Played.Contains("swapBack"), $"{pair}: sounds {string.Join(", ", game.Played)}");
        // Checked just for the swap that slid back; after one that stands the dragged item has
        // moved and may be destroyed.
        if (!stands)
            Assert.Same(dragged, game.At(2, 2));
    }

    public static TheoryData<string, string[], SWAP_DIRECTION> Refusals => new()
    {
        { "towards the board's edge", ["x x x x x", ". . . . .", ". . . . .", ". . . . .", ". . . . ."], SWAP_DIRECTION.LEFT },
        { "onto an empty cell", ["x x x x x", ". . . . .", "o . . . .", ". . . . .", ". . . . ."], SWAP_DIRECTION.LEFT },
        { "onto a chocolate", ["x x x x x", ". . . . .", "C2 . . . .", ". . . . .", ". . . . ."], SWAP_DIRECTION.LEFT },
        { "onto a caged cookie", ["x x x x x", ". . . . .", "1@ . . . .", ". . . . .", ". . . . ."], SWAP_DIRECTION.LEFT },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_drag_towards_nothing_that_can_move_ends_without_a_swap(string towards, string[] rows, SWAP_DIRECTION direction)
    {
        using var game = new BoardHost(new BoardLevel { rows = rows, moves = 7 });
        // Picks the item to drag from the first cell of row 2. If that is a filler, as in the edge
        // case, column 0 itself is dragged off the board; if it is the obstacle, as in "C2 . . .
        // .", the filler in column 1 is dragged onto it.
        int col = direction == SWAP_DIRECTION.LEFT ? (rows[2].StartsWith(". ", StringComparison.Ordinal) ? 0 : 1) : 0;
        Item dragged = game.At(2, col);

        game.Swap(2, col, direction);
        game.Settle();

        Assert.False(dragged.drag, towards);
        // Not even the swap sound plays, so the drag was refused outright, unlike a swap without a
        // run, which slides out and back.
        Assert.Empty(game.Played);
        Assert.Equal(7, game.Board.moveLeft);
        Assert.Same(dragged, game.At(2, col));
    }

    [Fact]
    public void A_caged_item_cannot_be_dragged()
    {
        using var game = new BoardHost(new BoardLevel { rows = ["x x x x x", ". . . . .", ". . 1@ . .", ". . . . .", ". . . . ."] });

        // The right neighbour is a plain filler, so the cage on the dragged item itself is what
        // stops this swap.
        game.Swap(2, 2, SWAP_DIRECTION.RIGHT);
        game.Settle();

        Assert.False(game.At(2, 2).drag);
        Assert.Empty(game.Played);
    }

    [Fact]
    public void No_touch_is_taken_without_moves_or_while_a_turn_runs()
    {
        using var game = new BoardHost(new BoardLevel { rows = ["x x x x x", ". . . . .", "1 1 2 1 .", ". . . . .", ". . . . ."] });
        Vector2 other = game.CellCentre(4, 4);

        game.Swap(2, 2, SWAP_DIRECTION.RIGHT);
        // The lock is on as soon as the swap has been made, before the board has run on, so the
        // touch that follows meets a turn in progress.
        Assert.True(game.Board.lockSwap);
        game.Host.PointerDown(game.Host.WorldToScreen(other));
        Assert.False(game.At(4, 4).drag);
        // The finger has to be lifted again, or the second PointerDown would not be a new touch.
        game.Host.PointerUp(game.Host.WorldToScreen(other));
        game.Settle();

        // Set after the turn has settled, so the lack of moves is what turns the second touch away
        // and not a turn still running.
        game.Board.moveLeft = 0;
        game.Host.PointerDown(game.Host.WorldToScreen(other));
        Assert.False(game.At(4, 4).drag);
    }
}
