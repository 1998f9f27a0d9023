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

    public static JsonObject Create() =>
        new LevelFileBuilder(3, 2)
            .Tileset(Tiles)
            .Cookies("1,1,1,0,0,0", "10,10,10,10,10,10")
            .Moves(20)
            .Targets("2,20,3")
            .StarScores(1000, 2000, 3000)
            .Cake(2)
            .TargetText("Collect 20 orange sweets.", "20 turuncu şeker topla.")
            .ToJsonObject();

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
}
