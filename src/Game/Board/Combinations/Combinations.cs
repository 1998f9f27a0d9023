using System.Numerics;
using Pelloria.Game.Progress;
using Pelloria.Platform.Tweening;

namespace Pelloria.Game.Match3;

/// <summary>
/// The special pairs as a table keyed by the kinds of the dragged item and its partner. A pair
/// in the table combines when swapped (it needs no run); any other pair is an ordinary swap.
/// Most combinations give the moved item a bigger explosion and turn its partner into a plain
/// cookie that goes with it.
/// </summary>
public static class Combinations
{
    /// <summary>Size a line breaker grows to before its big explosion.</summary>
    public const float BigBreakerScale = 2.5f;

    private static readonly Dictionary<(SpecialKind moved, SpecialKind other), Combination> Table = Build();

    /// <summary>The combination of a dragged item of <paramref name="moved"/> with one of <paramref name="other"/>, or null.</summary>
    public static Combination? Of(ITEM_TYPE moved, ITEM_TYPE other) =>
        Table.GetValueOrDefault((KindOf(moved), KindOf(other)));

    /// <summary>
    /// Fires the pair of <paramref name="moved"/> and <paramref name="other"/> when their kinds are
    /// <paramref name="a"/> and <paramref name="b"/> in either order; with <paramref name="b"/>
    /// <see cref="SpecialKind.None"/>, any partner that combines with an item of <paramref name="a"/>.
    /// True when the pair fired.
    /// </summary>
    public static bool CombineIf(Item moved, Item other, SpecialKind a, SpecialKind b)
    {
        SpecialKind m = KindOf(moved.type), o = KindOf(other.type);
        bool fits = b == SpecialKind.None ? m == a || o == a : (m == a && o == b) || (m == b && o == a);
        if (!fits || Of(moved.type, other.type) is not { } combination)
            return false;
        combination(moved, other);
        return true;
    }

    public static SpecialKind KindOf(ITEM_TYPE type) =>
        type == ITEM_TYPE.COOKIE_RAINBOW ? SpecialKind.Rainbow
        : Item.IsCookie(type) ? SpecialKind.Cookie
        : Item.IsColumnBreaker(type) || Item.IsRowBreaker(type) ? SpecialKind.Line
        : Item.IsBombBreaker(type) ? SpecialKind.Bomb
        : Item.IsXBreaker(type) ? SpecialKind.X
        : SpecialKind.None;

    private static Dictionary<(SpecialKind, SpecialKind), Combination> Build()
    {
        var table = new Dictionary<(SpecialKind, SpecialKind), Combination>();
        void Both(SpecialKind a, SpecialKind b, Combination combination)
        {
            table[(a, b)] = combination;
            table[(b, a)] = combination;
        }

        Both(SpecialKind.Rainbow, SpecialKind.Cookie, RainbowAndCookie);
        Both(SpecialKind.Rainbow, SpecialKind.Line, RainbowAndBreaker);
        Both(SpecialKind.Rainbow, SpecialKind.Bomb, RainbowAndBreaker);
        Both(SpecialKind.Rainbow, SpecialKind.X, RainbowAndBreaker);
        Both(SpecialKind.Rainbow, SpecialKind.Rainbow, TwoRainbows);
        Both(SpecialKind.Line, SpecialKind.Line, TwoLines);
        Both(SpecialKind.Bomb, SpecialKind.Bomb, DestroyPair);
        Both(SpecialKind.X, SpecialKind.X, DestroyPair);
        Both(SpecialKind.Line, SpecialKind.Bomb, LineAndBomb);
        Both(SpecialKind.Line, SpecialKind.X, MovedTakesBoth(BREAKER_EFFECT.CROSS_X_BREAKER));
        Both(SpecialKind.Bomb, SpecialKind.X, MovedTakesBoth(BREAKER_EFFECT.BOMB_X_BREAKER));
        return table;
    }

    private static (Item rainbow, Item partner) RainbowFirst(Item moved, Item other) =>
        moved.type == ITEM_TYPE.COOKIE_RAINBOW ? (moved, other) : (other, moved);

