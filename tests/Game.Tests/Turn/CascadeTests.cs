using System.Numerics;
using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Game.Tests.Match3;
using Pelloria.Game.Tests.Testing;
using Pelloria.Platform.Services;

namespace Pelloria.Game.Tests.Turn;

/// <summary>Clearing, falling, refilling and the end of the turn.</summary>
public sealed class CascadeTests
{
    [Fact]
    public void Three_passes_count_up_to_three_and_each_pass_multiplies_its_points()
    {
        // Row 4 lines up blue; falling then lines up green in row 4, then red: three passes of three.
        using var game = new BoardHost(new BoardLevel
        {
            rows = ["x x x x", "3 4 3 4", "4 5 5 6", "5 2 2 3", "1 1 2 1"],
        });

        game.Swap(4, 2, SWAP_DIRECTION.RIGHT);
        game.Settle();

        Assert.Equal(3, game.Board.dropTime);
        int perItem = game.Board.ScoreItem;
        Assert.Equal((3 * perItem * 1) + (3 * perItem * 2) + (3 * perItem * 3), game.Board.score);
        Assert.Equal(["4 4 3 3"], [string.Join(" ", Enumerable.Range(0, 4).Select(j => game.At(4, j).color))]);
    }

    [Fact]
    public void New_items_start_above_their_column_or_one_cell_above_a_given_point_and_a_cascade_run_directly_settles_them()
    {
        using var game = new BoardHost(new BoardLevel { rows = [". o o", ". . .", ". . ."] });
        Board board = game.Board;
        Vector3 point = board.SceneObject.Position + board.NodeLocalPosition(2, 0);

        board.GenerateNewItems(true, Vector3.Zero);
        Item fromTop = game.At(0, 1);
        Assert.Equal(board.NodeLocalPosition(-1, 1), fromTop.SceneObject.LocalPosition);
        game.At(0, 2).Destroy(true);
        game.Host.RunUntil(() => game.Cell(0, 2).item is null, 2f, "the new item at (0, 2) goes again");
        board.GenerateNewItems(true, point);
        Assert.Equal(point + new Vector3(0, Board.CellSize, 0), game.At(0, 2).SceneObject.Position);

        board.StartRoutine(board.DestroyMatches());
        game.Settle();
        Assert.Equal(board.NodeLocalPosition(0, 1), fromTop.SceneObject.LocalPosition);
        Assert.Equal(board.NodeLocalPosition(0, 2), game.At(0, 2).SceneObject.LocalPosition);
    }

    [Fact]
    public void After_a_bottom_row_match_each_item_above_falls_one_cell_in_one_fall_time_and_one_enters_from_above()
    {
        string filler = ". . . . . . . . .";
        using var game = new BoardHost(new BoardLevel
        {
            rows = [filler, filler, filler, filler, filler, filler, filler, filler, ". . . 1 1 2 1 . ."],
        });
        Board board = game.Board;
        Item[] column = [.. Enumerable.Range(0, 8).Select(i => game.At(i, 3))];

        game.Swap(8, 5, SWAP_DIRECTION.RIGHT);
        game.Host.RunUntil(() => board.droppingItems > 0, 5f, "the fall starts");
        float start = game.Time;

        // Everything is in its new cell by reference; the new item waits one cell above the board.
        for (int i = 0; i < 8; i++)
            Assert.Same(column[i], game.At(i + 1, 3));
        Item entering = game.At(0, 3);
        Assert.Equal(board.NodeLocalPosition(0, 3).Y + Board.CellSize, entering.SceneObject.LocalPosition.Y, 3);

        game.Host.RunUntil(() => !column[0].dropping && !entering.dropping, 5f, "the fall ends");
        Assert.InRange(game.Time - start, board.FallSecondsPerCell - 0.02f, board.FallSecondsPerCell + 0.04f);
    }

