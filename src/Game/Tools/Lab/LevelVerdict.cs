namespace Pelloria.Game.Tools.Lab;

/// <summary>The lab's word on a level after its runs.</summary>
public enum LevelVerdict
{
    /// <summary>Won at least once, no run ended in a fault.</summary>
    Ok,

    /// <summary>Never won, and it asks for something the board does not do yet.</summary>
    NeedsObstacleRules,

    /// <summary>Never won although every target can be met today.</summary>
    NeverWon,

    /// <summary>At least one run hung, threw, was refused a swap or found no move (a replay was written).</summary>
    Faults,

    /// <summary>The level file could not be read.</summary>
    Unreadable,
}
