/*
 * Picks and runs the one explosion an item gets when it goes: Explode looks at the effect mark
 * first and only then at the type. The breaker handlers sound, clear their area through the
 * destroy helpers and then draw at the item's position, and the two larger combinations simply
 * chain simpler handlers. Destroy has set destroying before the shrink starts, so a blast that
 * calls Destroy on this item again, or two specials that hit each other, stops there instead of
 * looping.
 */
using Pelloria.Game.Progress;

namespace Pelloria.Game.Match3;

/// <summary>
/// What an item does as its shrink starts: each kind plays its sound, destroys its area (the
/// specials) and shows its effect at the item. Combinations mark an item with a bigger
/// <see cref="effect"/> that replaces the explosion of its type.
/// </summary>
public sealed partial class Item
{
    /// <summary>The explosion chosen by <see cref="effect"/>, or by type for a <c>NORMAL</c> item.</summary>
    public void Explode()
    {
        // A marked item returns from its case, so its type's own explosion does not run as well;
        // an effect without a case here falls through to the type checks.
        switch (effect)
        {
            case BREAKER_EFFECT.BIG_ROW_BREAKER:
                BigRowBreakerExplosion();
                return;
            case BREAKER_EFFECT.BIG_COLUMN_BREAKER:
                BigColumnBreakerExplosion();
                return;
            case BREAKER_EFFECT.CROSS:
                CrossBreakerExplosion();
                return;
            case BREAKER_EFFECT.CROSS_X_BREAKER:
                CrossXBreakerExplosion();
                return;
            case BREAKER_EFFECT.BOMB_X_BREAKER:
                BombXBreakerExplosion();
                return;
            // The item goes without sound, blast or picture, yet OnCompleteDestroy still scores it
            // and leaves its follow-up.
            case BREAKER_EFFECT.NONE:
                return;
        }

        // The first check that matches wins, and a type that matches none explodes silently with
        // no effect.
        if (IsCookie())
            CookieExplosion();
        else if (IsGingerbread())
            GingerbreadExplosion();
        else if (IsMarshmallow())
            MarshmallowExplosion();
        else if (IsChocolate())
            ChocolateExplosion();
        else if (IsRockCandy())
            RockCandyExplosion();
        else if (IsCollectible())
            CollectibleExplosion();
        else if (IsBombBreaker(type))
            BombBreakerExplosion();
        else if (IsXBreaker(type))
            XBreakerExplosion();
        else if (type == ITEM_TYPE.COOKIE_RAINBOW)
            RainbowExplosion();
        else if (IsColumnBreaker(type))
            ColumnBreakerExplosion();
        else if (IsRowBreaker(type))
            RowBreakerExplosion();
    }

    public void CookieExplosion()
    {
        board.Sounds?.CookieCrushAudio();
        ShowEffect(BoardEffects.CookieExplosion(color));
    }

    public void GingerbreadExplosion()
    {
        board.Sounds?.GingerbreadExplodeAudio();
        ShowEffect(BoardEffects.CookieExplosion(color));
    }

    public void RockCandyExplosion()
    {
        board.Sounds?.RockCandyExplodeAudio();
        ShowEffect(BoardEffects.CookieExplosion(color));
    }

    public void MarshmallowExplosion()
    {
        board.Sounds?.MarshmallowExplodeAudio();
        ShowEffect(Configure.MarshmallowExplosion());
    }

    public void ChocolateExplosion()
    {
        board.Sounds?.ChocolateExplodeAudio();
        ShowEffect(Configure.ChocolateExplosion());
    }

    /// <summary>
    /// Sound only: a collectible shows no explosion picture.
    /// </summary>
    public void CollectibleExplosion() => board.Sounds?.CollectibleExplodeAudio();

    /// <summary>
    /// Clears nothing itself, unlike the breakers; a swapped rainbow pair goes through
    /// RainbowDestroy, called from OnCompleteSwap.
    /// </summary>
    public void RainbowExplosion()
    {
        board.Sounds?.RainbowExplodeAudio();
        ShowEffect(Configure.RainbowExplosion());
    }