    [Fact]
    public void A_fall_through_a_pass_through_cell_takes_the_time_of_its_whole_height()
    {
        using var game = new BoardHost(new BoardLevel
        {
            rows = ["x x x", "x x x", "1 2 .", "o 2 .", "p 1 2", "o . .", "o . ."],
        });
        Board board = game.Board;
        Item faller = game.At(2, 0);

        // The swap clears column 1's green run; the board then drops and the lone blue falls.
        game.Swap(4, 1, SWAP_DIRECTION.RIGHT);
        game.Host.RunUntil(() => faller.dropping, 5f, "the fall starts");
        float start = game.Time;
        game.Host.RunUntil(() => !faller.dropping, 5f, "the fall ends");

        Assert.Same(faller, game.At(6, 0));
        Assert.Null(game.Cell(4, 0).item);
        Assert.InRange(game.Time - start, (4 * board.FallSecondsPerCell) - 0.02f, (4 * board.FallSecondsPerCell) + 0.04f);
    }

    [Fact]
    public void New_items_of_a_column_topped_by_pass_through_cells_start_inside_the_board()
    {
        using var game = new BoardHost(new BoardLevel
        {
            rows = ["p . . . .", "p . . . .", "o . . . .", ". . . . .", ". 1 1 2 1"],
        });
        Board board = game.Board;

        game.Swap(4, 3, SWAP_DIRECTION.RIGHT);
        game.Host.RunUntil(() => board.droppingItems > 0, 5f, "the fall starts");

        // Column 0 lost nothing but its empty cell (2, 0) is filled: its new item starts at row 1, not above the board.
        Item entering = game.At(2, 0);
        Assert.Equal(board.NodeLocalPosition(1, 0).Y, entering.SceneObject.LocalPosition.Y, 3);
    }

    public static TheoryData<string, string[], int> BlockedCells => new()
    {
        // (2, 1) lies under a chocolate: it fills from the upper left by preference, else from the upper right.
        { "from the upper left", [". . . . .", ". C1 . . .", ". o . . .", ". . . . .", "1 1 2 1 ."], 0 },
        { "from the upper right", [". . . . .", "C1 C1 . . .", ". o . . .", ". . . . .", "1 1 2 1 ."], 2 },
    };

    [Theory]
    [MemberData(nameof(BlockedCells))]
    public void A_cell_under_an_immovable_item_fills_by_a_diagonal_slide(string from, string[] rows, int sourceColumn)
    {
        using var game = new BoardHost(new BoardLevel { rows = rows });
        Board board = game.Board;
        Item chocolate = game.At(1, 1);

        game.Swap(4, 2, SWAP_DIRECTION.RIGHT);
        game.Host.RunUntil(() => board.droppingItems > 0, 5f, "the fall starts");

        Item slid = game.At(2, 1);
        Assert.True(slid.dropPath.Count >= 2, from);
        Assert.Equal(board.NodeLocalPosition(0, sourceColumn).X, slid.dropPath[0].X, 3);
        game.Settle();
        Assert.Same(chocolate, game.At(1, 1));
        Assert.All(Enumerable.Range(2, 3), i => Assert.NotNull(game.Cell(i, 1).item));
    }

    [Fact]
    public void The_last_move_that_reaches_the_target_wins_only_once_everything_is_still()
    {
        using var game = new BoardHost(new BoardLevel
        {
            rows = [". . . . .", ". . . . .", ". . . . .", ". . . . .", "1 1 2 1 ."],
            moves = 1,
            targets = ["2,3,1", "0", "0", "0"],
        });
        Board board = game.Board;

        game.Swap(4, 2, SWAP_DIRECTION.RIGHT);
        bool stillWhenWon = false;
        game.Host.RunUntil(() =>
        {
            if (!game.Played.Contains("UIPopupWin"))
                return false;
            stillWhenWon = board.IsStill() && board.nodes.All(n => n.item is not { dropping: true });
            return true;
        }, 10f, "the win");

        Assert.True(stillWhenWon);
        Assert.Equal(0, board.target1Left);
        Assert.Equal(GAME_STATE.OPENING_POPUP, board.state);
    }

