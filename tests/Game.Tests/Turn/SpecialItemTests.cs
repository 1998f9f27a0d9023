/*
 * Sets off column, row, X, bomb and rainbow items on small boards written as text and checks which
 * cells they hit, which sounds play and what becomes of the items hit. A test builds its own
 * BoardHost, then either makes a swap or calls an Item or BoardEffects method directly. The marks
 * of a direct call can be read at once, while a swap has to be driven on with FirstWave, RunUntil
 * or Settle before its result is there. Cells are (row, column) counted from the top left, and a
 * destroyed item is listed under the cell it held before the swap. The stripe tests follow the
 * effect objects instead, from the pool to the board and back.
 */
using Pelloria.Platform.Core;
using Pelloria.Platform.Mathematics;
using System.Numerics;
using Pelloria.Game.Match3;
using Pelloria.Game.Tests.Match3;
using Pelloria.Game.Tests.Testing;
using static Pelloria.Game.Tests.Turn.Waves;

namespace Pelloria.Game.Tests.Turn;

/// <summary>What each special item destroys when it goes, and the destroy lifecycle of the things it hits.</summary>
public sealed class SpecialItemTests
{
    /// <summary>
    /// Fills nine rows with filler cookies and overwrites those given, so a test spells out just
    /// the rows that matter. The index goes straight into the array and must lie in 0 to 8; if it
    /// is repeated, the last row wins. There is no row of x at the top to stop refills, so the
    /// tests on this board look at the first wave or at the stripes, not at the settled board.
    /// </summary>
    private static string[] Board9(params (int i, string row)[] rows)
    {
        string[] board = [.. Enumerable.Repeat(". . . . . . . . .", 9)];
        foreach ((int i, string row) in rows)
            board[i] = row;
        return board;
    }

    [Fact]
    public void An_x_breaker_destroys_both_diagonals_to_the_edges_and_nothing_else()
    {
        // The blue X breaker at (2, 3) goes off in a run of three that the swap completes.
        using var game = new BoardHost(new BoardLevel { rows = Board9((2, ". . . 1x 1 2 . . ."), (3, ". . . . . 1 . . .")) });

        // The swap exchanges the 1 at (3, 5) with the 2 at (2, 5), which lines up 1x 1 1 in row 2.
        SortedSet<(int i, int j)> gone = FirstWave(game, 3, 5, SWAP_DIRECTION.TOP);

        // From (2, 3) the arms reach two cells up on both sides, three down to the left edge at
        // (5, 0) and five down to the right edge at (7, 8): 2 + 2 + 3 + 5 and the breaker itself
        // make 13.
        SortedSet<(int i, int j)> diagonals = Cells((0, 1), (0, 5), (1, 2), (1, 4), (2, 3), (3, 2), (3, 4), (4, 1), (4, 5), (5, 0), (5, 6), (6, 7), (7, 8));
        // Besides the diagonals, the run: the blue beside it and the blue that the swap moved up from (3, 5).
        Assert.Equal(Show(diagonals.Union([(2, 4), (3, 5)]).Order()), Show(gone));
    }

    [Theory]
    [InlineData("block", 0, "0,0 0,1 0,2 1,0 1,1 1,2 2,0 2,1 2,2")]
    [InlineData("diagonals", 0, "0,0 0,2 1,1 2,0 2,2 3,3 4,4")]
    [InlineData("column", -1, "0,1 1,1 2,1 3,1 4,1")]
    [InlineData("column", 3, "0,3 1,3 2,3 3,3 4,3")]
    [InlineData("row", -1, "1,0 1,1 1,2 1,3 1,4")]
    [InlineData("row", 5, "")]
    public void An_area_destroy_hits_every_item_of_its_area_at_once(string area, int line, string expected)
    {
        using var game = new BoardHost(BoardLevel.Filled(5, 5));
        Item item = game.At(1, 1);

        switch (area)
        {
            case "block": item.BombBreakerDestroy(); break;
            case "diagonals": item.XBreakerDestroy(); break;
            case "column": item.ColumnDestroy(line); break;
            default: item.RowDestroy(line); break;
        }

        // No frame has run since the call, so the items are still on their cells with destroying
        // set. The expected strings are compared as text and therefore depend on the board listing
        // its nodes row by row.
        string hit = string.Join(" ", game.Board.nodes.Where(n => n.item is { destroying: true }).Select(n => $"{n.i},{n.j}"));
        Assert.Equal(expected, hit);
        game.Settle();
    }

