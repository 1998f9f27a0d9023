using Pelloria.Game.Progress;

namespace Pelloria.Game.Match3;

/// <summary>How the layers under and over a cell's item react when the item is hit.</summary>
public sealed partial class Node
{
    /// <summary>A cookie, breaker or rainbow item going on a waffle takes one layer off it.</summary>
    public void WaffleExplode()
    {
        if (waffle is null || item is null || !Board.IsOrdinaryItem(item))
            return;
        board.Sounds?.WaffleExplodeAudio();
        board.CollectWaffle(waffle);
        switch (waffle.type)
        {
            case WAFFLE_TYPE.WAFFLE_3:
                ThinWaffle(WAFFLE_TYPE.WAFFLE_2, Configure.Waffle2());
                break;
            case WAFFLE_TYPE.WAFFLE_2:
                ThinWaffle(WAFFLE_TYPE.WAFFLE_1, Configure.Waffle1());
                break;
            default:
                waffle.SceneObject.Destroy();
                waffle = null;
                break;
        }
    }

    private void ThinWaffle(WAFFLE_TYPE type, string picture)
    {
        waffle!.type = type;
        if (waffle.GetComponent<Platform.Graphics.SpriteRenderer>() is { } r)
            r.sprite = Engine.Assets.Sprite(picture);
    }

    /// <summary>
    /// The hit on a caged item breaks the cage instead; the item stays, safe from further hits for
    /// <c>destroyTime</c>, unscored and uncounted.
    /// </summary>
    public void CageExplode()
    {
        if (cage is null)
            return;
        if (item is { } caged && Item.GetCookie(caged.type) != ITEM_TYPE.NONE)
            BoardEffects.Show(Engine, BoardEffects.CookieExplosion(caged.color), caged.SceneObject.Position);
        board.CollectCage(cage);
        board.Sounds?.CageExplodeAudio();
        cage.SceneObject.Destroy();
        cage = null;
        item?.StartRoutine(item.ResetDestroying(), nameof(Item.ResetDestroying));
    }
}
