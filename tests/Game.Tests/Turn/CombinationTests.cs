/*
 * Swaps pairs of special items on small boards and checks which cells clear, when they go and when
 * the board opens again. A typical test builds a BoardHost, takes references to the items it
 * watches, makes one swap and then runs the host until a condition holds. The references must be
 * taken before the swap, because cells change their items as the board moves. Expected areas are
 * built with the Waves helpers and compared as text, while timings are read from the game clock
 * inside polled conditions, which is why their ranges leave room for a frame or so.
 */
using Pelloria.Game.Match3;
using Pelloria.Game.Tests.Match3;
using Pelloria.Game.Tests.Testing;
using static Pelloria.Game.Tests.Turn.Waves;

namespace Pelloria.Game.Tests.Turn;

/// <summary>Two specials swapped together, and a rainbow item swapped with a cookie.</summary>
public sealed class CombinationTests
{
    /// <summary>
    /// Board size shared by Pair and the area helpers; the expected areas are right only while both
    /// use the same value.
    /// </summary>
    private const int N = 7;

    /// <summary>A 7 × 7 board of fillers with the pair placed: a horizontal pair at (3, 3)-(3, 4), a vertical one at (2, 3)-(3, 3).</summary>
    private static string[] Pair(string a, string b, bool vertical)
    {
        // Each row gets an array of its own, so placing an item in one row cannot change another.
        string[][] cells = [.. Enumerable.Range(0, N).Select(_ => Enumerable.Repeat(".", N).ToArray())];
        cells[vertical ? 2 : 3][3] = a;
        if (vertical)
            cells[3][3] = b;
        else
            cells[3][4] = b;
        return [.. cells.Select(r => string.Join(" ", r))];
    }

    /// <summary>
    /// Each row holds a label, items A and B, whether the pair is vertical, and the cells expected
    /// to clear. Areas may overlap, and Area counts a shared cell once: row 3 and column 4 have 7
    /// cells each and meet at (3, 4), which leaves 7 + 7 - 1 = 13.
    /// </summary>
    public static TheoryData<string, string, string, bool, string> Pairs => new()
    {
        // The moved item A ends in B's cell: (3, 4) for a horizontal pair, (3, 3) for a vertical one.
        { "line + line: A's row and column, B no blast of its own", "1|", "2-", false, Area(Row(3, N).Concat(Column(4, N))) },
        { "row + row: A's row and column too", "1-", "2-", false, Area(Row(3, N).Concat(Column(4, N))) },
        { "bomb + bomb: two overlapping blocks", "1*", "2*", false, Area(Block(3, 3, N, N).Concat(Block(3, 4, N, N))) },
        { "X + X: the diagonals of both cells", "1x", "2x", false, Area(Diagonals(3, 3, N, N).Concat(Diagonals(3, 4, N, N))) },
        { "column breaker moved onto a bomb below: three whole columns", "1|", "2*", true, Area(Column(2, N).Concat(Column(3, N)).Concat(Column(4, N))) },
        { "bomb moved onto a row breaker: three whole rows around the row breaker", "1*", "2-", false, Area(Row(2, N).Concat(Row(3, N)).Concat(Row(4, N))) },
        { "X moved onto a row breaker: row, column and diagonals of the X", "1x", "2-", true, Area(Row(3, N).Concat(Column(3, N)).Concat(Diagonals(3, 3, N, N))) },
        { "row breaker moved onto an X: the same, centred on the row breaker", "1-", "2x", true, Area(Row(3, N).Concat(Column(3, N)).Concat(Diagonals(3, 3, N, N))) },
        { "X moved onto a bomb: block and diagonals of the X", "1x", "2*", false, Area(Block(3, 4, N, N).Concat(Diagonals(3, 4, N, N))) },
        { "bomb moved onto an X: block and diagonals of the bomb", "1*", "2x", false, Area(Block(3, 4, N, N).Concat(Diagonals(3, 4, N, N))) },
    };

    /// <summary>The cells of an area, each once, in order.</summary>
    private static string Area(IEnumerable<(int i, int j)> cells) => Show(cells.Distinct().Order());

