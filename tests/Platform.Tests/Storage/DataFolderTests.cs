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
        Assert.Throws<ArgumentException>(() => data.PathOf(name));
    }
}
