namespace Pelloria.Game.Common;

/// <summary>The side of the neighbour a dragged item is swapped with.</summary>
public enum SWAP_DIRECTION
{
    NONE = 0,
    TOP = 1,
    RIGHT = 2,
    BOTTOM = 3,
    LEFT = 4,
}
