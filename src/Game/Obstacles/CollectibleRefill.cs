using Pelloria.Game.Levels;
using Pelloria.Game.Match3;

namespace Pelloria.Game.Obstacles;

/// <summary>
/// While collectible targets are open, the board owes the collectibles they still ask for that are
/// not on it; a refilled cell in the top row of a generate column (any column when the level names
/// none) takes one of them half the time. Nothing is owed once the board holds the level's
/// "collectible_max_on_board" (so a level without that key never makes new ones).
/// </summary>
public sealed class CollectibleRefill : IRefillRule
{
    private readonly Board _board;
    private readonly LevelLoader _level;
    private readonly LevelTargets _targets;
    private readonly List<ITEM_TYPE> _owed = [];

    public CollectibleRefill(Board board, LevelLoader level, LevelTargets targets)
    {
        _board = board;
        _level = level;
        _targets = targets;
    }

    public void BeginRefill()
    {
    }

    public ITEM_TYPE Choose(Node cell)
    {
        if (cell.i != 0)
            return ITEM_TYPE.NONE;
        List<int> columns = _level.collectibleGenerateMarkers;
        if (columns.Count > 0 && !columns.Contains(cell.j))
            return ITEM_TYPE.NONE;
        // Asked for every cell of the top row that refills: one list serves every ask.
        List<ITEM_TYPE> owed = _owed;
        owed.Clear();
        AddOwed(owed);
        if (owed.Count == 0 || _board.Engine.Random.Range(0, 2) != 1)
            return ITEM_TYPE.NONE;
        return owed[_board.Engine.Random.Range(0, owed.Count)];
    }

    /// <summary>One entry per collectible the open targets still want and the board does not hold.</summary>
    public List<ITEM_TYPE> CheckGenerateCollectible()
    {
        var owed = new List<ITEM_TYPE>();
        AddOwed(owed);
        return owed;
    }

    private void AddOwed(List<ITEM_TYPE> owed)
    {
        if (!_targets.Has(TARGET_TYPE.COLLECTIBLE) || CollectibleOnBoard(0) >= _level.collectibleMaxOnBoard)
            return;
        foreach ((int slot, int number) in _targets.SlotsOf(TARGET_TYPE.COLLECTIBLE))
        {
            ITEM_TYPE type = ColorToCollectible(number);
            if (type == ITEM_TYPE.NONE)
                continue;
            int missing = _board.TargetLeft(slot) - CollectibleOnBoard(number);
            for (int k = 0; k < missing; k++)
                owed.Add(type);
        }
    }

    /// <summary>Collectibles on the board: all of them for 0, else those of number <paramref name="color"/>.</summary>
    public int CollectibleOnBoard(int color)
    {
        int count = 0;
        foreach (Node n in _board.nodes)
            if (n.item is { } it && it.IsCollectible() && it.Exists && (color == 0 || it.color == color))
                count++;
        return count;
    }

    public static ITEM_TYPE ColorToCollectible(int color) =>
        color is >= 1 and <= 20 ? (ITEM_TYPE)(color + 53) : ITEM_TYPE.NONE;
}
