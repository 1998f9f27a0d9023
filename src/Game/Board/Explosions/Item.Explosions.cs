namespace Pelloria.Game.Match3;

/// <summary>
/// Each kind's explosion at this item under its familiar name: its sound, the cells it clears and its
/// pictures, as <see cref="Explosions"/> has them. A destroyed item plays the one of its type and effect
/// by itself; these let a caller set one off directly.
/// </summary>
public sealed partial class Item
{
    public void CookieExplosion() => PlayKind(BREAKER_EFFECT.NORMAL, ITEM_TYPE.COOKIE_1);

    public void GingerbreadExplosion() => PlayKind(BREAKER_EFFECT.NORMAL, ITEM_TYPE.GINGERBREAD_1);

    public void MarshmallowExplosion() => PlayKind(BREAKER_EFFECT.NORMAL, ITEM_TYPE.MARSHMALLOW);

    public void ChocolateExplosion() => PlayKind(BREAKER_EFFECT.NORMAL, ITEM_TYPE.CHOCOLATE_1_LAYER);

    public void RockCandyExplosion() => PlayKind(BREAKER_EFFECT.NORMAL, ITEM_TYPE.ROCK_CANDY_1);

    public void CollectibleExplosion() => PlayKind(BREAKER_EFFECT.NORMAL, ITEM_TYPE.COLLECTIBLE_1);

    public void RainbowExplosion() => PlayKind(BREAKER_EFFECT.NORMAL, ITEM_TYPE.COOKIE_RAINBOW);

    /// <summary>The 3 × 3 block; the bomb's picture shows only when the item is a bomb breaker.</summary>
    public void BombBreakerExplosion() => PlayKind(BREAKER_EFFECT.NORMAL, ITEM_TYPE.COOKIE_1_BOMB_BREAKER);

    public void XBreakerExplosion() => PlayKind(BREAKER_EFFECT.NORMAL, ITEM_TYPE.COOKIE_1_X_BREAKER);

    public void ColumnBreakerExplosion() => PlayKind(BREAKER_EFFECT.NORMAL, ITEM_TYPE.COOKIE_1_COLUMN_BREAKER);

    public void RowBreakerExplosion() => PlayKind(BREAKER_EFFECT.NORMAL, ITEM_TYPE.COOKIE_1_ROW_BREAKER);

    /// <summary>Three columns; the wide stripe shows only when the item is a column breaker.</summary>
    public void BigColumnBreakerExplosion() => PlayKind(BREAKER_EFFECT.BIG_COLUMN_BREAKER, type);

    /// <summary>Three rows; the wide stripe shows only when the item is a row breaker.</summary>
    public void BigRowBreakerExplosion() => PlayKind(BREAKER_EFFECT.BIG_ROW_BREAKER, type);

    public void CrossBreakerExplosion() => PlayKind(BREAKER_EFFECT.CROSS, type);

    public void BombXBreakerExplosion() => PlayKind(BREAKER_EFFECT.BOMB_X_BREAKER, type);

    public void CrossXBreakerExplosion() => PlayKind(BREAKER_EFFECT.CROSS_X_BREAKER, type);

    private void PlayKind(BREAKER_EFFECT kind, ITEM_TYPE of) => Explosions.Play(this, Explosions.Of(kind, of));
}
