namespace Pelloria.Game.Match3;

/// <summary>
/// How a destroyed cookie, breaker or rainbow item hits the obstacles beside it (top, right, bottom,
/// left): marshmallows and chocolate always, rock candy of its own colour. Obstacles never hit their
/// own neighbours, and the bonus play after a win hits none.
/// </summary>
public sealed partial class Board
{
    public void DestroyNeighborItems(Item item)
    {
        DestroyMarshmallow(item);
        DestroyChocolate(item);
        DestroyRockCandy(item);
    }

    public void DestroyMarshmallow(Item item) => HitNeighbors(item, static (_, n) => n.IsMarshmallow());

    public void DestroyChocolate(Item item) => HitNeighbors(item, static (_, n) => n.IsChocolate());

    public void DestroyRockCandy(Item item) => HitNeighbors(item, static (it, n) => n.IsRockCandy() && n.color == it.color);

    /// <summary>An item that is not an obstacle or a collectible: a plain cookie, a breaker or the rainbow item.</summary>
    public static bool IsOrdinaryItem(Item item) =>
        !item.IsMarshmallow() && !item.IsCollectible() && !item.IsGingerbread() && !item.IsChocolate() && !item.IsRockCandy();

    private void HitNeighbors(Item item, Func<Item, Item, bool> hits)
    {
        if (!IsOrdinaryItem(item) || state == GAME_STATE.PRE_WIN_AUTO_PLAYING || item.node is not { } cell)
            return;
        // Every side is judged before any neighbour goes; four locals instead of a list, as items go every turn.
        Item? top = Hit(item, cell.TopNeighbor(), hits);
        Item? right = Hit(item, cell.RightNeighbor(), hits);
        Item? bottom = Hit(item, cell.BottomNeighbor(), hits);
        Item? left = Hit(item, cell.LeftNeighbor(), hits);
        top?.Destroy(false);
        right?.Destroy(false);
        bottom?.Destroy(false);
        left?.Destroy(false);
    }

    private static Item? Hit(Item item, Node? side, Func<Item, Item, bool> hits) =>
        side?.item is { } neighbour && hits(item, neighbour) ? neighbour : null;
}
