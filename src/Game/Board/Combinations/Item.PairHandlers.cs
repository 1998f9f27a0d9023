namespace Pelloria.Game.Match3;

/// <summary>
/// The special pairs by the handler that takes them. A swap tries all seven in this order with the
/// dragged item first; each does nothing unless the pair is one of its own, and no pair is the
/// handlers' twice, so a pair fires once whichever way it is asked. The effects themselves are the
/// table of <see cref="Combinations"/>.
/// </summary>
public sealed partial class Item
{
    /// <summary>A rainbow item with a plain cookie, a breaker or another rainbow item, in either order.</summary>
    public void RainbowDestroy(Item thisItem, Item otherItem) =>
        Combinations.CombineIf(thisItem, otherItem, SpecialKind.Rainbow, SpecialKind.None);

    public void TwoColRowBreakerDestroy(Item thisItem, Item otherItem) =>
        Combinations.CombineIf(thisItem, otherItem, SpecialKind.Line, SpecialKind.Line);

    public void TwoBombBreakerDestroy(Item thisItem, Item otherItem) =>
        Combinations.CombineIf(thisItem, otherItem, SpecialKind.Bomb, SpecialKind.Bomb);

    public void TwoXBreakerDestory(Item thisItem, Item otherItem) =>
        Combinations.CombineIf(thisItem, otherItem, SpecialKind.X, SpecialKind.X);

    public void ColRowBreakerAndBombBreakerDestroy(Item thisItem, Item otherItem) =>
        Combinations.CombineIf(thisItem, otherItem, SpecialKind.Line, SpecialKind.Bomb);

    public void ColRowBreakerAndXBreakerDestroy(Item thisItem, Item otherItem) =>
        Combinations.CombineIf(thisItem, otherItem, SpecialKind.Line, SpecialKind.X);

    public void BombBreakerAndXBreakerDestroy(Item thisItem, Item otherItem) =>
        Combinations.CombineIf(thisItem, otherItem, SpecialKind.Bomb, SpecialKind.X);

    /// <summary>Every plain cookie of <paramref name="color"/> becomes a breaker of <paramref name="changeToType"/>'s kind; then they go off one by one.</summary>
    public void ChangeItemsType(int color, ITEM_TYPE changeToType) => Combinations.ChangeItemsType(board, color, changeToType);

    /// <summary>A line breaker paired with a bomb grows above the board over <c>changingTime</c>, once, then explodes big.</summary>
    public void ChangeToBig() => Combinations.GrowThenExplode(this);

    /// <summary>The end of the growth: the big explosion, then the cascade.</summary>
    public void CompleteChangeToBig()
    {
        Destroy(false);
        board.FindMatches();
    }
}
