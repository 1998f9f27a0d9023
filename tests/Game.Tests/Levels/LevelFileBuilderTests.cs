/*
 * Builds a 4 by 3 level with LevelFileBuilder, validates it against the shipped tileset, then
 * parses it and compares single cells of each layer.
 */
using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Platform.Services;

namespace Pelloria.Game.Tests.Levels;

public sealed class LevelFileBuilderTests
{
    [Fact]
    public void A_built_file_numbers_its_tiles_like_the_shipped_tileset_is_playable_and_reads_back_cell_by_cell()
    {
        string json = new LevelFileBuilder(4, 3)
            .Floor(0, 0, "none_tile")
            .Item(0, 0, null)
            .Item(1, 2, "red_row_breaker")
            .Waffle(2, 3, "waffle_2")
            .Cage(2, 1, "cage_1")
            .Moves(12)
            .ToJson();
        LevelTileset shipped = LevelTileset.Parse(File.ReadAllText(Path.Combine(FolderResources.DefaultRoot(), "Levels", LevelTileset.FileName)));

        // An empty list means the validator found no problem, tile numbers included.
        Assert.Empty(LevelValidator.ValidateLevel(4, json, shipped));
        LevelDefinition level = LevelParser.Parse(4, json, new Dictionary<string, string>(), "en");
        Assert.Equal((4, 3, 12), (level.column, level.row, level.moves));
        Assert.Equal([TILE_TYPE.NONE, TILE_TYPE.DARD_TILE, TILE_TYPE.LIGHT_TILE], level.tileLayerData.Take(3));
        Assert.Equal(ITEM_TYPE.NONE, level.itemLayerData[0]);
        // Layers are flat, row by row: row 1, column 2 of four columns is 1 × 4 + 2 = 6. Likewise
        // (2, 3) is 11 and (2, 1) is 9.
        Assert.Equal(ITEM_TYPE.COOKIE_5_ROW_BREAKER, level.itemLayerData[6]);
        // A cell given no item reads back as a random cookie.
        Assert.Equal(ITEM_TYPE.COOKIE_RAMDOM, level.itemLayerData[11]);
        Assert.Equal(WAFFLE_TYPE.WAFFLE_2, level.waffleLayerData[11]);
        Assert.Equal(CAGE_TYPE.CAGE_1, level.cageLayerData[9]);
        Assert.Equal(6, level.usingColors.Count);
    }
}
