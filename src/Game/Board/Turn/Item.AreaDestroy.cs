namespace Pelloria.Game.Match3;

/// <summary>The colour clear a rainbow item starts; the cells a blast clears are in <see cref="Explosions"/>.</summary>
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
}
