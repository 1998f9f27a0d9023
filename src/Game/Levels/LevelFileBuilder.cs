using System.Globalization;
using System.Text.Json.Nodes;

namespace Pelloria.Game.Levels;

/// <summary>
/// Writes a level file the way <see cref="LevelParser"/> reads it: the embedded tileset (local id →
/// "../tiles/NAME.png"), the four layers in node order (row i from the top, column j from the left)
/// holding local id + 1 or 0 for nothing, and the properties. The tileset is
/// <see cref="TileNames.All"/> unless <see cref="Tileset"/> says otherwise; that is the order the
/// shipped resources/Levels/tileset.json numbers its tiles in, so the ids match every shipped level.
/// <para>
/// A new builder already describes a playable level: light and dark floors in a chequered pattern,
/// a random cookie on every cell, no waffles or cages, all six colours at equal weight, 20 moves,
/// a score target and rising star scores. Cells are set by tile name (null clears the cell on that
/// layer); names are checked against the tileset when the file is written.
/// </para>
/// </summary>
public sealed class LevelFileBuilder
{
    private readonly string?[] _floors;
    private readonly string?[] _waffles;
    private readonly string?[] _items;
    private readonly string?[] _cages;
    private IReadOnlyList<string> _tileset = TileNames.All;

    private readonly JsonObject _properties = new()
    {
        ["cookies"] = "1,1,1,1,1,1",
        ["cookies_weight"] = "1,1,1,1,1,1",
        ["moves"] = 20,
        ["target_1"] = "1,1000",
        ["target_2"] = "0",
        ["target_3"] = "0",
        ["target_4"] = "0",
        ["score_1_star"] = 100,
        ["score_2_star"] = 200,
        ["score_3_star"] = 300,
        ["cake"] = 1,
        ["target_text"] = "Score 1000 points.",
        ["target_text_tr"] = "1000 puan topla.",
    };

    public LevelFileBuilder(int columns, int rows)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(columns);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rows);
        Columns = columns;
        Rows = rows;
        int cells = columns * rows;
        _floors = new string?[cells];
        _waffles = new string?[cells];
        _items = new string?[cells];
        _cages = new string?[cells];
        for (int k = 0; k < cells; k++)
        {
            _floors[k] = ((k / columns) + (k % columns)) % 2 == 0 ? "light_tile" : "dark_tile";
            _items[k] = "random_item";
        }
    }

    public int Columns { get; }

    public int Rows { get; }

    public LevelFileBuilder Floor(int i, int j, string? name) => Set(_floors, i, j, name);

    public LevelFileBuilder Waffle(int i, int j, string? name) => Set(_waffles, i, j, name);

    public LevelFileBuilder Item(int i, int j, string? name) => Set(_items, i, j, name);

    public LevelFileBuilder Cage(int i, int j, string? name) => Set(_cages, i, j, name);

    /// <summary>The colour flags 1-6 in play ("1,1,0,…") and their relative weights among new cookies.</summary>
    public LevelFileBuilder Cookies(string flags, string weights) =>
        Property("cookies", flags).Property("cookies_weight", weights);

    public LevelFileBuilder Moves(int moves) => Property("moves", moves);

    /// <summary>The four target slots, each "type,amount[,extra]" or "0" for an empty slot.</summary>
    public LevelFileBuilder Targets(string first, string second = "0", string third = "0", string fourth = "0") =>
        Property("target_1", first).Property("target_2", second).Property("target_3", third).Property("target_4", fourth);

    public LevelFileBuilder StarScores(int one, int two, int three) =>
        Property("score_1_star", one).Property("score_2_star", two).Property("score_3_star", three);

    /// <summary>The cake picture set shown on the level's popups (numbered from 1).</summary>
    public LevelFileBuilder Cake(int cake) => Property("cake", cake);

    public LevelFileBuilder TargetText(string english, string turkish) =>
        Property("target_text", english).Property("target_text_tr", turkish);

    /// <summary>Sets any other property (markers, gingerbread, …); a key already set keeps its place in the file.</summary>
    public LevelFileBuilder Property(string key, JsonNode? value)
    {
        _properties[key] = value;
        return this;
    }

    /// <summary>Numbers the tiles like <paramref name="names"/> (local id = index) instead of the shipped tileset.</summary>
    public LevelFileBuilder Tileset(IReadOnlyList<string> names)
    {
        _tileset = names;
        return this;
    }

    public string ToJson() => ToJsonObject().ToJsonString();

    /// <summary>A fresh JSON tree of the file each call, free to change.</summary>
    public JsonObject ToJsonObject()
    {
        var tiles = new JsonObject();
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int k = 0; k < _tileset.Count; k++)
        {
            tiles[k.ToString(CultureInfo.InvariantCulture)] = new JsonObject { ["image"] = "../tiles/" + _tileset[k] + ".png" };
            values.TryAdd(_tileset[k], k + 1);
        }
        return new JsonObject
        {
            ["width"] = Columns,
            ["height"] = Rows,
            ["tilesets"] = new JsonArray(new JsonObject { ["firstgid"] = 1, ["tiles"] = tiles }),
            ["layers"] = new JsonArray(
                Layer(LevelParser.TileLayer, _floors, values),
                Layer(LevelParser.WaffleLayer, _waffles, values),
                Layer(LevelParser.ItemLayer, _items, values),
                Layer(LevelParser.CageLayer, _cages, values)),
            ["properties"] = _properties.DeepClone(),
        };
    }

    private LevelFileBuilder Set(string?[] layer, int i, int j, string? name)
    {
        if (i < 0 || i >= Rows || j < 0 || j >= Columns)
            throw new ArgumentOutOfRangeException(nameof(i), $"cell ({i}, {j}) is outside the {Columns} × {Rows} board");
        layer[(i * Columns) + j] = name;
        return this;
    }

    private static JsonObject Layer(string name, string?[] cells, Dictionary<string, int> values)
    {
        var data = new JsonArray();
        foreach (string? tile in cells)
            data.Add(tile is null ? 0 : values.TryGetValue(tile, out int value) ? value : throw new ArgumentException($"the tileset has no tile named {tile}"));
        return new JsonObject { ["name"] = name, ["data"] = data };
    }
}
