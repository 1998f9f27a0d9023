using Pelloria.Game.Levels;
using Pelloria.Game.Match3;

namespace Pelloria.Game.Hints;

/// <summary>
/// Gives every movable plain cookie a new colour drawn with the level's colour weights. Specials,
/// obstacles, collectibles and caged cookies keep what they are; runs this makes are left for the
/// cascade to clear and score.
/// </summary>
public static class NoMoveRecolouring
{
    /// <summary>Recolours the board once; the number of cookies that were given a colour (0 when none can change).</summary>
    public static int Regenerate(Board board, LevelLoader loader)
    {
        int recoloured = 0;
        foreach (Node node in board.nodes)
        {
            if (node.item is not { } item || item.destroying || !item.Movable() || !item.IsCookie())
                continue;
            int color = loader.RandomColor();
            if (color == 0)
                continue;
            item.color = color;
            item.ChangeSpriteAndType(color);
            recoloured++;
        }
        return recoloured;
    }
}
