using Pelloria.Game.Match3;
using Pelloria.Game.Obstacles;
using Pelloria.Game.Tests.Testing;
using static Pelloria.Game.Tests.Obstacles.ObstacleBoards;

namespace Pelloria.Game.Tests.Obstacles;

/// <summary>Gingerbread men climbing, arriving at the top and being born, as a turn of play leaves them.</summary>
public sealed class GingerbreadTests
{
    /// <summary>
    /// Five men wanted, more than these boards hold, so clearing one cannot win the level and cut
    /// the turn short.
    /// </summary>
    private static readonly string[] FiveLeft = ["11,5", "0", "0", "0"];

    // Column 4 from the top; the man's colour is the filler colour of his cell, so he lines up with nothing.
    [Theory]
    [InlineData("climbs into the cell above", new[] { "x", ".", ".", "G6", "." }, 3, 2)]
    [InlineData("a cage holds him", new[] { "x", ".", ".", "G6@", "." }, 3, 3)]
    [InlineData("chocolate above blocks him", new[] { "x", ".", "C2", "G6", "." }, 3, 3)]
    [InlineData("jumps two cells without floor", new[] { "x", ".", "x", "x", "G3" }, 4, 1)]
    [InlineData("a gap under a fixed item blocks him", new[] { "x", "C1", "x", "G6", "." }, 3, 3)]
    public void A_man_climbs_one_floor_cell_per_turn_unless_blocked(string why, string[] column, int from, int to)
    {
        using var game = new BoardHost(WithLastColumn(column, FiveLeft));
        Item man = game.At(from, 4);
        // Taken before the turn, while the destination still holds its old item. When the man is
        // expected to stay, this is the man himself.
        Item? partner = game.Cell(to, 4).item;

        PlayTheRun(game);

        Assert.True(man.Exists && man.IsGingerbread(), why);
        Assert.Same(man, game.At(to, 4));
        // A climb is an exchange: the item from the upper cell goes down to where the man stood.
        // In the jump case he goes from row 4 to row 1 and that cookie lands in row 4.
        if (to != from)
            Assert.Same(partner, game.At(from, 4));
        Assert.Equal(5, game.Board.target1Left);
    }

    [Theory]
    [InlineData(new[] { "x", ".", ".", "G6", "." }, 3, 2)]
    [InlineData(new[] { "x", ".", "x", "x", "G3" }, 4, 1)]
    [InlineData(new[] { "x", ".", "C2", "G6", "." }, 3, 3)]
    [InlineData(new[] { "x", "C1", "x", "G6", "." }, 3, 3)]
    [InlineData(new[] { "x", "G4", ".", ".", "." }, 1, -1)]
    public void The_upper_item_is_the_partner_of_a_climb_the_man_himself_when_blocked_and_nothing_off_the_top(string[] column, int from, int answer)
    {
        using var game = new BoardHost(WithLastColumn(column, FiveLeft));

        Item? upper = RulesOf(game).Gingerbread!.GetUpperItem(game.Cell(from, 4));

        Assert.Same(answer < 0 ? null : game.At(answer, 4), upper);
    }

    [Theory]
    [InlineData("G4")]
    [InlineData("G4@")]
    public void A_man_walking_off_the_top_becomes_a_plain_cookie_uncounted_and_none_is_born_that_turn(string man0)
    {
        // A caged man cannot climb, but at the top he arrives all the same and stays in his cage.
        var level = WithLastColumn(["x", man0, ".", ".", "."], FiveLeft,
            new() { ["gingerbread_generate_marker"] = "4", ["gingerbread_max_on_board"] = "3" });
        using var game = new BoardHost(level);
        Item man = game.At(1, 4);
        BoardObstacles obstacles = RulesOf(game);
        // No birth skipped by chance this turn: only the arrival can stop it.
        obstacles.Gingerbread!.skipGingerbreadCount = 2;

        PlayTheRun(game);

        Assert.Same(man, game.At(1, 4));
        Assert.True(man.IsCookie(), game.Picture());
        Assert.Equal(man.color, Item.ColorOf(man.type));
        Assert.Equal(5, game.Board.target1Left);
        Assert.Empty(obstacles.Gingerbread.GingerbreadOnBoard());
        Assert.Contains("gingerbreadExplode", game.Played);
        Assert.Equal(man0.EndsWith('@'), game.Cell(1, 4).cage is not null);
    }