    /// <summary>
    /// Runs each pair through a real swap and compares the first wave of cleared cells with the
    /// expected area.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pairs))]
    public void Two_swapped_specials_clear_the_area_of_their_pair_without_a_run_for_one_move(string pair, string a, string b, bool vertical, string expected)
    {
        using var game = new BoardHost(new BoardLevel { rows = Pair(a, b, vertical), moves = 5 });

        // The swap starts at A's cell, (2, 3) or (3, 3), and moves it toward B, so A lands where
        // the table's areas are centred.
        SortedSet<(int i, int j)> gone = FirstWave(game, vertical ? 2 : 3, 3, vertical ? SWAP_DIRECTION.BOTTOM : SWAP_DIRECTION.RIGHT);

        // Both sides are text, so a failure can print the pair with the expected and the actual
        // cells.
        Assert.True(expected == Show(gone), $"{pair}\nexpected {expected}\nactual   {Show(gone)}");
        // The level starts with 5 moves and the swap costs one, even though it lines up no run.
        Assert.Equal(4, game.Board.moveLeft);
        game.Settle();
    }

    /// <summary>The seven pair handlers of an item, in the order a swap tries them.</summary>
    private static readonly (string name, Action<Item, Item> handle)[] Handlers =
    [
        (nameof(Item.RainbowDestroy), (a, b) => a.RainbowDestroy(a, b)),
        (nameof(Item.TwoColRowBreakerDestroy), (a, b) => a.TwoColRowBreakerDestroy(a, b)),
        (nameof(Item.TwoBombBreakerDestroy), (a, b) => a.TwoBombBreakerDestroy(a, b)),
        (nameof(Item.TwoXBreakerDestory), (a, b) => a.TwoXBreakerDestory(a, b)),
        (nameof(Item.ColRowBreakerAndBombBreakerDestroy), (a, b) => a.ColRowBreakerAndBombBreakerDestroy(a, b)),
        (nameof(Item.ColRowBreakerAndXBreakerDestroy), (a, b) => a.ColRowBreakerAndXBreakerDestroy(a, b)),
        (nameof(Item.BombBreakerAndXBreakerDestroy), (a, b) => a.BombBreakerAndXBreakerDestroy(a, b)),
    ];

    /// <summary>
    /// Calls the handlers directly, without a swap, and notes which of them change the pair. The
    /// last row pairs a line breaker with a plain cookie, which none of them may take.
    /// </summary>
    [Theory]
    [InlineData("R", "1", nameof(Item.RainbowDestroy))]
    [InlineData("1*", "R", nameof(Item.RainbowDestroy))]
    [InlineData("R", "R", nameof(Item.RainbowDestroy))]
    [InlineData("1-", "2|", nameof(Item.TwoColRowBreakerDestroy))]
    [InlineData("1*", "2*", nameof(Item.TwoBombBreakerDestroy))]
    [InlineData("1x", "2x", nameof(Item.TwoXBreakerDestory))]
    [InlineData("1*", "2-", nameof(Item.ColRowBreakerAndBombBreakerDestroy))]
    [InlineData("1|", "2x", nameof(Item.ColRowBreakerAndXBreakerDestroy))]
    [InlineData("1x", "2*", nameof(Item.BombBreakerAndXBreakerDestroy))]
    [InlineData("1|", "2", null)]
    public void Of_the_seven_pair_handlers_tried_in_turn_only_the_pairs_own_fires_it(string a, string b, string? expected)
    {
        using var game = new BoardHost(new BoardLevel { rows = Pair(a, b, vertical: false) });
        Item moved = game.At(3, 3), other = game.At(3, 4);
        // A text snapshot of the state by which a handler betrays that it fired. It is built anew
        // on each call; a handler that changed only something not listed here would go unnoticed.
        string Marks() => $"{moved.destroying} {moved.changing} {moved.effect} {moved.type} {other.destroying} {other.effect} {other.type} {game.Board.changingList.Count}";
        var fired = new List<string>();

        // The loop goes on after a handler has fired, so later ones meet a pair already marked and
        // must leave it alone. For "1*" with "2-" the first four change nothing, the fifth fires
        // and the last two stay quiet.
        foreach ((string name, Action<Item, Item> handle) in Handlers)
        {
            string before = Marks();
            handle(moved, other);
            if (Marks() != before)
                fired.Add(name);
        }

        // Comparing the whole list also catches a second handler firing on the same pair.
        Assert.Equal(expected is null ? [] : [expected], fired);
        game.Settle();
    }

