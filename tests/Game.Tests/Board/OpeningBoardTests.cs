/*
 * Checks that a board opens without ready-made runs, and what the recolouring behind that may
 * touch. Some tests look at the board as it opened; others paint new runs onto an open board and
 * call GenerateNoMatches again. Cells written as r may change colour, while those with a colour in
 * the level text must keep it, even if that leaves a run standing. The seed selects the random
 * colours, so each case can be repeated.
 */
using Pelloria.Game.Match3;
using Pelloria.Game.Tests.Testing;
using Pelloria.Platform.Services;

namespace Pelloria.Game.Tests.Match3;

public sealed class OpeningBoardTests
{
    // Random cells around a fixed cross of colour 2; blue is drawn 20 times as often as the others, so
    // the random cells start full of runs.
    private static readonly BoardLevel Crowded = new()
    {
        rows = ["r r r r r r", "r r 2 r r r", "r 2 r 2 r r", "r r 2 r r r", "r r r r r r", "r r r r r r"],
        cookies = "1,1,1,1,0,0",
        cookiesWeight = "20,1,1,1,1,1",
    };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_board_opens_without_a_run_and_fixed_cells_keep_their_colour(int seed)
    {
        using var game = new BoardHost(Crowded, seed);
        Board board = game.Board;

        Assert.Empty(board.GetMatches(FIND_DIRECTION.NONE, 3));
        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, board.state);
        // The four arms surround (2, 2). Were that random cell to take colour 2 as well, row 2 and
        // column 2 would both hold a run, so it must end up another colour.
        foreach ((int i, int j) in new[] { (1, 2), (2, 1), (2, 3), (3, 2) })
            Assert.Equal(ITEM_TYPE.COOKIE_2, game.At(i, j).type);
        foreach (Node n in board.nodes)
        {
            Item it = n.item!;
            Assert.True(it.IsCookie());
            Assert.Equal(Item.ColorOf(it.type), it.color);
            // Colours 5 and 6 are switched off by the zeros in cookies, although their weights are
            // not zero.
            Assert.Contains(it.color, new[] { 1, 2, 3, 4 });
        }
    }

    [Fact]
    public void Recolouring_changes_only_the_random_cells_of_a_run()
    {
        using var game = new BoardHost(Crowded, seed: 7);
        Board board = game.Board;
        // Line up three random cells and the fixed cross's left arm into runs of blue and green.
        foreach ((int i, int j) in new[] { (4, 0), (4, 1), (4, 2) })
            Recolour(game.At(i, j), 1);
        // Together with the fixed (2, 1), the cells (0, 1), (1, 1) and (3, 1) make a run of four
        // down column 1.
        foreach ((int i, int j) in new[] { (2, 0), (0, 1), (1, 1), (3, 1) })
            Recolour(game.At(i, j), 2);
        Assert.NotEmpty(board.GetMatches(FIND_DIRECTION.NONE, 3));
        // The types are copied now because recolouring changes the items in place.
        Dictionary<Node, ITEM_TYPE> before = board.nodes.ToDictionary(n => n, n => n.item!.type);

        board.GenerateNoMatches();

        Assert.Empty(board.GetMatches(FIND_DIRECTION.NONE, 3));
        foreach (Node n in board.nodes)
        {
            // Only cells whose type changed are tested: each must have been random in the level
            // text.
            if (n.item!.type != before[n])
                Assert.Equal(ITEM_TYPE.COOKIE_RAMDOM, n.item.OriginCookieType());
        }
        // This fixed cell stood inside the painted run, so the run had to be broken through its
        // random neighbours.
        Assert.Equal(ITEM_TYPE.COOKIE_2, game.At(2, 1).type);
    }

    [Fact]
    public void A_run_of_fixed_cells_cannot_be_recoloured_and_the_level_still_opens()
    {
        var level = new BoardLevel { rows = ["2 2 2 r r", "r r r r r", "r r r r r", "r r r r r", "r r r r r"], cookies = "1,1,1,0,0,0" };
        using var game = new BoardHost(level);
        Board board = game.Board;

        List<List<Item>> runs = board.GetMatches(FIND_DIRECTION.NONE, 3);
        // One run of three is reported once per cell, hence 3. It also shows that the random cell
        // beside it did not extend the run, which would have given 4.
        Assert.Equal(3, runs.Count);
        Assert.All(runs.SelectMany(r => r), it => Assert.Equal(ITEM_TYPE.COOKIE_2, it.type));
        Assert.All(runs.SelectMany(r => r), it => Assert.Equal(0, it.node!.i));
        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, board.state);
        // A run that cannot be removed is logged as a warning and does not stop the level from
        // opening.
        Assert.True(game.Host.Log.Contains("recolouring cannot remove it", LogLevel.Warning));
    }

    [Fact]
    public void A_special_cookie_on_a_random_cell_in_a_run_becomes_a_plain_cookie_of_another_colour()
    {
        using var game = new BoardHost(Crowded, seed: 3);
        Board board = game.Board;
        Item bomb = game.At(5, 1);
        // Cells (5, 0) and (5, 2) take the bomb's colour, which puts the special cookie in the
        // middle of a run of three.
        Recolour(game.At(5, 0), 4);
        Recolour(game.At(5, 2), 4);
        bomb.type = ITEM_TYPE.COOKIE_4_BOMB_BREAKER;
        bomb.color = 4;

        board.GenerateNoMatches();

        // IsCookie holds for plain cookies, so recolouring must replace the special type along
        // with the colour.
        Assert.True(bomb.IsCookie());
        Assert.Empty(board.GetMatches(FIND_DIRECTION.NONE, 3));
    }

    /// <summary>
    /// Colour and type are separate state that must agree, so both are changed; setting the colour
    /// alone would leave the old type and sprite behind.
    /// </summary>
    private static void Recolour(Item item, int color)
    {
        item.color = color;
        item.ChangeSpriteAndType(color);
    }
}
