using Pelloria.Game.Levels;
using Pelloria.Game.Match3;

namespace Pelloria.Game.Obstacles;

/// <summary>
/// While marshmallow targets are open and the board holds fewer marshmallows than they still want
/// plus the level's "marshmallow_more_than_target", a refill drops at most one marshmallow, each
/// refilled cell having even odds until one has fallen.
/// </summary>
public sealed class MarshmallowRefill : IRefillRule
{
    private readonly Board _board;
    private readonly LevelLoader _level;
    private readonly LevelTargets _targets;
    private bool _madeOne;

    public MarshmallowRefill(Board board, LevelLoader level, LevelTargets targets)
    {
        _board = board;
        _level = level;
        _targets = targets;
    }

    public void BeginRefill() => _madeOne = false;

    public ITEM_TYPE Choose(Node cell)
    {
        if (_madeOne || !CheckGenerateMarshmallow() || _board.Engine.Random.Range(0, 2) != 1)
            return ITEM_TYPE.NONE;
        _madeOne = true;
        return ITEM_TYPE.MARSHMALLOW;
    }

    public bool CheckGenerateMarshmallow() =>
        _targets.Has(TARGET_TYPE.MARSHMALLOW)
        && MarshmallowOnBoard() < _targets.LeftOf(TARGET_TYPE.MARSHMALLOW, _board) + _level.marshmallowMoreThanTarget;

    public int MarshmallowOnBoard()
    {
        int count = 0;
        foreach (Node n in _board.nodes)
            if (n.item is { } it && it.IsMarshmallow() && it.Exists)
                count++;
        return count;
    }
}
