using Pelloria.Game.Levels;
using Pelloria.Game.Match3;

namespace Pelloria.Game.LevelEnd;

/// <summary>
/// The level's four target slots as the loader read them, and the rules that decide when a slot is
/// complete. An empty slot is complete whatever amount the file gives it; a score slot keeps its
/// amount as its count (nothing is counted against it) and is complete once the score reaches it.
/// </summary>
public static class LevelTargets
{
    public const int SlotCount = 4;

    public static TARGET_TYPE Type(int slot) => LevelLoader.instance is not { } l ? TARGET_TYPE.NONE : slot switch
    {
        1 => l.target1Type,
        2 => l.target2Type,
        3 => l.target3Type,
        4 => l.target4Type,
        _ => TARGET_TYPE.NONE,
    };

    public static int Amount(int slot) => LevelLoader.instance is not { } l ? 0 : slot switch
    {
        1 => l.target1Amount,
        2 => l.target2Amount,
        3 => l.target3Amount,
        4 => l.target4Amount,
        _ => 0,
    };

    /// <summary>The colour of a cookie slot or the number of a collectible slot.</summary>
    public static int Color(int slot) => LevelLoader.instance is not { } l ? 0 : slot switch
    {
        1 => l.target1Color,
        2 => l.target2Color,
        3 => l.target3Color,
        4 => l.target4Color,
        _ => 0,
    };

    /// <summary>Slots that count destroyed things (everything but empty and score slots).</summary>
    public static bool IsCounted(TARGET_TYPE type) => type is >= TARGET_TYPE.COOKIE and <= TARGET_TYPE.ROCK_CANDY;

    /// <summary>
    /// Puts the counts of the empty slots right: an empty slot needs nothing. A score slot keeps its
    /// amount; the board compares it with the score. Called at the start and on every score change.
    /// </summary>
    public static void FollowScore(Board board)
    {
        for (int slot = 1; slot <= SlotCount; slot++)
        {
            TARGET_TYPE type = Type(slot);
            if (type != TARGET_TYPE.SCORE && !IsCounted(type))
                SetLeft(board, slot, 0);
        }
    }

    /// <summary>Every slot is complete (counts only go down, and never below 0; a score slot once the score reaches it).</summary>
    public static bool IsLevelCompleted(Board board)
    {
        FollowScore(board);
        return board.IsLevelCompleted();
    }

    public static int Left(Board board, int slot) => slot switch
    {
        1 => board.target1Left,
        2 => board.target2Left,
        3 => board.target3Left,
        4 => board.target4Left,
        _ => 0,
    };

    private static void SetLeft(Board board, int slot, int value)
    {
        switch (slot)
        {
            case 1: board.target1Left = value; break;
            case 2: board.target2Left = value; break;
            case 3: board.target3Left = value; break;
            case 4: board.target4Left = value; break;
        }
    }
}
