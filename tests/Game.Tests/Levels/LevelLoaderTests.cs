/*
 * Runs the level loader on a headless engine whose resources root is a fresh temporary folder, so
 * the only levels there are those a test writes. Most tests take the valid 3 × 2 file from
 * LevelFile.Create, change a member or two, store it with Write, read it with Load, and then
 * compare the loader's fields, the exception or the host's log. Tests of failed loads open a good
 * level first, so that what survives the failure can be seen. The loader is reached through a
 * static instance and lives across scene loads, which is why Dispose destroys it before the host
 * goes.
 */
using System.Text.Json.Nodes;
using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Game.Tests.Testing;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Services;

namespace Pelloria.Game.Tests.Levels;

/// <summary>The loader as the game runs it: a component on the headless engine reading level files from a resources folder.</summary>
public sealed class LevelLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so the Guid gives every test its own folder and
    /// no level file leaks into another.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "pelloria-levels-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;
    private readonly LevelLoader _loader;

    /// <summary>
    /// The fixed seed makes the random draws repeatable; The_same_seed_draws_the_same_colours
    /// reseeds with this same 42, so the two numbers must change together.
    /// </summary>
    public LevelLoaderTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Levels"));
        _host = new HeadlessHost(new HeadlessOptions { ResourcesRoot = _root, Seed = 42 });
        _loader = _host.Engine.CreateObject("LevelLoader").AddComponent<LevelLoader>();
    }

    /// <summary>
    /// The order matters: the step after Destroy lets the engine carry out the removal while the
    /// host still exists, and the folder goes last, once nothing reads from it.
    /// </summary>
    public void Dispose()
    {
        _host.Engine.Destroy(_loader.SceneObject);
        _host.Step();
        _host.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// The file name is the bare level number, such as Levels/3.json, and writing a number again
    /// replaces its file.
    /// </summary>
    private void Write(int level, JsonObject file) =>
        File.WriteAllText(Path.Combine(_root, "Levels", level + ".json"), file.ToJsonString());

    /// <summary>
    /// LoadLevel(false) takes the number from the level field, so the field must be set first. It
    /// therefore names the requested level even when the load then fails.
    /// </summary>
    private void Load(int level)
    {
        _loader.level = level;
        _loader.LoadLevel(false);
    }

    [Fact]
    public void Loading_fills_every_field_and_the_test_level_is_999()
    {
        JsonObject file = LevelFile.Create();
        file.Properties()["collectible_max_on_board"] = 2;
        Write(LevelLoader.TestLevel, file);

        // The level field is left unset here: passing true makes the loader choose number 999
        // itself.
        _loader.LoadLevel(true);

        Assert.Equal(999, _loader.level);
        Assert.Equal((3, 2, 20), (_loader.column, _loader.row, _loader.moves));
        // One entry per cell: 3 columns × 2 rows make 6.
        Assert.Equal(6, _loader.itemLayerData.Count);
        Assert.All(_loader.itemLayerData, t => Assert.Equal(ITEM_TYPE.COOKIE_RAMDOM, t));
        Assert.Equal([TILE_TYPE.LIGHT_TILE, TILE_TYPE.DARD_TILE], _loader.tileLayerData.Take(2));
        // A target reads as type, amount, colour, so "2,20,3" is 20 cookies of colour 3. The file
        // gives just this one, which leaves slot 4 at NONE.
        Assert.Equal((TARGET_TYPE.COOKIE, 20, 3), (_loader.target1Type, _loader.target1Amount, _loader.target1Color));
        Assert.Equal(TARGET_TYPE.NONE, _loader.target4Type);
        Assert.Equal((1000, 2000, 3000, 2), (_loader.score1Star, _loader.score2Star, _loader.score3Star, _loader.cake));
        Assert.Equal(2, _loader.collectibleMaxOnBoard);
        Assert.Equal("Collect 20 orange sweets.", _loader.targetText);
        // "blue" has index 4 in LevelFile.Tiles, so its layer value is 5. The same value asked for
        // as a waffle gives NONE, as does the empty value 0 for a cage.
        Assert.Equal(ITEM_TYPE.COOKIE_1, _loader.DataToItemType(LevelFile.Value("blue")));
        Assert.Equal(WAFFLE_TYPE.NONE, _loader.DataToWaffleType(LevelFile.Value("blue")));
        Assert.Equal(CAGE_TYPE.NONE, _loader.DataToCageType(0));
    }

    [Theory]
    [InlineData("utf-8 with its byte order mark")]
    [InlineData("utf-16")]
    [InlineData("utf-8 with a byte that is not utf-8 in the target text")]
    public void A_file_reads_the_same_in_any_encoding_a_text_editor_saves(string encoding)
    {
        JsonObject file = LevelFile.Create();
        file.Properties()["target_text"] = "Collect X";
        // The ü goes in after serialising, because ToJsonString would escape it as ASCII and the
        // bytes would then hardly depend on the encoding.
        string json = file.ToJsonString().Replace("Collect X", "Collect ü", StringComparison.Ordinal);
        // In the last case U+0001 serves as a marker: it takes a single byte in UTF-8 and JSON
        // text never holds it unescaped, so just the ü becomes 0xFF.
        byte[] bytes = encoding switch
        {
            "utf-16" => [.. System.Text.Encoding.Unicode.GetPreamble(), .. System.Text.Encoding.Unicode.GetBytes(json)],
            "utf-8 with its byte order mark" => [.. System.Text.Encoding.UTF8.GetPreamble(), .. System.Text.Encoding.UTF8.GetBytes(json)],
            // A lone 0xFF byte where the ü was: a text reader makes it the replacement character.
            _ => [.. System.Text.Encoding.UTF8.GetBytes(json.Replace('ü', '\u0001')).Select(b => b == 0x01 ? (byte)0xFF : b)],
        };
        File.WriteAllBytes(Path.Combine(_root, "Levels", "4.json"), bytes);

        Load(4);

        Assert.Equal(4, _loader.level);
        // The prefix "utf-8 with a byte" matches the damaged case alone, since the other UTF-8
        // case goes on with "with its".
        Assert.Equal(encoding.StartsWith("utf-8 with a byte", StringComparison.Ordinal) ? "Collect \uFFFD" : "Collect ü", _loader.targetText);
    }

    [Fact, ExpectsLoggedErrors]
    public void A_missing_file_is_logged_and_changes_nothing()
    {
        Write(3, LevelFile.Create());
        Load(3);
        // A copy, so that a failed load which changed the loader's own list in place would be
        // noticed.
        List<ITEM_TYPE> items = [.. _loader.itemLayerData];

        // No Levels/4.json exists. Unlike a defective file, a missing one does not throw: the
        // number moves to 4 while the contents stay those of level 3.
        Load(4);

        Assert.True(_host.Log.Contains(LevelLoader.MissingLevelMessage, LogLevel.Error));
        Assert.Equal(4, _loader.level);
        Assert.Equal(items, _loader.itemLayerData);
        Assert.Equal(TARGET_TYPE.COOKIE, _loader.target1Type);
    }

    [Fact, ExpectsLoggedErrors]
    public void A_defective_file_ends_the_caller_and_keeps_the_previous_level()
    {
        Write(3, LevelFile.Create());
        Load(3);
        JsonObject broken = LevelFile.Create();
        // This target is well formed and differs from level 3's, so a loader that filled its
        // fields before finding the bad "moves" would be caught by the target1Type check below.
        broken.Properties()["target_1"] = "5,4,7";
        broken.Properties()["moves"] = "lots";
        Write(5, broken);

        LevelLoadException e = Assert.Throws<LevelLoadException>(() => Load(5));

        Assert.Equal(5, e.Level);
        Assert.True(_host.Log.Contains("Level 5: \"moves\"", LogLevel.Error));
        Assert.Equal(TARGET_TYPE.COOKIE, _loader.target1Type);
        Assert.Equal(20, _loader.moves);
        Assert.Equal(6, _loader.tileLayerData.Count);
    }

    [Fact, ExpectsLoggedErrors]
    public void A_defect_in_a_frame_handler_is_logged_and_the_loop_goes_on()
    {
        Write(5, LevelFile.Create().Let(f => f.Properties().Remove("cake")));
        var caller = new LevelChooser(_loader, 5);
        _host.Engine.CreateObject("Map").AddComponent(caller);

        // Update throws in each of these frames before it can set opened. The host has run no
        // frame until now, so a count of 3 shows that the exceptions did not stop the loop.
        _host.RunFrames(3);

        Assert.False(caller.opened);
        Assert.True(_host.Log.Contains("Level 5: \"cake\" is missing", LogLevel.Error));
        Assert.Equal(3, _host.Engine.FrameCount);
    }

    [Fact]
    public void Tile_names_first_recorded_for_an_id_stay_across_loads()
    {
        Write(2, LevelFile.Create());
        JsonObject renamed = LevelFile.Create();
        // Tileset keys are tile ids, one less than the layer value: "blue" is value 5 and id 4.
        int blueId = LevelFile.Value("blue") - 1;
        renamed["tilesets"]![0]!["tiles"]![blueId.ToString(System.Globalization.CultureInfo.InvariantCulture)]!["image"] = "../tiles/green.png";
        renamed["tilesets"]![0]!["tiles"]!["77"] = new JsonObject { ["image"] = "../tiles/marshmallow.png" };
        // Value 78 is id 77, the tile added just above. Value 5 points at the id that this file
        // calls green and level 2 called blue; the first name wins, so it still gives COOKIE_1.
        renamed.LayerNamed(LevelParser.ItemLayer)["data"] = new JsonArray(LevelFile.Value("blue"), 78, 0, 0, 0, 0);
        Write(3, renamed);

        Load(2);
        Load(3);

        Assert.Equal("blue", _loader.names[blueId.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        Assert.Equal([ITEM_TYPE.COOKIE_1, ITEM_TYPE.MARSHMALLOW], _loader.itemLayerData.Take(2));
        Assert.Equal("marshmallow", _loader.names["77"]);
    }

    [Fact]
    public void New_cookies_follow_the_colour_weights()
    {
        // Colours 5 and 6 carry a weight but are switched off in "cookies", so they must not be
        // drawn; the check of the keys proves it.
        JsonObject file = LevelFile.Create();
        file.Properties()["cookies"] = "1,1,1,1,0,0";
        file.Properties()["cookies_weight"] = "10,10,10,5,1,1";
        Write(1, file);
        Load(1);

        // The weights in play add up to 35, so each point of weight is worth about 1,000 draws:
        // 10,000 for COOKIE_1 and 5,000 for COOKIE_4. The accepted ranges are several standard
        // deviations wide.
        const int draws = 35_000;
        var counts = new Dictionary<ITEM_TYPE, int>();
        for (int i = 0; i < draws; i++)
        {
            ITEM_TYPE drawn = _loader.RandomCookie();
            counts[drawn] = counts.GetValueOrDefault(drawn) + 1;
        }

        Assert.Equal([ITEM_TYPE.COOKIE_1, ITEM_TYPE.COOKIE_2, ITEM_TYPE.COOKIE_3, ITEM_TYPE.COOKIE_4], counts.Keys.Order());
        Assert.InRange(counts[ITEM_TYPE.COOKIE_4], 4_500, 5_500); // 5 in 35
        Assert.InRange(counts[ITEM_TYPE.COOKIE_1], 9_300, 10_700); // 10 in 35
    }

    [Fact]
    public void The_same_seed_draws_the_same_colours()
    {
        Write(1, LevelFile.Create());
        Load(1);
        int[] first = Enumerable.Range(0, 20).Select(_ => _loader.RandomColor()).ToArray();
        // Both series run as seed, load, draw, so numbers that loading itself might take from the
        // generator would shift both alike.
        _host.Engine.Random.Reseed(42);
        _loader.LoadLevel(false);
        int[] again = Enumerable.Range(0, 20).Select(_ => _loader.RandomColor()).ToArray();

        Assert.Equal(first, again);
        Assert.All(first, c => Assert.InRange(c, 1, 3));
    }

    /// <summary>Levels that once hung or overflowed: each breaks one rule the board cannot be built or played without.</summary>
    public static TheoryData<string, Action<JsonObject>> Refused => new()
    {
        { "\"moves\" is 0", f => f.Properties()["moves"] = 0 },
        { "\"moves\" is -4", f => f.Properties()["moves"] = -4 },
        { "puts 1 colour in play", f => f.Properties()["cookies"] = "1,0,0,0,0,0" },
        { "puts 2 colours in play", f => f.Properties()["cookies"] = "0,1,0,0,0,1" },
        { "only 2 of the colours in play have a \"cookies_weight\" above 0", f => (f.Properties()["cookies"], f.Properties()["cookies_weight"]) = ("1,1,1,0,0,0", "10,0,10,10,10,10") },
        { "a \"cookies_weight\" entry is 2147483647", f => f.Properties()["cookies_weight"] = string.Join(',', Enumerable.Repeat(int.MaxValue, 6)) },
        { "the board is 0 × 0", f => Resize(f, 0, 0) },
        { "the board is 12 × 12", f => Resize(f, 12, 12) },
        { "the board is 10 × 9", f => Resize(f, 10, 9) },
    };

    [Theory, ExpectsLoggedErrors]
    [MemberData(nameof(Refused))]
    public void A_level_the_check_rejects_is_refused_with_the_checks_message(string expected, Action<JsonObject> spoil)
    {
        Write(3, LevelFile.Create());
        Load(3);
        JsonObject file = LevelFile.Create();
        spoil(file);
        Write(5, file);

        // The validator gets the same text that the loader reads from disk, so its first message
        // can be compared with the exception's.
        IReadOnlyList<string> checkSays = LevelValidator.ValidateLevel(5, file.ToJsonString(), null);
        LevelLoadException e = Assert.Throws<LevelLoadException>(() => Load(5));

        Assert.Contains(expected, checkSays[0], StringComparison.Ordinal);
        // Only the start has to match, which lets the exception's text go on after the first
        // message.
        Assert.StartsWith(checkSays[0], e.Problem, StringComparison.Ordinal);
        Assert.True(_host.Log.Contains("Level 5: " + checkSays[0], LogLevel.Error));
        // The refused level 5 must leave the definition of level 3 in place.
        Assert.Equal(3, _loader.definition!.level);
    }

    [Fact]
    public void The_largest_board_the_play_area_shows_opens_and_advice_is_a_warning()
    {
        JsonObject file = LevelFile.Create();
        Resize(file, LevelRules.MaxColumns, LevelRules.MaxRows);
        // Three fixed blue sweets in a row on the opening board: played through, worth a warning.
        for (int j = 0; j < 3; j++)
            file.LayerNamed(LevelParser.ItemLayer)["data"]![j] = LevelFile.Value("blue");
        Write(5, file);

        // Returning without an exception is part of the test: a finding of the validator can be
        // mere advice, which the loader logs as a warning and does not refuse.
        Load(5);

        Assert.Equal((LevelRules.MaxColumns, LevelRules.MaxRows), (_loader.column, _loader.row));
        Assert.True(_host.Log.Contains("Level 5: cells 0–2 open as a ready-made row", LogLevel.Warning));
        Assert.False(_host.Log.Contains("Level 5", LogLevel.Error));
    }

    /// <summary>Makes the file a board of the given size, every cell a light floor with a random sweet.</summary>
    private static void Resize(JsonObject file, int columns, int rows)
    {
        file["width"] = columns;
        file["height"] = rows;
        // All four layers are rewritten together, because each needs one value per cell; a 0 × 0
        // board gets empty arrays.
        int cells = columns * rows;
        // Builds new nodes on each call, since a JsonNode can have only one parent and the layers
        // could not share an array.
        JsonArray Filled(int value) => new([.. Enumerable.Repeat(value, cells).Select(v => (JsonNode)v)]);
        file.LayerNamed(LevelParser.TileLayer)["data"] = Filled(LevelFile.Value("light_tile"));
        file.LayerNamed(LevelParser.ItemLayer)["data"] = Filled(LevelFile.Value("random_item"));
        file.LayerNamed(LevelParser.WaffleLayer)["data"] = Filled(0);
        file.LayerNamed(LevelParser.CageLayer)["data"] = Filled(0);
    }

    [Fact]
    public void Without_gingerbread_colours_a_new_one_takes_a_colour_in_play()
    {
        Write(1, LevelFile.Create());
        Load(1);

        // The file names no gingerbread colours and has cookies 1 to 3 in play. With 100 draws,
        // missing one of three equally likely colours is practically impossible.
        ITEM_TYPE[] drawn = Enumerable.Range(0, 100).Select(_ => _loader.RandomGingerbread()).ToArray();

        Assert.Equal([ITEM_TYPE.GINGERBREAD_1, ITEM_TYPE.GINGERBREAD_2, ITEM_TYPE.GINGERBREAD_3], drawn.Distinct().Order());
    }

    [Fact]
    public void One_loader_lives_across_scene_loads_and_a_second_destroys_itself()
    {
        Write(6, LevelFile.Create());
        Load(6);
        // This scene makes a Board and no loader, so a loader found after the switch must be the
        // one that was carried over.
        _host.Engine.Scenes.Register("play", e => e.CreateObject("Board"));
        LevelLoader second = _host.Engine.CreateObject("LevelLoader 2").AddComponent<LevelLoader>();

        _host.Engine.Scenes.LoadScene("play");
        // Lets the scene change and the second loader's removal take effect before they are
        // checked.
        _host.Step();

        Assert.Same(_loader, LevelLoader.instance);
        Assert.True(second.IsDestroyed);
        Assert.False(_loader.IsDestroyed);
        Assert.Equal(6, LevelLoader.instance!.level);
        Assert.Equal(6, LevelLoader.instance.itemLayerData.Count);
    }

    /// <summary>Stands in for the map: chooses a level, loads it, and opens its popup only if the load went through.</summary>
    private sealed class LevelChooser(LevelLoader loader, int level) : Platform.Core.Component
    {
        public bool opened;

        /// <summary>
        /// Runs every frame, so a failing level is tried again each time; opened is reached only
        /// when LoadLevel returns.
        /// </summary>
        public override void Update()
        {
            loader.level = level;
            loader.LoadLevel(false);
            opened = true;
        }
    }
}
