using Pelloria.Game.Levels;

namespace Pelloria.Game.Match3;

/// <summary>
/// The numbers of one play of a level: moves left, score, stars, the cascade pass of the running
/// turn and what is left of the four targets. Counting what the play destroys against the
/// targets is here too: each destroyed item, waffle layer or cage counts once, against the first
/// open target of its kind. Moves and score report their changes through the board's events.
/// </summary>
public sealed class LevelProgress
{
    private readonly BoardEvents _events;
    private readonly int[] _targetLeft = new int[4];
    private (TARGET_TYPE type, int color)[] _targets = new (TARGET_TYPE, int)[4];
    private int _moves;
    private int _score;

    public LevelProgress(BoardEvents events) => _events = events;

    public int MovesLeft
    {
        get => _moves;
        set
        {
            if (_moves == value)
                return;
            _moves = value;
            _events.RaiseMovesChanged(value);
        }
    }

    public int Score
    {
        get => _score;
        set
        {
            if (_score == value)
                return;
            _score = value;
            _events.RaiseScoreChanged(value);
        }
    }

    public int Stars { get; set; }

    /// <summary>Stars recorded for this level before this play.</summary>
    public int InitialStars { get; set; }

    /// <summary>Cascade pass of the current turn; multiplies the points of every destroyed item.</summary>
    public int CascadePass { get; set; }

    /// <summary>Takes the moves and the four targets of <paramref name="level"/>.</summary>
    public void Begin(LevelLoader level)
    {
        _moves = level.moves;
        _targets =
        [
            (level.target1Type, level.target1Color),
            (level.target2Type, level.target2Color),
            (level.target3Type, level.target3Color),
            (level.target4Type, level.target4Color),
        ];
        _targetLeft[0] = level.target1Amount;
        _targetLeft[1] = level.target2Amount;
        _targetLeft[2] = level.target3Amount;
        _targetLeft[3] = level.target4Amount;
    }

    /// <summary>What is left of target <paramref name="slot"/> (1-4).</summary>
    public int TargetLeft(int slot) => _targetLeft[slot - 1];

    public void SetTargetLeft(int slot, int value) => _targetLeft[slot - 1] = value;

    /// <summary>
    /// Every target of the level is reached: each counted slot is down to 0, and a score slot,
    /// which is never counted down, is reached once the score comes to its amount.
    /// </summary>
    public bool IsLevelCompleted()
    {
        for (int slot = 1; slot <= 4; slot++)
            if (!IsReached(slot))
                return false;
        return true;
    }

    private bool IsReached(int slot) => _targets[slot - 1].type == TARGET_TYPE.SCORE
        ? _score >= _targetLeft[slot - 1]
        : _targetLeft[slot - 1] <= 0;

    /// <summary>The target kind a destroyed item of <paramref name="type"/> counts for, if any.</summary>
    public static TARGET_TYPE TargetKindOf(ITEM_TYPE type) =>
        Item.IsCookie(type) ? TARGET_TYPE.COOKIE
        : type is >= ITEM_TYPE.GINGERBREAD_1 and <= ITEM_TYPE.GINGERBREAD_6 ? TARGET_TYPE.GINGERBREAD
        : type == ITEM_TYPE.MARSHMALLOW ? TARGET_TYPE.MARSHMALLOW
        : type is >= ITEM_TYPE.CHOCOLATE_1_LAYER and <= ITEM_TYPE.CHOCOLATE_6_LAYER ? TARGET_TYPE.CHOCOLATE
        : Item.IsColumnBreaker(type) || Item.IsRowBreaker(type) ? TARGET_TYPE.COLUMN_ROW_BREAKER
        : Item.IsBombBreaker(type) ? TARGET_TYPE.BOMB_BREAKER
        : Item.IsXBreaker(type) ? TARGET_TYPE.X_BREAKER
        : type == ITEM_TYPE.COOKIE_RAINBOW ? TARGET_TYPE.RAINBOW
        : type is >= ITEM_TYPE.ROCK_CANDY_1 and <= ITEM_TYPE.ROCK_CANDY_6 ? TARGET_TYPE.ROCK_CANDY
        : TARGET_TYPE.NONE;

    /// <summary>Takes one off the first target (1 to 4) of <paramref name="kind"/> with something left; its slot, or 0 for none.</summary>
    public int CountTarget(TARGET_TYPE kind, int? color)
    {
        if (kind == TARGET_TYPE.NONE)
            return 0;
        for (int slot = 1; slot <= 4; slot++)
        {
            (TARGET_TYPE type, int targetColor) = _targets[slot - 1];
            if (type != kind || TargetLeft(slot) < 1 || (color is int c && targetColor != c))
                continue;
            SetTargetLeft(slot, TargetLeft(slot) - 1);
            return slot;
        }
        return 0;
    }
}
