/*
 * Holds the art paths that the map's builder turns into sprites.
 */
namespace Pelloria.Game.Screens.Map;

/// <summary>The map's pictures under art/Map.</summary>
public static class MapArt
{
    public const int StripCount = 3;

    /// <summary>
    /// Cycles through the strips: i = 0, 1, 2, 3 gives strip_1, strip_2, strip_3, strip_1. Needs i
    /// &gt;= 0, as a negative remainder would give strip_0 or lower.
    /// </summary>
    public static string Strip(int i) => "Map/strip_" + ((i % StripCount) + 1);

    public const string PathDot = "Map/path_dot";
    public const string LevelCurrent = "Map/level_current";
    public const string LevelOpened = "Map/level_opened";
    public const string LevelLocked = "Map/level_locked";
    public const string Marker = "Map/marker";
    public const string TopBar = "Map/top_bar";
    public const string Pill = "Map/pill";
    public const string FoundTarget = "Map/found_target";
    public const string Language = "Map/icon_language";
    public const string Badge = "Map/badge";
}
