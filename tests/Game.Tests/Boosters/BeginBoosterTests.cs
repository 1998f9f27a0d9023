/*
 * Checks what the begin boosters add to an opening board and what they take from the stock. Replay
 * drives the tests: it stocks the three types, stores the selection on the engine, loads the play
 * scene again and waits until the new board accepts a swap. The selection has to be stored before
 * that load, because it takes effect while the board opens.
 */
using Pelloria.Game.Boosters;
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Game.Screens.Play;
using Pelloria.Game.Tests.Testing;

namespace Pelloria.Game.Tests.Boosters;

/// <summary>The begin boosters, selected as the command line does, applied as the level's board opens.</summary>
public sealed class BeginBoosterTests
{
    private static readonly BOOSTER_TYPE[] BeginTypes =
        [BOOSTER_TYPE.BEGIN_FIVE_MOVES, BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER, BOOSTER_TYPE.BEGIN_BOMB_BREAKER];

    /// <summary>Selects <paramref name="selected"/> with a stock of 2 each and plays the level again; the new board.</summary>
    private static Board Replay(BoardHost game, params BOOSTER_TYPE[] selected)
    {
        // A stock of 2 lets a test tell a booster that was spent (1 left) from one that was not (2
        // left).
        foreach (BOOSTER_TYPE type in BeginTypes)
            BoosterStage.SetStock(type, 2);
        BeginBoosterRequest.Store(game.Host.Engine, selected);
        game.Host.Engine.Scenes.LoadNow(PlayScene.Name);
        game.Host.Step();
        // Looked up in the scene after the load and one step, so the assertions read the board
        // this load opened.
        Board board = game.Host.Get("Board").GetComponent<Board>()!;
        // Waiting for this state keeps the assertions from reading a board that is still being
        // laid out.
        game.Host.RunUntil(() => board.state == GAME_STATE.WAITING_USER_SWAP, 10f, "the board opens for play");
        return board;
    }

    [Fact]
    public void All_three_give_the_extra_moves_a_rainbow_and_a_bomb_on_two_cells_each_from_its_stock()
    {
        using var game = new BoardHost(BoardLevel.Filled(5, 5) with { moves = 20 });
        Board board = Replay(game, BeginTypes);

        Assert.Equal(20 + Configure.instance!.plusMoves, board.moveLeft);
        Assert.Single(board.nodes, n => n.item?.type == ITEM_TYPE.COOKIE_RAINBOW);
        Assert.Single(board.nodes, n => n.item is { } it && Item.IsBombBreaker(it.type));
        Assert.All(BeginTypes, t => Assert.Equal(1, BoosterStage.Stock(t)));
        // Selected for this level only: the next one starts without them.
        Assert.False(Configure.instance.beginFiveMoves || Configure.instance.beginRainbow || Configure.instance.beginBombBreaker);
    }

    [Fact]
    public void A_bought_bomb_breaker_comes_after_the_opening_runs_are_recoloured_so_none_takes_it_away()
    {
        // Nearly every random cookie is drawn blue, so the opening board is all runs before its recolouring.
        var crowded = new BoardLevel { rows = [.. Enumerable.Repeat("r r r r r r", 6)], cookies = "1,1,1,0,0,0", cookiesWeight = "1000,1,1,1,1,1" };
        using var game = new BoardHost(crowded);
        Board board = Replay(game, BOOSTER_TYPE.BEGIN_BOMB_BREAKER);

        Assert.Single(board.nodes, n => n.item is { } it && Item.IsBombBreaker(it.type));
        // Read together with the bomb check above: no run of three is left, and the bomb survived
        // the recolouring that removed them.
        Assert.Empty(board.GetMatches(FIND_DIRECTION.NONE, 3));
        Assert.Equal(1, BoosterStage.Stock(BOOSTER_TYPE.BEGIN_BOMB_BREAKER));
    }

    /// <summary>
    /// In both pictures the centre is the one cookie among chocolates. The plain 4 becomes the
    /// rainbow and the stock goes from 2 to 1; the caged 4@ cannot, so there are 0 rainbows and the
    /// stock stays 2.
    /// </summary>
    [Theory]
    [InlineData("C1 C1 C1|C1 4 C1|C1 C1 C1", 1, 1)]
    [InlineData("C1 C1 C1|C1 4@ C1|C1 C1 C1", 0, 2)]
    public void The_rainbow_takes_the_only_movable_plain_cookie_and_without_one_nothing_changes_and_nothing_is_spent(string picture, int rainbows, int stockAfter)
    {
        using var game = new BoardHost(new BoardLevel { rows = picture.Split('|') });
        Board board = Replay(game, BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER);

        Assert.Equal(rainbows, board.nodes.Count(n => n.item?.type == ITEM_TYPE.COOKIE_RAINBOW));
        Assert.Equal(stockAfter, BoosterStage.Stock(BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER));
    }
}
