/*
 * Checks what a hit does to marshmallows, chocolates, rock candies and waffles, and how far it
 * lowers the level's target counters. Each test writes a small board as text rows, with the second
 * number of a target as the amount to clear, and plays it in a BoardHost. Two tests make the blue
 * run through PlayTheRun; the others destroy items directly and run the clock until the
 * destruction is over.
 */
using Pelloria.Game.Match3;
using Pelloria.Game.Tests.Testing;
using static Pelloria.Game.Tests.Obstacles.ObstacleBoards;

namespace Pelloria.Game.Tests.Obstacles;

/// <summary>How the obstacles beside and under cleared cookies take their hits, and what each hit counts.</summary>
public sealed class ObstacleHitTests
{
    [Theory]
    [InlineData("S1", true)]
    [InlineData("S2", false)]
    public void A_blue_run_hits_the_marshmallow_chocolate_and_blue_rock_candy_beside_it_but_obstacles_hit_nothing(string rock, bool rockGoes)
    {
        // The run clears (4, 0)-(4, 2); above it stand a marshmallow (with another on top of it), a
        // three-layer chocolate and a rock candy.
        var level = new BoardLevel
        {
            rows = ["x x x x x", ". . . . .", "M . . . .", $"M C3 {rock} . .", "1 1 2 1 ."],
            targets = ["3,2", "12,3", "13,1", "0"],
        };
        using var game = new BoardHost(level);
        // Held from before the turn, so the later Exists asks about this rock and not about
        // whatever lies in the cell by then.
        Item rockCandy = game.At(3, 2);

        PlayTheRun(game);

        // The run touches the marshmallow at (3, 0), which goes. The one at (2, 0) touches no
        // cleared cookie, so it stays and the target drops from 2 to 1.
        Assert.Equal(1, game.Board.nodes.Count(n => n.item?.IsMarshmallow() == true));
        Assert.Equal(1, game.Board.target1Left);
        Assert.Equal(ITEM_TYPE.CHOCOLATE_2_LAYER, game.TypeAt(3, 1));
        Assert.Equal(2, game.Board.target2Left);
        Assert.Equal(!rockGoes, rockCandy.Exists);
        Assert.Equal(rockGoes ? 0 : 1, game.Board.target3Left);
    }

    [Fact]
    public void A_cookie_takes_a_layer_off_its_waffle_and_a_marshmallow_going_on_one_leaves_it()
    {
        var level = new BoardLevel
        {
            rows = ["x x x x x", ". . . . .", ". . . . .", ". M~2 . . .", "1~3 1 2 1 ."],
            targets = ["4,5", "0", "0", "0"],
        };
        using var game = new BoardHost(level);

        PlayTheRun(game);

        // The cookie cleared at (4, 0) takes its waffle from 3 layers to 2. The marshmallow at (3,
        // 1) goes too, but its waffle keeps both layers, so the target of 5 drops by one.
        Assert.Equal(WAFFLE_TYPE.WAFFLE_2, game.Cell(4, 0).waffle?.type);
        Assert.Equal(WAFFLE_TYPE.WAFFLE_2, game.Cell(3, 1).waffle?.type);
        Assert.Equal(4, game.Board.target1Left);
    }

    [Fact]
    public void In_the_bonus_play_a_cookie_hits_no_obstacle_beside_it_a_blast_still_hits_those_in_its_area_and_items_score_the_bonus_rate()
    {
        // Marshmallows above and below the cookie at (2, 1); later a column blast from (3, 1) covers both.
        var level = new BoardLevel { rows = ["x x x x x", ". M . . .", ". 3 . . .", ". . . . .", ". M . . ."], targets = ["3,5", "0", "0", "0"] };
        using var game = new BoardHost(level);
        Board board = game.Board;
        board.state = GAME_STATE.PRE_WIN_AUTO_PLAYING;
        board.dropTime = 2;
        Item above = game.At(1, 1), below = game.At(4, 1);

        game.At(2, 1).Destroy(false);
        game.Host.RunFor(board.DestroySeconds + 0.05f);

        Assert.Equal(2 * board.FinishedScoreItem, board.score);
        Assert.True(above.Exists && !above.destroying);
        Assert.Equal(5, board.target1Left);

        // The blast runs along column 1 and reaches rows 1 and 4, so both marshmallows count: 5 -
        // 2 = 3.
        game.At(3, 1).ColumnBreakerExplosion();
        game.Host.RunFor(board.DestroySeconds + 0.05f);

        Assert.False(above.Exists);
        Assert.False(below.Exists);
        Assert.Equal(3, board.target1Left);
    }

    [Fact]
    public void A_six_layer_chocolate_takes_six_hits_each_counted()
    {
        var level = new BoardLevel { rows = ["x x x x x", ". . . . .", ". . C6 . .", ". . . . .", ". . . . ."], targets = ["12,6", "0", "0", "0"] };
        using var game = new BoardHost(level);

        for (int hit = 1; hit <= 6; hit++)
        {
            game.At(2, 2).Destroy(false);
            game.Host.RunFor(game.Board.DestroySeconds + 0.05f);
            Assert.Equal(6 - hit, game.Board.target1Left);
            // The subtraction works on the enum's numbers, so the chocolate layers must stay
            // consecutive in ITEM_TYPE. Hit 2 gives CHOCOLATE_6_LAYER - 2, and hit 6 leaves NONE.
            Assert.Equal(hit < 6 ? ITEM_TYPE.CHOCOLATE_6_LAYER - hit : ITEM_TYPE.NONE, game.TypeAt(2, 2));
        }
    }
}
