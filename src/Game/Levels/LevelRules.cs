
namespace Pelloria.Game.Levels;

/// <summary>
/// Checks that go beyond what the loader needs to read a level: a level that passes them can be
/// played and won. The game itself takes values as they stand; these checks run over the shipped
/// files before they reach a player.
/// </summary>
public static class LevelRules
{
    /// <summary>Every problem of a level, in a stable order; empty when it is fine.</summary>
    public static IReadOnlyList<string> Check(LevelDefinition d)
    {
        var problems = new List<string>();
        CheckSizeAndRules(d, problems);
        CheckColours(d, problems);
        CheckCells(d, problems);
        CheckMarkers(d, problems);
        CheckTargets(d, problems);
        CheckOpeningRuns(d, problems);
        return problems;
    }

    private static void CheckSizeAndRules(LevelDefinition d, List<string> problems)
    {
        if (d.column < 1 || d.row < 1)
            problems.Add($"the board is {d.column} × {d.row}; it needs at least one row and one column");
        if (d.moves < 1)
            problems.Add($"\"moves\" is {d.moves}; a level needs at least one move");
        if (!(d.score1Star > 0 && d.score1Star < d.score2Star && d.score2Star < d.score3Star))
            problems.Add($"the star scores {d.score1Star}, {d.score2Star}, {d.score3Star} must be positive and rising");
        if (d.cake < 1)
            problems.Add($"\"cake\" is {d.cake}; cake picture sets are numbered from 1");
        if (string.IsNullOrWhiteSpace(d.targetText))
            problems.Add("the target text is empty");
    }

    private static void CheckColours(LevelDefinition d, List<string> problems)
    {
        if (d.usingColors.Count < 3)
            problems.Add($"\"cookies\" puts {d.usingColors.Count} colours in play; a level needs at least three");
        for (int i = 0; i < d.usingColors.Count; i++)
            if (d.cookieWeight[i] <= 0)
                problems.Add($"colour {d.usingColors[i]} is in play but its \"cookies_weight\" is {d.cookieWeight[i]}");
        for (int i = 0; i < d.usingGingerbreads.Count; i++)
        {
            int colour = d.usingGingerbreads[i] - ITEM_TYPE.GINGERBREAD_1 + 1;
            if (d.gingerbreadWeight[i] <= 0)
                problems.Add($"gingerbread colour {colour} is allowed but its \"gingerbread_weight\" is {d.gingerbreadWeight[i]}");
            if (!d.usingColors.Contains(colour))
                problems.Add($"gingerbread colour {colour} is allowed but that colour is not in play");
        }
    }

    private static void CheckCells(LevelDefinition d, List<string> problems)
    {
        int cells = d.column * d.row;
        for (int k = 0; k < cells; k++)
        {
            if (HasFloor(d, k))
                continue;
            if (d.itemLayerData[k] != ITEM_TYPE.NONE)
                problems.Add($"cell {k} holds {TileNames.NameOf(d.itemLayerData[k])} but has no floor to stand on");
            if (d.waffleLayerData[k] != WAFFLE_TYPE.NONE)
                problems.Add($"cell {k} holds a waffle but has no floor");
            if (d.cageLayerData[k] != CAGE_TYPE.NONE)
                problems.Add($"cell {k} holds a cage but has no floor");
        }
        foreach (IgnoredTile t in d.ignoredTiles)
            problems.Add($"cell {t.cell} of \"{t.layer}\" holds {t.name}, which means nothing on that layer");
    }

    private static void CheckMarkers(LevelDefinition d, List<string> problems)
    {
        foreach (int c in d.gingerbreadMarkers)
            if (!InColumns(d, c) || !HasFloor(d, ((d.row - 1) * d.column) + c))
                problems.Add($"\"gingerbread_generate_marker\" column {c} has no floor cell in the bottom row");
        foreach (int c in d.collectibleCollectColumnMarkers)
            if (!InColumns(d, c) || !HasFloor(d, ((d.row - 1) * d.column) + c))
                problems.Add($"\"collectible_collect_marker\" column {c} has no floor cell in the bottom row");
        foreach (int k in d.collectibleCollectNodeMarkers)
            if (k < 0 || k >= d.column * d.row || !HasFloor(d, k))
                problems.Add($"\"collectible_collect_node_marker\" cell {k} is not a floor cell of the board");
        foreach (int c in d.collectibleGenerateMarkers)
            if (!InColumns(d, c) || !HasFloor(d, c))
                problems.Add($"\"collectible_generate_marker\" column {c} has no floor cell in the top row");
    }

