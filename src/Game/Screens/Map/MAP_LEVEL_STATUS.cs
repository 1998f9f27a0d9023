namespace Pelloria.Game.Screens.Map;

/// <summary>What a level button on the map shows: not yet reachable, the one to play next, or already won.</summary>
public enum MAP_LEVEL_STATUS
{
    LOCKED = 0,
    CURRENT = 1,
    OPENED = 2,
}
