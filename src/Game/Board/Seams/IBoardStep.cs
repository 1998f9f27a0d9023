using Pelloria.Platform.Timing;

namespace Pelloria.Game.Match3;

/// <summary>
/// A step the board runs and waits for at a fixed moment of play: in
/// <see cref="Board.OpeningSteps"/> before the first touch (the target announcement, start
/// boosters), in <see cref="Board.EndOfTurnSteps"/> between a turn's cascade and the board
/// reopening (gingerbread men climbing or being born). A step that changes the board starts the
/// cascade itself with <see cref="Board.FindMatches"/>.
/// </summary>
public interface IBoardStep
{
    IEnumerator<Wait> Run(Board board);
}
