/*
 * Follows a picture from its SVG file to the pixels read back out of the raster cache. WriteSvg
 * puts sources into a temporary art folder. ArtPreparer.Ensure renders a picture into the
 * RasterCache if needed, and the tests then look at the cache folder and at the loaded pixels.
 * KeyFor ties an entry to a picture, its source file and a scale, so a key has to be asked for
 * again after the source was edited. BundledArt.Bake fills a second folder ahead of time, which
 * the cache can read from as well.
 */
using Pelloria.Platform.Graphics;
using Pelloria.Platform.RaylibBackend;
using Pelloria.Platform.Services;
using Pelloria.Platform.Tests.Storage;

namespace Pelloria.Platform.Tests.Rendering;

/// <summary>Art rasterised on workers into the raster cache, and what the main thread then reads back.</summary>
public sealed class ArtPreparationTests : IDisposable
{
    // 4 x 2 pixels: a half-transparent red left half and an opaque blue right half.
    private const string HalfRed = """
        <svg xmlns="http://www.w3.org/2000/svg" width="4" height="2">
          <rect x="0" y="0" width="2" height="2" fill="#ff0000" fill-opacity="0.5"/>
          <rect x="2" y="0" width="2" height="2" fill="#0000ff"/>
        </svg>
        """;

    private readonly TempFolder _art = new();
    private readonly TempFolder _cacheFolder = new();
    private readonly Log _log = new();

    /// <summary>
    /// Runs after the test method has returned, so a cache declared there with using is already
    /// closed when its folder goes.
    /// </summary>
    public void Dispose()
    {
        _art.Dispose();
        _cacheFolder.Dispose();
        _log.Dispose();
    }

