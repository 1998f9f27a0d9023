using System.Numerics;
using Pelloria.Game.Progress;
using Pelloria.Platform.Tweening;

namespace Pelloria.Game.Match3;

/// <summary>
/// The seven handlers of a swapped special pair. Each takes (moved item, other item), acts only on
/// its own pair of kinds and marks the items so that no later handler takes them; every special
/// pair is taken by exactly one. Most mark the moved item with a bigger explosion and turn its
/// partner into a plain cookie that goes with it.
/// </summary>
public sealed partial class Item
{
    /// <summary>Size a line breaker grows to before its big explosion.</summary>
    public const float BigBreakerScale = 2.5f;

    /// <summary>A rainbow item with a cookie (colour clear), a breaker (colour conversion) or a rainbow (board clear).</summary>
    public static void RainbowDestroy(Item thisItem, Item otherItem)
    {
        if (thisItem.IsCollectible() || otherItem.IsCollectible())
            return;
        if (thisItem.type == ITEM_TYPE.COOKIE_RAINBOW)
            RainbowWith(thisItem, otherItem);
        else if (otherItem.type == ITEM_TYPE.COOKIE_RAINBOW)
            RainbowWith(otherItem, thisItem);
    }

    private static void RainbowWith(Item rainbow, Item partner)
    {
        if (partner.IsCookie())
        {
            rainbow.DestroyItemsSameColor(partner.color);
            rainbow.Destroy(false);
        }
        else if (IsBreaker(partner.type))
        {
            rainbow.ChangeItemsType(partner.color, partner.type);
            rainbow.Destroy(false);
        }
        else if (partner.type == ITEM_TYPE.COOKIE_RAINBOW)
        {
            rainbow.board.DoubleRainbowDestroy();
            rainbow.Destroy(false);
            partner.Destroy(false);
        }
    }

    /// <summary>Line + line: the moved item clears its row and column, the other goes without a blast of its own.</summary>
    public static void TwoColRowBreakerDestroy(Item thisItem, Item otherItem)
    {
        if (!BothExist(thisItem, otherItem) || !IsLineBreaker(thisItem.type) || !IsLineBreaker(otherItem.type))
            return;
        thisItem.effect = BREAKER_EFFECT.CROSS;
        otherItem.effect = BREAKER_EFFECT.NONE;
        DestroyPair(thisItem, otherItem);
    }

    /// <summary>Bomb + bomb: both go off as usual, two overlapping blocks.</summary>
    public static void TwoBombBreakerDestroy(Item thisItem, Item otherItem)
    {
        if (BothExist(thisItem, otherItem) && IsBombBreaker(thisItem.type) && IsBombBreaker(otherItem.type))
            DestroyPair(thisItem, otherItem);
    }

    /// <summary>X + X: both go off as usual, four diagonals.</summary>
    public static void TwoXBreakerDestory(Item thisItem, Item otherItem)
    {
        if (BothExist(thisItem, otherItem) && IsXBreaker(thisItem.type) && IsXBreaker(otherItem.type))
            DestroyPair(thisItem, otherItem);
    }

    /// <summary>
    /// Line + bomb: the bomb becomes a plain cookie and the line breaker grows, then clears its own
    /// and both neighbouring lines; the former bomb lies in that band and goes with it.
    /// </summary>
    public static void ColRowBreakerAndBombBreakerDestroy(Item thisItem, Item otherItem)
    {
        if (!BothExist(thisItem, otherItem))
            return;
        Item? line = null, bomb = null;
        if (IsLineBreaker(thisItem.type) && IsBombBreaker(otherItem.type))
            (line, bomb) = (thisItem, otherItem);
        else if (IsLineBreaker(otherItem.type) && IsBombBreaker(thisItem.type))
            (line, bomb) = (otherItem, thisItem);
        if (line is null || bomb is null)
            return;
        line.effect = IsRowBreaker(line.type) ? BREAKER_EFFECT.BIG_ROW_BREAKER : BREAKER_EFFECT.BIG_COLUMN_BREAKER;
        bomb.type = GetCookie(bomb.type);
        line.ChangeToBig();
    }

    /// <summary>Line + X: the moved item clears its row, its column and both diagonals.</summary>
    public static void ColRowBreakerAndXBreakerDestroy(Item thisItem, Item otherItem)
    {
        if (!BothExist(thisItem, otherItem))
            return;
        bool pair = (IsXBreaker(thisItem.type) && IsLineBreaker(otherItem.type)) || (IsLineBreaker(thisItem.type) && IsXBreaker(otherItem.type));
        if (!pair)
            return;
        thisItem.effect = BREAKER_EFFECT.CROSS_X_BREAKER;
        otherItem.type = GetCookie(otherItem.type);
        DestroyPair(thisItem, otherItem);
    }

    /// <summary>Bomb + X: the moved item clears the block around it and both diagonals.</summary>
    public static void BombBreakerAndXBreakerDestroy(Item thisItem, Item otherItem)
    {
        if (!BothExist(thisItem, otherItem))
            return;
        bool pair = (IsBombBreaker(thisItem.type) && IsXBreaker(otherItem.type)) || (IsXBreaker(thisItem.type) && IsBombBreaker(otherItem.type));
        if (!pair)
            return;
        thisItem.effect = BREAKER_EFFECT.BOMB_X_BREAKER;
        otherItem.type = GetCookie(otherItem.type);
        DestroyPair(thisItem, otherItem);
    }

    private static bool IsLineBreaker(ITEM_TYPE check) => IsColumnBreaker(check) || IsRowBreaker(check);

    private static bool BothExist(Item a, Item b) => a.Exists && b.Exists;

    private static void DestroyPair(Item a, Item b)
    {
        a.Destroy(false);
        b.Destroy(false);
        a.board.FindMatches();
    }

    /// <summary>
    /// The rainbow + breaker conversion (called on the moved item): every plain cookie of
    /// <paramref name="color"/> becomes a breaker of the partner's kind, then they go off one by one.
    /// </summary>
    public void ChangeItemsType(int color, ITEM_TYPE changeToType)
    {
        foreach (Item? item in board.GetListItems())
        {
            if (item is null || !item.Exists || item.color != color || !item.IsCookie())
                continue;
            BoardEffects.Show(Engine, Configure.RainbowExplosion(), item.SceneObject.Position);
            if (IsLineBreaker(changeToType))
                item.ChangeToColRowBreaker();
            else if (IsBombBreaker(changeToType))
                item.ChangeToBombBreaker();
            else if (IsXBreaker(changeToType))
                item.ChangeToXBreaker();
            board.changingList.Add(item);
        }
        board.DestroyChangingList();
    }

    /// <summary>The line breaker of a line + bomb pair grows above the board, once, and then explodes big.</summary>
    public void ChangeToBig()
    {
        if (changing)
            return;
        changing = true;
        if (Renderer is { } r)
            r.sortingLayerName = BoardEffects.EffectLayer;
        SceneObject.ScaleTo(new Vector3(BigBreakerScale, BigBreakerScale, 0), board.ChangingSeconds, Ease.Linear)
            .OnComplete(CompleteChangeToBig);
    }

    public void CompleteChangeToBig()
    {
        Destroy(false);
        board.FindMatches();
    }
}
