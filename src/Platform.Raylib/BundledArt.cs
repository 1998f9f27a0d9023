using Pelloria.Platform.Services;

namespace Pelloria.Platform.RaylibBackend;

/// <summary>
/// The raster cache that a build leaves beside the executable ("art-cache"), made from the art it
/// copied there. The game reads it when its own cache in the data folder lacks a picture; it is
/// never written at run time.
/// </summary>
public static class BundledArt
{
    public const string FolderName = "art-cache";

    /// <summary>The bundled cache of the running executable.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, FolderName);

    /// <summary>Renders every picture of <paramref name="artFolder"/> missing from <paramref name="cacheFolder"/>, on all cores.</summary>
    public static (int baked, int failed, int total) Bake(string artFolder, string cacheFolder)
    {
        using var log = new Log();
        using var cache = new RasterCache(cacheFolder, log);
        List<(string key, string svgPath)> art = ArtPreparer.FindArt(artFolder);
        int missing = art.Count(a => !cache.Has(cache.KeyFor(a.key, a.svgPath, 1f)));
        var preparer = new ArtPreparer(cache, art, 1f);
        int failed = 0;
        Parallel.ForEach(preparer.Keys, key =>
        {
            if (!preparer.Ensure(key, 1f))
                Interlocked.Increment(ref failed);
        });
        return (missing - failed, failed, art.Count);
    }
}
