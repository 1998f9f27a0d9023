namespace Pelloria.Game.Match3;

/// <summary>
/// The colour clear a rainbow item starts, and the area destroys of the breakers under their familiar
/// names (the explosions themselves use the same areas, see <see cref="Explosions"/>). Every item of an
/// area is hit in the same step; a rainbow item in it clears a random colour in play first.
/// </summary>
public sealed partial class Item
{
    /// <summary>Every item of <paramref name="color"/> joins the board's colour clear, which takes them one after another.</summary>
    public void DestroyItemsSameColor(int color)
    {
        foreach (Item? item in board.GetListItems())
            if (item is not null && item.color == color)
                board.sameColorList.Add(item);
        board.DestroySameColorList();
    }

    /// <summary>The 3 × 3 block around the item's cell, the item included.</summary>
    public void BombBreakerDestroy()
    {
        if (node is { } n)
            Explosions.DestroyAll(board.ItemAround(n));
    }

    /// <summary>Both diagonals through the item's cell, edge to edge.</summary>
    public void XBreakerDestroy()
    {
        if (node is { } n)
            Explosions.DestroyAll(board.XCrossItems(n));
    }

    /// <summary>Column <paramref name="column"/>; -1 is the item's own column. A column outside the board has no cells.</summary>
    public void ColumnDestroy(int column)
    {
        Explosions.DestroyAll(board.ColumnItems(column == -1 ? node?.j ?? -1 : column));
    }

    /// <summary>Row <paramref name="row"/>; -1 is the item's own row. A row outside the board has no cells.</summary>
    public void RowDestroy(int row)
    {
        Explosions.DestroyAll(board.RowItems(row == -1 ? node?.i ?? -1 : row));
    }
}
