/*
 * Checks the rules shared by the two IDataFolder implementations, one on disk and one in memory,
 * and the errors only the disk one can raise. Theories with an inMemory flag get their folder from
 * Open, so both kinds must pass the same assertions. The remaining tests build DataFolder
 * directly, because they are about real paths.
 */
using Pelloria.Platform.Storage;

namespace Pelloria.Platform.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_folder_given_with_a_trailing_separator_still_holds_its_files()
    {
        var data = new DataFolder(_folder.Path + Path.DirectorySeparatorChar);
        Assert.Equal(_folder.File("cookie.dat"), data.PathOf("cookie.dat"));
    }

    private IDataFolder Open(bool inMemory) => inMemory ? new MemoryDataFolder() : new DataFolder(_folder.Path);

    [Theory]
    [InlineData("../cookie.dat", false)]
    [InlineData("", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("../cookie.dat", true)]
    [InlineData("", true)]
    [InlineData("/etc/passwd", true)]
    public void Names_that_leave_the_folder_are_refused(string name, bool inMemory)
    {
        IDataFolder data = Open(inMemory);
        // PathOf, ReadFile and WriteFile must each refuse the name themselves, since a caller may
        // reach any of them first.
        Assert.Throws<ArgumentException>(() => data.PathOf(name));
        Assert.Throws<ArgumentException>(() => data.ReadFile(name));
        Assert.Throws<ArgumentException>(() => data.WriteFile(name, [1]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_reads_back_as_last_written_and_a_missing_one_as_null(bool inMemory)
    {
        IDataFolder data = Open(inMemory);
        Assert.Null(data.ReadFile("cookie.dat"));

        data.WriteFile("cookie.dat", [1, 2, 3]);
        // "./cookie.dat" has to name the same file as "cookie.dat": this write replaces the three
        // bytes, and the read below gets [4, 5].
        data.WriteFile("./cookie.dat", [4, 5]);
        byte[] read = data.ReadFile("cookie.dat")!;
        // Changing the returned array must not reach the stored file, which matters most in
        // memory, where handing out the stored array itself would turn the next read into [9, 5].
        read[0] = 9;

        Assert.Equal([4, 5], data.ReadFile("cookie.dat"));
        Assert.Equal(!inMemory, Directory.Exists(data.Path));
    }

    [Theory]
    [InlineData("taken", "it is a file, not a folder")]
    [InlineData("taken/inner/data", "taken is a file, not a folder")]
    public void A_folder_that_cannot_be_made_names_itself_and_the_file_in_the_way(string path, string reason)
    {
        // A plain file named "taken" blocks both rows: in the first it is the requested folder
        // itself, in the second a parent two levels up, which the reason must then name.
        File.WriteAllText(_folder.File("taken"), "");
        string full = System.IO.Path.Combine(_folder.Path, path);

        DataFolderException e = Assert.Throws<DataFolderException>(() => new DataFolder(full));

        Assert.Equal(full, e.Folder);
        Assert.EndsWith(reason, e.Reason, StringComparison.Ordinal);
        Assert.Equal($"The data folder {full} cannot be used: {e.Reason}.", e.Message);
    }
}
