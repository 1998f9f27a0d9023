namespace Pelloria.Game.Match3;

/// <summary>
/// Decides what a refill drops into an empty cell instead of a random cookie (a marshmallow now
/// and then, a collectible the level still owes). The first rule in <see cref="Board.RefillRules"/>
/// that names an item wins.
/// </summary>
public interface IRefillRule
{
    /// <summary>A refill of the whole board begins (a rule that makes one item per refill resets here).</summary>
    void BeginRefill();

    /// <summary>The item for <paramref name="cell"/>, or <c>ITEM_TYPE.NONE</c> to leave the choice to the next rule.</summary>
    ITEM_TYPE Choose(Node cell);
}
