/*
 * Runs LevelSimulator over small levels written to a temporary folder and checks why each run
 * stopped, what it reports and how the board was left. Each test passes a BoardLevel to Write,
 * hands the returned root to the simulator with a level number and seed, and compares the
 * SimulationResult with the moves the level allowed. xUnit creates a new instance for each test,
 * so each has its own folder, which Dispose deletes afterwards.
 */
using Pelloria.Game.Match3;
using Pelloria.Game.Tests.Match3;
using Pelloria.Game.Tests.Testing;

namespace Pelloria.Game.Tests.Turn;

/// <summary>
/// The level builders' bot: it plays a small level by dragging standing swaps, stops for the right
/// reason, leaves a settled board behind and replays a seed exactly.
/// </summary>
public sealed class LevelSimulatorTests : IDisposable
{
    private static readonly string[] RandomBoard = ["r r r r r r", "r r r r r r", "r r r r r r", "r r r r r r", "r r r r r r", "r r r r r r"];

    private readonly string _root = Path.Combine(Path.GetTempPath(), "pelloria-simulator-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_seeded_run_plays_its_turns_ends_settled_and_replays_exactly()
    {
        string root = Write(new BoardLevel { rows = RandomBoard, moves = 10 });

        // Both simulators stay undisposed until the test ends, because their boards are compared
        // in the last assert.
        using var first = new LevelSimulator(1, seed: 11, root);
        SimulationResult a = first.Play(maxTurns: 6);
        Board board = first.Board;

        Assert.Equal(SimulationEnd.TurnLimit, a.End);
        Assert.Equal(6, a.TurnsPlayed);
        // Each turn played costs one move: 10 - 6 = 4.
        Assert.Equal(4, a.MovesLeft);
        Assert.Equal(board.moveLeft, a.MovesLeft);
        Assert.Equal(board.score, a.Score);
        Assert.True(a.Score > 0);
        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, a.State);
        Assert.True(a.Settled);
        Assert.True(a.LongestSettleSeconds > 0 && a.LongestSettleSeconds < LevelSimulator.DefaultTurnSeconds);
        Assert.Empty(a.Errors);
        Assert.True(board.destroyingItems == 0 && board.droppingItems == 0 && board.flyingItems == 0 && board.matching == 0 && !board.lockSwap);
        Assert.All(board.nodes, n => Assert.True(n.item is { destroying: false, dropping: false }, $"({n.i}, {n.j}) is not at rest"));

        using var second = new LevelSimulator(1, seed: 11, root);
        SimulationResult b = second.Play(maxTurns: 6);
        // Taking over a's two lists limits this equality check to the other values; the lists are
        // then compared by content in the next two asserts.
        Assert.Equal(a, b with { Errors = a.Errors, Warnings = a.Warnings });
        Assert.Equal(a.Errors, b.Errors);
        Assert.Equal(a.Warnings, b.Warnings);
        Assert.Equal(Types(first.Board), Types(second.Board));
    }

    [Fact]
    public void A_run_stops_when_the_board_leaves_play_for_the_win_or_the_loss()
    {
        // Three colours and one cookie of each to clear: a handful of random swaps wins.
        string winnable = Write(new BoardLevel
        {
            rows = RandomBoard,
            cookies = "1,1,1,0,0,0",
            moves = 30,
            targets = ["2,1,1", "2,1,2", "2,1,3", "0"],
        });
        // With 30 moves and a limit of 50 turns, the turn limit cannot be what ends the run.
        SimulationResult won = LevelSimulator.Run(1, seed: 3, maxTurns: 50, winnable);
        Assert.Equal(SimulationEnd.Won, won.End);
        Assert.True(won.TargetsMet);
        Assert.Equal(30 - won.TurnsPlayed, won.MovesLeft);
        Assert.True(won.MovesLeft > 0);
        Assert.NotEqual(GAME_STATE.WAITING_USER_SWAP, won.State);

        // The default target asks for a score no board reaches: the moves run out first.
        string hopeless = Write(new BoardLevel { rows = RandomBoard, moves = 3 }, folder: "hopeless");
        SimulationResult lost = LevelSimulator.Run(1, seed: 3, maxTurns: 50, hopeless);
        Assert.Equal(SimulationEnd.Lost, lost.End);
        Assert.False(lost.TargetsMet);
        Assert.Equal((3, 0), (lost.TurnsPlayed, lost.MovesLeft));
        Assert.Equal(GAME_STATE.OPENING_POPUP, lost.State);
        Assert.Empty(lost.Errors);
    }

    [Fact, ExpectsLoggedErrors]
    public void A_level_that_does_not_open_is_reported_not_played()
    {
        string root = Write(new BoardLevel { rows = RandomBoard });

        // Write only creates 1.json, so level 7 has no file under this root.
        SimulationResult run = LevelSimulator.Run(7, seed: 1, maxTurns: 5, root);

        Assert.Equal(SimulationEnd.Fault, run.End);
        Assert.Equal(0, run.TurnsPlayed);
        Assert.Contains(run.Errors, e => e.Contains("Level 7 did not open", StringComparison.Ordinal));
    }

    /// <summary>
    /// The level is always saved as number 1, so a test that needs two levels must give the second
    /// its own folder or it overwrites the first.
    /// </summary>
    private string Write(BoardLevel level, string folder = "default")
    {
        string root = Path.Combine(_root, folder);
        Directory.CreateDirectory(Path.Combine(root, "Levels"));
        File.WriteAllText(Path.Combine(root, "Levels", "1.json"), level.ToJson());
        return root;
    }

    /// <summary>
    /// An empty cell becomes NONE instead of being skipped, so equal positions in two arrays mean
    /// the same cell.
    /// </summary>
    private static ITEM_TYPE[] Types(Board board) => [.. board.nodes.Select(n => n.item?.type ?? ITEM_TYPE.NONE)];

    public void Dispose()
    {
        try
        {
            // A folder that was never created raises DirectoryNotFoundException, which is an
            // IOException, so cleanup does not fail the test.
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
