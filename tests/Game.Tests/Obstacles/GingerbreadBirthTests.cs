/*
 * Calls the birth rule directly on a board whose column 4 is set by each case, without playing a
 * turn. One test varies what lies in the marker column's bottom cell, the other varies the marker
 * itself. Both look at the return value and at the board, so a refusal must also leave the items
 * as they were.
 */
using Pelloria.Game.Match3;
using Pelloria.Game.Obstacles;
using Pelloria.Game.Tests.Testing;
using static Pelloria.Game.Tests.Obstacles.ObstacleBoards;

namespace Pelloria.Game.Tests.Obstacles;

/// <summary>Where a gingerbread man may be born: only from a plain cookie in a marker column that is on the board.</summary>
public sealed class GingerbreadBirthTests
{
    private static readonly string[] FiveLeft = ["11,5", "0", "0", "0"];

    [Theory]
    [InlineData("3", true)]
    [InlineData("K1", false)]
    [InlineData("M", false)]
    [InlineData("3|", false)]
    [InlineData("R", false)]
    [InlineData("C2", false)]
    [InlineData("S3", false)]
    public void Only_a_plain_cookie_in_the_marker_cell_becomes_a_gingerbread_man(string cell, bool born)
    {
        var level = WithLastColumn(["x", ".", ".", ".", cell], FiveLeft,
            new() { ["gingerbread_generate_marker"] = "4", ["gingerbread_max_on_board"] = "3" });
        using var game = new BoardHost(level);
        GingerbreadMen men = RulesOf(game).Gingerbread!;
        Item before = game.At(4, 4);
        // Copied now because a birth changes the type of this same Item object; read afterwards,
        // it would no longer show the old value.
        ITEM_TYPE type = before.type;
        // No chance skip: the cell alone decides.
        men.skipGingerbreadCount = 2;

        Assert.Equal(born, men.GenerateGingerbread());

        // The man takes over the cookie's object and colour: colour 3 gives GINGERBREAD_1 + 2.
        Assert.Same(before, game.At(4, 4));
        if (born)
            Assert.Equal(ITEM_TYPE.GINGERBREAD_1 + (before.color - 1), before.type);
        else
            Assert.Equal(type, before.type);
    }

    /// <summary>
    /// The board has columns 0 to 4, so 7 and -1 lie beyond either edge.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("7")]
    [InlineData("-1")]
    public void No_marker_or_a_marker_off_the_board_bakes_nobody(string markers)
    {
        var level = WithLastColumn(["x", ".", ".", ".", "."], FiveLeft,
            new() { ["gingerbread_generate_marker"] = markers, ["gingerbread_max_on_board"] = "3" });
        using var game = new BoardHost(level);
        GingerbreadMen men = RulesOf(game).Gingerbread!;
        ITEM_TYPE[] before = [.. game.Board.nodes.Select(n => n.item?.type ?? ITEM_TYPE.NONE)];

        // Chance can skip a birth, so a single refusal would prove little; three turns in a row
        // outlast the skips.
        for (int turn = 0; turn < 3; turn++)
        {
            men.NewTurn();
            Assert.False(men.GenerateGingerbread());
        }
        Assert.Equal(before, game.Board.nodes.Select(n => n.item?.type ?? ITEM_TYPE.NONE));
    }
}
