/*
 * Checks how level JSON becomes a LevelDefinition, without an engine or files. Nearly all tests
 * take the valid 3 × 2 level from LevelFile.Create, change single nodes and call Parse, then
 * compare the definition or the LevelLoadException. The parser is strict about form, such as
 * missing keys, non-numbers and wrong lengths, but lets through levels that make no sense to play,
 * which LevelValidator judges.
 */
using System.Text.Json.Nodes;
using Pelloria.Game.Levels;
using Pelloria.Game.Match3;

namespace Pelloria.Game.Tests.Levels;

public sealed class LevelParserTests
{
    /// <summary>
    /// The text is type, amount, extra. The extra counts only when there are exactly three entries,
    /// so "2,20,3,9" gives 0. Types end at 13: "14,5" becomes NONE but keeps its amount of 5, and
    /// it is the validator that rejects an unknown type.
    /// </summary>
    [Theory]
    [InlineData("0", TARGET_TYPE.NONE, 0, 0)]
    [InlineData("", TARGET_TYPE.NONE, 0, 0)]
    [InlineData("2,20,3", TARGET_TYPE.COOKIE, 20, 3)]
    [InlineData("5,4,7", TARGET_TYPE.COLLECTIBLE, 4, 7)]
    [InlineData("2,20,3,9", TARGET_TYPE.COOKIE, 20, 0)]
    [InlineData("14,5", TARGET_TYPE.NONE, 5, 0)]
    [InlineData("13,6", TARGET_TYPE.ROCK_CANDY, 6, 0)]
    public void Target_strings_give_type_amount_and_extra(string text, TARGET_TYPE type, int amount, int extra)
    {
        JsonObject file = LevelFile.Create();
        file.Properties()["target_2"] = text;

        LevelDefinition level = file.Parse();

        // Targets are numbered from 1 in the file and from 0 in the list, so "target_2" is
        // targets[1].
        Assert.Equal(new LevelTarget(type, amount, extra), level.targets[1]);
    }

    [Fact]
    public void A_number_target_reads_like_its_text()
    {
        JsonObject file = LevelFile.Create();
        // Single values may be a JSON number or a text in either direction. Lists such as
        // "cookies" must be text, as the defects below show.
        file.Properties()["target_1"] = 0;
        file.Properties()["moves"] = "25";

        LevelDefinition level = file.Parse();

        Assert.Equal(LevelTarget.Empty, level.targets[0]);
        Assert.Equal(25, level.moves);
    }

    /// <summary>
    /// The position of a flag is the colour number, and only a flag of exactly 1 counts:
    /// "2,1,0,0,1,1" gives colours 2, 5 and 6, with the weights 8, 11 and 12 from the same
    /// positions. The last row shows that the parser accepts a single colour with weight 0.
    /// </summary>
    [Theory]
    [InlineData("1,1,1,1,0,0", "10,10,10,5,1,1", new[] { 1, 2, 3, 4 }, new[] { 10, 10, 10, 5 })]
    [InlineData("2,1,0,0,1,1", "7,8,9,10,11,12", new[] { 2, 5, 6 }, new[] { 8, 11, 12 })]
    [InlineData("0,0,1,0,0,0", "0,0,0,0,0,0", new[] { 3 }, new[] { 0 })]
    public void Colour_flags_put_colours_in_play_with_their_weights(string flags, string weights, int[] colours, int[] expectedWeights)
    {
        JsonObject file = LevelFile.Create();
        file.Properties()["cookies"] = flags;
        file.Properties()["cookies_weight"] = weights;

        LevelDefinition level = file.Parse();

        Assert.Equal(colours, level.usingColors);
        // The plain cookies lie four enum values apart, so colour 3 is COOKIE_1 + 8. Inserting a
        // value between them breaks this mapping.
        Assert.Equal(colours.Select(c => ITEM_TYPE.COOKIE_1 + (4 * (c - 1))), level.usingCookies);
        Assert.Equal(expectedWeights, level.cookieWeight);
    }

