using Pelloria.Game.Match3;
using Pelloria.Game.Obstacles;
using Pelloria.Game.Tests.Testing;

namespace Pelloria.Game.Tests.Obstacles;

/// <summary>Small boards for the obstacle rules, and the player's turn they are played with.</summary>
internal static class ObstacleBoards
{
    /// <summary>
    /// A 5 × 5 board whose closed top row keeps refills out and whose bottom row lines up blue in
    /// columns 0-2 when (4, 2) and (4, 3) change places (see <see cref="PlayTheRun"/>); column 4 is
    /// <paramref name="lastColumn"/>, top to bottom.
    /// </summary>
    public static BoardLevel WithLastColumn(string[] lastColumn, string[] targets, Dictionary<string, string>? properties = null)
    {
        string[] left = ["x x x x", ". . . .", ". . . .", ". . . .", "1 1 2 1"];
        return new BoardLevel
        {
            rows = [.. left.Select((row, i) => row + " " + lastColumn[i])],
            targets = targets,
            properties = properties ?? [],
        };
    }

    /// <summary>The blue run in the bottom row, played to the end of the turn.</summary>
    public static void PlayTheRun(BoardHost game)
    {
        game.Swap(4, 2, SWAP_DIRECTION.RIGHT);
        game.Settle();
    }

    public static BoardObstacles RulesOf(BoardHost game) => game.Host.Get(BoardObstacles.ObjectName).GetComponent<BoardObstacles>()!;
}
