using System.Globalization;
using Pelloria.Game.Levels;
using Pelloria.Game.Match3;

namespace Pelloria.Game.Tests.Testing;

/// <summary>
/// A small level file in the level editor's format, drawn as a picture of the board: one string per
/// row, cells separated by spaces.
/// <list type="bullet">
/// <item>"1"-"6" a plain cookie; "." a filler cookie (colours 3-6 in a pattern that never lines up three);</item>
/// <item>"1|" "1-" "1*" "1x" a column, row, bomb or X breaker of that colour; "R" the rainbow item;</item>
/// <item>"M" marshmallow, "C3" chocolate of 3 layers, "S2" rock candy of colour 2, "G4" gingerbread man, "K1" collectible 1;</item>
/// <item>"o" a floor without item, "x" no floor, "p" a pass-through cell, "r" a cookie of random colour;</item>
/// <item>a suffix "@" puts a cage on the cell, "~2" a waffle of two layers under it.</item>
/// </list>
/// Floors alternate light and dark. A top row of "x" cells keeps the refill out (nothing can enter
/// from above), which makes cascades exact.
/// </summary>
internal sealed record BoardLevel
{
    public required string[] rows { get; init; }

    /// <summary>Colour flags 1-6 of the random cookies and refills.</summary>
    public string cookies { get; init; } = "1,1,1,1,1,1";

    /// <summary>How often each colour is drawn, relative to the others.</summary>
    public string cookiesWeight { get; init; } = "1,1,1,1,1,1";

    public int moves { get; init; } = 20;

    /// <summary>"type,amount[,extra]" per slot; the default asks for a score that is never reached.</summary>
    public string[] targets { get; init; } = ["1,1000000000", "0", "0", "0"];

    /// <summary>Columns whose bottom cell has a collectible box, "1,3"; none when null.</summary>
    public string? collectColumns { get; init; }

    /// <summary>Cells (node order) with a collectible box under them; none when null.</summary>
    public string? collectNodes { get; init; }

    /// <summary>Further level properties by key ("gingerbread_generate_marker", "collectible_max_on_board", …).</summary>
    public Dictionary<string, string> properties { get; init; } = [];

    /// <summary>The filler colour at (i, j): neighbours in a row alternate two colours, a column cycles through four.</summary>
    public static int FillerColor(int i, int j) => 3 + ((i + (2 * j)) % 4);

    /// <summary>A board of <paramref name="rowCount"/> × <paramref name="columnCount"/> filler cookies.</summary>
    public static BoardLevel Filled(int rowCount, int columnCount) =>
        new() { rows = [.. Enumerable.Repeat(string.Join(" ", Enumerable.Repeat(".", columnCount)), rowCount)] };

    public int Rows => rows.Length;

    public int Columns => Cells(0).Length;

    public string[] Cells(int i) => rows[i].Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public string ToJson()
    {
        var file = new LevelFileBuilder(Columns, Rows)
            .Cookies(cookies, cookiesWeight)
            .Moves(moves)
            .Targets(targets[0], targets.ElementAtOrDefault(1) ?? "0", targets.ElementAtOrDefault(2) ?? "0", targets.ElementAtOrDefault(3) ?? "0")
            .TargetText("Test board", "Deneme tahtası");
        for (int i = 0; i < Rows; i++)
        {
            string[] cells = Cells(i);
            if (cells.Length != Columns)
                throw new ArgumentException($"row {i} has {cells.Length} cells, row 0 has {Columns}");
            for (int j = 0; j < Columns; j++)
            {
                string cell = cells[j];
                bool caged = cell.EndsWith('@');
                if (caged)
                    cell = cell[..^1];
                int waffle = 0;
                if (cell.Length > 2 && cell[^2] == '~')
                {
                    waffle = cell[^1] - '0';
                    cell = cell[..^2];
                }
                if (cell is "x" or "p")
                    file.Floor(i, j, cell == "x" ? "none_tile" : "pass_through_tile");
                file.Item(i, j, ItemName(cell, i, j))
                    .Waffle(i, j, waffle > 0 ? "waffle_" + waffle : null)
                    .Cage(i, j, caged ? "cage_1" : null);
            }
        }
        if (collectColumns is not null)
            file.Property("collectible_collect_marker", collectColumns);
        if (collectNodes is not null)
            file.Property("collectible_collect_node_marker", collectNodes);
        foreach ((string key, string value) in properties)
            file.Property(key, value);
        return file.ToJson();
    }

    private static string? ItemName(string cell, int i, int j)
    {
        switch (cell)
        {
            case "o" or "x" or "p":
                return null;
            case ".":
                return TileNames.NameOf(Item.CookieOfColor(FillerColor(i, j)));
            case "r":
                return "random_item";
            case "R":
                return "rainbow";
            case "M":
                return "marshmallow";
        }
        char kind = cell[0];
        if (kind is >= '1' and <= '6')
        {
            ITEM_TYPE cookie = Item.CookieOfColor(kind - '0');
            ITEM_TYPE type = cell.Length == 1 ? cookie : cell[1] switch
            {
                '|' => Item.GetColumnBreaker(cookie),
                '-' => Item.GetRowBreaker(cookie),
                '*' => Item.GetBombBreaker(cookie),
                'x' => Item.GetXBreaker(cookie),
                _ => throw new ArgumentException($"unknown cell \"{cell}\""),
            };
            return TileNames.NameOf(type);
        }
        if (cell.Length < 2 || !int.TryParse(cell[1..], NumberStyles.None, CultureInfo.InvariantCulture, out int n))
            throw new ArgumentException($"unknown cell \"{cell}\"");
        return kind switch
        {
            'C' => "chocolate_" + n,
            'S' => TileNames.ColourWords[n - 1] + "_rock_candy",
            'G' => TileNames.ColourWords[n - 1] + "_gingerbread",
            'K' => "collectible_" + n,
            _ => throw new ArgumentException($"unknown cell \"{cell}\""),
        };
    }
}
