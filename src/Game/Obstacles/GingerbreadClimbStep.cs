using Pelloria.Game.Match3;
using Pelloria.Platform.Timing;

namespace Pelloria.Game.Obstacles;

/// <summary>
/// At the end of a turn the gingerbread men climb; when there were any, the board waits for the
/// climb and looks for runs again (a climbed man may line up with his colour, an arrived one is a
/// cookie now). That cascade ends the turn.
/// </summary>
public sealed class GingerbreadClimbStep : IBoardStep
{
    public const float AfterClimbSeconds = 0.2f;

    private readonly GingerbreadMen _men;

    public GingerbreadClimbStep(GingerbreadMen men) => _men = men;

    public IEnumerator<Wait> Run(Board board)
    {
        if (!_men.MoveGingerbread())
            yield break;
        yield return Wait.Seconds(board.SwapSeconds);
        yield return Wait.Seconds(AfterClimbSeconds);
        board.FindMatches();
    }
}
