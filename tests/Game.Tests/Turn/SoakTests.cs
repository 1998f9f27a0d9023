using Pelloria.Game.Match3;
using Pelloria.Game.Tests.Match3;
using Pelloria.Game.Tests.Testing;

namespace Pelloria.Game.Tests.Turn;

/// <summary>
/// A bot plays every level of the game with random swaps that stand, and after every turn checks
/// that the board settled in good time and is consistent: all counters back to 0, every item where
/// its cell says it is.
/// </summary>
public sealed class SoakTests
{
    private const int TurnsPerLevel = 30;

    /// <summary>No turn of a real level takes longer than this to settle, chains and colour clears included.</summary>
    private const float MaxTurnSeconds = 40f;

    public static TheoryData<int> Levels
    {
        get
        {
            var levels = new TheoryData<int>();
            string folder = Path.Combine(AppContext.BaseDirectory, "resources", "Levels");
            foreach (string file in Directory.GetFiles(folder, "*.json").Order())
                if (int.TryParse(Path.GetFileNameWithoutExtension(file), out int n))
                    levels.Add(n);
            return levels;
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_bot_plays_the_level_and_every_turn_settles_into_a_consistent_board(int level)
    {
        using var game = new BoardHost(level, seed: level * 7919);
        Board board = game.Board;
        var pick = new Random(level);
        game.Settle(MaxTurnSeconds);

        int played = 0;
        for (int turn = 0; turn < TurnsPerLevel && board.state == GAME_STATE.WAITING_USER_SWAP; turn++)
        {
            List<StandingSwap> swaps = StandingSwaps.Of(board);
            Assert.True(swaps.Count > 0, $"level {level}, turn {turn}: no swap stands\n{game.Picture()}");
            (Node from, _, SWAP_DIRECTION d) = swaps[pick.Next(swaps.Count)];
            (int i, int j) = (from.i, from.j);
            int movesBefore = board.moveLeft;

            game.Swap(i, j, d);
            float took = game.Settle(MaxTurnSeconds);

            string where = $"level {level}, turn {turn}, swap ({i}, {j}) {d}, {took:0.00} s";
            Assert.Equal(movesBefore - 1, board.moveLeft);
            Assert.True(board.destroyingItems == 0 && board.droppingItems == 0 && board.flyingItems == 0 && board.matching == 0, where);
            Assert.Empty(board.sameColorList);
            Assert.Empty(board.changingList);
            foreach (Node n in board.nodes)
            {
                if (n.item is not { } it)
                    continue;
                Assert.True(it.node == n && it.board == board && it.Exists, $"{where}: the item of ({n.i}, {n.j}) belongs elsewhere");
                Assert.True(it.SceneObject.Parent == n.SceneObject, $"{where}: the item of ({n.i}, {n.j}) hangs under another cell");
            }
            played++;
            Assert.False(game.Host.Log.Contains("Exception"), $"{where}: {string.Join("\n", game.Host.Log.Recent.Select(r => r.text))}");
        }
        // Every level lasts at least a few turns before it is won or lost.
        Assert.True(played >= 5, $"level {level}: only {played} turns");
    }
}
