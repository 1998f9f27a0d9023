using System.Text.Json.Nodes;
using Pelloria.Game.Levels;

namespace Pelloria.Game.Tests.Levels;

/// <summary>
/// A tiny level file (3 columns × 2 rows) in the level editor's format that tests change one
/// member at a time. Its tileset numbers a handful of tiles; a layer value is the tile id + 1.
/// </summary>
internal static class LevelFile
{
    /// <summary>Tile names by local id (layer value = index + 1).</summary>
    public static readonly string[] Tiles =
        ["none_tile", "light_tile", "dark_tile", "random_item", "blue", "green", "red", "waffle_2", "cage_1", "collectible_7"];

    public static int Value(string tileName) => Array.IndexOf(Tiles, tileName) + 1;

    public static JsonObject Create()
    {
        var tiles = new JsonObject();
        for (int id = 0; id < Tiles.Length; id++)
            tiles[id.ToString(System.Globalization.CultureInfo.InvariantCulture)] = new JsonObject { ["image"] = "../tiles/" + Tiles[id] + ".png" };
        int light = Value("light_tile"), dark = Value("dark_tile"), random = Value("random_item");
        return new JsonObject
        {
            ["width"] = 3,
            ["height"] = 2,
            ["tilesets"] = new JsonArray(new JsonObject { ["firstgid"] = 1, ["tiles"] = tiles }),
            ["layers"] = new JsonArray(
                Layer(LevelParser.TileLayer, light, dark, light, dark, light, dark),
                Layer(LevelParser.WaffleLayer, 0, 0, 0, 0, 0, 0),
                Layer(LevelParser.ItemLayer, random, random, random, random, random, random),
                Layer(LevelParser.CageLayer, 0, 0, 0, 0, 0, 0)),
            ["properties"] = new JsonObject
            {
                ["cookies"] = "1,1,1,0,0,0",
                ["cookies_weight"] = "10,10,10,10,10,10",
                ["moves"] = 20,
                ["target_1"] = "2,20,3",
                ["target_2"] = "0",
                ["target_3"] = "0",
                ["target_4"] = "0",
                ["score_1_star"] = 1000,
                ["score_2_star"] = 2000,
                ["score_3_star"] = 3000,
                ["cake"] = 2,
                ["target_text"] = "Collect 20 orange sweets.",
                ["target_text_tr"] = "20 turuncu şeker topla.",
            },
        };
    }

    public static JsonObject Properties(this JsonObject level) => level["properties"]!.AsObject();

    /// <summary>The layer with this name.</summary>
    public static JsonObject LayerNamed(this JsonObject level, string name) =>
        level["layers"]!.AsArray().Select(l => l!.AsObject()).Single(l => (string?)l["name"] == name);

    public static LevelDefinition Parse(this JsonObject level, string language = "en", int number = 7) =>
        LevelParser.Parse(number, level.ToJsonString(), new Dictionary<string, string>(), language);

    /// <summary>Applies a change and returns the same object, for one-line fixtures.</summary>
    public static JsonObject Let(this JsonObject level, Action<JsonObject> change)
    {
        change(level);
        return level;
    }

    private static JsonObject Layer(string name, params int[] data) =>
        new() { ["name"] = name, ["data"] = new JsonArray(data.Select(v => (JsonNode)v).ToArray()) };
}
