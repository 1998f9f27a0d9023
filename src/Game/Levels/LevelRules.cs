
namespace Pelloria.Game.Levels;

/// <summary>
/// The rules a level must keep beyond being readable: a level that passes them can be played and
/// won. The same rules serve the loader, which refuses to open a level that breaks one, and the
/// level check, which reports every one a file breaks; the first problem is the loader's message.
/// </summary>
public static class LevelRules
{
    /// <summary>
    /// Largest board the play area shows at full cell size: 9 columns fill its 720-pixel width, 11
    /// rows fit between the heads-up display and the booster bar with the board's rim.
    /// </summary>
    public const int MaxColumns = 9, MaxRows = 11;

    /// <summary>A line of three needs three cells in a row or a column.</summary>
    public const int MinColumns = 1, MinRows = 1;

    /// <summary>Colours a board needs so the opening recolouring and the refill can avoid ready-made lines.</summary>
    public const int MinColours = 3;

    /// <summary>Largest weight of one colour: six of them still sum far below int.MaxValue.</summary>
    public const int MaxWeight = 1000;

    /// <summary>
    /// Every rule the level breaks, in a stable order; empty when it keeps them all. The level check
    /// reports each one as a defect of the file; the loader refuses only those of <see cref="Blockers"/>.
    /// </summary>
    public static IReadOnlyList<string> Check(LevelDefinition d)
    {
        var problems = new List<string>(Blockers(d));
        problems.AddRange(DesignSlips(d));
        return problems;
    }

    /// <summary>
    /// What the board cannot be built or played with: a size the play area does not show, too few
    /// colours to draw new sweets from without ready-made lines, weights the weighted draw cannot
    /// hold, no moves to end a level by, sweets or layers on cells without floor. The loader refuses
    /// a level that breaks one.
    /// </summary>
    public static IReadOnlyList<string> Blockers(LevelDefinition d)
    {
        var problems = new List<string>();
        CheckSize(d, problems);
        CheckColours(d, problems);
        CheckFloor(d, problems);
        return problems;
    }

    /// <summary>
    /// Values a designer rarely means but the game takes as they stand: star scores that do not
    /// rise, no cake picture set, no target text, unknown target kinds (an empty slot), target
    /// amounts below 1 (met from the start), a target colour or collectible the board never shows,
    /// tiles on a layer where they mean nothing (read as empty). The loader opens such a level with a
    /// warning; the level check counts them as defects, so a shipped level has none.
    /// </summary>
    public static IReadOnlyList<string> DesignSlips(LevelDefinition d)
    {
        var problems = new List<string>();
        CheckValues(d, problems);
        CheckColourSlips(d, problems);
        foreach (IgnoredTile t in d.ignoredTiles)
            problems.Add($"cell {t.cell} of \"{t.layer}\" holds {t.name}, which means nothing on that layer");
        CheckTargets(d, problems);
        return problems;
    }

    /// <summary>
    /// What a level designer should know but the game plays through: a marker on a cell without
    /// floor never acts, a target the board cannot supply leaves the level unwinnable, and a run of fixed items standing on the opening board clears in the first
    /// cascade instead of waiting for the player.
    /// </summary>
    public static IReadOnlyList<string> Advice(LevelDefinition d)
    {
        var advice = new List<string>();
        CheckMarkers(d, advice);
        CheckTargetsReachable(d, advice);
        CheckOpeningRuns(d, advice);
        return advice;
    }

    private static void CheckSize(LevelDefinition d, List<string> problems)
    {
        if (d.column < MinColumns || d.row < MinRows || d.column > MaxColumns || d.row > MaxRows)
            problems.Add($"the board is {d.column} × {d.row}; the play area shows {MinColumns} to {MaxColumns} columns and {MinRows} to {MaxRows} rows");
        // With no move to spend, the level never comes to its end check and the board waits forever.
        if (d.moves < 1)
            problems.Add($"\"moves\" is {d.moves}; a level needs at least one move");
    }

    private static void CheckValues(LevelDefinition d, List<string> problems)
    {
        if (!(d.score1Star > 0 && d.score1Star < d.score2Star && d.score2Star < d.score3Star))
            problems.Add($"the star scores {d.score1Star}, {d.score2Star}, {d.score3Star} must be positive and rising");
        if (d.cake < 1)
            problems.Add($"\"cake\" is {d.cake}; cake picture sets are numbered from 1");
        if (string.IsNullOrWhiteSpace(d.targetText))
            problems.Add("the target text is empty");
    }

    private static void CheckColours(LevelDefinition d, List<string> problems)
    {
        if (d.usingColors.Count < MinColours)
            problems.Add($"\"cookies\" puts {d.usingColors.Count} colour{(d.usingColors.Count == 1 ? "" : "s")} in play; a level needs at least {MinColours}");
        else if (Drawn(d.cookieWeight) < MinColours)
            problems.Add($"only {Drawn(d.cookieWeight)} of the colours in play have a \"cookies_weight\" above 0; new sweets need at least {MinColours}");
        foreach ((string key, int weight) in d.allWeights)
            if (weight > MaxWeight)
                problems.Add($"a \"{key}\" entry is {weight}; weights run up to {MaxWeight}");
        if (d.usingGingerbreads.Count > 0 && Drawn(d.gingerbreadWeight) == 0)
            problems.Add("gingerbread colours are allowed but no \"gingerbread_weight\" is above 0, so none can be drawn");
    }

