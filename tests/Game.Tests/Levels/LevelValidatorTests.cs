/*
 * Checks the rules that decide whether a level is fit to play, first on the shipped levels and
 * then on small files spoiled one rule at a time. ValidateLevel takes the text of one level,
 * returns the problems that make the game refuse it, and adds milder remarks to an optional advice
 * list. ValidateAll goes through a resources folder and returns both kinds as LevelDefect entries,
 * told apart by their advisory flag. The single-level tests start from Playable, whose fixed
 * pieces the expected messages count.
 */
using System.Text.Json.Nodes;
using Pelloria.Game.Levels;
using Pelloria.Platform.Services;

namespace Pelloria.Game.Tests.Levels;

public sealed class LevelValidatorTests
{
    [Fact]
    public void The_shipped_levels_have_no_defects()
    {
        // ValidateAll also returns advisories, so the shipped levels must be free of warnings too.
        // The joined list is the failure message and shows every defect at once.
        IReadOnlyList<LevelDefect> defects = LevelValidator.ValidateAll(FolderResources.DefaultRoot());

        Assert.True(defects.Count == 0, string.Join(Environment.NewLine, defects));
    }

    [Fact]
    public void The_shipped_levels_include_the_test_level()
    {
        // The game falls back to this level when another cannot be opened, so it has to ship.
        Assert.True(File.Exists(Path.Combine(FolderResources.DefaultRoot(), "Levels", "999.json")));
    }

    /// <summary>Problems that make the game refuse the level.</summary>
    public static TheoryData<string, Action<JsonObject>> Faults => new()
    {
        { "needs at least one move", f => f.Properties()["moves"] = 0 },
        { "must be positive and rising", f => f.Properties()["score_2_star"] = 900 },
        { "\"cake\" is 0", f => f.Properties()["cake"] = 0 },
        { "puts 2 colours in play", f => f.Properties()["cookies"] = "1,1,0,0,0,0" },
        { "colour 2 is in play but its \"cookies_weight\" is 0", f => f.Properties()["cookies_weight"] = "5,0,5,5,5,5" },
        { "the level has no target", f => f.Properties()["target_1"] = "0" },
        { "asks for colour 6, which is not in play", f => f.Properties()["target_1"] = "2,10,6" },
        { "names collectible 21; collectibles are numbered 1 to 20", f => f.Properties()["target_1"] = "5,1,21" },
        { "\"target_3\" has type 99; target types run from 1 to 13", f => f.Properties()["target_3"] = "99,5" },
        { "a \"cookies_weight\" entry is -1", f => f.Properties()["cookies_weight"] = "5,5,5,-1,5,5" },
        { "holds blue but has no floor", f => f.LayerNamed(LevelParser.TileLayer)["data"]![1] = LevelFile.Value("none_tile") },
        { "cell 0 of \"waffle_layer\" holds light_tile", f => f.LayerNamed(LevelParser.WaffleLayer)["data"]![0] = LevelFile.Value("light_tile") },
        { "\"target_text_tr\" is missing", f => f.Properties().Remove("target_text_tr") },
    };

    /// <summary>Problems the game plays through: the level check shows them as warnings and the loader logs them.</summary>
    public static TheoryData<string, Action<JsonObject>> Advisories => new()
    {
        { "asks for collectibles but the level has no collect marker", f => f.Properties()["target_1"] = "5,1,7" },
        { "only 0 are placed and \"collectible_max_on_board\" makes none", f => f.Properties().Let(p => p["target_1"] = "5,1,7").Let(p => p["collectible_collect_marker"] = "0") },
        { "asks for 3 waffle layers, but the board has only 2", f => f.Properties()["target_2"] = "4,3" },
        { "asks for 2 cages, but the board has only 1", f => f.Properties()["target_2"] = "9,2" },
        { "gingerbread men, but only 0 are placed", f => f.Properties()["target_2"] = "11,1" },
        { "column 5 has no floor cell in the bottom row", f => f.Properties()["collectible_collect_marker"] = "5" },
        { "cell 9 is not a floor cell", f => f.Properties()["collectible_collect_node_marker"] = "9" },
        { "cells 3–5 open as a ready-made row of fixed items of colour 1", f => f.LayerNamed(LevelParser.ItemLayer)["data"] = Items("random_item", "green", "random_item", "blue", "blue", "blue") },
        { "cells 0, 3, 6 open as a ready-made column", f => f.Let(g => g["height"] = 3).LayerNamed(LevelParser.ItemLayer)["data"] = Items("red", "blue", "green", "red", "green", "blue", "red", "blue", "green") },
    };