    /// <summary>
    /// The areas are again those of an item at (1, 1). "big row" takes its row and the ones above
    /// and below, 0 to 2. "bomb and x" is the block of nine plus (3, 3) and (4, 4), the two
    /// diagonal cells outside that block. The marshmallow has its sound at once but has not marked
    /// an item yet.
    /// </summary>
    [Theory]
    [InlineData("column", "colRowBreakerExplode", "0,1 1,1 2,1 3,1 4,1")]
    [InlineData("big row", "colRowBreakerExplode", "0,0 0,1 0,2 0,3 0,4 1,0 1,1 1,2 1,3 1,4 2,0 2,1 2,2 2,3 2,4")]
    [InlineData("cross", "colRowBreakerExplode", "0,1 1,0 1,1 1,2 1,3 1,4 2,1 3,1 4,1")]
    [InlineData("bomb and x", "bombExplode", "0,0 0,1 0,2 1,0 1,1 1,2 2,0 2,1 2,2 3,3 4,4")]
    [InlineData("marshmallow", "marshmallowExplode", "")]
    public void An_explosion_set_off_at_an_item_plays_its_sound_and_hits_its_area(string kind, string sound, string expected)
    {
        using var game = new BoardHost(BoardLevel.Filled(5, 5));
        Item item = game.At(1, 1);

        switch (kind)
        {
            case "column": item.ColumnBreakerExplosion(); break;
            case "big row": item.BigRowBreakerExplosion(); break;
            case "cross": item.CrossBreakerExplosion(); break;
            case "bomb and x": item.BombXBreakerExplosion(); break;
            default: item.MarshmallowExplosion(); break;
        }

        Assert.Equal(sound, game.Played[0]);
        string hit = string.Join(" ", game.Board.nodes.Where(n => n.item is { destroying: true }).Select(n => $"{n.i},{n.j}"));
        Assert.Equal(expected, hit);
        game.Settle();
    }

    [Fact]
    public void A_bomb_in_a_corner_destroys_the_four_cells_of_its_block_that_exist_each_once()
    {
        using var game = new BoardHost(new BoardLevel { rows = ["x x x x x", ". . . . .", ". . . . .", ". . . . .", "1* 1 2 1 ."] });

        // The swap turns 1* 1 2 1 into 1* 1 1 2, so the bomb at (4, 0) goes off in a run of three.
        SortedSet<(int i, int j)> gone = FirstWave(game, 4, 2, SWAP_DIRECTION.RIGHT);

        // (4, 3) is the blue the swap moved into the run.
        Assert.Equal(Show(Cells((3, 0), (3, 1), (4, 0), (4, 1), (4, 3))), Show(gone));
        // The cookie at (4, 1) lies both in the run and in the bomb's block. Counting it twice
        // would give 6 times ScoreItem instead of 5.
        Assert.Equal(5 * game.Board.ScoreItem, game.Board.score);
    }

    [Fact]
    public void A_column_breaker_that_reaches_a_row_breaker_sets_it_off_in_turn()
    {
        // The swap completes row 1 and fires the column breaker at (1, 3); its blast runs down
        // column 3 and meets the row breaker at (5, 3).
        using var game = new BoardHost(new BoardLevel { rows = Board9((1, ". . . 1| 1 2 . . ."), (2, ". . . . . 1 . . ."), (5, ". . . 4- . . . . .")) });

        SortedSet<(int i, int j)> gone = FirstWave(game, 2, 5, SWAP_DIRECTION.TOP);

        // Column 3 and row 5 share (5, 3), hence Distinct: 9 + 9 - 1 cells and the two other blues
        // of the run make 19.
        Assert.Equal(Show(Column(3, 9).Concat(Row(5, 9)).Concat([(1, 4), (2, 5)]).Order().Distinct()), Show(gone));
    }

