namespace Pelloria.Platform.Tweening;

/// <summary>What a tween does when one play has ended and loops are left.</summary>
public enum LoopType
{
    /// <summary>Plays once.</summary>
    None,

    /// <summary>Jumps back to the start values and plays again.</summary>
    Restart,

    /// <summary>Plays back to the start, then forth again; each direction is one play.</summary>
    PingPong,
}