    private static void CheckTargets(LevelDefinition d, List<string> problems)
    {
        if (d.targets.All(t => t.type == TARGET_TYPE.NONE))
            problems.Add("the level has no target");
        for (int slot = 0; slot < d.targets.Count; slot++)
        {
            LevelTarget t = d.targets[slot];
            if (t.type == TARGET_TYPE.NONE)
                continue;
            string key = $"\"target_{slot + 1}\"";
            if (t.amount < 1)
            {
                problems.Add($"{key} asks for {t.amount}");
                continue;
            }
            string? problem = t.type switch
            {
                TARGET_TYPE.COOKIE when !d.usingColors.Contains(t.color) => $"asks for colour {t.color}, which is not in play",
                TARGET_TYPE.COLLECTIBLE => CollectibleProblem(d, t),
                TARGET_TYPE.WAFFLE => TooMany(t.amount, d.waffleLayerData.Sum(w => (int)w), "waffle layers"),
                TARGET_TYPE.CAGE => TooMany(t.amount, d.cageLayerData.Count(c => c != CAGE_TYPE.NONE), "cages"),
                TARGET_TYPE.CHOCOLATE => TooMany(t.amount, d.itemLayerData.Sum(ChocolateLayers), "chocolate layers"),
                TARGET_TYPE.ROCK_CANDY => TooMany(t.amount, d.itemLayerData.Count(IsRockCandy), "rock candies"),
                TARGET_TYPE.GINGERBREAD => GingerbreadProblem(d, t),
                _ => null,
            };
            if (problem is not null)
                problems.Add($"{key} {problem}");
        }
    }

    private static string? CollectibleProblem(LevelDefinition d, LevelTarget t)
    {
        if (t.color is < 1 or > 20)
            return $"names collectible {t.color}; collectibles are numbered 1 to 20";
        if (d.collectibleCollectColumnMarkers.Count == 0 && d.collectibleCollectNodeMarkers.Count == 0)
            return "asks for collectibles but the level has no collect marker";
        int placed = d.itemLayerData.Count(i => i == ITEM_TYPE.COLLECTIBLE_1 + (t.color - 1));
        return d.collectibleMaxOnBoard < 1 && placed < t.amount
            ? $"asks for {t.amount} of collectible {t.color}, but only {placed} are placed and \"collectible_max_on_board\" makes none"
            : null;
    }

    private static string? GingerbreadProblem(LevelDefinition d, LevelTarget t)
    {
        int placed = d.itemLayerData.Count(i => i is >= ITEM_TYPE.GINGERBREAD_RANDOM and <= ITEM_TYPE.GINGERBREAD_6);
        bool generates = d.maxGingerbread > 0 && d.gingerbreadMarkers.Count > 0 && d.usingGingerbreads.Count > 0;
        return !generates && placed < t.amount
            ? $"asks for {t.amount} gingerbread men, but only {placed} are placed and the level makes none"
            : null;
    }

    private static string? TooMany(int amount, int available, string what) =>
        amount > available ? $"asks for {amount} {what}, but the board has only {available}" : null;

    private static int ChocolateLayers(ITEM_TYPE i) =>
        i is >= ITEM_TYPE.CHOCOLATE_1_LAYER and <= ITEM_TYPE.CHOCOLATE_6_LAYER ? i - ITEM_TYPE.CHOCOLATE_1_LAYER + 1 : 0;

    private static bool IsRockCandy(ITEM_TYPE i) => i is >= ITEM_TYPE.ROCK_CANDY_RANDOM and <= ITEM_TYPE.ROCK_CANDY_6;

    /// <summary>
    /// A run of three or more fixed matchable items of one colour on the opening board: the opening
    /// recolouring only changes random cookies, so such a run could never be removed.
    /// </summary>
    private static void CheckOpeningRuns(LevelDefinition d, List<string> problems)
    {
        var reported = new HashSet<int>();
        for (int i = 0; i < d.row; i++)
        {
            for (int j = 0; j < d.column; j++)
            {
                int colour = FixedColour(d, i, j);
                if (colour == 0)
                    continue;
                if (j + 2 < d.column && FixedColour(d, i, j + 1) == colour && FixedColour(d, i, j + 2) == colour && reported.Add((i * d.column) + j))
                    problems.Add($"cells {(i * d.column) + j}–{(i * d.column) + j + 2} open as a ready-made row of fixed items of colour {colour}");
                if (i + 2 < d.row && FixedColour(d, i + 1, j) == colour && FixedColour(d, i + 2, j) == colour && reported.Add(-1 - ((i * d.column) + j)))
                    problems.Add($"cells {(i * d.column) + j}, {((i + 1) * d.column) + j}, {((i + 2) * d.column) + j} open as a ready-made column of fixed items of colour {colour}");
            }
        }
    }

    /// <summary>The colour of a fixed item that takes part in matches (0 for anything else).</summary>
    private static int FixedColour(LevelDefinition d, int i, int j)
    {
        int k = (i * d.column) + j;
        if (!HasFloor(d, k))
            return 0;
        ITEM_TYPE t = d.itemLayerData[k];
        return t switch
        {
            >= ITEM_TYPE.COOKIE_1 and <= ITEM_TYPE.COOKIE_6_BOMB_BREAKER => ((t - ITEM_TYPE.COOKIE_1) / 4) + 1,
            >= ITEM_TYPE.GINGERBREAD_1 and <= ITEM_TYPE.GINGERBREAD_6 => t - ITEM_TYPE.GINGERBREAD_1 + 1,
            >= ITEM_TYPE.COOKIE_1_X_BREAKER and <= ITEM_TYPE.COOKIE_6_X_BREAKER => t - ITEM_TYPE.COOKIE_1_X_BREAKER + 1,
            _ => 0,
        };
    }

    private static bool InColumns(LevelDefinition d, int c) => c >= 0 && c < d.column;

    private static bool HasFloor(LevelDefinition d, int k) =>
        k >= 0 && k < d.tileLayerData.Count && d.tileLayerData[k] is TILE_TYPE.LIGHT_TILE or TILE_TYPE.DARD_TILE;
}