    /// <summary>
    /// Both rows hold one bomb and one X; only which of them moves differs. The sound is expected
    /// in both cases, the blast picture in one.
    /// </summary>
    [Theory]
    [InlineData("1x", "2*", false)] // the X was moved: the bomb's sound, not its blast picture
    [InlineData("1*", "2x", true)]
    public void A_bomb_with_an_x_shows_the_bomb_blast_only_when_the_bomb_was_moved(string a, string b, bool shown)
    {
        using var game = new BoardHost(new BoardLevel { rows = Pair(a, b, vertical: false) });
        bool seen = false;

        game.Swap(3, 3, SWAP_DIRECTION.RIGHT);
        game.Host.RunUntil(() =>
        {
            // The picture may be gone by the time the board settles, so each check adds to the
            // result instead of looking once at the end. Both colours are searched because the
            // bomb is colour 2 in the first row and colour 1 in the second.
            seen |= game.Host.Find("Explosion (Blue)(Clone)") is not null || game.Host.Find("Explosion (Green)(Clone)") is not null;
            return game.Settled;
        }, 10f, "the board settles");

        Assert.Equal(shown, seen);
        Assert.Contains("bombExplode", game.Played);
    }

    [Fact]
    public void A_line_breaker_with_a_bomb_grows_for_changing_time_then_the_former_bomb_goes_as_a_plain_cookie()
    {
        // The fillers have no green: only the former bomb can count for the green cookies.
        using var game = new BoardHost(new BoardLevel { rows = Pair("1|", "2*", vertical: true), targets = ["2,5,2", "0", "0", "0"] });
        Board board = game.Board;
        // Taken before the swap, since (3, 3) holds the line breaker afterwards.
        Item line = game.At(2, 3), bomb = game.At(3, 3);

        game.Swap(2, 3, SWAP_DIRECTION.BOTTOM);
        game.Host.RunUntil(() => line.changing, 5f, "the growth");
        // The clock starts when the growth is first seen, and by then the bomb must already have
        // become a plain cookie of its colour.
        float start = game.Time;
        Assert.Equal(ITEM_TYPE.COOKIE_2, bomb.type);
        // Halfway through the growth the scale must lie between its start and end sizes, which
        // shows that it grows gradually and does not jump.
        game.Host.RunFor(board.ChangingSeconds / 2);
        Assert.InRange(line.SceneObject.LocalScale.X, 1.5f, 2.1f);
        game.Host.RunUntil(() => board.destroyingItems > 0, 5f, "the big blast");

        // The half wait above counts too: from the start of the growth to the blast the whole
        // changing time must pass, give or take a few frames.
        Assert.InRange(game.Time - start, board.ChangingSeconds - 0.02f, board.ChangingSeconds + 0.04f);
        Assert.True(bomb.destroying);
        game.Settle();
        // The former bomb goes as a cookie, so its own explosion must not sound, and it counts
        // once toward the target: 5 - 1 = 4.
        Assert.DoesNotContain("bombExplode", game.Played);
        Assert.Equal(4, board.target1Left);
    }

    /// <summary>Game time at which each of the given items started to go, running until the board has settled.</summary>
    private static Dictionary<Item, float> DestroyTimes(BoardHost game, IEnumerable<Item> watched, float timeout = 20f)
    {
        // The copy fixes the watched items now; a lazy query would be evaluated again on a board
        // that has changed.
        Item[] items = [.. watched];
        var times = new Dictionary<Item, float>();
        game.Host.RunUntil(() =>
        {
            // Only the first sighting is kept. An item that has already ceased to exist counts as
            // well, in case it started and finished between two checks. One that never goes gets
            // no entry, so callers can compare counts.
            foreach (Item it in items)
                if (!times.ContainsKey(it) && (it.destroying || !it.Exists))
                    times[it] = game.Time;
            return game.Settled;
        }, timeout, "the board settles");
        return times;
    }

    [Fact]
    public void A_rainbow_with_a_cookie_clears_its_colour_one_by_one_in_board_order()
    {
        using var game = new BoardHost(new BoardLevel
        {
            rows = ["x x x x x", "1 . 1 . .", ". 1 . . 1", ". R 1 . .", "1 . . 1 ."],
            cookies = "1,0,1,1,1,1",
        });
        Item rainbow = game.At(3, 1);
        // Lists the colour's items before the swap, while they are all still on the board.
        Item[] blues = [.. game.Board.GetListItems().OfType<Item>().Where(it => it.color == 1)];

        game.Swap(3, 1, SWAP_DIRECTION.RIGHT);
        game.Host.RunUntil(() => rainbow.destroying, 5f, "the rainbow goes");
        Dictionary<Item, float> times = DestroyTimes(game, blues);

        Assert.False(rainbow.Exists);
        // A blue that survived would have no time, so equal counts mean that they all went.
        Assert.Equal(blues.Length, times.Count);
        // In the board's order as it stood when the clear began, 0.1 s apart.
        float[] order = [.. blues.OrderBy(b => times[b]).Select(b => times[b])];
        // The nominal gap is 0.1 s. One frame of lateness at 60 frames per second makes it about
        // 0.117 s, still below the upper limit of 0.12.
        for (int k = 1; k < order.Length; k++)
            Assert.InRange(order[k] - order[k - 1], 0.09f, 0.12f);
    }

