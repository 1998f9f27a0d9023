using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Platform.Timing;

namespace Pelloria.Game.LevelEnd;

/// <summary>
/// The level end's work on a board, under the names the board's callers know it by. The board does
/// not know the level end; the level end adds these to it.
/// </summary>
public static class BoardResult
{
    /// <summary>Rates, saves and rewards the play's result, and starts its upload (once per play).</summary>
    public static void SaveLevelInfo(this Board board) => LevelResult.Save(board);

    /// <summary>Uploads the level's best saved result when the player is logged in, then waits one frame.</summary>
    public static IEnumerator<Wait> PostLevelScoretoServer(this Board board)
    {
        if (LevelLoader.instance is { } loader)
            Online.Score.WWWServer.PostLevelResult(board.Engine, loader.level);
        yield return Wait.NextFrame;
    }
}
