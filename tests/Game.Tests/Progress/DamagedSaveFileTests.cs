/*
 * Saves known progress, damages the file on disk, starts the game again and checks what survives.
 * Recovery has three sides: readable values come back and the others take their starting values,
 * the damaged bytes are kept as a .bad copy, and a complete file takes their place. Each
 * SaveFolder.Run is one session of the game, and a test disposes it before starting the next on
 * the same folder. The counter arrays and CountersOf run parallel by index, so damage can be
 * described by how many leading counters stay readable.
 */
using System.Text.Json;
using Pelloria.Game.Progress;
using Pelloria.Game.Progress.SaveFile;
using Pelloria.Game.Tests.Testing;
using Pelloria.Platform.Services;
using Pelloria.Platform.Storage;

namespace Pelloria.Game.Tests.Progress;

public sealed class DamagedSaveFileTests : IDisposable
{
    /// <summary>
    /// Member names in the order the document holds them. SavedCounters, StartingCounters and
    /// CountersOf follow the same order, so a new counter has to go to the same index in all four.
    /// </summary>
    private static readonly string[] Counters =
    [
        "player_coin", "opened_level", "single_breaker", "row_breaker", "column_breaker",
        "rainbow_breaker", "oven_breaker", "begin_five_moves", "begin_rainbow", "begin_bomb_breaker",
    ];

    /// <summary>
    /// No two values are alike, so a number read into the wrong counter is noticed.
    /// </summary>
    private static readonly int[] SavedCounters = [4321, 7, 1, 2, 3, 4, 5, 6, 8, 9];

    /// <summary>
    /// What a counter falls back to when it cannot be read; the opened level starts at 1, the rest
    /// come from SaveFolder.Starting.
    /// </summary>
    private static readonly int[] StartingCounters =
    [
        SaveFolder.Starting.startCoins, 1, SaveFolder.Starting.singleBreaker, SaveFolder.Starting.rowBreaker,
        SaveFolder.Starting.columnBreaker, SaveFolder.Starting.rainbowBreaker, SaveFolder.Starting.ovenBreaker,
        SaveFolder.Starting.beginFiveMoves, SaveFolder.Starting.beginRainbow, SaveFolder.Starting.beginBombBreaker,
    ];

    private static readonly (int level, int score, int star)[] SavedRecords = [(1, 1200, 2), (2, 800, 1), (3, 3000, 3)];

    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Plays until the file holds <see cref="SavedCounters"/> and <see cref="SavedRecords"/>; returns the file.</summary>
    private byte[] SaveProgress()
    {
        using SaveFolder.Run run = _folder.Start();
        GameData d = run.Data;
        foreach ((int level, int score, int star) in SavedRecords)
            d.SaveLevelStatistics(level, score, star);
        d.SavePlayerCoin(4321);
        d.SaveOpendedLevel(7);
        d.SaveSingleBreaker(1);
        d.SaveRowBreaker(2);
        d.SaveColumnBreaker(3);
        d.SaveRainbowBreaker(4);
        d.SaveOvenBreaker(5);
        d.SaveBeginFiveMoves(6);
        d.SaveBeginRainbow(8);
        d.SaveBeginBombBreaker(9);
        // The save methods write to disk themselves, so the file is already complete here while
        // the session is still open.
        return File.ReadAllBytes(_folder.SavePath);
    }

    private static int[] CountersOf(GameData d) =>
        [d.playerCoin, d.openedLevel, d.singleBreaker, d.rowBreaker, d.columnBreaker, d.rainbowBreaker, d.ovenBreaker, d.beginFiveMoves, d.beginRainbow, d.beginBombBreaker];

    private static (int, int, int)[] RecordsOf(GameData d) =>
        d.levelStatistics.Select(r => (r.levelNumber, r.levelScore, r.levelStar)).ToArray();