    [Fact]
    public void Out_of_moves_with_a_target_open_the_level_is_lost_once_even_when_two_cascades_overlap()
    {
        // Two bombs fire together; their blast reaches a rainbow item, whose colour clear ends in a
        // second cascade while the first is still waiting for the board.
        using var game = new BoardHost(new BoardLevel
        {
            rows = [". . . . . .", ". . R . . .", ". . 1* 2* . .", ". . . . . .", ". . . . . .", ". . . . . ."],
            cookies = "0,0,1,1,1,1",
            moves = 1,
        });
        Board board = game.Board;
        int mostCascades = 0;

        game.Swap(2, 2, SWAP_DIRECTION.RIGHT);
        game.Host.RunUntil(() =>
        {
            mostCascades = Math.Max(mostCascades, board.matching);
            return game.Played.Contains("UIPopupLose") && !board.lockSwap;
        }, 20f, "the loss");
        game.Host.RunFor(2f);

        Assert.Equal(2, mostCascades);
        Assert.Single(game.Played, "UIPopupLose");
        Assert.Equal(GAME_STATE.OPENING_POPUP, board.state);
        Assert.Equal(0, board.matching);
    }

    [Fact]
    public void A_long_chain_of_forty_passes_runs_to_its_end_without_tripping_the_bound()
    {
        // The first forty refills bring the row's colour back, so it lines up again forty times;
        // then the refills are random and the chain ends by itself.
        using var game = new BoardHost(new BoardLevel { rows = [". . . .", ". . . .", ". . . .", "1 1 2 1"] });
        var refills = new ScriptedRefill(ITEM_TYPE.COOKIE_1, refills: 40);
        game.Board.RefillRules.Insert(0, refills);

        game.Swap(3, 2, SWAP_DIRECTION.RIGHT);
        game.Settle(240f);

        Assert.True(game.Board.dropTime > 40, $"the chain made {game.Board.dropTime} passes");
        Assert.True(game.Board.dropTime < Board.MaxCascadePasses);
        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, game.Board.state);
        Assert.Empty(game.Board.GetMatches(FIND_DIRECTION.NONE, 3));
    }

    /// <summary>Gives every refilled cell one colour for the first few refills, then leaves the choice to the board.</summary>
    private sealed class ScriptedRefill(ITEM_TYPE colour, int refills) : IRefillRule
    {
        private int _begun;

        public void BeginRefill() => _begun++;

        public ITEM_TYPE Choose(Node cell) => _begun <= refills ? colour : ITEM_TYPE.NONE;
    }

    [Fact, ExpectsLoggedErrors]
    public void A_cascade_whose_refills_always_match_stops_at_its_bound_and_says_so()
    {
        // Refills of one colour only (no level opens like that, so the rule is narrowed after the
        // opening): the new items on the top row line up again on every pass.
        using var game = new BoardHost(new BoardLevel { rows = [". . . .", ". . . .", ". . . .", "1 1 2 1"] });
        LevelLoader loader = LevelLoader.instance!;
        loader.usingCookies.Clear();
        loader.usingCookies.Add(ITEM_TYPE.COOKIE_1);
        loader.cookieWeight.Clear();
        loader.cookieWeight.Add(1);

        game.Swap(3, 2, SWAP_DIRECTION.RIGHT);
        game.Settle(600f);

        Assert.True(game.Host.Log.Contains($"stopped after {Board.MaxCascadePasses} passes", LogLevel.Error));
        Assert.Equal(Board.MaxCascadePasses, game.Board.dropTime);
        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, game.Board.state);
    }

    [Fact, ExpectsLoggedErrors]
    public void A_lost_animation_holds_the_cascade_only_for_its_bound_and_the_board_opens_again()
    {
        using var game = new BoardHost(new BoardLevel { rows = ["x x x x x", ". . . . .", ". . . . .", ". . . . .", "1 1 2 1 ."] });

        game.Swap(4, 2, SWAP_DIRECTION.RIGHT);
        game.Host.RunUntil(() => game.Board.destroyingItems > 0, 5f, "the destruction");
        // A shrink that will never report its end.
        game.Board.destroyingItems++;
        game.Settle(Board.MaxCounterWaitSeconds + 10f);

        Assert.True(game.Host.Log.Contains("destroyingItems stayed at 1", LogLevel.Error));
        Assert.Equal(0, game.Board.destroyingItems);
    }
}