    public void BombBreakerExplosion()
    {
        board.Sounds?.BombExplodeAudio();
        BombBreakerDestroy();
        // A bomb absorbed into another special's blast keeps only the sound.
        if (IsBombBreaker(type))
            ShowEffect(BoardEffects.BombExplosion(color), BoardEffects.FrontDepth);
    }

    public void XBreakerExplosion()
    {
        board.Sounds?.ColRowBreakerExplodeAudio();
        XBreakerDestroy();
        // The colour comes from the type, not from the color field, because combinations also run
        // this on items that need not be X breakers.
        int c = ColorOf(GetCookie(type));
        ShowEffect(BoardEffects.Striped(c));
        ShowStripe(BoardEffects.Stripe(c), 45f);
        ShowStripe(BoardEffects.Stripe(c), -45f);
    }

    public void ColumnBreakerExplosion()
    {
        board.Sounds?.ColRowBreakerExplodeAudio();
        ColumnDestroy(-1);
        ShowEffect(BoardEffects.Striped(color));
        ShowStripe(BoardEffects.Stripe(color), 0f);
    }

    public void RowBreakerExplosion()
    {
        board.Sounds?.ColRowBreakerExplodeAudio();
        RowDestroy(-1);
        ShowEffect(BoardEffects.Striped(color));
        // The stripe picture stands upright at 0 degrees, as the column uses it, so a row turns it
        // by 90.
        ShowStripe(BoardEffects.Stripe(color), 90f);
    }

    public void BigColumnBreakerExplosion()
    {
        board.Sounds?.ColRowBreakerExplodeAudio();
        // Without a cell there is no column to clear. No bounds are checked here: an item at j = 0
        // asks for columns -1, 0 and 1.
        if (node is { } n)
        {
            DestroyColumnAt(n.j - 1);
            DestroyColumnAt(n.j);
            DestroyColumnAt(n.j + 1);
        }
        // An item of another type carrying this effect still clears the three columns, but draws
        // nothing.
        if (IsColumnBreaker(type))
        {
            ShowEffect(BoardEffects.Striped(color));
            ShowStripe(BoardEffects.WideStripe(color), 0f);
        }
    }

    public void BigRowBreakerExplosion()
    {
        board.Sounds?.ColRowBreakerExplodeAudio();
        if (node is { } n)
        {
            // i counts rows downwards from the top, so this is the row above; an item at i = 0
            // passes -1.
            DestroyRowAt(n.i - 1);
            DestroyRowAt(n.i);
            DestroyRowAt(n.i + 1);
        }
        if (IsRowBreaker(type))
        {
            ShowEffect(BoardEffects.Striped(color));
            ShowStripe(BoardEffects.WideStripe(color), 90f);
        }
    }

    public void CrossBreakerExplosion()
    {
        board.Sounds?.ColRowBreakerExplodeAudio();
        ColumnDestroy(-1);
        RowDestroy(-1);
        int c = ColorOf(GetCookie(type));
        ShowEffect(BoardEffects.Striped(c));
        ShowStripe(BoardEffects.Stripe(c), 0f);
        ShowStripe(BoardEffects.Stripe(c), 90f);
    }

    /// <summary>The bomb's block, then both diagonals.</summary>
    public void BombXBreakerExplosion()
    {
        // The bomb picture appears only if the item's type is a bomb breaker, while the diagonal
        // stripes are drawn whatever the type.
        BombBreakerExplosion();
        XBreakerExplosion();
    }

    /// <summary>The row and the column, then both diagonals.</summary>
    public void CrossXBreakerExplosion()
    {
        // Together these draw four stripes, at 0, 90, 45 and -45 degrees, and each call plays the
        // breaker sound once.
        CrossBreakerExplosion();
        XBreakerExplosion();
    }

    private void ShowEffect(string? path, float depth = 0f) => BoardEffects.Show(Engine, path, SceneObject.Position, depth);

    /// <summary>
    /// Takes the board's play area as well as the position, which ShowEffect does not need.
    /// </summary>
    private void ShowStripe(string? path, float degrees) => BoardEffects.ShowStripe(Engine, path, SceneObject.Position, degrees, board.PlayArea());
}
