using Pelloria.Game.Boosters;
using Pelloria.Game.Match3;
using Pelloria.Game.Tools.Simulation;
using Pelloria.Game.Tests.Testing;
using Pelloria.Game.Tests.Turn;
using Pelloria.Platform.Input;

namespace Pelloria.Game.Tests.Boosters;

/// <summary>
/// A bot plays every shipped level with random standing swaps and random booster uses on random
/// cells (empty stocks included, whose purchase popup it closes with Escape), and after every turn
/// checks that the board settled consistent and no stock or target went below 0.
/// </summary>
public sealed class BoosterSoakTests
{
    private const int TurnsPerLevel = 24;

    [Theory]
    [MemberData(nameof(SoakTests.Levels), MemberType = typeof(SoakTests))]
    public void Random_swaps_and_booster_uses_keep_the_board_consistent(int level)
    {
        using var game = new BoardHost(level, seed: level * 104729);
        Board board = game.Board;
        Booster bar = Booster.instance!;
        var pick = new Random(level);
        foreach (InPlayBooster b in InPlayBooster.All)
            BoosterStage.SetStock(b.Type, 2);
        game.Settle();

        int turn = 0;
        for (; turn < TurnsPerLevel && board.state == GAME_STATE.WAITING_USER_SWAP; turn++)
        {
            string where = $"level {level}, turn {turn}";
            // Until one is spent, every turn tries a booster: a short level may be won in a few turns.
            if (!ABoosterWasSpent() || pick.Next(2) == 0)
                UseABooster(game, bar, pick);
            else if (StandingSwaps.Of(board) is { Count: > 0 } swaps)
            {
                (Node from, _, SWAP_DIRECTION d) = swaps[pick.Next(swaps.Count)];
                game.Swap(from.i, from.j, d);
            }
            game.Settle();

            Assert.Equal(BOOSTER_TYPE.NONE, bar.play!.booster);
            Assert.All(InPlayBooster.All, b => Assert.InRange(BoosterStage.Stock(b.Type), 0, int.MaxValue));
            Assert.All(Enumerable.Range(1, 4), slot => Assert.InRange(board.TargetLeft(slot), 0, int.MaxValue));
            Assert.True(board.destroyingItems == 0 && board.droppingItems == 0 && board.flyingItems == 0 && board.matching == 0, where);
            Assert.Empty(board.sameColorList);
            foreach (Node n in board.nodes)
            {
                if (n.item is not { } it)
                    continue;
                Assert.True(it.node == n && it.Exists && it.SceneObject.Parent == n.SceneObject, $"{where}: the item of ({n.i}, {n.j}) belongs elsewhere\n{game.Picture()}");
                Assert.Null(n.SceneObject.Find(OvenMarker.ObjectName));
            }
        }
        // The bot did use boosters: some stock was spent.
        Assert.True(ABoosterWasSpent(), $"level {level}: no booster was used in {turn} turns; the board ended {board.state} with {board.moveLeft} moves left");
    }

    private static bool ABoosterWasSpent() => InPlayBooster.All.Sum(b => BoosterStage.Stock(b.Type)) < 2 * InPlayBooster.All.Length;

    /// <summary>Arms a random booster and touches random cells; one the booster refuses is disarmed again.</summary>
    private static void UseABooster(BoardHost game, Booster bar, Random pick)
    {
        BOOSTER_TYPE type = InPlayBooster.All[pick.Next(InPlayBooster.All.Length)].Type;
        bar.BoosterClick(type);
        game.Host.Step();
        if (game.Board.state == GAME_STATE.OPENING_POPUP)
        {
            game.Host.RunFor(0.6f);
            game.Host.PressKey(Keys.Escape);
            game.Host.RunFor(0.8f);
            return;
        }
        int touches = type == BOOSTER_TYPE.OVEN_BREAKER ? 2 : 1;
        for (int k = 0; k < touches && bar.play!.booster != BOOSTER_TYPE.NONE && !game.Board.lockSwap; k++)
        {
            Node cell = game.Board.nodes[pick.Next(game.Board.nodes.Count)];
            game.Host.TapWorld(game.CellCentre(cell.i, cell.j));
            game.Host.RunFor(0.1f);
        }
        if (bar.play!.booster != BOOSTER_TYPE.NONE && !game.Board.lockSwap)
            bar.BoosterClick(type);
    }
}