    /// <summary>The file now on disk is complete, decodes with the NRBF reader and holds exactly the store's state.</summary>
    private void AssertFileHolds(GameData d)
    {
        // Compares disk with memory in both directions that matter: a wrong value fails the
        // comparison, and a missing member makes GetProperty throw.
        JsonElement document = _folder.ReadDocument();
        Assert.Equal(CountersOf(d), Counters.Select(c => document.GetProperty(c).GetInt32()));
        Assert.Equal(
            RecordsOf(d),
            document.GetProperty("level_statistics").EnumerateArray()
                .Select(r => (r.GetProperty("level_number").GetInt32(), r.GetProperty("level_score").GetInt32(), r.GetProperty("level_star").GetInt32())));
    }

    /// <summary>
    /// Reading keeps what comes before the damage and also looks past a gap. In the second row
    /// single_breaker is missing, so 2 counters stay, yet the level record after it is still read.
    /// In the third, 2.5 and true are not whole numbers, so only the 3 counters before them stay.
    /// In the fourth, the second record has no level_number and the text breaks off, which leaves
    /// 10 counters and 1 record. A list instead of an object yields nothing.
    /// </summary>
    public static TheoryData<string, int, int> DamagedDocuments => new()
    {
        // What the frame holds, how many leading counters stay readable, how many records stay readable.
        { """{"player_coin":4321,"opened_level":7,"single_breaker":1,!!! not json""", 3, 0 },
        { """{"player_coin":4321,"opened_level":7,"level_statistics":[{"level_number":1,"level_score":1200,"level_star":2}]}""", 2, 1 },
        { """{"player_coin":4321,"opened_level":7,"single_breaker":1,"row_breaker":2.5,"column_breaker":true}""", 3, 0 },
        { """{"player_coin":4321,"opened_level":7,"single_breaker":1,"row_breaker":2,"column_breaker":3,"rainbow_breaker":4,"oven_breaker":5,"begin_five_moves":6,"begin_rainbow":8,"begin_bomb_breaker":9,"level_statistics":[{"level_number":1,"level_score":1200,"level_star":2},{"level_score":5}""", 10, 1 },
        { "[4321, 7]", 0, 0 },
        { "", 0, 0 },
    };

    [Theory]
    [MemberData(nameof(DamagedDocuments))]
    public void A_readable_frame_around_a_damaged_document_keeps_every_readable_member(string document, int countersKept, int recordsKept)
    {
        SaveProgress();
        // The frame is built by the same method that wraps real saves, so the damage lies in the
        // text alone.
        AssertRecoversFrom(SaveFileFrame.Frame(document), countersKept, recordsKept);
    }

    [Theory]
    [InlineData("empty file")]
    [InlineData("garbage")]
    [InlineData("header only")]
    [InlineData("end record missing")]
    [InlineData("not a text")]
    public void A_broken_frame_keeps_what_is_still_there(string damage)
    {
        byte[] good = SaveProgress();
        byte[] damaged;
        int countersKept = 0, recordsKept = 0;
        switch (damage)
        {
            case "empty file":
                damaged = [];
                break;
            case "garbage":
                damaged = new byte[300];
                // The fixed seed gives the same 300 bytes on every run.
                new Random(7).NextBytes(damaged);
                break;
            case "header only":
                damaged = good[..17];
                break;
            case "end record missing":
                // Only the last byte is gone and the text is whole, so all values are kept. The
                // file still counts as damaged and is copied and replaced like the others.
                damaged = good[..^1];
                countersKept = Counters.Length;
                recordsKept = SavedRecords.Length;
                break;
            default:
                // A well-formed stream whose one object is a number, not a text.
                damaged = [0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0, 0x08, 0x08, 42, 0, 0, 0, 0x0B];
                break;
        }
        AssertRecoversFrom(damaged, countersKept, recordsKept);
    }