    /// <summary>Every item of the cookie's colour goes, one after another.</summary>
    private static void RainbowAndCookie(Item moved, Item other)
    {
        (Item rainbow, Item cookie) = RainbowFirst(moved, other);
        rainbow.DestroyItemsSameColor(cookie.color);
        rainbow.Destroy(false);
    }

    /// <summary>Every plain cookie of the breaker's colour becomes a breaker of its kind, then they go off one by one.</summary>
    private static void RainbowAndBreaker(Item moved, Item other)
    {
        (Item rainbow, Item breaker) = RainbowFirst(moved, other);
        rainbow.ChangeItemsType(breaker.color, breaker.type);
        rainbow.Destroy(false);
    }

    /// <summary>The whole board goes, column by column.</summary>
    private static void TwoRainbows(Item moved, Item other)
    {
        moved.board.DoubleRainbowDestroy();
        moved.Destroy(false);
        other.Destroy(false);
    }

    /// <summary>Line + line: the moved item clears its row and column, the other goes without a blast of its own.</summary>
    private static void TwoLines(Item moved, Item other)
    {
        if (!BothExist(moved, other))
            return;
        moved.effect = BREAKER_EFFECT.CROSS;
        other.effect = BREAKER_EFFECT.NONE;
        DestroyPair(moved, other);
    }

    /// <summary>
    /// Line + bomb: the bomb becomes a plain cookie and the line breaker grows, then clears its own
    /// and both neighbouring lines; the former bomb lies in that band and goes with it.
    /// </summary>
    private static void LineAndBomb(Item moved, Item other)
    {
        if (!BothExist(moved, other))
            return;
        (Item line, Item bomb) = Item.IsBombBreaker(other.type) ? (moved, other) : (other, moved);
        line.effect = Item.IsRowBreaker(line.type) ? BREAKER_EFFECT.BIG_ROW_BREAKER : BREAKER_EFFECT.BIG_COLUMN_BREAKER;
        bomb.type = Item.GetCookie(bomb.type);
        line.ChangeToBig();
    }

    /// <summary>The moved item's explosion becomes <paramref name="effect"/>; the partner turns plain and goes with it.</summary>
    private static Combination MovedTakesBoth(BREAKER_EFFECT effect) => (moved, other) =>
    {
        if (!BothExist(moved, other))
            return;
        moved.effect = effect;
        other.type = Item.GetCookie(other.type);
        DestroyPair(moved, other);
    };

    private static bool BothExist(Item a, Item b) => a.Exists && b.Exists;

    /// <summary>Both go off as they are (bomb + bomb: two overlapping blocks; X + X: four diagonals).</summary>
    private static void DestroyPair(Item a, Item b)
    {
        if (!BothExist(a, b))
            return;
        a.Destroy(false);
        b.Destroy(false);
        a.board.FindMatches();
    }

    /// <summary>
    /// The rainbow + breaker conversion: every plain cookie of <paramref name="color"/> becomes a
    /// breaker of the partner's kind, then they go off one by one.
    /// </summary>
    internal static void ChangeItemsType(Board board, int color, ITEM_TYPE changeToType)
    {
        foreach (Item? item in board.GetListItems())
        {
            if (item is null || !item.Exists || item.color != color || !item.IsCookie())
                continue;
            BoardEffects.Show(board.Engine, Configure.RainbowExplosion(), item.SceneObject.Position);
            switch (KindOf(changeToType))
            {
                case SpecialKind.Line:
                    item.ChangeToColRowBreaker();
                    break;
                case SpecialKind.Bomb:
                    item.ChangeToBombBreaker();
                    break;
                case SpecialKind.X:
                    item.ChangeToXBreaker();
                    break;
            }
            board.changingList.Add(item);
        }
        board.DestroyChangingList();
    }

    /// <summary>The line breaker of a line + bomb pair grows above the board, once, and then explodes big.</summary>
    internal static void GrowThenExplode(Item line)
    {
        if (line.changing)
            return;
        line.changing = true;
        if (line.Renderer is { } r)
            r.sortingLayerName = BoardEffects.EffectLayer;
        line.SceneObject.ScaleTo(new Vector3(BigBreakerScale, BigBreakerScale, 0), line.board.ChangingSeconds, Ease.Linear)
            .OnComplete(line.CompleteChangeToBig);
    }
}