    /// <summary>
    /// The same single clear either meets the target (1 wanted) or leaves one to go (2 wanted),
    /// which covers both ways the turn can finish.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_man_climbing_into_a_run_of_his_colour_is_cleared_and_counted_in_the_same_turn(int wanted, bool wins)
    {
        // After the blue run, green stands at (2, 2) (fallen from (1, 2)) and (2, 3): the man climbing
        // to (2, 4) completes the row. The board stays locked until that cascade is over.
        var level = new BoardLevel
        {
            rows = ["x x x x x", ". . 2 . .", ". . . 2 .", ". . . . G2", "1 1 2 1 ."],
            targets = [$"11,{wanted}", "0", "0", "0"],
        };
        using var game = new BoardHost(level);
        int turnsEnded = 0, openedMidCascade = 0;
        game.Board.Events.TurnEnded += () => turnsEnded++;

        game.Swap(4, 2, SWAP_DIRECTION.RIGHT);
        game.Host.RunUntil(() =>
        {
            // Checked each time the host polls the condition, so an unlock that lasts only a
            // moment during the cascade is still caught, where a check at the end would miss it.
            if (!game.Board.lockSwap && game.Board.matching > 0)
                openedMidCascade++;
            return game.Settled || game.Board.state == GAME_STATE.OPENING_POPUP;
        }, 30f, "the turn ends");

        Assert.Equal(wanted - 1, game.Board.target1Left);
        Assert.DoesNotContain(game.Board.nodes, n => n.item?.IsGingerbread() == true);
        Assert.Equal(0, openedMidCascade);
        Assert.Equal(wins ? GAME_STATE.OPENING_POPUP : GAME_STATE.WAITING_USER_SWAP, game.Board.state);
        // A winning turn goes to the popup without raising TurnEnded, hence 0; otherwise the
        // cascade belongs to the same turn and the event comes once.
        Assert.Equal(wins ? 0 : 1, turnsEnded);
    }

    /// <summary>
    /// With one man standing, a maximum of 2 leaves room for one more and a maximum of 1 leaves
    /// none.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void A_man_is_born_within_three_turns_unless_the_board_holds_the_level_maximum(int max, bool born)
    {
        // One man already stands at the top of column 0.
        var level = new BoardLevel
        {
            rows = ["x x x x x", "G4 . . . .", ". . . . .", ". . . . .", ". . . . ."],
            targets = FiveLeft,
            properties = new() { ["gingerbread_generate_marker"] = "4", ["gingerbread_max_on_board"] = max.ToString(System.Globalization.CultureInfo.InvariantCulture) },
        };
        using var game = new BoardHost(level);
        GingerbreadMen men = RulesOf(game).Gingerbread!;

        bool made = false;
        // Chance may hold a birth back for up to two turns, so the third must bring one. The loop
        // stops at the first birth; another call could be refused merely because the board is
        // full.
        for (int turn = 0; turn < 3 && !made; turn++)
        {
            men.NewTurn();
            made = men.GenerateGingerbread();
        }

        Assert.Equal(born, made);
        Assert.Equal(born, game.At(4, 4).IsGingerbread());
        Assert.Equal(born ? 2 : 1, men.GingerbreadOnBoard().Count);
        Assert.Equal(born ? ["gingerbread"] : [], game.Played.Where(c => c == "gingerbread"));
    }

    [Fact]
    public void The_board_stays_locked_through_every_climb_cascade_and_the_next_swap_turn_after_turn()
    {
        // Men on every other cell of the lower rows: most turns end in climbs and their cascades. Each
        // swap is made the moment the board opens, as a quick player would.
        string Row(int i) => string.Join(" ", Enumerable.Range(0, 7).Select(j => i >= 3 && (i + j) % 2 == 0 ? "G" + (1 + ((i + (2 * j)) % 4)) : "r"));
        // Rows 3 to 6 hold a man wherever i + j is even, with one colour to a row: row 3 has G2 in
        // columns 1, 3 and 5, row 4 has G1 in columns 0, 2, 4 and 6. Twelve swaps cannot use up
        // the forty moves.
        var level = new BoardLevel
        {
            rows = [.. Enumerable.Range(0, 7).Select(Row)],
            cookies = "1,1,1,1,0,0",
            moves = 40,
            targets = ["11,100", "0", "0", "0"],
        };
        // The board and the choice of swaps both run on fixed seeds, so a failing turn can be
        // played again exactly.
        using var game = new BoardHost(level, seed: 4);
        Board board = game.Board;
        var pick = new Random(4);
        int open = 0;
        game.Settle();

        for (int turn = 0; turn < 12 && board.state == GAME_STATE.WAITING_USER_SWAP; turn++)
        {
            List<StandingSwap> swaps = StandingSwaps.Of(board);
            // Listed afresh each turn because the last cascade has rearranged the board. An empty
            // list is reported here, before the index below would throw.
            Assert.NotEmpty(swaps);
            (Node from, _, SWAP_DIRECTION d) = swaps[pick.Next(swaps.Count)];
            game.Swap(from.i, from.j, d);
            game.Host.RunUntil(() =>
            {
                // Unlocked while matches are pending or items still move is the forbidden state.
                // It is counted inside the polling, since by the time the board has settled the
                // evidence is gone.
                if (!board.lockSwap && (board.matching > 0 || !board.IsStill()))
                    open++;
                return game.Settled;
            }, 30f, "the turn settles");
            Assert.True(open == 0, $"turn {turn}: the board took touches while it was still moving");
        }
    }
}