    [Fact]
    public void Gingerbread_colours_are_read_only_when_both_lists_have_entries()
    {
        JsonObject file = LevelFile.Create();
        file.Properties()["gingerbread"] = "0,1,0,0,0,1";
        file.Properties()["gingerbread_weight"] = "0,3,0,0,0,1";
        LevelDefinition both = file.Parse();
        Assert.Equal([ITEM_TYPE.GINGERBREAD_2, ITEM_TYPE.GINGERBREAD_6], both.usingGingerbreads);
        Assert.Equal([3, 1], both.gingerbreadWeight);

        // An empty weight list switches the gingerbread colours off without complaint, whereas a
        // missing key beside a filled "gingerbread" is a defect.
        file.Properties()["gingerbread_weight"] = "";
        Assert.Empty(file.Parse().usingGingerbreads);

        // An empty or absent "gingerbread" leaves the weights unread, however broken they are.
        file.Properties()["gingerbread"] = "";
        file.Properties()["gingerbread_weight"] = "not numbers";
        LevelDefinition empty = file.Parse();
        file.Properties().Remove("gingerbread");
        LevelDefinition absent = file.Parse();
        Assert.Empty(empty.usingGingerbreads);
        Assert.Empty(absent.gingerbreadWeight);
    }

    [Fact]
    public void Optional_keys_read_empty_strings_as_absent()
    {
        JsonObject file = LevelFile.Create();
        JsonObject p = file.Properties();
        p["gingerbread_max_on_board"] = "";
        p["collectible_max_on_board"] = "";
        p["marshmallow_more_than_target"] = "";
        p["collectible_generate_marker"] = "";
        // The marker lists drop empty entries, so "1,,3" gives 1 and 3. The same gap in "cookies"
        // is a defect.
        p["gingerbread_generate_marker"] = "1,,3";
        p["collectible_collect_marker"] = "0,2";
        p["collectible_collect_node_marker"] = "4";

        LevelDefinition level = file.Parse();

        Assert.Equal(0, level.maxGingerbread);
        Assert.Equal(0, level.collectibleMaxOnBoard);
        Assert.Equal(0, level.marshmallowMoreThanTarget);
        Assert.Empty(level.collectibleGenerateMarkers);
        Assert.Equal([1, 3], level.gingerbreadMarkers);
        Assert.Equal([0, 2], level.collectibleCollectColumnMarkers);
        Assert.Equal([4], level.collectibleCollectNodeMarkers);
    }

    /// <summary>
    /// Only "tr" selects the Turkish text; the other languages here get "target_text".
    /// </summary>
    [Theory]
    [InlineData("en", "Collect 20 orange sweets.")]
    [InlineData("de", "Collect 20 orange sweets.")]
    [InlineData("fr", "Collect 20 orange sweets.")]
    [InlineData("tr", "20 turuncu şeker topla.")]
    public void The_language_picks_the_target_text(string language, string text)
    {
        Assert.Equal(text, LevelFile.Create().Parse(language).targetText);
    }

