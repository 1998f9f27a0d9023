using Pelloria.Game.Match3;
using Pelloria.Platform.Timing;

namespace Pelloria.Game.LevelEnd;

/// <summary>
/// The end of a level in the play scene: a win with moves left runs the bonus play, which saves the
/// result and opens the win popup; a win on the last move saves and opens it at once; a loss goes
/// to the five-moves offer, or the lose popup when no video is offered.
/// </summary>
public sealed class PlayLevelEnd : ILevelEnd
{
    public IEnumerator<Wait> Won(Board board)
    {
        if (board.moveLeft > 0)
        {
            yield return Wait.For(BonusPlay.PreWinAutoPlay(board));
            yield break;
        }
        LevelResult.Save(board);
        LevelEndPopups.OpenWin(board);
    }

    public IEnumerator<Wait> Lost(Board board)
    {
        LevelEndPopups.OpenLoseOrVideoOffer(board);
        yield break;
    }
}
