using Pelloria.Platform.Timing;

namespace Pelloria.Game.Match3;

/// <summary>
/// What follows the turn that ends the level. The board has already closed itself
/// (<c>OPENING_POPUP</c>) when either runs. <see cref="Board.LevelEnd"/> holds the one in use.
/// </summary>
public interface ILevelEnd
{
    /// <summary>Every target is reached; with moves left the bonus play may run them out first.</summary>
    IEnumerator<Wait> Won(Board board);

    /// <summary>The moves are spent with targets open.</summary>
    IEnumerator<Wait> Lost(Board board);
}
