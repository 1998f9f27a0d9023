/*
 * Checks how a data folder turns names into paths and how it reports that it cannot be created.
 * Names that would lead out of the folder are refused, and a failure names both the folder and the
 * file that blocks it.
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

    [Theory]
    [InlineData("../cookie.dat")]
    [InlineData("")]
    [InlineData("/etc/passwd")]
    public void Names_that_leave_the_folder_are_refused(string name)
    {
        var data = new DataFolder(_folder.Path);
        // Path.Combine drops the folder when the name is rooted, and an empty name would mean the
        // folder itself, so neither may simply be joined on.
        Assert.Throws<ArgumentException>(() => data.PathOf(name));
    }

    [Theory]
    [InlineData("taken", "it is a file, not a folder")]
    [InlineData("taken/inner/data", "taken is a file, not a folder")]
    public void A_folder_that_cannot_be_made_names_itself_and_the_file_in_the_way(string path, string reason)
    {
        // A file now sits where a folder is needed. In the second case it is two levels above the
        // requested folder, so the reason has to name it.
        File.WriteAllText(_folder.File("taken"), "");
        string full = System.IO.Path.Combine(_folder.Path, path);

        DataFolderException e = Assert.Throws<DataFolderException>(() => new DataFolder(full));

        Assert.Equal(full, e.Folder);
        Assert.EndsWith(reason, e.Reason, StringComparison.Ordinal);
        Assert.Equal($"The data folder {full} cannot be used: {e.Reason}.", e.Message);
    }
}