    /// <summary>
    /// Covers the three breaker kinds. A line breaker may turn the cookies into columns or rows,
    /// while a bomb or an X has one exact result.
    /// </summary>
    [Theory]
    [InlineData("1|", true)]
    [InlineData("1*", false)]
    [InlineData("1x", false)]
    public void A_rainbow_with_a_breaker_turns_its_colour_into_that_kind_and_fires_them_one_at_a_time(string breaker, bool lineBreaker)
    {
        using var game = new BoardHost(new BoardLevel
        {
            rows = ["x x x x x x", ". 1 . . . 1", "1 . . 1 . .", ". . . . 1 .", ". . R " + breaker + " . ."],
            cookies = "1,0,1,1,1,1",
        });
        Item swapped = game.At(4, 3);
        // The swapped breaker has colour 1 too, but IsCookie leaves it out; what remains is the
        // five plain cookies of the layout, two in each of rows 1 and 2 and one in row 3.
        Item[] blues = [.. game.Board.GetListItems().OfType<Item>().Where(it => it.IsCookie() && it.color == 1)];
        Assert.Equal(5, blues.Length);

        game.Swap(4, 2, SWAP_DIRECTION.RIGHT);
        game.Host.RunUntil(() => game.Board.changingList.Count > 0, 5f, "the conversion");
        float converted = game.Time;
        // Reduces the breaker to the plain cookie of its colour, from which the expected bomb or X
        // type is built.
        ITEM_TYPE kind = Item.GetCookie(swapped.type);
        Assert.All(blues, r => Assert.True(
            lineBreaker ? Item.IsColumnBreaker(r.type) || Item.IsRowBreaker(r.type) : r.type == (breaker[1] == '*' ? Item.GetBombBreaker(kind) : Item.GetXBreaker(kind)),
            $"{r.type}"));

        Dictionary<Item, float> times = DestroyTimes(game, blues);

        // By now the board has settled, so each converted item must have gone, by its own turn or
        // in another's blast.
        Assert.All(blues, r => Assert.False(r.Exists));
        // One goes, the board settles and drops, then the next; a blast may take others along (a frame later at most).
        float[] moments = [.. times.Values.Distinct().Order()];
        // With a single moment the gap loop below would have nothing to check, and all would have
        // fired together.
        Assert.True(moments.Length >= 2, string.Join(", ", moments));
        // The first goes half a second after the conversion.
        Assert.InRange(moments[0] - converted, Board.ChangingListStartSeconds - 0.01f, Board.ChangingListStartSeconds + 0.03f);
        for (int k = 1; k < moments.Length; k++)
        {
            // Two moments either belong to one blast, at most 0.02 s apart, or to separate
            // firings, with at least one full destruction time between them.
            float gap = moments[k] - moments[k - 1];
            Assert.True(gap <= 0.02f || gap >= game.Board.DestroySeconds, string.Join(", ", moments));
        }
        // No converted line breaker can reach the bottom row's swapped breaker: it stays.
        if (lineBreaker)
            Assert.True(swapped.Exists);
    }

    /// <summary>
    /// Watches the board from the conversion to the end and fails if it takes a swap while
    /// converted bombs are still listed.
    /// </summary>
    [Fact]
    public void A_rainbow_with_a_bomb_holds_the_board_until_its_last_bomb_has_gone_even_when_a_cascade_ends_meanwhile()
    {
        // The first bomb catches the second rainbow: its colour clear and cascade end while the
        // other bombs are still to go off, and that cascade's end must not open the board.
        using var game = new BoardHost(new BoardLevel
        {
            rows = ["x x x x x x", "1 R . 1 . 1", ". . . . . .", ". 1 . . 1 .", ". . . . . .", ". . R 1* . ."],
            cookies = "1,0,1,1,1,1",
        });
        Board board = game.Board;
        // Its disappearance shows that the second rainbow was really caught, and so that the
        // overlap this test is about took place.
        Item caught = game.At(1, 1);

        game.Swap(5, 2, SWAP_DIRECTION.RIGHT);
        game.Host.RunUntil(() => board.changingList.Count > 0, 5f, "the conversion");
        bool openedEarly = false;
        game.Host.RunUntil(() =>
        {
            // Looks for either sign of an open board, settled or waiting for a swap without a
            // lock, while the changing list still has entries. One hit at any check is remembered.
            openedEarly |= board.changingList.Count > 0 && (game.Settled || (board.state == GAME_STATE.WAITING_USER_SWAP && !board.lockSwap));
            // Both conditions are needed: the list can run empty while the last blast is still
            // clearing and dropping items.
            return board.changingList.Count == 0 && game.Settled;
        }, 30f, "the bombs go off and the board settles");

        Assert.False(caught.Exists);
        Assert.False(openedEarly, "the board took touches while converted bombs were still to go off");
        // Settled means settled: nothing falls or goes any more under the next swap.
        ITEM_TYPE[] settled = [.. board.nodes.Select(n => n.item?.type ?? ITEM_TYPE.NONE)];
        // One more second of play gives a leftover cascade time to show itself as a changed item
        // type.
        game.Host.RunFor(1f);
        Assert.Equal(settled, board.nodes.Select(n => n.item?.type ?? ITEM_TYPE.NONE));
        Assert.True(game.Settled);
    }