    [Fact]
    public void A_rainbow_item_caught_in_a_row_blast_clears_one_colour_in_play_with_its_own_sound()
    {
        using var game = new BoardHost(new BoardLevel
        {
            rows = ["x x x x x x", ". . . . . .", "R . 1- 1 2 .", ". . . . 1 .", ". . . . . ."],
            cookies = "1,0,1,1,1,1",
        });
        // Taken before the swap, because destroyed items leave the board and can afterwards be
        // judged just by the references kept here.
        Dictionary<(int i, int j), Item> before = Snapshot(game);

        game.Swap(3, 4, SWAP_DIRECTION.TOP);
        // The clear holds the board while it runs; nothing falls before it ends.
        game.Host.RunUntil(() => game.Board.state == GAME_STATE.DESTROYING_ITEMS, 5f, "the colour clear");
        // Two waits are needed: the state is not DESTROYING_ITEMS before the clear starts either,
        // so waiting for its end alone would return at once.
        game.Host.RunUntil(() => game.Board.state != GAME_STATE.DESTROYING_ITEMS, 5f, "the colour clear to end");

        Assert.True(before[(2, 0)].destroying || !before[(2, 0)].Exists);
        Assert.Contains("rainbowExplode", game.Played);
        // Exactly one colour in play has lost every item; the others keep theirs outside the blasted row.
        int[] cleared = [.. new[] { 3, 4, 5, 6 }.Where(c => before.Values.All(it => it.color != c || it.destroying || !it.Exists))];
        // All also holds for a colour without a single item, so the starting board must contain 3,
        // 4, 5 and 6 for this count to mean anything.
        Assert.Single(cleared);
        game.Settle();
    }

    [Fact]
    public void A_caged_cookie_loses_its_cage_to_the_first_hit_ignores_hits_for_destroy_time_then_can_go()
    {
        // Two column breakers in one column: both blasts cross the caged cookie in the same moment.
        using var game = new BoardHost(new BoardLevel { rows = ["x x x x x", "1 2 1| . .", ". 1 2| . .", ". . 5@ . .", ". . . . ."], targets = ["9,2", "0", "0", "0"] });
        // The swap puts a 1 at (1, 1) and fires the breaker at (1, 2). Its blast sets off the one
        // below it at (2, 2), and both run down column 2 over the cage at (3, 2).
        Item caged = game.At(3, 2);

        game.Swap(2, 1, SWAP_DIRECTION.TOP);
        // The wait also ends if the cookie itself goes, so that mistake shows up at the Exists
        // check below and not as a timeout.
        game.Host.RunUntil(() => game.Cell(3, 2).cage is null || !caged.Exists, 5f, "the first hit");

        Assert.True(caged.Exists);
        Assert.True(caged.destroying);
        Assert.Equal(1, game.Board.target1Left);
        // The freed cookie stays marked as destroying for DestroySeconds, which is what shields it
        // from the second blast. The extra 0.05 s makes sure the frame that clears the mark has
        // run.
        game.Host.RunFor(game.Board.DestroySeconds + 0.05f);
        Assert.True(caged.Exists);
        Assert.False(caged.destroying);
        game.Settle();
        Assert.True(caged.Movable());
        // Free again, the next hit destroys it.
        caged.Destroy(false);
        game.Host.RunFor(game.Board.DestroySeconds + 0.05f);
        Assert.False(caged.Exists);
    }

    [Fact]
    public void Collectibles_stay_in_a_blast_and_in_a_colour_clear_of_their_number()
    {
        using var game = new BoardHost(new BoardLevel { rows = ["x x x x x", ". K1 . . .", "K3 1* 1 2 .", ". . . 1 .", "R 3 . . ."] });
        // Held as references, since the collectibles may fall to other cells once the blast has
        // emptied those below.
        Item one = game.At(1, 1), three = game.At(2, 0);

        // The swap completes 1* 1 1 in row 2. The bomb at (2, 1) covers rows 1 to 3 and columns 0
        // to 2, so both collectibles are inside, while the rainbow and the 3 in row 4 stay where
        // they are.
        game.Swap(3, 3, SWAP_DIRECTION.TOP);
        game.Settle();
        Assert.True(one.Exists);
        Assert.True(three.Exists);

        // The rainbow clears the colour of the orange cookie it is swapped with, the collectible's number.
        game.Swap(4, 0, SWAP_DIRECTION.RIGHT);
        game.Settle();
        Assert.True(three.Exists);
        // IsCookie leaves out the collectible, which has colour 3 as well. With no refill from the
        // top row, no new cookie of that colour can have come in.
        Assert.DoesNotContain(game.Board.nodes, n => n.item is { } it && it.IsCookie() && it.color == 3);
    }