    [Fact]
    public void Layers_convert_by_tile_name_and_ignore_names_from_other_layers()
    {
        JsonObject file = LevelFile.Create();
        int light = LevelFile.Value("light_tile"), blue = LevelFile.Value("blue");
        file.LayerNamed(LevelParser.TileLayer)["data"] = new JsonArray(LevelFile.Value("none_tile"), light, light, light, light, light);
        // The light tile does not belong in the waffle layer, nor the cage in the item layer
        // below. Each such cell reads as NONE and is noted with its layer, cell and tile name
        // instead of failing the parse.
        file.LayerNamed(LevelParser.WaffleLayer)["data"] = new JsonArray(light, LevelFile.Value("waffle_2"), 0, 0, 0, 0);
        file.LayerNamed(LevelParser.ItemLayer)["data"] = new JsonArray(0, blue, LevelFile.Value("collectible_7"), blue, LevelFile.Value("cage_1"), 0);
        file.LayerNamed(LevelParser.CageLayer)["data"] = new JsonArray(0, 0, 0, 0, LevelFile.Value("cage_1"), 0);

        LevelDefinition level = file.Parse();

        Assert.Equal([TILE_TYPE.NONE, TILE_TYPE.LIGHT_TILE, TILE_TYPE.LIGHT_TILE, TILE_TYPE.LIGHT_TILE, TILE_TYPE.LIGHT_TILE, TILE_TYPE.LIGHT_TILE], level.tileLayerData);
        Assert.Equal([WAFFLE_TYPE.NONE, WAFFLE_TYPE.WAFFLE_2, WAFFLE_TYPE.NONE, WAFFLE_TYPE.NONE, WAFFLE_TYPE.NONE, WAFFLE_TYPE.NONE], level.waffleLayerData);
        Assert.Equal([ITEM_TYPE.NONE, ITEM_TYPE.COOKIE_1, ITEM_TYPE.COLLECTIBLE_7, ITEM_TYPE.COOKIE_1, ITEM_TYPE.NONE, ITEM_TYPE.NONE], level.itemLayerData);
        Assert.Equal(CAGE_TYPE.CAGE_1, level.cageLayerData[4]);
        // Lists only cells that hold a tile of the wrong kind. Zero is empty and "none_tile" is a
        // proper floor name, so neither appears.
        Assert.Equal([new IgnoredTile(LevelParser.WaffleLayer, 0, "light_tile"), new IgnoredTile(LevelParser.ItemLayer, 4, "cage_1")], level.ignoredTiles);
    }

    /// <summary>
    /// The name is what follows the last slash, cut at its first dot: "a/b.c/red.tile.png" gives
    /// "red", and the dot in the folder name does not count. A path with no extension stays as it
    /// is.
    /// </summary>
    [Theory]
    [InlineData("../tiles/blue_row_breaker.png", "blue_row_breaker")]
    [InlineData("dark_tile.png", "dark_tile")]
    [InlineData("a/b.c/red.tile.png", "red")]
    [InlineData("waffle_1", "waffle_1")]
    public void A_tile_is_named_by_its_picture_file(string image, string name)
    {
        Assert.Equal(name, TileNames.FromImagePath(image));
    }

    [Fact]
    public void Every_item_value_has_exactly_one_tile_name()
    {
        // The loop steps through the enum by number, so every value from first to last needs a
        // name that converts back to the same value. A gap in the numbering would fail here.
        for (ITEM_TYPE t = ITEM_TYPE.COOKIE_RAMDOM; t <= ITEM_TYPE.COLLECTIBLE_20; t++)
            Assert.Equal(t, TileNames.ToItemType(TileNames.NameOf(t)!));
        // The sum is 81 distinct names, so a tile name added or removed has to be counted here
        // too.
        Assert.Equal(4 + 3 + 1 + 73, TileNames.All.Distinct().Count());
    }

