/*
 * Uses each in-play booster on small drawn boards and checks which items go, what is refused and
 * what the use costs. A test arms a booster with TapButton, touches cells with TapCell and lets
 * the board settle before it reads the cells, the stock and the moves. The stage starts with 3 of
 * each booster, so 2 left means one was spent and 3 means a refusal or a cancel. Items are often
 * fetched before the touch, because afterwards another item may stand in the same cell.
 */
using Pelloria.Game.Boosters;
using Pelloria.Game.Match3;
using Pelloria.Game.Obstacles;
using Pelloria.Game.Tests.Testing;
using static Pelloria.Game.Tests.Obstacles.ObstacleBoards;

namespace Pelloria.Game.Tests.Boosters;

/// <summary>
/// The armed boosters used with the mouse on small boards whose top row has no floor, so nothing
/// refills and every cascade is exact. Colours 1 and 2 are the test's own; the fillers use 3-6.
/// </summary>
public sealed class BoosterEffectTests
{
    public enum Target { Collectible, CagedCookie, Chocolate, Rainbow }

    [Theory]
    [InlineData(Target.Collectible)]
    [InlineData(Target.CagedCookie)]
    [InlineData(Target.Chocolate)]
    [InlineData(Target.Rainbow)]
    public void The_single_breaker_takes_one_item_and_refuses_a_collectible(Target target)
    {
        // K1 is a collectible, 1@ a cookie in a cage, C3 a chocolate of three layers and R a
        // rainbow.
        string cell = target switch { Target.Collectible => "K1", Target.CagedCookie => "1@", Target.Chocolate => "C3", _ => "R" };
        using var stage = new BoosterStage(new BoardLevel { rows = ["x x x x x", "1 . . . 1", $". . {cell} . .", ". . . . .", ". 1 . . ."] });
        stage.TapButton(BOOSTER_TYPE.SINGLE_BREAKER);
        // Cells are given as row and column from 0, and row 0 is the x row without floor. So (2,
        // 2) is the middle of the third string, where the target was put.
        stage.TapCell(2, 2);
        stage.Game.Settle();

        // A refused touch costs nothing and keeps the booster armed for another cell, leaving 3 in
        // stock. An accepted one leaves 2 and disarms it.
        bool refused = target == Target.Collectible;
        Assert.Equal(refused ? BOOSTER_TYPE.SINGLE_BREAKER : BOOSTER_TYPE.NONE, stage.Play.booster);
        Assert.Equal(refused ? 3 : 2, BoosterStage.Stock(BOOSTER_TYPE.SINGLE_BREAKER));
        // The moves stay at 20 in every case: neither a use nor a refusal costs a move.
        Assert.Equal(20, stage.Board.moveLeft);
        switch (target)
        {
            case Target.Collectible:
                Assert.Equal(ITEM_TYPE.COLLECTIBLE_1, stage.Game.TypeAt(2, 2));
                break;
            case Target.CagedCookie:
                // The hit is used up by the cage, so the cookie inside survives it.
                Assert.Null(stage.Game.Cell(2, 2).cage);
                Assert.Equal(ITEM_TYPE.COOKIE_1, stage.Game.TypeAt(2, 2));
                break;
            case Target.Chocolate:
                // One hit takes one layer: C3 is left with two.
                Assert.Equal(ITEM_TYPE.CHOCOLATE_2_LAYER, stage.Game.TypeAt(2, 2));
                break;
            case Target.Rainbow:
                // The rainbow went with a colour in play: none of that colour is left (nothing refills).
                Assert.DoesNotContain(stage.Board.nodes, n => n.item?.type == ITEM_TYPE.COOKIE_RAINBOW);
                // The test does not fix which colour the rainbow takes, so it looks for at least
                // one colour from 1 to 6 that no item on the board has any more.
                Assert.Contains(Enumerable.Range(1, 6), c => stage.Board.nodes.All(n => n.item?.color != c));
                break;
        }
    }

