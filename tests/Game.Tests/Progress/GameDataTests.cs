/*
 * Checks the player's save store from outside: what it writes to cookie.dat, what it loads back,
 * and how a second store in the same process is treated. The tests share one pattern: start a run
 * on a temporary folder, call savers or place a file by hand, then compare the store's fields with
 * the document in the file. Closing one run and starting another on the same folder stands for a
 * restart, so a value can only come back through the file. Savers are expected to write at once,
 * which is why some tests read the file while the run is still open.
 */
using System.Text.Json;
using Pelloria.Game.Progress;
using Pelloria.Game.Progress.SaveFile;

namespace Pelloria.Game.Tests.Progress;

// GameData publishes a class-wide instance, so these tests run apart from other tests that make one.
public sealed class GameDataTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so no save file
    /// carries over from one case to the next.
    /// </summary>
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_fresh_install_writes_the_starting_values_with_level_one_opened()
    {
        // The run is closed before the bytes are read, so the comparison covers what a finished
        // run leaves behind.
        using (SaveFolder.Run run = _folder.Start())
        {
            Assert.Same(run.Data, GameData.instance);
            Assert.Equal(1, run.Data.openedLevel);
            Assert.Equal(200, run.Data.playerCoin);
        }

        // Compares the whole file, so a changed member order, an added space or a different id
        // fails here. The length bytes DB 01 hold seven bits each, lowest first: 0x5B is 91, plus
        // 1 times 128, gives 219.
        Assert.Equal(
            "00 01 00 00 00 FF FF FF FF 01 00 00 00 00 00 00 00 06 01 00 00 00 "
            + "DB 01 " // 219 bytes of text: above 127, so two bytes
            + Hex("{\"player_coin\":200,\"opened_level\":1,\"single_breaker\":11,\"row_breaker\":12,\"column_breaker\":13,"
                + "\"rainbow_breaker\":14,\"oven_breaker\":15,\"begin_five_moves\":16,\"begin_rainbow\":17,"
                + "\"begin_bomb_breaker\":18,\"level_statistics\":[]}")
            + " 0B",
            Hex(File.ReadAllBytes(_folder.SavePath)));
    }

    private static string Hex(string text) => Hex(System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Puts one space between bytes and none at the ends, so the literal pieces of an expected text
    /// must bring their own spaces where they join.
    /// </summary>
    private static string Hex(byte[] bytes) => string.Join(' ', bytes.Select(b => b.ToString("X2", System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void Every_saver_and_record_survives_a_restart_in_its_member_order()
    {
        // The block ends the first run before the second starts, so the getters below read values
        // that went through the file.
        using (SaveFolder.Run run = _folder.Start())
        {
            GameData d = run.Data;
            // The ten numbers differ from each other and from the starting values, so a saver that
            // writes to the wrong member shows up. Zero and -1 are kept as they are, unlike the
            // opened level, which has a lower limit.
            d.SavePlayerCoin(4321);
            d.SaveOpendedLevel(7);
            d.SaveSingleBreaker(1);
            d.SaveRowBreaker(2);
            d.SaveColumnBreaker(3);
            d.SaveRainbowBreaker(4);
            d.SaveOvenBreaker(5);
            d.SaveBeginFiveMoves(6);
            d.SaveBeginRainbow(0);
            d.SaveBeginBombBreaker(-1);
            // Level 3 is saved before level 2 to tell order of finishing from order of level
            // number.
            d.SaveLevelStatistics(3, 900, 1);
            d.SaveLevelStatistics(2, 1500, 3);
        }

        string[] expectedOrder =
        [
            "player_coin", "opened_level", "single_breaker", "row_breaker", "column_breaker", "rainbow_breaker",
            "oven_breaker", "begin_five_moves", "begin_rainbow", "begin_bomb_breaker", "level_statistics",
        ];
        JsonElement document = _folder.ReadDocument();
        // EnumerateObject yields members in document order, so this pins the order in the text and
        // not just the set of names.
        Assert.Equal(expectedOrder, document.EnumerateObject().Select(p => p.Name));
        JsonElement firstRecord = document.GetProperty("level_statistics")[0];
        Assert.Equal(["level_number", "level_score", "level_star"], firstRecord.EnumerateObject().Select(p => p.Name));

        using SaveFolder.Run again = _folder.Start();
        GameData g = again.Data;
        Assert.Equal(
            [4321, 7, 1, 2, 3, 4, 5, 6, 0, -1],
            [g.GetPlayerCoin(), g.GetOpendedLevel(), g.GetSingleBreaker(), g.GetRowBreaker(), g.GetColumnBreaker(), g.GetRainbowBreaker(),
                g.GetOvenBreaker(), g.GetBeginFiveMoves(), g.GetBeginRainbow(), g.GetBeginBombBreaker()]);
        // Level 3 was finished first, so its record comes first.
        Assert.Equal([3, 2], g.levelStatistics.Select(r => r.levelNumber));
        Assert.Equal((1500, 3), (g.GetLevelScore(2), g.GetLevelStar(2)));
        // A level without a record answers zero for both score and stars instead of failing.
        Assert.Equal((0, 0), (g.GetLevelScore(4), g.GetLevelStar(4)));
    }

    [Fact]
    public void Best_score_and_best_stars_are_merged_separately()
    {
        using SaveFolder.Run run = _folder.Start();
        GameData d = run.Data;
        (int score, int star, int bestScore, int bestStar)[] steps =
        [
            (1500, 2, 1500, 2),
            (1200, 1, 1500, 2),
            (1800, 1, 1800, 2),
            (900, 3, 1800, 3),
        ];
        // The steps build on each other, so their order matters. With 1500 points and 2 stars
        // stored, 1800 with 1 star raises only the score, and 900 with 3 stars then raises only
        // the stars, leaving 1800 and 3, a pair no single game reached.
        foreach ((int score, int star, int bestScore, int bestStar) in steps)
        {
            d.SaveLevelStatistics(5, score, star);
            // Assert.Single also proves that replaying level 5 updates its record instead of
            // adding another.
            LevelStatistic record = Assert.Single(d.levelStatistics);
            Assert.Equal((5, bestScore, bestStar), (record.levelNumber, record.levelScore, record.levelStar));
            // Read while the run is open: the merged record must be in the file as soon as the
            // saver returns.
            JsonElement saved = _folder.ReadDocument().GetProperty("level_statistics")[0];
            Assert.Equal((bestScore, bestStar), (saved.GetProperty("level_score").GetInt32(), saved.GetProperty("level_star").GetInt32()));
        }
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(1, 1)]
    [InlineData(12, 12)]
    public void Opened_level_below_one_is_stored_and_loaded_as_one(int saved, int expected)
    {
        using (SaveFolder.Run run = _folder.Start())
        {
            // Saving 0 or -4 must give 1 both in memory and in the file, while 1 and 12 pass
            // unchanged.
            run.Data.SaveOpendedLevel(saved);
            Assert.Equal(expected, run.Data.openedLevel);
            Assert.Equal(expected, _folder.ReadDocument().GetProperty("opened_level").GetInt32());
        }

        // A file written by someone else with the low value loads as one as well.
        File.WriteAllBytes(_folder.SavePath, SaveFileFrame.Frame(
            $"{{\"player_coin\":1,\"opened_level\":{saved},\"single_breaker\":1,\"row_breaker\":1,\"column_breaker\":1,"
            + "\"rainbow_breaker\":1,\"oven_breaker\":1,\"begin_five_moves\":1,\"begin_rainbow\":1,\"begin_bomb_breaker\":1,\"level_statistics\":[]}"));
        using SaveFolder.Run again = _folder.Start();
        // The file above holds the raw low value, which the saver would not write, so this checks
        // the limit on the loading side by itself.
        Assert.Equal(expected, again.Data.openedLevel);
    }

    [Fact]
    public void The_first_store_is_the_only_one_and_it_survives_scene_loads()
    {
        using SaveFolder.Run run = _folder.Start();
        run.Host.Engine.Scenes.Register("Map", e => e.CreateObject("MapThing"));
        // 777 differs from the 200 starting coins, so the last check can tell whether the second
        // store wrote its own values to the file.
        run.Data.SavePlayerCoin(777);

        var copy = run.Host.Engine.CreateObject("GameData copy").AddComponent(new GameData(SaveFolder.Starting));
        // The scene change comes after the copy is made, so one pass shows both that the copy goes
        // and that the first store outlives the load.
        run.Host.Engine.Scenes.LoadNow("Map");
        run.Host.Step();

        Assert.True(copy.IsDestroyed);
        Assert.Same(run.Data, GameData.instance);
        Assert.False(run.Data.IsDestroyed);
        Assert.NotNull(run.Host.Find("GameData"));
        Assert.Null(run.Host.Find("GameData copy"));
        // The copy never wrote its starting values over the file.
        Assert.Equal(777, _folder.ReadDocument().GetProperty("player_coin").GetInt32());
    }

    [Fact]
    public void A_stream_from_another_writer_loads_whatever_its_ids_order_and_spacing()
    {
        // Object id 7 instead of 1, members shuffled, spaces and new lines, numbers as texts, an extra member.
        const string document = """
            { "level_statistics": [ { "level_star": "2", "level_number": 4, "level_score": 3000 } ],
              "begin_bomb_breaker": 8, "begin_rainbow": 7, "begin_five_moves": 6, "oven_breaker": 5,
              "rainbow_breaker": 4, "column_breaker": 3, "row_breaker": 2, "single_breaker": 1,
              "opened_level": "5", "player_coin": 999, "from_a_later_version": { "x": [1, 2] } }
            """;
        byte[] text = System.Text.Encoding.UTF8.GetBytes(document);
        using (var stream = new MemoryStream())
        using (var writer = new BinaryWriter(stream))
        {
            // The fields must be written in this order, and BinaryWriter stores integers with the
            // low byte first, as the format asks. The root id in the header and the id of the
            // string record are both 7, because the header names its root object by id.
            writer.Write((byte)0);
            writer.Write(7);
            writer.Write(-1);
            writer.Write(1);
            writer.Write(0);
            writer.Write((byte)6);
            writer.Write(7);
            // Counts the encoded bytes of the text, so the line endings inside the literal cannot
            // make the prefix wrong.
            writer.Write7BitEncodedInt(text.Length);
            writer.Write(text);
            writer.Write((byte)0x0B);
            writer.Flush();
            File.WriteAllBytes(_folder.SavePath, stream.ToArray());
        }

        using SaveFolder.Run run = _folder.Start();
        GameData d = run.Data;
        // The opened level is the text "5" in the document and must arrive as the number 5.
        Assert.Equal((999, 5, 1, 8), (d.playerCoin, d.openedLevel, d.singleBreaker, d.beginBombBreaker));
        Assert.Equal((3000, 2), (d.GetLevelScore(4), d.GetLevelStar(4)));
        Assert.False(run.Host.Log.Contains("cannot be read"));
        // Loading an unusual but readable file must leave no second file beside it.
        Assert.Equal(["cookie.dat"], _folder.FileNames());
    }
}
