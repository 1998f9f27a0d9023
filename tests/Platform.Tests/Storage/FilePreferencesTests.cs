/*
 * Tests the preferences file through whole runs of a headless game. StartGame opens the store on
 * the test's folder, changes stay in memory until the write delay passes or the game pauses or
 * quits, and a second StartGame shows what really reached the disk. Besides values and types, the
 * tests cover damaged files, which are set aside and replaced, and a place that cannot be written
 * to.
 */
using System.Text;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Services;
using Pelloria.Platform.Storage;

namespace Pelloria.Platform.Tests.Storage;

public sealed class FilePreferencesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each call is a new run of the game over the same folder, so only the file carries values
    /// from one run to the next.
    /// </summary>
    private HeadlessHost StartGame() => new(new HeadlessOptions
    {
        DataFolder = _folder.Path,
        Preferences = (folder, log) => new FilePreferences(folder, log),
    });

    private string PrefsPath => _folder.File(FilePreferences.FileName);

    [Fact]
    public void Values_of_every_type_survive_a_restart()
    {
        // Values that a text format easily loses: negative zero, the smallest positive float, the
        // largest one, and NaN and the infinities, which JSON has no numbers for.
        float[] floats = [0.1f, -0f, 1e-45f, float.MaxValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity];
        using (HeadlessHost first = StartGame())
        {
            IPreferences prefs = first.Engine.Prefs;
            prefs.SetInt("music_on", 1);
            prefs.SetInt("min", int.MinValue);
            prefs.SetString("language", "tr");
            // Quotes, a line break, a backslash and letters outside ASCII, in the key as well as
            // in the value, test the escaping.
            prefs.SetString("odd \"key\" ğ", "İstanbul\n\"quoted\" \\ €");
            prefs.SetString("empty", "");
            for (int i = 0; i < floats.Length; i++)
                prefs.SetFloat("f" + i, floats[i]);
            prefs.SetInt("deleted", 5);
            prefs.DeleteKey("deleted");
            // Quitting writes what is still pending; no delay has passed here and nothing was
            // flushed.
            first.Engine.Quit();
        }

        using HeadlessHost second = StartGame();
        IPreferences again = second.Engine.Prefs;
        Assert.Equal(1, again.GetInt("music_on"));
        Assert.Equal(int.MinValue, again.GetInt("min"));
        Assert.Equal("tr", again.GetString("language"));
        Assert.Equal("İstanbul\n\"quoted\" \\ €", again.GetString("odd \"key\" ğ"));
        // An empty string is a stored value, so the key exists and the default given below must
        // not replace it.
        Assert.True(again.HasKey("empty"));
        Assert.Equal("", again.GetString("empty", "default"));
        // Compares bits, because -0f == 0f is true and would hide a lost sign.
        for (int i = 0; i < floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(again.GetFloat("f" + i)));
        Assert.False(again.HasKey("deleted"));
        Assert.False(second.Log.Contains("cannot be read"));
    }

    [Fact]
    public void DeleteAll_survives_a_restart()
    {
        using (HeadlessHost first = StartGame())
        {
            first.Engine.Prefs.SetInt("a", 1);
            // Puts the key on disk first. If DeleteAll cleared only the memory, the next run would
            // find it again.
            first.Engine.Prefs.Flush();
            first.Engine.Prefs.DeleteAll();
            first.Engine.Quit();
        }
        using HeadlessHost second = StartGame();
        Assert.False(second.Engine.Prefs.HasKey("a"));
    }

    [Theory]
    [InlineData("int", "float")]
    [InlineData("int", "text")]
    [InlineData("float", "int")]
    [InlineData("float", "text")]
    [InlineData("text", "int")]
    [InlineData("text", "float")]
    public void Reading_a_key_as_another_type_gives_the_default_also_after_a_restart(string stored, string read)
    {
        using (HeadlessHost first = StartGame())
        {
            IPreferences prefs = first.Engine.Prefs;
            // The key held a value of the read type first: writing another type replaces it.
            Write(prefs, read);
            // If the older value stayed behind under its own type, the read in AssertTypes would
            // find it and not the default.
            Write(prefs, stored);
            AssertTypes(prefs);
            first.Engine.Quit();
        }
        using HeadlessHost second = StartGame();
        AssertTypes(second.Engine.Prefs);

        // Runs both before and after the restart, so the type must be kept in the file as well.
        void AssertTypes(IPreferences prefs)
        {
            // HasKey does not depend on the type: the key exists, even though it cannot be read
            // this way.
            Assert.True(prefs.HasKey("k"));
            switch (read)
            {
                // The defaults differ from the stored 3, so a silent conversion would be noticed.
                case "int": Assert.Equal(-7, prefs.GetInt("k", -7)); break;
                case "float": Assert.Equal(-7.5f, prefs.GetFloat("k", -7.5f)); break;
                default: Assert.Equal("none", prefs.GetString("k", "none")); break;
            }
        }

        static void Write(IPreferences prefs, string type)
        {
            switch (type)
            {
                case "int": prefs.SetInt("k", 3); break;
                case "float": prefs.SetFloat("k", 3f); break;
                default: prefs.SetString("k", "3"); break;
            }
        }
    }

    /// <summary>
    /// Among the cases are an empty file, a missing closing brace, an array where an object
    /// belongs, a number in quotes, a fraction, a number above int.MaxValue (2147483647) and a
    /// boolean where a float belongs.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"int\":{\"music_on\":1}")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"int\":{\"music_on\":\"1\"}}")]
    [InlineData("{\"int\":{\"music_on\":1.5}}")]
    [InlineData("{\"int\":{\"music_on\":3000000000}}")]
    [InlineData("{\"float\":{\"t\":true}}")]
    [InlineData("\u0000\u00ff\u0013garbage")]
    public void A_damaged_file_is_kept_aside_logged_and_replaced_by_a_sound_one(string content)
    {
        File.WriteAllText(PrefsPath, content);

        using (HeadlessHost first = StartGame())
        {
            // Some of these contents do hold a music_on entry, but a file that cannot be read
            // properly gives no values at all.
            Assert.False(first.Engine.Prefs.HasKey("music_on"));
            Assert.True(first.Log.Contains("prefs.json cannot be read", LogLevel.Warning));
            first.Engine.Quit();
        }

        Assert.Equal(content, File.ReadAllText(_folder.File("prefs.json.bad")));
        using HeadlessHost second = StartGame();
        // The first run set nothing, yet quitting left a readable file in place of the damaged
        // one. Otherwise this run would complain again.
        Assert.False(second.Log.Contains("cannot be read"));
        Assert.Equal(["prefs.json", "prefs.json.bad"], _folder.FileNames());
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_run_gets_its_own_copy()
    {
        using var log = new Log(console: false);
        File.WriteAllText(PrefsPath, "first");
        // The constructor reads the file at once, so creating the object is enough to set the
        // damaged one aside.
        _ = new FilePreferences(PrefsPath, log);
        File.WriteAllText(PrefsPath, "second");
        _ = new FilePreferences(PrefsPath, log);

        Assert.Equal("first", File.ReadAllText(_folder.File("prefs.json.bad")));
        // The number in the name keeps the second copy from replacing the first.
        Assert.Equal("second", File.ReadAllText(_folder.File("prefs.json.2.bad")));
    }

    [Fact]
    public void Sets_are_written_together_once_the_write_delay_has_passed()
    {
        using HeadlessHost host = StartGame();
        var prefs = (FilePreferences)host.Engine.Prefs;
        for (int i = 0; i < 50; i++)
            prefs.SetInt("counter", i);
        prefs.SetString("language", "de");
        host.Step();
        // One step is shorter than the write delay, so nothing may be on disk yet.
        Assert.False(File.Exists(PrefsPath));

        host.RunFor(FilePreferences.WriteDelaySeconds + 0.1f);
        // 51 calls led to one write, because they all fell within the same delay.
        Assert.Equal(1, prefs.WriteCount);
        Assert.False(prefs.HasUnsavedChanges);
        string written = File.ReadAllText(PrefsPath, Encoding.UTF8);
        // Only the last of the 50 values is written.
        Assert.Contains("\"counter\": 49", written, StringComparison.Ordinal);

        // Nothing changed: no more writes, and setting the same value again is no change either.
        prefs.SetInt("counter", 49);
        // Three times the delay is ample for a write, if setting the same value had counted as a
        // change.
        host.RunFor(FilePreferences.WriteDelaySeconds * 3);
        Assert.Equal(1, prefs.WriteCount);
    }

    [Fact]
    public void A_store_that_cannot_be_written_says_so_once_and_leaves_no_temp_file()
    {
        // A folder where the file belongs fails every write the way a read-only folder does.
        Directory.CreateDirectory(PrefsPath);
        using HeadlessHost host = StartGame();
        var prefs = (FilePreferences)host.Engine.Prefs;

        // Every round changes the value and waits past the delay, so a write is tried and fails
        // again each time.
        for (int i = 0; i < 5; i++)
        {
            prefs.SetInt("counter", i);
            host.RunFor(FilePreferences.WriteDelaySeconds * 2);
        }
        // Pausing and quitting write pending changes too, so they also must not repeat the message
        // or throw.
        host.Engine.Pause(true);
        host.Engine.Quit();

        Assert.Single(host.Log.Recent, r => r.text.StartsWith("Preferences could not be written", StringComparison.Ordinal));
        // The changes count as saved only after a write that worked, so a later attempt would
        // still include them.
        Assert.True(prefs.HasUnsavedChanges);
        // A folder is not listed among the files, so an empty list means that no temp file was
        // left behind.
        Assert.Empty(_folder.FileNames());
    }

    [Fact]
    public void Losing_focus_and_closing_write_pending_changes_at_once()
    {
        using HeadlessHost host = StartGame();
        var prefs = (FilePreferences)host.Engine.Prefs;
        prefs.SetInt("a", 1);
        host.Engine.Pause(true);
        // No time has passed since the change, so it was the pause that caused the write and not
        // the delay.
        Assert.Equal(1, prefs.WriteCount);

        prefs.SetInt("a", 2);
        host.Engine.Quit();
        Assert.Equal(2, prefs.WriteCount);
        // A new store reads from disk, which shows that the second value really arrived there.
        Assert.Equal(2, new FilePreferences(PrefsPath, host.Log).GetInt("a"));
    }
}
