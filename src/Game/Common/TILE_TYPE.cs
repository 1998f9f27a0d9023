namespace Pelloria.Game.Common;

/// <summary>The floor of a cell.</summary>
public enum TILE_TYPE
{
    NONE = 0, // no floor: nothing stands or falls here
    PASS_THROUGH = 1, // no floor, but items fall through it
    LIGHT_TILE = 2,
    DARD_TILE = 3,
}