    /// <summary>
    /// Takes a path relative to the art folder and makes its subfolders first, because
    /// File.WriteAllText does not create them.
    /// </summary>
    private string WriteSvg(string relative, string text)
    {
        string path = Path.Combine(_art.Path, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void Pictures_come_out_premultiplied_with_their_mipmaps()
    {
        using RasterChain chain = SvgRasterizer.RasterizeChain(WriteSvg("half.svg", HalfRed), 1f)!;
        Assert.Equal((4, 2), (chain.Width, chain.Height));
        // Four bytes to a pixel, in the order red, green, blue, alpha, with the top row first.
        Span<byte> px = chain.Picture;
        // Red at half cover is stored as (128, 0, 0, 128): no trip through straight alpha.
        Assert.InRange(px[0], 126, 129);
        Assert.Equal(0, px[2]);
        Assert.InRange(px[3], 126, 129);
        // Byte 12 starts pixel 3 (3 x 4), the last of the top row, which lies in the opaque blue
        // half.
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, px.Slice(12, 4).ToArray());
        // The last level (1 x 1) averages the whole picture.
        Span<byte> last = chain.Bytes[^4..];
        // Half the picture is (128, 0, 0, 128) and half is (0, 0, 255, 255), so red averages to
        // 64, blue to about 127.5 and alpha to about 191.5.
        Assert.InRange(last[0], 62, 66);
        Assert.InRange(last[2], 126, 129);
        Assert.InRange(last[3], 190, 193);
    }

    [Fact]
    public void Workers_fill_the_cache_a_second_start_only_reads_it_and_an_edited_file_is_rendered_again()
    {
        WriteSvg("Effects/half.svg", HalfRed);
        // The tag is never closed, so this file cannot be parsed. It must fail alone, without
        // stopping the other picture.
        WriteSvg("UI/broken.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"4\"");
        using var cache = new RasterCache(_cacheFolder.Path, _log);
        List<(string key, string svgPath)> art = ArtPreparer.FindArt(_art.Path);
        // A key is the path below the art folder, without its extension and with forward slashes.
        Assert.Equal(["Effects/half", "UI/broken"], art.Select(a => a.key));

        var first = new ArtPreparer(cache, art, 1f);
        first.Start(workers: 2);
        // Ensure is called while the workers may still be busy, so the answer has to be right
        // whether or not they have reached this picture.
        Assert.True(first.Ensure("Effects/half", 1f));
        Assert.False(first.Ensure("UI/broken", 1f));
        Assert.False(first.Ensure("Effects/half", 1.5f)); // another scale is not covered
        // Done has to reach 2, so the broken picture counts as finished too. A wait for all the
        // art would otherwise never end.
        Assert.True(SpinWait.SpinUntil(() => first.Done == 2, TimeSpan.FromSeconds(10)));

        // Two pictures were tried but just one file exists: a failed picture leaves no entry
        // behind.
        string entry = Assert.Single(Directory.GetFiles(_cacheFolder.Path));
        DateTime written = File.GetLastWriteTimeUtc(entry);
        // This preparer has no workers started, so Ensure has to manage on the calling thread. The
        // unchanged write time shows that the entry was reused.
        Assert.True(new ArtPreparer(cache, art, 1f).Ensure("Effects/half", 1f));
        Assert.Equal(written, File.GetLastWriteTimeUtc(entry));
        unsafe
        {
            Assert.True(cache.TryLoad(cache.KeyFor("Effects/half", art[0].svgPath, 1f), out byte* pixels, out int w, out int h));
            // Byte 15 is the alpha of pixel 3, which is opaque and therefore 255.
            Assert.Equal((4, 2, 255), (w, h, (int)pixels[15]));
        }

        // The right half turns green; the file keeps its size and its time, as a checkout may leave it.
        DateTime svgTime = File.GetLastWriteTimeUtc(art[0].svgPath);
        // Both colours are seven characters long, so the length stays the same. With the time put
        // back below, only the content can tell the two versions apart, and the key has to reflect
        // it.
        File.WriteAllText(art[0].svgPath, HalfRed.Replace("#0000ff", "#00ff00", StringComparison.Ordinal));
        File.SetLastWriteTimeUtc(art[0].svgPath, svgTime);
        RasterKey? edited = cache.KeyFor("Effects/half", art[0].svgPath, 1f);
        Assert.False(cache.Has(edited));
        Assert.True(new ArtPreparer(cache, art, 1f).Ensure("Effects/half", 1f));
        Assert.True(cache.Has(edited));
        unsafe
        {
            Assert.True(cache.TryLoad(edited, out byte* pixels, out _, out _));
            // Pixel 3 again, at bytes 12 to 14: blue before the edit, green now.
            Assert.Equal((0, 255, 0), (pixels[12], pixels[13], pixels[14]));
        }
    }

    [Fact]
    public void Art_baked_at_build_time_is_read_by_a_first_start_and_never_written_to()
    {
        string svg = WriteSvg("UI/half.svg", HalfRed);
        WriteSvg("UI/broken.svg", "not an svg");
        using var bundled = new TempFolder();
        // The first number drops to 0 on the second run while the other two stay: one of the two
        // source files cannot be rendered, in either run.
        Assert.Equal((1, 1, 2), BundledArt.Bake(_art.Path, bundled.Path));
        Assert.Equal((0, 1, 2), BundledArt.Bake(_art.Path, bundled.Path)); // up to date: nothing rendered again

        using var cache = new RasterCache(_cacheFolder.Path, _log, bundled.Path);
        RasterKey? key = cache.KeyFor("UI/half", svg, 1f);
        Assert.True(new ArtPreparer(cache, [("UI/half", svg)], 1f).Ensure("UI/half", 1f));
        unsafe
        {
            Assert.True(cache.TryLoad(key, out _, out int w, out _));
            Assert.Equal(4, w);
        }
        // The picture was served from the bundled folder, so nothing was copied into the player's
        // own cache. The bundled folder still holds its single baked file.
        Assert.Empty(Directory.GetFiles(_cacheFolder.Path));
        Assert.Single(Directory.GetFiles(bundled.Path));
    }

    [Fact]
    public void A_damaged_entry_is_not_taken_for_a_picture()
    {
        string svg = WriteSvg("half.svg", HalfRed);
        using var cache = new RasterCache(_cacheFolder.Path, _log);
        RasterKey? key = cache.KeyFor("half", svg, 1f);
        Assert.True(new ArtPreparer(cache, [("half", svg)], 1f).Ensure("half", 1f));
        string entry = Assert.Single(Directory.GetFiles(_cacheFolder.Path));
        // Cuts off one byte, as an interrupted write might. The braceless using closes the file
        // before the cache looks at it.
        using (var file = new FileStream(entry, FileMode.Open))
            file.SetLength(file.Length - 1);
        // Has must notice the damage as well as TryLoad. If it said yes here, the picture would
        // count as ready and then fail to load.
        Assert.False(cache.Has(key));
        unsafe
        {
            Assert.False(cache.TryLoad(key, out _, out _, out _));
        }
    }
}
