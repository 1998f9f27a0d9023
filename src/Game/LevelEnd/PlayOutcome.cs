using Pelloria.Game.Match3;
using Pelloria.Platform.Core;

namespace Pelloria.Game.LevelEnd;

/// <summary>
/// What has already happened to this play's ending, kept beside the board: the bonus play, the
/// saved result and the win popup each happen once per play, whatever the cascades do meanwhile.
/// </summary>
public sealed class PlayOutcome : Component
{
    public bool bonusPlayStarted;
    public bool bonusPlaying;
    public bool resultSaved;
    public bool winOpened;
    public bool loseOpened;

    public static PlayOutcome Of(Board board) =>
        board.SceneObject.GetComponent<PlayOutcome>() ?? board.SceneObject.AddComponent<PlayOutcome>();

    /// <summary>The play is over: its win or loss popup has opened.</summary>
    public static bool HasEnded(Board board) =>
        board.SceneObject.GetComponent<PlayOutcome>() is { winOpened: true } or { loseOpened: true };

    /// <summary>
    /// The bonus play starts or stops: while it runs, a colour clear that lets go hands the board
    /// back to the bonus play, never to waiting for a swap (which would run a second end of turn).
    /// </summary>
    public static void SetBonusPlaying(Board board, bool playing)
    {
        Of(board).bonusPlaying = playing;
        board.stateAfterHold = playing ? GAME_STATE.PRE_WIN_AUTO_PLAYING : GAME_STATE.WAITING_USER_SWAP;
    }
}
