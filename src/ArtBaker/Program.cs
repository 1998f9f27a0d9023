using Pelloria.Platform.RaylibBackend;

namespace Pelloria.ArtBaker;

/// <summary>
/// Fills a raster cache with every SVG of an art folder at raster scale 1, the scale of the default
/// window: the build runs it on the art it has just copied beside the executable, so even the
/// first start of a build reads its pictures instead of rendering them. Pictures already baked
/// from the same files are skipped. Usage: pelloria-art-baker ART_FOLDER CACHE_FOLDER
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("Usage: pelloria-art-baker ART_FOLDER CACHE_FOLDER");
            return 2;
        }
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        (int baked, int failed, int total) = BundledArt.Bake(args[0], args[1]);
        double seconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds;
        Console.WriteLine($"Art in {args[1]}: {total - failed} of {total} pictures ready ({baked} rendered now) in {seconds:0.0} s.");
        if (failed > 0)
            Console.Error.WriteLine($"{failed} pictures could not be rendered; the game renders them when it draws them.");
        return 0;
    }
}
