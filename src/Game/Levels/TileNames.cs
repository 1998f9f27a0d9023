using System.Collections.Frozen;

namespace Pelloria.Game.Levels;

/// <summary>
/// The names of the level editor's tiles and what each means on the layer it is drawn on. A tile is
/// known by the base name of its picture (../tiles/blue_row_breaker.png is blue_row_breaker); a name
/// a layer does not list means nothing on that layer.
/// </summary>
public static class TileNames
{
    /// <summary>Colour words in colour-number order (1 blue … 6 yellow).</summary>
    public static readonly IReadOnlyList<string> ColourWords = ["blue", "green", "orange", "purple", "red", "yellow"];

    private static readonly FrozenDictionary<string, TILE_TYPE> Tiles = new Dictionary<string, TILE_TYPE>
    {
        ["none_tile"] = TILE_TYPE.NONE,
        ["pass_through_tile"] = TILE_TYPE.PASS_THROUGH,
        ["light_tile"] = TILE_TYPE.LIGHT_TILE,
        ["dark_tile"] = TILE_TYPE.DARD_TILE,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    private static readonly FrozenDictionary<string, WAFFLE_TYPE> Waffles = new Dictionary<string, WAFFLE_TYPE>
    {
        ["waffle_1"] = WAFFLE_TYPE.WAFFLE_1,
        ["waffle_2"] = WAFFLE_TYPE.WAFFLE_2,
        ["waffle_3"] = WAFFLE_TYPE.WAFFLE_3,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    private static readonly FrozenDictionary<string, CAGE_TYPE> Cages = new Dictionary<string, CAGE_TYPE>
    {
        ["cage_1"] = CAGE_TYPE.CAGE_1,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    private static readonly FrozenDictionary<string, ITEM_TYPE> Items = BuildItemNames().ToFrozenDictionary(StringComparer.Ordinal);

    private static readonly FrozenDictionary<ITEM_TYPE, string> ItemNames = Items.ToFrozenDictionary(p => p.Value, p => p.Key);

    /// <summary>Every name that means something on one of the four layers: floors, waffles, cages, then items in value order.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        .. Tiles.OrderBy(p => p.Value).Select(p => p.Key),
        .. Waffles.OrderBy(p => p.Value).Select(p => p.Key),
        .. Cages.Keys,
        .. Items.OrderBy(p => p.Value).Select(p => p.Key),
    ];

    public static TILE_TYPE ToTileType(string name) => Tiles.GetValueOrDefault(name, TILE_TYPE.NONE);

    public static WAFFLE_TYPE ToWaffleType(string name) => Waffles.GetValueOrDefault(name, WAFFLE_TYPE.NONE);

    public static CAGE_TYPE ToCageType(string name) => Cages.GetValueOrDefault(name, CAGE_TYPE.NONE);

    public static ITEM_TYPE ToItemType(string name) => Items.GetValueOrDefault(name, ITEM_TYPE.NONE);

    public static bool IsTileName(string name) => Tiles.ContainsKey(name);

    public static bool IsWaffleName(string name) => Waffles.ContainsKey(name);

    public static bool IsCageName(string name) => Cages.ContainsKey(name);

    public static bool IsItemName(string name) => Items.ContainsKey(name);

    /// <summary>The tile name of an item kind that a level may place (null for <see cref="ITEM_TYPE.NONE"/>).</summary>
    public static string? NameOf(ITEM_TYPE type) => ItemNames.GetValueOrDefault(type);

    /// <summary>The tile name of a picture path: the part after the last "/", up to its first ".".</summary>
    public static string FromImagePath(string imagePath)
    {
        string file = imagePath[(imagePath.LastIndexOf('/') + 1)..];
        int dot = file.IndexOf('.', StringComparison.Ordinal);
        return dot < 0 ? file : file[..dot];
    }

    private static Dictionary<string, ITEM_TYPE> BuildItemNames()
    {
        var names = new Dictionary<string, ITEM_TYPE>
        {
            ["random_item"] = ITEM_TYPE.COOKIE_RAMDOM,
            ["rainbow"] = ITEM_TYPE.COOKIE_RAINBOW,
            ["marshmallow"] = ITEM_TYPE.MARSHMALLOW,
            ["generic_gingerbread"] = ITEM_TYPE.GINGERBREAD_RANDOM,
            ["generic_rock_candy"] = ITEM_TYPE.ROCK_CANDY_RANDOM,
        };
        for (int i = 0; i < 6; i++)
        {
            string c = ColourWords[i];
            names[c] = ITEM_TYPE.COOKIE_1 + (4 * i);
            names[c + "_column_breaker"] = ITEM_TYPE.COOKIE_1_COLUMN_BREAKER + (4 * i);
            names[c + "_row_breaker"] = ITEM_TYPE.COOKIE_1_ROW_BREAKER + (4 * i);
            names[c + "_bomb_breaker"] = ITEM_TYPE.COOKIE_1_BOMB_BREAKER + (4 * i);
            names[c + "_gingerbread"] = ITEM_TYPE.GINGERBREAD_1 + i;
            names["chocolate_" + (i + 1)] = ITEM_TYPE.CHOCOLATE_1_LAYER + i;
            names[c + "_rock_candy"] = ITEM_TYPE.ROCK_CANDY_1 + i;
            names[c + "_x_breaker"] = ITEM_TYPE.COOKIE_1_X_BREAKER + i;
        }
        for (int m = 1; m <= 20; m++)
            names["collectible_" + m] = ITEM_TYPE.COLLECTIBLE_1 + (m - 1);
        return names;
    }
}
