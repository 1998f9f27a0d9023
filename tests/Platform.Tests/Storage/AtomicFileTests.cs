/*
 * Covers writing files so that a reader finds either the old content or the new, never a mixture.
 * New bytes go to a temp file beside the target, which a rename then puts in place. The other half
 * is about files that turn out to be damaged: KeepBadCopy sets them aside under a free name, and
 * TryLoad uses that while telling a missing file from a broken one.
 */
using System.Text;
using Pelloria.Platform.Services;
using Pelloria.Platform.Storage;

namespace Pelloria.Platform.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new(console: false);

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_crash_between_writing_and_renaming_leaves_the_old_file_whole_and_the_next_write_goes_through()
    {
        string target = _folder.File("save.dat");
        AtomicFile.WriteAllText(target, "old progress");

        // The process dies after the new bytes reached the temp file but before the rename.
        string temp = AtomicFile.WriteTemp(target, Encoding.UTF8.GetBytes("new progr"));

        Assert.Equal("old progress", File.ReadAllText(target));
        Assert.True(AtomicFile.TryReadAllBytes(target, out byte[]? bytes));
        Assert.Equal("old progress", Encoding.UTF8.GetString(bytes));
        Assert.True(File.Exists(temp));

        AtomicFile.WriteAllText(target, "newer progress");
        Assert.Equal("newer progress", File.ReadAllText(target));
        // The later write leaves no temp file, not even the one from the crash.
        Assert.Equal(["save.dat"], _folder.FileNames());
    }

    [Fact]
    public void Text_is_written_as_utf8_without_a_byte_order_mark()
    {
        string target = _folder.File("t.txt");
        AtomicFile.WriteAllText(target, "İğ");
        // "İ" (U+0130) is C4 B0 and "ğ" (U+011F) is C4 9F. A byte order mark would put EF BB BF in
        // front.
        Assert.Equal(new byte[] { 0xC4, 0xB0, 0xC4, 0x9F }, File.ReadAllBytes(target));
    }

    [Fact]
    public void Bad_copies_are_numbered_and_never_overwrite_an_earlier_one()
    {
        string target = _folder.File("prefs.json");
        string[] damaged = ["first damage", "second damage", "third damage"];
        var copies = new List<string>();
        // The target is damaged anew in each round, while the copies of the earlier rounds stay in
        // the folder.
        foreach (string content in damaged)
        {
            File.WriteAllText(target, content);
            copies.Add(Path.GetFileName(AtomicFile.KeepBadCopy(target)));
        }

        Assert.Equal(["prefs.json.bad", "prefs.json.2.bad", "prefs.json.3.bad"], copies);
        // The names alone would not show an overwritten copy, so the contents are compared as
        // well.
        for (int i = 0; i < damaged.Length; i++)
            Assert.Equal(damaged[i], File.ReadAllText(_folder.File(copies[i])));
    }

    [Fact]
    public void TryLoad_tells_missing_from_damaged_and_keeps_the_damaged_file()
    {
        string target = _folder.File("data.json");
        Assert.Equal(LoadOutcome.Missing, AtomicFile.TryLoad(target, Parse, _log, out int _));
        // A missing file is the normal first start, so no copy is made of it.
        Assert.Empty(_folder.FileNames());

        File.WriteAllText(target, "42");
        Assert.Equal(LoadOutcome.Loaded, AtomicFile.TryLoad(target, Parse, _log, out int value));
        Assert.Equal(42, value);

        File.WriteAllText(target, "forty-two");
        // Parse throws a FormatException on this text, and TryLoad has to turn that into an
        // outcome instead of passing it on.
        Assert.Equal(LoadOutcome.Damaged, AtomicFile.TryLoad(target, Parse, _log, out int _));
        Assert.Equal("forty-two", File.ReadAllText(_folder.File("data.json.bad")));
        Assert.True(_log.Contains("data.json cannot be read", LogLevel.Warning));
        Assert.True(_log.Contains("kept it as data.json.bad", LogLevel.Warning));

        // Signals damage simply by throwing; it needs no error result of its own.
        static int Parse(byte[] bytes) => int.Parse(Encoding.UTF8.GetString(bytes), System.Globalization.CultureInfo.InvariantCulture);
    }
}