    /// <summary>
    /// Each row holds part of the expected problem text and an edit that spoils a fresh file. Some
    /// depend on details: 99999999999 is whole but too large for an int, cell value 42 is reported
    /// as tile id 41 because values are the id plus one, and RemoveAt(3) relies on the cage layer
    /// being fourth.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>> Defects => new()
    {
        { "\"moves\" is missing", f => f.Properties().Remove("moves") },
        { "\"target_3\" is missing", f => f.Properties().Remove("target_3") },
        { "\"score_2_star\" is missing", f => f.Properties().Remove("score_2_star") },
        { "\"cake\" is missing", f => f.Properties().Remove("cake") },
        { "\"target_text\" is missing", f => f.Properties().Remove("target_text") },
        { "\"cookies_weight\" is missing", f => f.Properties().Remove("cookies_weight") },
        { "\"gingerbread_weight\" is missing", f => f.Properties()["gingerbread"] = "1,0,0,0,0,0" },
        { "\"properties\" is missing", f => f.Remove("properties") },
        { "\"width\" is missing", f => f.Remove("width") },
        { "\"moves\": \"twenty\" is not a whole number", f => f.Properties()["moves"] = "twenty" },
        { "\"score_1_star\": \"12.5\" is not a whole number", f => f.Properties()["score_1_star"] = 12.5 },
        { "\"cake\": \"99999999999\" is not a whole number", f => f.Properties()["cake"] = 99999999999 },
        { "\"target_1\" amount: \"x\" is not a whole number", f => f.Properties()["target_1"] = "2,x,3" },
        { "\"cookies\" must be a text of comma-separated numbers", f => f.Properties()["cookies"] = 111000 },
        { "\"collectible_collect_marker\" must be a text", f => f.Properties()["collectible_collect_marker"] = 3 },
        { "\"cookies\" entry 2: \"\" is not a whole number", f => f.Properties()["cookies"] = "1,,1" },
        { "\"cookies_weight\" has 4 entries but \"cookies\" has 6", f => f.Properties()["cookies_weight"] = "1,1,1,1" },
        { "\"gingerbread_weight\" has 2 entries but \"gingerbread\" has 6", f => { f.Properties()["gingerbread"] = "1,1,0,0,0,0"; f.Properties()["gingerbread_weight"] = "1,1"; } },
        { "\"cookies\" has 7 entries", f => f.Properties()["cookies"] = "1,1,1,1,1,1,1" },
        { "\"tilesets\" is empty", f => f["tilesets"] = new JsonArray() },
        { "\"tiles\" is missing from the first tileset", f => f["tilesets"]![0]!.AsObject().Remove("tiles") },
        { "layer \"cage_layer\" is missing", f => f["layers"]!.AsArray().RemoveAt(3) },
        { "\"data\" is missing from layer \"item_layer\"", f => f.LayerNamed(LevelParser.ItemLayer).Remove("data") },
        { "layer \"waffle_layer\" has 5 entries; width × height is 6", f => f.LayerNamed(LevelParser.WaffleLayer)["data"]!.AsArray().RemoveAt(0) },
        { "layer \"item_layer\" cell 2 uses tile 42, but the tileset has no tile id 41", f => f.LayerNamed(LevelParser.ItemLayer)["data"]![2] = 42 },
        { "layer \"tile_layer\" cell 0 uses tile -1", f => f.LayerNamed(LevelParser.TileLayer)["data"]![0] = -1 },
    };

    [Theory]
    [MemberData(nameof(Defects))]
    public void Defects_name_the_level_and_what_is_wrong(string expected, Action<JsonObject> spoil)
    {
        JsonObject file = LevelFile.Create();
        spoil(file);

        // The number 12 is passed in only so that the asserts can find it again, as Level and at
        // the start of Message. Problem is searched for a fragment, so the wording around it is
        // free to change.
        LevelLoadException e = Assert.Throws<LevelLoadException>(() => file.Parse(number: 12));

        Assert.Equal(12, e.Level);
        Assert.StartsWith("Level 12: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(expected, e.Problem, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("{ \"width\": 3, ")]
    [InlineData("[1, 2, 3]")]
    public void Text_that_is_not_a_level_object_is_a_defect(string text)
    {
        // Calls the parser directly, because the LevelFile helper only produces JSON objects. Both
        // broken syntax and a valid array at the root must come out as LevelLoadException, so that
        // callers have one type to catch.
        LevelLoadException e = Assert.Throws<LevelLoadException>(() => LevelParser.Parse(4, text, new Dictionary<string, string>(), "en"));
        Assert.Equal(4, e.Level);
    }

    [Fact]
    public void Turkish_needs_its_own_target_text()
    {
        JsonObject file = LevelFile.Create();
        file.Properties().Remove("target_text_tr");

        Assert.Equal("Collect 20 orange sweets.", file.Parse("en").targetText);
        // Turkish does not fall back to "target_text". The same file parses in English because the
        // key is only needed for the language asked for.
        LevelLoadException e = Assert.Throws<LevelLoadException>(() => file.Parse("tr"));
        Assert.Contains("\"target_text_tr\" is missing", e.Problem, StringComparison.Ordinal);
    }
}
