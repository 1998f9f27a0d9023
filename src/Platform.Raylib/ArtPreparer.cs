using Pelloria.Platform.Graphics;

namespace Pelloria.Platform.RaylibBackend;

/// <summary>
/// Rasterises every SVG of the game's art into the <see cref="RasterCache"/> on worker threads,
/// from the moment the program starts: on a first start the pictures of the first scene are
/// mostly ready when it draws, and art a scene shows later (an effect's first explosion) never
/// has to be rendered in the middle of play. Pictures already in the cache cost hashing their SVG
/// and a look at the entry's header. When the main thread needs a picture before a worker has reached it, it renders that
/// one itself; when a worker is rendering it, the main thread waits for that one only.
/// Workers never log: a picture that fails here is simply tried again, and reported, on the main thread.
/// </summary>
internal sealed class ArtPreparer
{
    private readonly RasterCache _cache;
    private readonly Dictionary<string, Lazy<RasterKey?>> _jobs = new(StringComparer.Ordinal);
    private readonly List<string> _order = [];
    private readonly Lazy<bool> _listed;
    private int _next;
    private int _done;
    private int _moreWorkers;

    /// <param name="art">Each picture's key (its path under the art folder, without ".svg") and file.</param>
    /// <param name="scale">The raster scale the window will draw at.</param>
    public ArtPreparer(RasterCache cache, IReadOnlyList<(string key, string svgPath)> art, float scale)
        : this(cache, () => art, scale)
    {
    }

    /// <summary>A preparer of every SVG under <paramref name="artFolder"/>, which is searched by the first worker, not by the caller.</summary>
    public static ArtPreparer ForFolder(RasterCache cache, string artFolder, float scale) => new(cache, () => FindArt(artFolder), scale);

    private ArtPreparer(RasterCache cache, Func<IReadOnlyList<(string key, string svgPath)>> art, float scale)
    {
        _cache = cache;
        Scale = scale;
        _listed = new Lazy<bool>(() =>
        {
            foreach ((string key, string svgPath) in art())
            {
                if (_jobs.ContainsKey(key))
                    continue;
                _jobs[key] = new Lazy<RasterKey?>(() => Prepare(key, svgPath), LazyThreadSafetyMode.ExecutionAndPublication);
                _order.Add(key);
            }
            return true;
        }, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The SVG files under <paramref name="artFolder"/>, keyed as the asset library names them.</summary>
    public static List<(string key, string svgPath)> FindArt(string artFolder)
    {
        var art = new List<(string, string)>();
        if (!Directory.Exists(artFolder))
            return art;
        foreach (string file in Directory.EnumerateFiles(artFolder, "*.svg", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(artFolder, file);
            art.Add((Path.ChangeExtension(relative, null).Replace(Path.DirectorySeparatorChar, '/'), file));
        }
        art.Sort(static (a, b) => string.CompareOrdinal(a.Item1, b.Item1));
        return art;
    }

    public float Scale { get; }

    /// <summary>Every picture's key, in the order the workers take them.</summary>
    public IReadOnlyList<string> Keys
    {
        get
        {
            _ = _listed.Value;
            return _order;
        }
    }

    /// <summary>Pictures finished (found in the cache or rendered into it) so far.</summary>
    public int Done => Volatile.Read(ref _done);

    /// <summary>
    /// Starts one worker, which takes the pictures in turn; the first picture missing from the
    /// cache brings in the other <paramref name="workers"/> - 1. A start whose cache is complete so
    /// costs one thread reading headers.
    /// </summary>
    public void Start(int workers)
    {
        _moreWorkers = Math.Max(0, workers - 1);
        _ = Task.Run(() =>
        {
            _ = _listed.Value;
            Work();
            // A run that ended while a worker was writing leaves its temporary file behind.
            _cache.RemoveLeftovers();
        });
    }

    /// <summary>The workers to use: every core but the one the main thread needs, at most eight.</summary>
    public static int DefaultWorkers => Math.Clamp(Environment.ProcessorCount - 1, 1, 8);

    private void Work()
    {
        while (true)
        {
            int i = Interlocked.Increment(ref _next) - 1;
            if (i >= Keys.Count)
                return;
            _ = _jobs[_order[i]].Value;
        }
    }

    /// <summary>
    /// Makes sure the picture's entry is in the cache if this preparer covers it at this scale: done
    /// already, waited for while a worker renders it, or rendered here. False when it is not
    /// covered or could not be made (the caller renders and reports it).
    /// </summary>
    public bool Ensure(string key, float scale) => EntryFor(key, scale) is not null;

    /// <summary>As <see cref="Ensure"/>, giving the cache entry (its SVG already hashed), or null.</summary>
    public RasterKey? EntryFor(string key, float scale) =>
        scale == Scale && _listed.Value && _jobs.TryGetValue(key, out Lazy<RasterKey?>? job) ? job.Value : null;

    /// <summary>Whether the picture is finished, without waiting.</summary>
    public bool IsReady(string key) => _listed.Value && _jobs.TryGetValue(key, out Lazy<RasterKey?>? job) && job.IsValueCreated;

    /// <summary>The picture's entry once it is in the cache, or null when it cannot be made.</summary>
    private RasterKey? Prepare(string key, string svgPath)
    {
        try
        {
            RasterKey? entry = _cache.KeyFor(key, svgPath, Scale);
            if (entry is null || _cache.Has(entry))
                return entry;
            for (int more = Interlocked.Exchange(ref _moreWorkers, 0); more > 0; more--)
                _ = Task.Run(Work);
            using RasterChain? chain = SvgRasterizer.RasterizeChain(svgPath, Scale);
            return chain is not null && _cache.TryStore(entry, chain.Bytes, chain.Width, chain.Height, out _) ? entry : null;
        }
        finally
        {
            Interlocked.Increment(ref _done);
        }
    }
}
