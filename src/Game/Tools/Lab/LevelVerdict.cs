namespace Pelloria.Game.Tools.Lab;

/// <summary>The lab's word on a level after its runs.</summary>
public enum LevelVerdict
{
    /// <summary>Won at least once, no run ended in a fault.</summary>
    Ok,

    /// <summary>Never won in its runs.</summary>
    NeverWon,

    /// <summary>At least one run hung, threw, was refused a swap or found no move (a replay was written).</summary>
    Faults,

    /// <summary>The level file could not be read.</summary>
    Unreadable,
}
