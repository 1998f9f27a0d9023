/*
 * Runs FolderResources over a temporary folder whose files are rewritten or deleted between
 * lookups, to pin down what it remembers and what it reads anew. One test asks the resources
 * directly for text and bytes. The other goes through headless hosts, whose engines turn the SVG
 * into a texture and so reveal the measured size. Both depend on order: a first lookup has to
 * succeed before the disk changes, or there would be nothing remembered to test.
 */
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Services;
using Pelloria.Platform.Tests.Storage;

namespace Pelloria.Platform.Tests.Services;

/// <summary>
/// Resources are looked up once and may be shared by several engines: what was found and what was
/// measured answers for all of them, a file gone since reads as missing, and fresh resources see
/// the disk as it is now.
/// </summary>
public sealed class FolderResourcesTests : IDisposable
{
    private readonly TempFolder _root = new();

    public void Dispose() => _root.Dispose();

    private void WriteSvg(string name, int width, int height)
    {
        // The folder may already exist when a test writes its picture a second time;
        // CreateDirectory then does nothing, and WriteAllText replaces the old file.
        Directory.CreateDirectory(_root.File("art"));
        File.WriteAllText(_root.File($"art/{name}.svg"), $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\"></svg>");
    }

    [Fact]
    public void A_file_found_once_and_taken_away_then_reads_as_missing()
    {
        File.WriteAllText(_root.File("settings.json"), "{}");
        var resources = new FolderResources(_root.Path);
        Assert.Equal("{}", resources.LoadText("settings"));

        File.Delete(_root.File("settings.json"));

        // The lookup above has already found this file, so a remembered path must still end in
        // null, not in an exception from opening it.
        Assert.Null(resources.LoadText("settings"));
        Assert.Null(resources.LoadBytes("settings.json"));
    }

    [Fact]
    public void Engines_sharing_resources_see_the_same_art_and_fresh_resources_measure_a_changed_picture_again()
    {
        WriteSvg("cookie", 10, 20);
        var shared = new FolderResources(_root.Path);
        using (var first = new HeadlessHost(new HeadlessOptions { Resources = shared, Render = false }))
        using (var second = new HeadlessHost(new HeadlessOptions { Resources = shared, Render = false }))
        {
            Assert.Equal((10, 20), Size(first));
            Assert.Equal((10, 20), Size(second));
            Assert.False(second.Engine.Assets.HasArt("missing"));
        }

        // The picture on disk is now 300 by 400, but the shared resources measured it as 10 by 20.
        // A third engine on them must still get the old size; only the host given the bare folder
        // path measures again.
        WriteSvg("cookie", 300, 400);
        using (var third = new HeadlessHost(new HeadlessOptions { Resources = shared, Render = false }))
            Assert.Equal((10, 20), Size(third));
        using var fresh = new HeadlessHost(new HeadlessOptions { ResourcesRoot = _root.Path, Render = false });
        Assert.Equal((300, 400), Size(fresh));

        static (int, int) Size(HeadlessHost host)
        {
            Graphics.Texture t = host.Engine.Assets.Texture("cookie");
            Assert.False(t.Broken);
            return (t.Width, t.Height);
        }
    }
}