    [Fact]
    public void A_match_leaves_its_special_in_place_at_once_with_its_creation_sound()
    {
        // An L of blue whose corner the swap fills at (3, 1): a bomb breaker appears on the corner.
        using var game = new BoardHost(new BoardLevel { rows = ["x x x x x", ". 1 . . .", ". 1 . . .", "1 2 1 1 .", ". . . . ."] });

        game.Swap(3, 0, SWAP_DIRECTION.RIGHT);
        // Nothing stands in the way: straight after the wave the corner holds the bomb, on its cell.
        FirstWaveOf(game);

        Item bomb = game.At(3, 1);
        Assert.Equal(ITEM_TYPE.COOKIE_1_BOMB_BREAKER, bomb.type);
        Assert.Equal(game.Board.NodeLocalPosition(3, 1), bomb.SceneObject.LocalPosition);
        Assert.Contains("bomb", game.Played);
    }

    [Fact]
    public void A_follow_up_item_marked_silent_is_created_in_place_without_its_sound()
    {
        using var game = new BoardHost(BoardLevel.Filled(5, 5));
        Item cookie = game.At(2, 2);
        // The bomb is derived from the cookie's own type because the colour of a filler is not
        // fixed by the test.
        ITEM_TYPE bomb = Item.GetBombBreaker(cookie.type);
        cookie.next = bomb;
        cookie.nextSound = false;

        cookie.Destroy(false);
        game.Host.RunFor(game.Board.DestroySeconds + 0.05f);

        Assert.Equal(bomb, game.TypeAt(2, 2));
        Assert.Equal(game.Board.NodeLocalPosition(2, 2), game.At(2, 2).SceneObject.LocalPosition);
        Assert.DoesNotContain("bomb", game.Played);
    }

    /// <summary>
    /// Waits for a wave to start and then to finish; the counter is 0 before the first destruction
    /// too, so the second wait alone would pass too early. The swap has to be made before the call.
    /// </summary>
    private static void FirstWaveOf(BoardHost game)
    {
        game.Host.RunUntil(() => game.Board.destroyingItems > 0, 5f, "the first destruction");
        game.Host.RunUntil(() => game.Board.destroyingItems == 0, 5f, "the first wave to end");
    }

    [Fact]
    public void Every_stripe_is_gone_one_second_after_it_appears()
    {
        using var game = new BoardHost(new BoardLevel { rows = Board9((2, ". . . 1x 1 2 . . ."), (3, ". . . . . 1 . . .")) });

        game.Swap(3, 5, SWAP_DIRECTION.TOP);
        game.Host.RunUntil(() => game.Host.Find("StripeAnim1(Clone)") is not null, 5f, "a stripe");
        float shown = game.Time;

        game.Host.RunFor(0.9f);
        Assert.NotNull(game.Host.Find("StripeAnim1(Clone)"));
        // Find gives null just when no stripe of that name is showing, so this waits for the last
        // one.
        game.Host.RunUntil(() => game.Host.Find("StripeAnim1(Clone)") is null, 2f, "the stripes to go");
        Assert.InRange(game.Time - shown, 0.95f, 1.05f);
    }