    /// <summary>Entries the weighted draw can come up with: a weight of 0 or less adds nothing.</summary>
    private static int Drawn(IReadOnlyList<int> weights) => weights.Count(w => w > 0);

    private static void CheckColourSlips(LevelDefinition d, List<string> problems)
    {
        for (int i = 0; i < d.usingColors.Count; i++)
            if (d.cookieWeight[i] <= 0)
                problems.Add($"colour {d.usingColors[i]} is in play but its \"cookies_weight\" is {d.cookieWeight[i]}, so no new sweet has it");
        foreach ((string key, int weight) in d.allWeights)
            if (weight < 0)
                problems.Add($"a \"{key}\" entry is {weight}; a weight below 0 counts as 0");
        for (int i = 0; i < d.usingGingerbreads.Count; i++)
            if (d.gingerbreadWeight[i] <= 0)
                problems.Add($"gingerbread colour {d.usingGingerbreads[i] - ITEM_TYPE.GINGERBREAD_1 + 1} is allowed but its \"gingerbread_weight\" is {d.gingerbreadWeight[i]}");
        foreach (ITEM_TYPE man in d.usingGingerbreads)
        {
            int colour = man - ITEM_TYPE.GINGERBREAD_1 + 1;
            if (!d.usingColors.Contains(colour))
                problems.Add($"gingerbread colour {colour} is allowed but that colour is not in play");
        }
    }

    private static void CheckFloor(LevelDefinition d, List<string> problems)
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

    /// <summary>Target slots the game cannot show or count: unknown kinds, amounts below 1, colours or collectibles that do not exist.</summary>
    private static void CheckTargets(LevelDefinition d, List<string> problems)
    {
        foreach ((int slot, int type) in d.unknownTargetTypes)
            problems.Add($"\"target_{slot}\" has type {type}; target types run from {(int)TARGET_TYPE.SCORE} to {(int)TARGET_TYPE.ROCK_CANDY}");
        if (d.targets.All(t => t.type == TARGET_TYPE.NONE) && d.unknownTargetTypes.Count == 0)
            problems.Add("the level has no target");
        for (int slot = 0; slot < d.targets.Count; slot++)
        {
            LevelTarget t = d.targets[slot];
            if (t.type == TARGET_TYPE.NONE)
                continue;
            string key = $"\"target_{slot + 1}\"";
            string? problem = t switch
            {
                { amount: < 1 } => $"asks for {t.amount}",
                { type: TARGET_TYPE.COOKIE } when !d.usingColors.Contains(t.color) => $"asks for colour {t.color}, which is not in play",
                { type: TARGET_TYPE.COLLECTIBLE, color: < 1 or > 20 } => $"names collectible {t.color}; collectibles are numbered 1 to 20",
                _ => null,
            };
            if (problem is not null)
                problems.Add($"{key} {problem}");
        }
    }

    /// <summary>Targets the board cannot supply enough of: the level opens but cannot be won.</summary>
    private static void CheckTargetsReachable(LevelDefinition d, List<string> advice)
    {
        for (int slot = 0; slot < d.targets.Count; slot++)
        {
            LevelTarget t = d.targets[slot];
            // It plays as written, but a designer rarely means it: an empty slot with an amount is met from the start.
            if (t.type == TARGET_TYPE.NONE && t.amount > 0)
                advice.Add($"\"target_{slot + 1}\" is empty but asks for {t.amount}; an empty slot counts as met");
            if (t.type == TARGET_TYPE.NONE || t.amount < 1)
                continue;
            string? problem = t.type switch
            {
                TARGET_TYPE.COLLECTIBLE when t.color is >= 1 and <= 20 => CollectibleProblem(d, t),
                TARGET_TYPE.WAFFLE => TooMany(t.amount, d.waffleLayerData.Sum(w => (int)w), "waffle layers"),
                TARGET_TYPE.CAGE => TooMany(t.amount, d.cageLayerData.Count(c => c != CAGE_TYPE.NONE), "cages"),
                TARGET_TYPE.CHOCOLATE => TooMany(t.amount, d.itemLayerData.Sum(ChocolateLayers), "chocolate layers"),
                TARGET_TYPE.ROCK_CANDY => TooMany(t.amount, d.itemLayerData.Count(IsRockCandy), "rock candies"),
                TARGET_TYPE.GINGERBREAD => GingerbreadProblem(d, t),
                _ => null,
            };
            if (problem is not null)
                advice.Add($"\"target_{slot + 1}\" {problem}");
        }
    }

    private static string? CollectibleProblem(LevelDefinition d, LevelTarget t)
    {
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
    /// recolouring only changes random cookies, so the run stays for the first cascade.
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
