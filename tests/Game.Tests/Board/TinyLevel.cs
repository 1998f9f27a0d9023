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
        var file = new LevelFileBuilder(cols, rows)
            .Cookies(cookies, cookiesWeight)
            .Moves(moves)
            .Targets(target1)
            .TargetText("Tiny level", "Minik bölüm");
        for (int i = 0; i < rows; i++)
        {
            for (int j = 0; j < cols; j++)
            {
                char c = items[i][j];
                if (c is 'x' or 'p')
                    file.Floor(i, j, c == 'x' ? "none_tile" : "pass_through_tile");
                char w = waffles?[i][j] ?? ' ';
                file.Item(i, j, ItemName(c, i, j))
                    .Waffle(i, j, w is >= '1' and <= '3' ? "waffle_" + w : null)
                    .Cage(i, j, cages?[i][j] == 'c' ? "cage_1" : null);
            }
        }
        if (collectColumns is not null)
            file.Property("collectible_collect_marker", collectColumns);
        if (collectNodes is not null)
            file.Property("collectible_collect_node_marker", collectNodes);
        return file.ToJson();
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
