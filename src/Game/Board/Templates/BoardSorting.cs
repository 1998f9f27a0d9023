namespace Pelloria.Game.Match3;

/// <summary>
/// Drawing order of the board's pieces: floors, then their frame, then waffles and boxes on the
/// "Board" layer; items, then cages over them on the "Item" layer. A swapped item is lifted to
/// <see cref="LiftedItem"/> while it moves, so it passes over its partner but stays under cages.
/// </summary>
public static class BoardSorting
{
    public const string BoardLayer = "Board";
    public const string ItemLayer = "Item";

    public const int Floor = 0;
    public const int Border = 1;
    public const int Waffle = 2;
    public const int CollectibleBox = 3;

    public const int Item = 0;
    public const int LiftedItem = 1;
    public const int Cage = 5;
}