    private void AssertRecoversFrom(byte[] damaged, int countersKept, int recordsKept)
    {
        File.WriteAllBytes(_folder.SavePath, damaged);

        // Joins the saved values that survive with starting values for the rest: with countersKept
        // = 3 this is 4321, 7, 1 and then StartingCounters from index 3 on.
        int[] expected = [.. SavedCounters[..countersKept], .. StartingCounters[countersKept..]];
        using (SaveFolder.Run run = _folder.Start())
        {
            Assert.Equal(expected, CountersOf(run.Data));
            Assert.Equal(SavedRecords[..recordsKept], RecordsOf(run.Data));
            Assert.True(run.Host.Log.Contains("cookie.dat cannot be read", LogLevel.Warning));
            Assert.True(run.Host.Log.Contains("kept it as cookie.dat.bad", LogLevel.Warning));
            Assert.Equal(damaged, File.ReadAllBytes(_folder.File("cookie.dat.bad")));
            // A complete file replaces the damaged one at once.
            AssertFileHolds(run.Data);
        }

        using SaveFolder.Run again = _folder.Start();
        // The second start must give the same values without a warning, which shows that the
        // recovered state was written back and the recovery does not repeat.
        Assert.Equal(expected, CountersOf(again.Data));
        Assert.False(again.Host.Log.Contains("cannot be read"));
    }

    [Fact]
    public void Cutting_the_file_anywhere_never_crashes_and_loses_only_what_was_cut()
    {
        byte[] good = SaveProgress();
        int previouslyRead = 0;
        for (int cut = 0; cut < good.Length; cut++)
        {
            File.WriteAllBytes(_folder.SavePath, good[..cut]);
            // Earlier copies are never overwritten, so without this each cut would leave one more
            // .bad file in the folder.
            foreach (string bad in Directory.GetFiles(_folder.Path, "*.bad"))
                File.Delete(bad);

            using SaveFolder.Run run = _folder.Start();
            int[] counters = CountersOf(run.Data);
            // A number cut in the middle, such as 43 from 4321, must not be taken for a value: a
            // counter holds either its saved or its starting value.
            for (int i = 0; i < counters.Length; i++)
                Assert.True(counters[i] == SavedCounters[i] || counters[i] == StartingCounters[i], $"cut at {cut}: {Counters[i]} = {counters[i]}");
            (int, int, int)[] records = RecordsOf(run.Data);
            Assert.Equal(SavedRecords[..records.Length], records);

            // Counts what came back. A counter whose starting value equals its saved one is
            // counted at every cut, so it cannot upset the comparison with the shorter cut before.
            int read = counters.Where((v, i) => v == SavedCounters[i]).Count() + records.Length;
            Assert.True(read >= previouslyRead, $"cut at {cut} read less than a shorter cut");
            previouslyRead = read;
            AssertFileHolds(run.Data);
        }
        // The last cut lacks only the final byte, so all 10 counters and 3 records must have been
        // read by then.
        Assert.Equal(Counters.Length + SavedRecords.Length, previouslyRead);
    }

    [Fact]
    public void Scrambled_bytes_never_crash_and_always_leave_a_complete_file()
    {
        byte[] good = SaveProgress();
        var random = new Random(2024);
        for (int round = 0; round < 150; round++)
        {
            byte[] scrambled = (byte[])good.Clone();
            // Replaces one to three bytes, as the upper bound of Next is exclusive. The seed is
            // fixed, so a failing round can be repeated.
            for (int flips = random.Next(1, 4); flips > 0; flips--)
                scrambled[random.Next(scrambled.Length)] = (byte)random.Next(256);
            File.WriteAllBytes(_folder.SavePath, scrambled);

            using SaveFolder.Run run = _folder.Start();
            Assert.Same(run.Data, GameData.instance);
            // No particular values are expected, because a changed digit can still be a readable
            // number. What has to hold is that file and memory agree.
            AssertFileHolds(run.Data);
        }
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(1.0)]
    public void A_save_interrupted_before_the_rename_leaves_the_previous_progress(double writtenShare)
    {
        SaveProgress();
        using (SaveFolder.Run run = _folder.Start())
        {
            // Set directly and not through SavePlayerCoin, so cookie.dat keeps 4321 and the new
            // amount reaches only the temp file.
            run.Data.playerCoin = 1;
            byte[] next = SaveFileFrame.Frame(run.Data.PrepareGameData());
            // The game dies while (or right after) writing the temp file, before it replaces cookie.dat.
            AtomicFile.WriteTemp(_folder.SavePath, next.AsSpan(0, (int)(next.Length * writtenShare)));
        }

        using SaveFolder.Run again = _folder.Start();
        Assert.Equal(SavedCounters, CountersOf(again.Data));
        Assert.False(again.Host.Log.Contains("cannot be read"));
        again.Data.SavePlayerCoin(5);
        // The next save must also clear away the leftover temp file, so that cookie.dat stands
        // alone in the folder.
        Assert.Equal(["cookie.dat"], _folder.FileNames());
        AssertFileHolds(again.Data);
    }

