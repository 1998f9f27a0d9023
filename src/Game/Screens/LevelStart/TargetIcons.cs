/*
 * Turns a level target into the path of its picture, using the colour as well for cookies and
 * collectibles. UILevelPopup.ShowTargets leaves out targets for which Art returns null.
 */
using Pelloria.Game.Levels;

namespace Pelloria.Game.Screens.LevelStart;

/// <summary>The picture that stands for each kind of level target.</summary>
public static class TargetIcons
{
    /// <summary>
    /// The order is the colour numbering: colour 1 is index 0, blue, and colour 6 is index 5,
    /// yellow.
    /// </summary>
    private static readonly string[] CookieColours = ["blue", "green", "orange", "purple", "red", "yellow"];

    /// <summary>
    /// Clamping keeps odd colours usable: cookie colour 0 gives blue, 9 gives yellow, and
    /// collectible 25 gives collectible_20.
    /// </summary>
    public static string? Art(LevelTarget target) => target.type switch
    {
        TARGET_TYPE.SCORE => Shell.UiKit.UiArt.StarGold,
        TARGET_TYPE.COOKIE => "Prefabs/Cookies/" + CookieColours[Math.Clamp(target.color, 1, 6) - 1],
        TARGET_TYPE.MARSHMALLOW => "Prefabs/Items/marshmallow",
        TARGET_TYPE.WAFFLE => "Prefabs/Items/waffle_1",
        TARGET_TYPE.COLLECTIBLE => "Prefabs/Items/collectible_" + Math.Clamp(target.color, 1, 20),
        TARGET_TYPE.COLUMN_ROW_BREAKER => "Prefabs/Items/column_row_breaker",
        TARGET_TYPE.BOMB_BREAKER => "Prefabs/Items/generic_bomb_breaker",
        TARGET_TYPE.X_BREAKER => "Prefabs/Items/generic_x_breaker",
        TARGET_TYPE.CAGE => "Prefabs/Items/cage_1",
        TARGET_TYPE.RAINBOW => "Prefabs/Cookies/rainbow",
        TARGET_TYPE.GINGERBREAD => "Prefabs/Items/gingerbread_generic",
        TARGET_TYPE.CHOCOLATE => "Prefabs/Items/chocolate_1",
        TARGET_TYPE.ROCK_CANDY => "Prefabs/Items/rock_candy_generic",
        _ => null,
    };
}
