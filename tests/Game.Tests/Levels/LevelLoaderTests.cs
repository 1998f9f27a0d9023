using System.Text.Json.Nodes;
using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Game.Tests.Testing;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Services;

namespace Pelloria.Game.Tests.Levels;

/// <summary>The loader as the game runs it: a component on the headless engine reading level files from a resources folder.</summary>
[Collection("Shared game instances")]
public sealed class LevelLoaderTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "pelloria-levels-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;
    private readonly LevelLoader _loader;

    public LevelLoaderTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Levels"));
        _host = new HeadlessHost(new HeadlessOptions { ResourcesRoot = _root, Seed = 42 });
        _loader = _host.Engine.CreateObject("LevelLoader").AddComponent<LevelLoader>();
        Configure.language = "en";
    }

    public void Dispose()
    {
        _host.Engine.Destroy(_loader.SceneObject);
        _host.Step();
        _host.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    private void Write(int level, JsonObject file) =>
        File.WriteAllText(Path.Combine(_root, "Levels", level + ".json"), file.ToJsonString());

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

        _loader.LoadLevel(true);

        Assert.Equal(999, _loader.level);
        Assert.Equal((3, 2, 20), (_loader.column, _loader.row, _loader.moves));
        Assert.Equal(6, _loader.itemLayerData.Count);
        Assert.All(_loader.itemLayerData, t => Assert.Equal(ITEM_TYPE.COOKIE_RAMDOM, t));
        Assert.Equal([TILE_TYPE.LIGHT_TILE, TILE_TYPE.DARD_TILE], _loader.tileLayerData.Take(2));
        Assert.Equal((TARGET_TYPE.COOKIE, 20, 3), (_loader.target1Type, _loader.target1Amount, _loader.target1Color));
        Assert.Equal(TARGET_TYPE.NONE, _loader.target4Type);
        Assert.Equal((1000, 2000, 3000, 2), (_loader.score1Star, _loader.score2Star, _loader.score3Star, _loader.cake));
        Assert.Equal(2, _loader.collectibleMaxOnBoard);
        Assert.Equal("Collect 20 orange sweets.", _loader.targetText);
        Assert.Equal(ITEM_TYPE.COOKIE_1, _loader.DataToItemType(LevelFile.Value("blue")));
        Assert.Equal(WAFFLE_TYPE.NONE, _loader.DataToWaffleType(LevelFile.Value("blue")));
        Assert.Equal(CAGE_TYPE.NONE, _loader.DataToCageType(0));
    }

    [Fact, ExpectsLoggedErrors]
    public void A_missing_file_is_logged_and_changes_nothing()
    {
        Write(3, LevelFile.Create());
        Load(3);
        List<ITEM_TYPE> items = [.. _loader.itemLayerData];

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
        int blueId = LevelFile.Value("blue") - 1;
        renamed["tilesets"]![0]!["tiles"]![blueId.ToString(System.Globalization.CultureInfo.InvariantCulture)]!["image"] = "../tiles/green.png";
        renamed["tilesets"]![0]!["tiles"]!["77"] = new JsonObject { ["image"] = "../tiles/marshmallow.png" };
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
        JsonObject file = LevelFile.Create();
        file.Properties()["cookies"] = "1,1,1,1,0,0";
        file.Properties()["cookies_weight"] = "10,10,10,5,1,1";
        Write(1, file);
        Load(1);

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
        _host.Engine.Random.Reseed(42);
        _loader.LoadLevel(false);
        int[] again = Enumerable.Range(0, 20).Select(_ => _loader.RandomColor()).ToArray();

        Assert.Equal(first, again);
        Assert.All(first, c => Assert.InRange(c, 1, 3));
    }

    [Theory]
    [InlineData("1,0,1,0,1,0", "0,0,0,0,0,0", new[] { 1, 3, 5 }, "no colour in play has a positive weight")]
    [InlineData("1,0,1,0,1,0", "-3,9,0,9,0,9", new[] { 1, 3, 5 }, "no colour in play has a positive weight")]
    [InlineData("0,0,0,0,0,0", "1,1,1,1,1,1", new[] { 1, 2, 3, 4, 5, 6 }, "no colour is in play")]
    public void Without_positive_weights_new_cookies_come_up_evenly(string flags, string weights, int[] colours, string warning)
    {
        JsonObject file = LevelFile.Create();
        file.Properties()["cookies"] = flags;
        file.Properties()["cookies_weight"] = weights;
        file.Properties()["gingerbread"] = "1,1,0,0,0,0";
        file.Properties()["gingerbread_weight"] = "0,0,0,0,0,0";
        Write(1, file);

        Load(1);
        int[] drawn = Enumerable.Range(0, 600).Select(_ => _loader.RandomColor()).ToArray();
        ITEM_TYPE[] gingerbread = Enumerable.Range(0, 200).Select(_ => _loader.RandomGingerbread()).ToArray();

        Assert.True(_host.Log.Contains(warning, LogLevel.Warning));
        Assert.True(_host.Log.Contains("no gingerbread colour has a positive weight", LogLevel.Warning));
        Assert.Equal(colours, drawn.Distinct().Order());
        Assert.All(colours, c => Assert.InRange(drawn.Count(d => d == c), 40, 600));
        Assert.Equal([ITEM_TYPE.GINGERBREAD_1, ITEM_TYPE.GINGERBREAD_2], gingerbread.Distinct().Order());
    }

    [Fact]
    public void Without_gingerbread_colours_a_new_one_takes_a_colour_in_play()
    {
        Write(1, LevelFile.Create());
        Load(1);

        ITEM_TYPE[] drawn = Enumerable.Range(0, 100).Select(_ => _loader.RandomGingerbread()).ToArray();

        Assert.Equal([ITEM_TYPE.GINGERBREAD_1, ITEM_TYPE.GINGERBREAD_2, ITEM_TYPE.GINGERBREAD_3], drawn.Distinct().Order());
    }

    [Fact]
    public void One_loader_lives_across_scene_loads_and_a_second_destroys_itself()
    {
        Write(6, LevelFile.Create());
        Load(6);
        _host.Engine.Scenes.Register("play", e => e.CreateObject("Board"));
        LevelLoader second = _host.Engine.CreateObject("LevelLoader 2").AddComponent<LevelLoader>();

        _host.Engine.Scenes.LoadScene("play");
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

        public override void Update()
        {
            loader.level = level;
            loader.LoadLevel(false);
            opened = true;
        }
    }
}