    /// <summary>
    /// The rows rely on Playable: cell 1 holds the blue sweet that loses its floor, and colours 1
    /// to 3 are in play, so a target for colour 6 cannot be met. A score of 900 for two stars is
    /// refused because one star already takes 1000.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_level_that_cannot_be_played_as_meant_is_reported(string expected, Action<JsonObject> spoil)
    {
        JsonObject file = Playable();
        spoil(file);
        if ((int)file["height"]! == 3)
            ResizeTo3Rows(file);

        IReadOnlyList<string> problems = LevelValidator.ValidateLevel(8, file.ToJsonString(), null);

        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// The counts come from Playable: its one waffle_2 is worth two layers, so a target of three
    /// falls short, and its single cage is one too few for two. On a board three cells wide, column
    /// 5 and cell 9 lie outside, cells 3 to 5 are the second row, and cells 0, 3 and 6 are the
    /// first column.
    /// </summary>
    [Theory]
    [MemberData(nameof(Advisories))]
    public void What_the_game_plays_through_is_advice_not_a_defect(string expected, Action<JsonObject> spoil)
    {
        JsonObject file = Playable();
        spoil(file);
        // The column case needs a third row. Its edit sets the height and nine items, and the
        // other three layers are brought to nine cells here; otherwise the parser would refuse the
        // file for its layer lengths before any advice was given.
        if ((int)file["height"]! == 3)
            ResizeTo3Rows(file);
        var advice = new List<string>();

        IReadOnlyList<string> problems = LevelValidator.ValidateLevel(8, file.ToJsonString(), null, advice);

        // Advice must not leak into the problems, since anything in that list makes the game
        // refuse the level.
        Assert.Empty(problems);
        Assert.Contains(advice, p => p.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_playable_level_has_no_problems()
    {
        // Guards the starting point of the tests above: if Playable had a problem of its own,
        // their edits would no longer be the only cause of a message.
        Assert.Empty(LevelValidator.ValidateLevel(8, Playable().ToJsonString(), null));
    }

    [Fact]
    public void A_folder_of_levels_reports_each_defect_with_its_file()
    {
        string root = Path.Combine(Path.GetTempPath(), "pelloria-validate-" + Guid.NewGuid().ToString("N"));
        string levels = Path.Combine(root, "Levels");
        Directory.CreateDirectory(levels);
        try
        {
            // DeepClone is needed because a JsonNode that already has a parent cannot be attached
            // to a second one.
            JsonObject tileset = new() { ["tiles"] = Playable()["tilesets"]![0]!["tiles"]!.DeepClone() };
            File.WriteAllText(Path.Combine(levels, "tileset.json"), tileset.ToJsonString());
            File.WriteAllText(Path.Combine(levels, "1.json"), Playable().ToJsonString());
            File.WriteAllText(Path.Combine(levels, "2.json"), Playable().Let(f => f.Properties().Remove("moves")).ToJsonString());
            JsonObject renumbered = Playable();
            // Tile id 4 is blue in the shared tileset, so this level disagrees with it about one
            // picture.
            renumbered["tilesets"]![0]!["tiles"]!["4"]!["image"] = "../tiles/green.png";
            File.WriteAllText(Path.Combine(levels, "3.json"), renumbered.ToJsonString());
            // The content is valid; only the name is wrong, as the leading zero means it does not
            // count as a level number.
            File.WriteAllText(Path.Combine(levels, "03.json"), Playable().ToJsonString());
            // A directory with a level file's name must be reported, not end the whole check with
            // a read error.
            Directory.CreateDirectory(Path.Combine(levels, "4.json"));
            File.WriteAllText(Path.Combine(levels, "5.json"), Playable().Let(f => f.Properties()["collectible_collect_marker"] = "5").ToJsonString());
            // Type 0 means no target, so the amount of 5 has nothing to apply to. This is advice
            // only.
            File.WriteAllText(Path.Combine(levels, "6.json"), Playable().Let(f => f.Properties()["target_2"] = "0,5").ToJsonString());
            // A score slot is a target like any other (met once the score reaches it): no warning.
            File.WriteAllText(Path.Combine(levels, "7.json"), Playable().Let(f => f.Properties()["target_2"] = "1,3000").ToJsonString());

            IReadOnlyList<LevelDefect> defects = LevelValidator.ValidateAll(root);

            Assert.Contains(defects, d => d.file == "Levels/2.json" && d.problem.Contains("\"moves\" is missing", StringComparison.Ordinal));
            Assert.Contains(defects, d => d.file == "Levels/3.json" && d.problem.Contains("tile id 4 is ../tiles/green.png instead of ../tiles/blue.png", StringComparison.Ordinal));
            Assert.Contains(defects, d => d.file == "Levels/03.json" && d.problem.Contains("not a level number", StringComparison.Ordinal));
            // The small tileset names few tiles and its pictures are not in this folder.
            Assert.Contains(defects, d => d.file == "Levels/tileset.json" && d.problem.Contains("no tile is named marshmallow", StringComparison.Ordinal));
            // The picture path is relative to the Levels folder, and the test creates no tiles
            // folder beside it.
            Assert.Contains(defects, d => d.file == "Levels/tileset.json" && d.problem.Contains("picture of tile id 0 (../tiles/none_tile.png) is missing", StringComparison.Ordinal));
            Assert.Contains(defects, d => d.file == "Levels/4.json" && d.problem.Contains("is a folder, not a level file", StringComparison.Ordinal));
            Assert.Contains(defects, d => d.file == "Levels/5.json" && d.advisory && d.ToString().Contains("warning: \"collectible_collect_marker\" column 5", StringComparison.Ordinal));
            Assert.Contains(defects, d => d.file == "Levels/6.json" && d.advisory && d.problem.Contains("\"target_2\" is empty but asks for 5", StringComparison.Ordinal));
            Assert.DoesNotContain(defects, d => d.file == "Levels/7.json");
            Assert.DoesNotContain(defects, d => d.file == "Levels/1.json");
        }
        finally
        {
            // The class has no Dispose, so the finally block removes the folder even when an
            // assert fails.
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>The tiny level with a fixed blue sweet, a waffle of two layers and a cage, and three colours in play.</summary>
    private static JsonObject Playable()
    {
        JsonObject file = LevelFile.Create();
        // The theory rows above name these cells and amounts, so moving or changing a piece here
        // changes the messages they expect.
        file.LayerNamed(LevelParser.ItemLayer)["data"]![1] = LevelFile.Value("blue");
        file.LayerNamed(LevelParser.WaffleLayer)["data"]![4] = LevelFile.Value("waffle_2");
        file.LayerNamed(LevelParser.CageLayer)["data"]![2] = LevelFile.Value("cage_1");
        return file;
    }

    private static void ResizeTo3Rows(JsonObject file)
    {
        // Leaves the item layer alone, since the caller's edit has already filled it with nine
        // items. The waffle and cage layers are emptied, which also removes Playable's own waffle
        // and cage.
        int light = LevelFile.Value("light_tile");
        file.LayerNamed(LevelParser.TileLayer)["data"] = new JsonArray(Enumerable.Repeat(light, 9).Select(v => (JsonNode)v).ToArray());
        file.LayerNamed(LevelParser.WaffleLayer)["data"] = new JsonArray(Enumerable.Repeat(0, 9).Select(v => (JsonNode)v).ToArray());
        file.LayerNamed(LevelParser.CageLayer)["data"] = new JsonArray(Enumerable.Repeat(0, 9).Select(v => (JsonNode)v).ToArray());
    }

    /// <summary>
    /// Turns tile names into cell values in board order, row by row from cell 0.
    /// </summary>
    private static JsonArray Items(params string[] names) => new(names.Select(n => (JsonNode)LevelFile.Value(n)).ToArray());
}
