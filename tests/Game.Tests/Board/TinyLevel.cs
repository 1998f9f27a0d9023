using System.Text.Json.Nodes;
using Pelloria.Game.Levels;
using Pelloria.Game.Match3;

namespace Pelloria.Game.Tests.Match3;

/// <summary>
/// Writes a small level file in the level editor's format from a picture of the board, one string
/// per row and one character per cell:
/// <list type="bullet">
/// <item>'1'-'6' a plain cookie of that colour, '.' a filler cookie (colours 3-6 in a pattern that never lines up three);</item>
/// <item>'r' a cookie of random colour, 'o' a floor without item, 'x' no floor, 'p' a pass-through cell;</item>
/// <item>'R' rainbow, 'M' marshmallow, 'C' one-layer chocolate, 'S' blue rock candy, 'K' collectible 1.</item>
/// </list>
/// Floors alternate light and dark. Waffles and cages come from optional pictures of the same size
/// ('1'-'3' waffle layers, 'c' a cage).
/// </summary>
internal sealed record TinyLevel
{
    public required string[] items { get; init; }
    public string[]? waffles { get; init; }
    public string[]? cages { get; init; }
    public string cookies { get; init; } = "1,1,1,1,1,1";
    public string cookiesWeight { get; init; } = "1,1,1,1,1,1";
    public int moves { get; init; } = 20;
    public string target1 { get; init; } = "1,1000";
    public string? collectColumns { get; init; }
    public string? collectNodes { get; init; }

    /// <summary>The filler colour at (i, j): neighbours in a row alternate two colours, a column cycles through four.</summary>
    public static int FillerColor(int i, int j) => 3 + ((i + (2 * j)) % 4);

    public string ToJson()
    {
        int rows = items.Length, cols = items[0].Length;
        var tiles = new JsonObject();
        IReadOnlyList<string> names = TileNames.All;
        for (int k = 0; k < names.Count; k++)
            tiles[k.ToString(System.Globalization.CultureInfo.InvariantCulture)] = new JsonObject { ["image"] = "../tiles/" + names[k] + ".png" };

        var tileData = new JsonArray();
        var waffleData = new JsonArray();
        var itemData = new JsonArray();
        var cageData = new JsonArray();
        for (int i = 0; i < rows; i++)
        {
            for (int j = 0; j < cols; j++)
            {
                char c = items[i][j];
                string floor = c switch
                {
                    'x' => "none_tile",
                    'p' => "pass_through_tile",
                    _ => (i + j) % 2 == 0 ? "light_tile" : "dark_tile",
                };
                tileData.Add(Id(floor));
                itemData.Add(ItemName(c, i, j) is { } item ? Id(item) : 0);
                char w = waffles?[i][j] ?? ' ';
                waffleData.Add(w is >= '1' and <= '3' ? Id("waffle_" + w) : 0);
                cageData.Add(cages?[i][j] == 'c' ? Id("cage_1") : 0);
            }
        }

        var properties = new JsonObject
        {
            ["cookies"] = cookies,
            ["cookies_weight"] = cookiesWeight,
            ["moves"] = moves,
            ["target_1"] = target1,
            ["target_2"] = "0",
            ["target_3"] = "0",
            ["target_4"] = "0",
            ["score_1_star"] = 100,
            ["score_2_star"] = 200,
            ["score_3_star"] = 300,
            ["cake"] = 1,
            ["target_text"] = "Tiny level",
            ["target_text_tr"] = "Minik bölüm",
        };
        if (collectColumns is not null)
            properties["collectible_collect_marker"] = collectColumns;
        if (collectNodes is not null)
            properties["collectible_collect_node_marker"] = collectNodes;

        var root = new JsonObject
        {
            ["width"] = cols,
            ["height"] = rows,
            ["tilesets"] = new JsonArray(new JsonObject { ["tiles"] = tiles }),
            ["layers"] = new JsonArray(
                Layer(LevelParser.TileLayer, tileData),
                Layer(LevelParser.WaffleLayer, waffleData),
                Layer(LevelParser.ItemLayer, itemData),
                Layer(LevelParser.CageLayer, cageData)),
            ["properties"] = properties,
        };
        return root.ToJsonString();
    }

    private static JsonObject Layer(string name, JsonArray data) => new() { ["name"] = name, ["data"] = data };

    private static int Id(string name)
    {
        int index = TileNames.All.ToList().IndexOf(name);
        return index < 0 ? throw new ArgumentException($"no tile named {name}") : index + 1;
    }

    private static string? ItemName(char c, int i, int j) => c switch
    {
        >= '1' and <= '6' => TileNames.NameOf(Item.CookieOfColor(c - '0')),
        '.' => TileNames.NameOf(Item.CookieOfColor(FillerColor(i, j))),
        'r' => "random_item",
        'R' => "rainbow",
        'M' => "marshmallow",
        'C' => "chocolate_1",
        'S' => "blue_rock_candy",
        'K' => "collectible_1",
        'o' or 'x' or 'p' => null,
        _ => throw new ArgumentException($"unknown cell '{c}'"),
    };
}
