/*
 * Checks read access to a folder by relative name. Names that lead outside are refused, while a
 * missing file simply reads as null. Listings come back in a fixed order.
 */
using Pelloria.Platform.Storage;

namespace Pelloria.Platform.Tests.Storage;

public sealed class FileFolderTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("sub/../../outside.txt")]
    [InlineData("/etc/passwd")]
    public void A_name_that_leads_outside_is_never_held_and_never_read(string name)
    {
        // The file really exists, and both relative names lead to it from "inner": "sub/../../"
        // goes down one level and up two. A refusal therefore cannot be mistaken for a missing
        // file.
        File.WriteAllText(_temp.File("outside.txt"), "not ours");
        var folder = new FileFolder(Path.Combine(_temp.Path, "inner"));
        folder.Create();

        Assert.False(folder.HasFile(name));
        Assert.Throws<ArgumentException>(() => folder.ReadText(name));
        Assert.Throws<ArgumentException>(() => folder.ReadBytes(name));
    }

    [Fact]
    public void Files_and_folders_are_listed_by_name_in_ordinal_order_and_a_missing_file_reads_as_null()
    {
        var folder = new FileFolder(_temp.Path + Path.DirectorySeparatorChar);
        File.WriteAllText(_temp.File("b.json"), "{}");
        // WriteAllText adds no byte order mark itself, so U+FEFF puts one into the file. ReadText
        // has to strip it.
        File.WriteAllText(_temp.File("B.json"), "\uFEFF{\"x\":1}");
        File.WriteAllText(_temp.File("a.txt"), "");
        Directory.CreateDirectory(_temp.File("7"));

        // In ordinal order "B" (66) comes before "b" (98). A culture's sort order could differ
        // between machines.
        Assert.Equal(["B.json", "b.json"], folder.FileNames("*.json"));
        Assert.Equal(["7"], folder.FolderNames());
        Assert.Equal("{\"x\":1}", folder.ReadText("B.json"));
        Assert.Null(folder.ReadText("missing.json"));
        Assert.Null(folder.ReadBytes("missing.json"));
        // A folder is not a file, whatever its name.
        Assert.False(folder.HasFile("7"));
        Assert.Null(folder.ReadText("7"));
    }
}
