using Pelloria.Game.Levels;
using Pelloria.Game.Match3;

namespace Pelloria.Game.Obstacles;

/// <summary>
/// The level's four target slots as the obstacle rules read them: each slot's kind and extra number
/// (the collectible number of a collectible target) from the level, what is left of it from the board.
/// </summary>
public sealed class LevelTargets
{
    private readonly (TARGET_TYPE kind, int number)[] _slots;

    public LevelTargets(LevelLoader level) =>
        _slots =
        [
            (level.target1Type, level.target1Color),
            (level.target2Type, level.target2Color),
            (level.target3Type, level.target3Color),
            (level.target4Type, level.target4Color),
        ];

    /// <summary>One of the slots is of <paramref name="kind"/>, reached or not.</summary>
    public bool Has(TARGET_TYPE kind)
    {
        foreach ((TARGET_TYPE k, _) in _slots)
            if (k == kind)
                return true;
        return false;
    }

    /// <summary>What is left of every slot of <paramref name="kind"/>, added up.</summary>
    public int LeftOf(TARGET_TYPE kind, Board board)
    {
        int left = 0;
        for (int slot = 1; slot <= 4; slot++)
            if (_slots[slot - 1].kind == kind)
                left += Math.Max(0, board.TargetLeft(slot));
        return left;
    }

    /// <summary>The slots (1-4) of <paramref name="kind"/> with their extra number.</summary>
    public IEnumerable<(int slot, int number)> SlotsOf(TARGET_TYPE kind)
    {
        for (int slot = 1; slot <= 4; slot++)
            if (_slots[slot - 1].kind == kind)
                yield return (slot, _slots[slot - 1].number);
    }
}
