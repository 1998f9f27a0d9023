using Pelloria.Game.Levels;
using Pelloria.Game.Progress;

namespace Pelloria.Game.LevelEnd;

/// <summary>The picture of each target kind, shown on its slot and on the markers that fly to it.</summary>
public static class TargetPictures
{
    /// <summary>Art path for a slot of <paramref name="type"/>; null when the kind (or its colour) has none.</summary>
    public static string? Art(TARGET_TYPE type, int color) => type switch
    {
        TARGET_TYPE.COOKIE => color switch
        {
            1 => Configure.Cookie1(),
            2 => Configure.Cookie2(),
            3 => Configure.Cookie3(),
            4 => Configure.Cookie4(),
            5 => Configure.Cookie5(),
            6 => Configure.Cookie6(),
            _ => null,
        },
        TARGET_TYPE.MARSHMALLOW => Configure.Marshmallow(),
        TARGET_TYPE.WAFFLE => Configure.Waffle1(),
        TARGET_TYPE.COLLECTIBLE => color is >= 1 and <= 20 ? "Prefabs/Items/collectible_" + color.ToString(System.Globalization.CultureInfo.InvariantCulture) : null,
        TARGET_TYPE.COLUMN_ROW_BREAKER => Configure.ColumnRowBreaker(),
        TARGET_TYPE.BOMB_BREAKER => Configure.GenericBombBreaker(),
        TARGET_TYPE.X_BREAKER => Configure.GenericXBreaker(),
        TARGET_TYPE.CAGE => Configure.Cage1(),
        TARGET_TYPE.RAINBOW => Configure.CookieRainbow(),
        TARGET_TYPE.GINGERBREAD => Configure.GingerbreadGeneric(),
        TARGET_TYPE.CHOCOLATE => Configure.Chocolate1(),
        TARGET_TYPE.ROCK_CANDY => Configure.RockCandyGeneric(),
        _ => null,
    };

    /// <summary>Waffles and cages fill their cell edge to edge, so they are drawn a little smaller.</summary>
    public static float Scale(TARGET_TYPE type) => type is TARGET_TYPE.WAFFLE or TARGET_TYPE.CAGE ? 0.75f : 1f;

    /// <summary>Name of the marker object that flies for a counted thing of the kind.</summary>
    public static string MarkerName(TARGET_TYPE type) => type switch
    {
        TARGET_TYPE.COOKIE => "Flying Cookie",
        TARGET_TYPE.GINGERBREAD => "Flying Gingerbread",
        TARGET_TYPE.MARSHMALLOW => "Flying Marshmallow",
        TARGET_TYPE.CHOCOLATE => "Flying Chocolate",
        TARGET_TYPE.COLUMN_ROW_BREAKER => "Flying Column Row Breaker",
        TARGET_TYPE.BOMB_BREAKER => "Flying Bomb Breaker",
        TARGET_TYPE.X_BREAKER => "Flying X Breaker",
        TARGET_TYPE.RAINBOW => "Flying Rainbow",
        TARGET_TYPE.ROCK_CANDY => "Flying Rock Candy",
        TARGET_TYPE.WAFFLE => "Flying Waffle",
        TARGET_TYPE.CAGE => "Flying Cage",
        TARGET_TYPE.COLLECTIBLE => "Flying Collectible",
        _ => "Flying Target",
    };
}
