using Pelloria.Game.Levels;

namespace Pelloria.Game.Match3;

/// <summary>
/// The areas a special destroys, all in the same step. Caged items lose their cage, collectibles
/// stay, items already going are untouched, and a rainbow item reached by a blast clears a random
/// colour in play before it goes itself.
/// </summary>
public sealed partial class Item
{
    public void BombBreakerDestroy()
    {
        if (node is not null)
            DestroyArea(board.ItemAround(node));
    }

    public void XBreakerDestroy()
    {
        if (node is not null)
            DestroyArea(board.XCrossItems(node));
    }

    /// <summary>Destroys column <paramref name="column"/>; −1 is this item's own column.</summary>
    public void ColumnDestroy(int column)
    {
        if (column == -1)
        {
            if (node is null)
                return;
            column = node.j;
        }
        DestroyColumnAt(column);
    }

    /// <summary>Destroys row <paramref name="row"/>; −1 is this item's own row.</summary>
    public void RowDestroy(int row)
    {
        if (row == -1)
        {
            if (node is null)
                return;
            row = node.i;
        }
        DestroyRowAt(row);
    }

    /// <summary>Column <paramref name="column"/> as it stands; a column outside the grid holds nothing.</summary>
    private void DestroyColumnAt(int column) => DestroyArea(board.ColumnItems(column));

    private void DestroyRowAt(int row) => DestroyArea(board.RowItems(row));

    private static void DestroyArea(List<Item?> area)
    {
        foreach (Item? item in area)
        {
            if (item is null || !item.Exists)
                continue;
            // A rainbow caught in a blast clears a colour instead of exploding; it does so once.
            if (item.type == ITEM_TYPE.COOKIE_RAINBOW && !item.destroying && LevelLoader.instance is { } loader)
                item.DestroyItemsSameColor(loader.RandomColor());
            item.Destroy(false);
        }
    }

    /// <summary>The rainbow's colour clear: every item of <paramref name="color"/> goes, one after another.</summary>
    public void DestroyItemsSameColor(int color)
    {
        foreach (Item? item in board.GetListItems())
            if (item is not null && item.color == color)
                board.sameColorList.Add(item);
        board.DestroySameColorList();
    }
}
