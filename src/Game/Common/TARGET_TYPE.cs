namespace Pelloria.Game.Common;

/// <summary>What one of a level's four target slots asks for. The values are those of the level files.</summary>
public enum TARGET_TYPE
{
    NONE = 0, // empty slot, not shown
    SCORE = 1, // reach this score
    COOKIE = 2, // clear items of one colour (the slot's colour)
    MARSHMALLOW = 3,
    WAFFLE = 4, // waffle layers
    COLLECTIBLE = 5, // bring out collectibles of one number (the slot's colour)
    COLUMN_ROW_BREAKER = 6, // use column or row breakers
    BOMB_BREAKER = 7,
    X_BREAKER = 8,
    CAGE = 9,
    RAINBOW = 10,
    GINGERBREAD = 11,
    CHOCOLATE = 12, // chocolate layers
    ROCK_CANDY = 13,
}
