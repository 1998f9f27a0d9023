/*
 * Reads the JSON of levels 1 to 100 through the game's own parser and checks the set as a whole,
 * never playing a board. One test takes an obstacle, the level that introduces it and a predicate,
 * and demands that the predicate holds on that level and on no lower one. The other searches the
 * list for odd sizes, pass-through tiles, inner holes and each target kind. Both work on one
 * static list that nothing here changes.
 */
using Pelloria.Game.Levels;
using Pelloria.Platform.Services;

namespace Pelloria.Game.Tests.Levels;

/// <summary>
/// The hundred levels of the map as a whole: every one is there, each obstacle waits for the level
/// that teaches it, and the set has the variety a player notices (shapes, sizes, every target kind).
/// </summary>
public sealed class ShippedLevelsTests
{
    /// <summary>
    /// Filled once for the class, in level order, so level n sits at index n - 1. A missing or
    /// unreadable file fails the tests together, not just one of them.
    /// </summary>
    private static readonly IReadOnlyList<LevelDefinition> Levels = [.. Enumerable.Range(1, 100).Select(Read)];

    public static TheoryData<string, int, Func<LevelDefinition, bool>> FirstLevels => new()
    {
        { "gingerbread men", 6, d => d.itemLayerData.Any(t => t is >= ITEM_TYPE.GINGERBREAD_RANDOM and <= ITEM_TYPE.GINGERBREAD_6) },
        { "waffles", 9, d => d.waffleLayerData.Any(w => w != WAFFLE_TYPE.NONE) },
        { "ingredients to bring down", 13, d => d.itemLayerData.Any(t => t is >= ITEM_TYPE.COLLECTIBLE_1 and <= ITEM_TYPE.COLLECTIBLE_20) || d.collectibleMaxOnBoard > 0 },
        { "marshmallows", 16, d => d.itemLayerData.Contains(ITEM_TYPE.MARSHMALLOW) },
        { "chocolate", 31, d => d.itemLayerData.Any(t => t is >= ITEM_TYPE.CHOCOLATE_1_LAYER and <= ITEM_TYPE.CHOCOLATE_6_LAYER) },
        { "cages", 61, d => d.cageLayerData.Any(c => c != CAGE_TYPE.NONE) },
        { "rock candy", 76, d => d.itemLayerData.Any(t => t is >= ITEM_TYPE.ROCK_CANDY_RANDOM and <= ITEM_TYPE.ROCK_CANDY_6) },
    };

    [Theory]
    [MemberData(nameof(FirstLevels))]
    public void Each_obstacle_first_appears_on_the_level_that_teaches_it(string what, int level, Func<LevelDefinition, bool> shows)
    {
        Assert.True(shows(Levels[level - 1]), $"level {level} should show {what}");
        // For rock candy (76) this scans levels 1 to 75 and keeps the numbers of those that show
        // it, so the failure names the levels to correct.
        int[] earlier = [.. Levels.Take(level - 1).Where(shows).Select(d => d.level)];
        Assert.True(earlier.Length == 0, $"{what} already appear on level(s) {string.Join(", ", earlier)}");
    }

    /// <summary>
    /// Cells are numbered row by row: with 9 columns, k = 40 is row 4, column 4. The hole must have
    /// both its row and column off the border.
    /// </summary>
    [Fact]
    public void The_levels_vary_in_shape_size_and_target()
    {
        Assert.Contains(Levels, d => d.column != 9 || d.row != 9);
        Assert.Contains(Levels, d => d.tileLayerData.Contains(TILE_TYPE.PASS_THROUGH));
        // A hole inside the board, not only cut corners.
        Assert.Contains(Levels, d => Enumerable.Range(0, d.row * d.column).Any(k =>
            d.tileLayerData[k] == TILE_TYPE.NONE && k / d.column is > 0 and var i && i < d.row - 1 && k % d.column is > 0 and var j && j < d.column - 1));

        // Taken from the enum itself, so a newly added target kind fails here until some level
        // asks for it.
        TARGET_TYPE[] kinds = [.. Enum.GetValues<TARGET_TYPE>().Where(t => t != TARGET_TYPE.NONE)];
        TARGET_TYPE[] missing = [.. kinds.Where(kind => !Levels.Any(d => d.targets.Any(t => t.type == kind)))];
        Assert.True(missing.Length == 0, "no level asks for " + string.Join(", ", missing));
    }

    private static LevelDefinition Read(int level)
    {
        string path = Path.Combine(FolderResources.DefaultRoot(), "Levels", level + ".json");
        return LevelParser.Parse(level, File.ReadAllText(path), new Dictionary<string, string>(), "en");
    }
}