    /// <summary>
    /// Counts turn ends over the whole swap and then checks that none is left pending.
    /// </summary>
    [Fact]
    public void A_breaker_walk_that_ends_by_itself_ends_the_turn_once_and_owes_no_other_end()
    {
        // As above, a cascade ends while the converted bombs are still to go off; the walk then ends
        // of its own accord and its cascade ends the turn. No second end may be left owed for later.
        using var game = new BoardHost(new BoardLevel
        {
            rows = ["x x x x x x", "1 R . 1 . 1", ". . . . . .", ". 1 . . 1 .", ". . . . . .", ". . R 1* . ."],
            cookies = "1,0,1,1,1,1",
        });
        Board board = game.Board;
        int turnEnds = 0;
        // Subscribed before the swap, so an end raised early in the turn is counted as well.
        board.Events.TurnEnded += () => turnEnds++;

        game.Swap(5, 2, SWAP_DIRECTION.RIGHT);
        game.Host.RunUntil(() => board.changingList.Count > 0, 5f, "the conversion");
        game.Host.RunUntil(() => board.changingList.Count == 0 && game.Settled, 30f, "the bombs go off and the board settles");
        // Leaves time for a late second end to be raised before the count is read.
        game.Host.RunFor(1f);

        Assert.Equal(1, turnEnds);
        // The count sees only ends already raised; the flag shows one that is still owed and would
        // otherwise surface in a later turn.
        Assert.False(board.Cascade.TurnEndPending, "a turn end is still owed after the turn has ended");
    }

    /// <summary>
    /// Swaps two rainbows, times the cookies by the column they stood in, and then checks the three
    /// items that should survive.
    /// </summary>
    [Fact]
    public void Two_rainbows_clear_the_board_column_by_column_but_cages_chocolate_and_collectibles_take_one_hit_or_none()
    {
        using var game = new BoardHost(new BoardLevel { rows = ["x x x x x", "C3 . . K1 .", ". . 3@ . .", ". R R . .", ". . . . ."] });
        Board board = game.Board;
        Item caged = game.At(2, 2), collectible = game.At(1, 3);
        // Keeps each item's cell from before the swap, because the column of a cleared cookie can
        // no longer be read from the board.
        Dictionary<(int i, int j), Item> before = Snapshot(game);
        // The caged item is a cookie as well but must survive, so it is left out of the items
        // expected to go.
        Item[] cookies = [.. before.Values.Where(it => it.IsCookie() && it != caged)];

        game.Swap(3, 1, SWAP_DIRECTION.RIGHT);
        Dictionary<Item, float> times = DestroyTimes(game, cookies);

        Assert.All(cookies, c => Assert.False(c.Exists));
        // The first column goes at once, each next one 0.2 s later (each wait may end a frame late).
        float start = times.Values.Min();
        foreach (Item c in cookies)
        {
            int column = before.First(p => p.Value == c).Key.j;
            // For column 2 the nominal delay is 0.2 * 2 = 0.4 s, and the allowed range runs from
            // 0.38 to 0.42 + 2 / 60, about 0.453 s.
            Assert.InRange(times[c] - start, (0.2f * column) - 0.02f, (0.2f * column) + 0.02f + (column / 60f));
        }
        // The hit is spent on the cage, which goes, while the item inside stays. The collectible
        // is not destroyed, and the chocolate at (1, 0) drops from three layers to two.
        Assert.True(caged.Exists);
        Assert.Null(game.Cell(2, 2).cage);
        Assert.True(collectible.Exists);
        Assert.Equal(ITEM_TYPE.CHOCOLATE_2_LAYER, game.TypeAt(1, 0));
    }
}