    [Fact]
    public void A_swept_stripe_comes_back_in_the_next_colour_of_its_width_and_one_still_sweeping_never_does()
    {
        using var game = new BoardHost(new BoardLevel { rows = ["x x x", ". . .", ". . ."] });
        Board board = game.Board;

        SceneObject blue = BoardEffects.ShowStripe(board, BoardEffects.Stripe(1), 1, Vector3.Zero, 0f)!;
        // The blue stripe is still sweeping here, so the pool must hand out a different object.
        SceneObject green = BoardEffects.ShowStripe(board, BoardEffects.Stripe(2), 2, Vector3.Zero, 90f)!;
        Assert.NotSame(blue, green);
        game.Host.RunFor(BoardEffects.StripeLifetime + 0.1f);
        Assert.False(blue.ActiveSelf);

        // A wide stripe is never a narrow one repainted.
        SceneObject wide = BoardEffects.ShowStripe(board, BoardEffects.WideStripe(5), 5, Vector3.Zero, 0f)!;
        Assert.NotSame(blue, wide);
        Assert.NotSame(green, wide);

        SceneObject red = BoardEffects.ShowStripe(board, BoardEffects.Stripe(5), 5, new Vector3(1f, 2f, 0f), 90f)!;
        // Both narrow stripes are free by now and either may be handed out. Whatever the last
        // sweep left behind, age, colour, place and angle, has to be set anew, which the checks
        // below go through.
        Assert.True(red == blue || red == green);
        Assert.True(red.ActiveSelf);
        StripeSweep sweep = red.GetComponent<StripeSweep>()!;
        Assert.Equal(0f, sweep.Age);
        Assert.Equal(EffectPalette.OfColor(5).Base, sweep.beams[1].beam.color);
        Assert.Equal(new Vector3(1f, 2f, BoardEffects.FrontDepth), red.Position);
        Assert.Equal(90f, red.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void The_stripes_made_while_the_board_opens_wait_unseen_and_the_first_breaker_sweeps_one_of_them_in_its_own_colour()
    {
        // The red column breaker at (2, 3) goes off in the run the swap completes.
        using var game = new BoardHost(new BoardLevel { rows = Board9((2, ". . . 5| 5 2 . . ."), (3, ". . . . . 5 . . .")) });
        StripePool pool = StripePool.Of(game.Board);
        const int Made = BoardWarmUp.Stripes + BoardWarmUp.WideStripes;
        // Made from the template of the level's first colour, but none is on the board yet.
        string name = $"StripeAnim{Pelloria.Game.Levels.LevelLoader.instance!.usingColors[0]}(Clone)";
        Assert.Equal(Made, pool.FreeCount);
        Assert.Null(game.Host.Find(name));

        game.Swap(3, 5, SWAP_DIRECTION.TOP);
        game.Host.RunUntil(() => pool.InUseCount > 0, 5f, "a stripe");

        // The stripe still has the name of the template it was made from although it now sweeps in
        // red, which shows it was taken from the pool. The unchanged total below shows that no
        // further one was made.
        SceneObject stripe = game.Host.Get(name);
        ColorF beam = stripe.GetComponent<StripeSweep>()!.beams[1].beam.color, red = EffectPalette.OfColor(5).Base;
        Assert.Equal((red.R, red.G, red.B), (beam.R, beam.G, beam.B));
        Assert.Equal(Made, pool.FreeCount + pool.InUseCount);
    }

    /// <summary>
    /// With 3000 draws over three types about 1000 each are expected, with a standard deviation of
    /// about 26, so 900 to 1100 leaves nearly four deviations on either side.
    /// </summary>
    [Fact]
    public void A_random_next_type_is_a_column_row_or_bomb_breaker_in_about_equal_numbers_for_plain_cookies_only()
    {
        using var game = new BoardHost(new BoardLevel { rows = ["1 M R", ". . ."] });
        Item cookie = game.At(0, 0);
        var counts = new Dictionary<ITEM_TYPE, int>();
        for (int k = 0; k < 3000; k++)
        {
            cookie.SetRandomNextType();
            counts[cookie.next] = counts.GetValueOrDefault(cookie.next) + 1;
        }

        Assert.Equal([ITEM_TYPE.COOKIE_1_COLUMN_BREAKER, ITEM_TYPE.COOKIE_1_ROW_BREAKER, ITEM_TYPE.COOKIE_1_BOMB_BREAKER], counts.Keys.Order());
        Assert.All(counts.Values, n => Assert.InRange(n, 900, 1100));
        foreach (Item other in (Item[])[game.At(0, 1), game.At(0, 2)])
        {
            other.SetRandomNextType();
            Assert.Equal(ITEM_TYPE.NONE, other.next);
        }
    }
}
