using Pelloria.Game.Match3;
using Pelloria.Platform.Timing;

namespace Pelloria.Game.Obstacles;

/// <summary>At the end of a turn a gingerbread man may be born; the board then looks for runs again (he may be born into one).</summary>
public sealed class GingerbreadBirthStep : IBoardStep
{
    public const float AfterBirthSeconds = 0.2f;

    private readonly GingerbreadMen _men;

    public GingerbreadBirthStep(GingerbreadMen men) => _men = men;

    public IEnumerator<Wait> Run(Board board)
    {
        if (!_men.GenerateGingerbread())
            yield break;
        yield return Wait.Seconds(AfterBirthSeconds);
        board.FindMatches();
    }
}