    [Fact]
    public void The_row_breaker_walks_its_row_left_to_right_sparing_a_collectible_and_freeing_a_caged_cookie()
    {
        using var stage = new BoosterStage(new BoardLevel
        {
            rows = ["x x x x x x x x x", ". . . . . . . . .", ". K1 . 1@ . . . . .", ". . . . . . . . ."],
        });
        stage.TapButton(BOOSTER_TYPE.ROW_BREAKER);
        // The two ends of the nine-cell row, fetched before the touch so that they can still be
        // followed once they leave the grid.
        Item first = stage.Game.At(2, 0), last = stage.Game.At(2, 8);
        stage.TapCell(2, 5);

        // The touch spends the booster at once, while the line is still being walked.
        Assert.Equal(2, BoosterStage.Stock(BOOSTER_TYPE.ROW_BREAKER));
        Assert.Equal(BOOSTER_TYPE.NONE, stage.Play.booster);
        stage.Game.Host.RunFor(0.45f);
        // The touch was on column 5, yet column 0 is hit first and column 8 is still whole at 0.45
        // s. The walk therefore starts at the row's left end, not at the touched cell. By 0.95 s
        // it has reached the right end.
        Assert.True(first.destroying || !first.Exists);
        Assert.False(last.destroying);
        stage.Game.Host.RunFor(0.5f);
        Assert.True(last.destroying || !last.Exists);

        stage.Game.Settle();
        // Nothing below row 2 was removed, so the spared collectible and the freed cookie are
        // still found in the cells they were drawn in.
        Assert.Equal(ITEM_TYPE.COLLECTIBLE_1, stage.Game.TypeAt(2, 1));
        Assert.Equal(ITEM_TYPE.COOKIE_1, stage.Game.TypeAt(2, 3));
        Assert.Null(stage.Game.Cell(2, 3).cage);
        Assert.Equal(20, stage.Board.moveLeft);
    }

