using Pelloria.Platform.Timing;

namespace Pelloria.Game.Match3;

/// <summary>
/// The level end a board has until the result popups attach theirs: it logs the result and plays
/// the win or loss jingle. A win with moves left waits a moment first, as the bonus play would.
/// </summary>
public sealed class PlainLevelEnd : ILevelEnd
{
    public const float WinWithMovesLeftSeconds = 0.5f;

    public IEnumerator<Wait> Won(Board board)
    {
        if (board.moveLeft > 0)
            yield return Wait.Seconds(WinWithMovesLeftSeconds);
        board.Engine.Log.Info($"Level won with {board.score} points and {board.moveLeft} moves left.");
        board.Sounds?.PopupWinAudio();
    }

    public IEnumerator<Wait> Lost(Board board)
    {
        board.Engine.Log.Info($"Level lost with {board.score} points.");
        board.Sounds?.PopupLoseAudio();
        yield break;
    }
}
