namespace Pelloria.Game.Match3;

/// <summary>What an item counts as when two swapped items may combine.</summary>
public enum SpecialKind
{
    /// <summary>Anything that never combines (obstacles, collectibles, nothing).</summary>
    None,
    Cookie,
    /// <summary>A column or a row breaker.</summary>
    Line,
    Bomb,
    X,
    Rainbow,
}