    [Fact]
    public void The_column_breaker_clears_the_touched_column()
    {
        using var stage = new BoosterStage(new BoardLevel { rows = ["x x x x x", ". . . . .", ". . . . .", ". . . . .", ". . . . ."] });
        // Rows 1 to 4 only, since row 0 has no floor. The items themselves are kept, because the
        // cells of column 1 may hold neighbours that slid in by the time the board settles.
        List<Item> column = [.. Enumerable.Range(1, 4).Select(i => stage.Game.At(i, 1))];
        stage.TapButton(BOOSTER_TYPE.COLUMN_BREAKER);
        stage.TapCell(3, 1);
        stage.Game.Settle();

        // Its neighbours may slide into the emptied column; its own four items are gone.
        Assert.All(column, item => Assert.False(item.Exists));
        // Four floor rows of five cells hold 20 items. Without a refill, losing the column's four
        // leaves 16 wherever the rest have moved.
        Assert.Equal(20 - 4, stage.Board.nodes.Count(n => n.item is not null));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_line_routines_run_on_their_own_walk_the_touched_items_row_or_column_and_spend_nothing(bool row)
    {
        using var stage = new BoosterStage(new BoardLevel { rows = ["x x x x x", ". . . . .", ". . . . .", ". . . . .", ". . . . ."] });
        Item touched = stage.Game.At(2, 3);
        // The row has five items, the column four, because its top cell is an x.
        List<Item> line = row
            ? [.. Enumerable.Range(0, 5).Select(j => stage.Game.At(2, j))]
            : [.. Enumerable.Range(1, 4).Select(i => stage.Game.At(i, 3))];

        // The routine is started directly and not by a touch, so the test locks the board itself
        // before the walk begins.
        stage.Board.lockSwap = true;
        stage.Board.StartRoutine(row ? stage.Play.DestroyRowBooster(touched) : stage.Play.DestroyColumnBooster(touched), "line");
        stage.Game.Settle();

        Assert.All(line, item => Assert.False(item.Exists));
        // The stock is still 3 although the line was cleared: spending belongs to the touch, not
        // to these routines. A caller that starts one on its own has to handle the stock itself.
        Assert.Equal(3, BoosterStage.Stock(row ? BOOSTER_TYPE.ROW_BREAKER : BOOSTER_TYPE.COLUMN_BREAKER));
    }

    [Fact]
    public void The_rainbow_breaker_refuses_a_special_and_clears_a_plain_cookies_colour_but_not_its_collectible()
    {
        using var stage = new BoosterStage(new BoardLevel { rows = ["x x x x x", "1 . . K1 1", ". 2| . . .", ". . 1 . .", "1 . . . 1"] });
        stage.TapButton(BOOSTER_TYPE.RAINBOW_BREAKER);
        stage.TapCell(2, 1);
        stage.Game.Host.RunFor(0.3f);
        // The refused special leaves the booster armed, so the touch on (3, 2) below works without
        // another tap on the button.
        Assert.Equal(BOOSTER_TYPE.RAINBOW_BREAKER, stage.Play.booster);
        Assert.Equal(ITEM_TYPE.COOKIE_2_COLUMN_BREAKER, stage.Game.TypeAt(2, 1));

        stage.TapCell(3, 2);
        stage.Game.Settle();
        Assert.Equal(2, BoosterStage.Stock(BOOSTER_TYPE.RAINBOW_BREAKER));
        // Limited to cookies, because the collectible is expected to survive the colour clear, as
        // the next line checks.
        Assert.DoesNotContain(stage.Board.nodes, n => n.item is { } it && it.IsCookie() && it.color == 1);
        Assert.Contains(stage.Board.nodes, n => n.item?.type == ITEM_TYPE.COLLECTIBLE_1);
    }

    [Fact]
    public void The_oven_refuses_a_chocolate_takes_a_choice_back_and_cancelling_forgets_it()
    {
        using var stage = new BoosterStage(new BoardLevel { rows = ["x x x x x", "1 . . . 2", ". . C2 . .", ". . . . .", ". . . . ."] });
        stage.TapButton(BOOSTER_TYPE.OVEN_BREAKER);
        stage.TapCell(2, 2);
        // A refused first touch stores no choice, so the next touch still counts as the first of
        // the pair.
        Assert.Null(stage.Play.ovenTouchItem);

        stage.TapCell(1, 0);
        // A choice is kept in more than one place: the play object holds the item, and the cell
        // holds the marker, both as a child object and in ovenActive. Taking the choice back has
        // to clear them all, as the checks after the second tap show.
        Assert.Same(stage.Game.At(1, 0), stage.Play.ovenTouchItem);
        Assert.NotNull(stage.Game.Cell(1, 0).SceneObject.Find(OvenMarker.ObjectName));
        Assert.Same(stage.Game.Cell(1, 0).SceneObject.Find(OvenMarker.ObjectName), stage.Game.Cell(1, 0).ovenActive);
        stage.TapCell(1, 0);
        stage.Game.Host.Step();
        Assert.Null(stage.Play.ovenTouchItem);
        Assert.Null(stage.Game.Cell(1, 0).SceneObject.Find(OvenMarker.ObjectName));
        Assert.Null(stage.Game.Cell(1, 0).ovenActive);

        // Chosen, then the oven's button again: the choice and its marker go with the booster.
        stage.TapCell(1, 0);
        stage.TapButton(BOOSTER_TYPE.OVEN_BREAKER);
        Assert.Equal(BOOSTER_TYPE.NONE, stage.Play.booster);
        Assert.Null(stage.Play.ovenTouchItem);
        Assert.Null(stage.Game.Cell(1, 0).SceneObject.Find(OvenMarker.ObjectName));
        // Two choices were made and dropped, yet the stock is still 3: the oven is not paid for
        // until an exchange happens.
        Assert.Equal(3, BoosterStage.Stock(BOOSTER_TYPE.OVEN_BREAKER));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_oven_exchanges_two_distant_items_for_no_move_and_its_first_pass_scores_nothing(bool makesRun)
    {
        // Either a lone cookie 2 or the 2 that breaks the bottom row's 1 1 . trades places with the 1 at (1, 4).
        using var stage = new BoosterStage(new BoardLevel { rows = ["x x x x x", "2 . . . 1", ". . . . .", ". . . . .", "1 1 2 . ."] });
        (int i, int j) = makesRun ? (4, 2) : (1, 0);
        // Both items are fetched before the exchange: a is touched first and must end at (1, 4), b
        // must end where a was. With makesRun, b is the 1 that lands on (4, 2) and turns the
        // bottom row into 1 1 1.
        Item a = stage.Game.At(i, j), b = stage.Game.At(1, 4);
        stage.TapButton(BOOSTER_TYPE.OVEN_BREAKER);
        stage.TapCell(i, j);
        stage.TapCell(1, 4);
        stage.Game.Settle();

        Assert.Equal(2, BoosterStage.Stock(BOOSTER_TYPE.OVEN_BREAKER));
        Assert.Equal(20, stage.Board.moveLeft);
        Assert.Equal(BOOSTER_TYPE.NONE, stage.Play.booster);
        Assert.DoesNotContain(stage.Board.nodes, n => n.SceneObject.Find(OvenMarker.ObjectName) is not null);
        Assert.Same(a, stage.Game.At(1, 4));
        // The exchange has to move the item's scene object under its new cell as well, or the grid
        // and the scene would disagree.
        Assert.Equal(stage.Game.Cell(1, 4).SceneObject, a.SceneObject.Parent);
        if (makesRun)
        {
            // The run was really cleared, since b is gone, and still the score is 0. Without a
            // run, b simply stays in the first cell.
            Assert.False(b.Exists);
            Assert.Equal(0, stage.Board.score);
        }
        else
        {
            Assert.Same(b, stage.Game.At(i, j));
        }
    }

    [Fact]
    public void A_collectible_the_oven_puts_over_a_box_is_collected_by_the_cascade_after()
    {
        using var stage = new BoosterStage(new BoardLevel
        {
            rows = ["x x x x x", "K1 . . . .", ". . . . .", ". . . . .", ". . . . ."],
            targets = ["5,1,1", "0", "0", "0"],
            collectColumns = "4",
        });
        stage.TapButton(BOOSTER_TYPE.OVEN_BREAKER);
        stage.TapCell(1, 0);
        // Swaps the collectible from (1, 0) straight to the bottom of column 4, the column named
        // in collectColumns. Unlike the single breaker, the oven accepts a collectible.
        stage.TapCell(4, 4);
        stage.Game.Settle();

        Assert.Equal(0, stage.Board.target1Left);
        Assert.DoesNotContain(stage.Board.nodes, n => n.item?.type == ITEM_TYPE.COLLECTIBLE_1);
        Assert.Equal(2, BoosterStage.Stock(BOOSTER_TYPE.OVEN_BREAKER));
    }

    [Fact]
    public void A_first_choice_that_left_its_cell_is_never_exchanged_into_the_grid()
    {
        using var stage = new BoosterStage(new BoardLevel { rows = ["x x x x x", "1 . . . 2", ". . . . .", ". . . . .", ". . . . ."] });
        stage.TapButton(BOOSTER_TYPE.OVEN_BREAKER);
        stage.TapCell(1, 0);
        Item gone = stage.Game.At(1, 0);
        // Something else takes the chosen item (here the board's own destroy) before the second touch.
        gone.Destroy(false);
        // Starts the cascade that lets the board close the gap, so that the second touch comes on
        // a settled board.
        stage.Board.FindMatches();
        stage.Game.Settle();

        Item b = stage.Game.At(1, 4);
        stage.TapCell(1, 4);
        stage.Game.Settle();

        // With the first choice gone, the touch on b counts as a new first choice. Nothing is
        // exchanged, the destroyed item does not return to a cell, and the stock stays 3.
        Assert.Same(b, stage.Play.ovenTouchItem);
        Assert.Same(b, stage.Game.At(1, 4));
        Assert.DoesNotContain(stage.Board.nodes, n => n.item == gone);
        Assert.Equal(3, BoosterStage.Stock(BOOSTER_TYPE.OVEN_BREAKER));
    }

    [Fact]
    public void A_rainbow_used_the_moment_a_turn_with_a_birth_opens_the_board_keeps_it_locked_to_the_end_of_its_colour()
    {
        // The birth's own cascade ends a few frames after the turn's, so the turn's delayed opening
        // comes first; the rainbow is used that very frame, as a quick player would.
        var level = WithLastColumn(["x", ".", ".", ".", "3"], ["11,5", "0", "0", "0"],
            new() { ["gingerbread_generate_marker"] = "4", ["gingerbread_max_on_board"] = "3" });
        using var stage = new BoosterStage(level);
        Board board = stage.Board;
        RulesOf(stage.Game).Gingerbread!.skipGingerbreadCount = 2;

        PlayTheRun(stage.Game);
        // Proves that the birth took place in this turn; without it the two cascades would not
        // overlap and the test would show nothing.
        Assert.Equal(ITEM_TYPE.GINGERBREAD_3, stage.Game.TypeAt(4, 4));
        // Calls the bar directly and allows a single step before the touch, to keep the use as
        // close as possible to the moment the board opens.
        stage.Bar.BoosterClick(BOOSTER_TYPE.RAINBOW_BREAKER);
        stage.Game.Host.Step();
        stage.TapCell(2, 1);
        // The clear must be running at this point. With a count of 0 the check below could not
        // catch an early opening.
        Assert.True(board.ColorClearsRunning > 0);

        bool openedEarly = false;
        stage.Game.Host.RunUntil(() =>
        {
            // Evaluated on every poll of RunUntil. The |= keeps a single bad moment, even if the
            // board is locked again by the end.
            openedEarly |= board.ColorClearsRunning > 0 && !board.lockSwap;
            return stage.Game.Settled;
        }, 30f, "the colour clear settles");
        Assert.False(openedEarly, "the board opened while the colour clear was still walking");
        Assert.Empty(board.sameColorList);
        Assert.DoesNotContain(board.nodes, n => n.item is { destroying: true });
    }
    /// <summary>
    /// Without the press the man stays in row 2; with it the booster's use takes him up one row, to
    /// row 1.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void A_booster_use_moves_the_gingerbread_men_again_only_after_a_press_on_an_item_began_a_new_turn(bool pressFirst, int manRow)
    {
        // The man is drawn in row 3 of the last column. The run's own turn moves him up once,
        // which is why he is looked for in row 2 afterwards.
        var level = WithLastColumn(["x", ".", ".", "G6", "."], ["11,5", "0", "0", "0"]);
        using var stage = new BoosterStage(level);
        PlayTheRun(stage.Game);
        // The run has emptied row 1 of the left columns; row 2 is the top one there.
        Item man = stage.Game.At(2, 4);
        Assert.True(man.IsGingerbread());
        int stock = BoosterStage.Stock(BOOSTER_TYPE.SINGLE_BREAKER);

        // A press on a cookie that drags nowhere; the touch of the armed booster itself begins no turn.
        if (pressFirst)
            stage.TapCell(2, 2);
        stage.Game.Settle();
        stage.TapButton(BOOSTER_TYPE.SINGLE_BREAKER);
        // Row 1 is empty in this column, so (2, 0) is its top item, and taking it drops nothing
        // onto the row.
        stage.TapCell(2, 0);
        stage.Game.Settle();

        Assert.Equal(stock - 1, BoosterStage.Stock(BOOSTER_TYPE.SINGLE_BREAKER));
        // Compares the object and not the type, so another gingerbread man in that cell would not
        // pass. The board's picture is the failure message.
        Assert.True(ReferenceEquals(man, stage.Game.At(manRow, 4)), stage.Game.Picture());
    }
}