    [Fact]
    public void A_later_damaged_file_never_overwrites_an_earlier_copy()
    {
        byte[] good = SaveProgress();
        // The lengths 40 and 60 tell the two copies apart. Starting a session is enough to make
        // the copy, so each run is disposed at once, and the second copy gets a number in its
        // name.
        File.WriteAllBytes(_folder.SavePath, good[..40]);
        _folder.Start().Dispose();
        File.WriteAllBytes(_folder.SavePath, good[..60]);
        _folder.Start().Dispose();

        Assert.Equal(good[..40], File.ReadAllBytes(_folder.File("cookie.dat.bad")));
        Assert.Equal(good[..60], File.ReadAllBytes(_folder.File("cookie.dat.2.bad")));
    }

    [Fact]
    public void A_deleted_file_starts_over_from_the_starting_values()
    {
        SaveProgress();
        File.Delete(_folder.SavePath);

        using SaveFolder.Run run = _folder.Start();
        // A missing file is a new game, and a complete file with the starting values is on disk
        // right after the start.
        Assert.Equal(StartingCounters, CountersOf(run.Data));
        Assert.Empty(run.Data.levelStatistics);
        AssertFileHolds(run.Data);
    }

    [Fact, ExpectsLoggedErrors]
    public void A_save_file_that_cannot_be_opened_or_replaced_is_logged_and_play_goes_on()
    {
        // A folder in the file's place can be neither read nor renamed over.
        Directory.CreateDirectory(Path.Combine(_folder.SavePath, "in the way"));

        using SaveFolder.Run run = _folder.Start();
        Assert.True(run.Host.Log.Contains("cookie.dat cannot be opened", LogLevel.Error));
        // The write fails and is logged as an error, but the new amount stays in memory for the
        // session.
        run.Data.SavePlayerCoin(55);
        Assert.Equal(55, run.Data.playerCoin);
        Assert.True(run.Host.Log.Contains("cookie.dat could not be written", LogLevel.Error));
        // Skips index 0, the coins just changed; the other counters still have their starting
        // values.
        Assert.Equal(StartingCounters[1..], CountersOf(run.Data)[1..]);
    }

    [Fact]
    public void The_log_names_what_was_missing()
    {
        SaveProgress();
        File.WriteAllBytes(_folder.SavePath, SaveFileFrame.Frame("""{"player_coin":4321}"""));

        using SaveFolder.Run run = _folder.Start();
        // Single also demands that the damage is reported in exactly one log line.
        var line = run.Host.Log.Recent.Single(l => l.text.Contains("cookie.dat cannot be read", StringComparison.Ordinal)).text;
        Assert.Contains("\"opened_level\" is missing", line, StringComparison.Ordinal);
        // The 11 members are the ten counters and level_statistics; only player_coin is present,
        // so one was read.
        Assert.Contains("read 1 of 11 members", line, StringComparison.Ordinal);
    }
}
