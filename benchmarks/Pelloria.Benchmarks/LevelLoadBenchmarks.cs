using BenchmarkDotNet.Attributes;
using Pelloria.Game.Levels;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Services;

namespace Pelloria.Benchmarks;

/// <summary>
/// Reading a level: parsing the 9 × 9 test level from text, the whole <c>LoadLevel</c> of the
/// loader component (file read, parse, copy into its fields), and one weighted colour draw as the
/// refill makes it. A level loads when the map opens its popup, so a load must stay far below a
/// frame (goal: under 1 ms).
/// </summary>
[MemoryDiagnoser]
public class LevelLoadBenchmarks
{
    private readonly Dictionary<string, string> _noNames = new(StringComparer.Ordinal);
    private string _text = "";
    private HeadlessHost _host = null!;
    private LevelLoader _loader = null!;

    [GlobalSetup]
    public void Setup()
    {
        string root = FolderResources.DefaultRoot();
        _text = File.ReadAllText(Path.Combine(root, "Levels", "999.json"));
        _host = new HeadlessHost(new HeadlessOptions { ResourcesRoot = root, Render = false });
        _loader = _host.Engine.CreateObject("LevelLoader").AddComponent<LevelLoader>();
        _loader.LoadLevel(true);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "Parse the 9 x 9 test level from text")]
    public LevelDefinition Parse() => LevelParser.Parse(LevelLoader.TestLevel, _text, _noNames, "en");

    [Benchmark(Description = "LoadLevel(999): read, parse, fill the loader")]
    public int LoadLevel()
    {
        _loader.LoadLevel(true);
        return _loader.itemLayerData.Count;
    }

    [Benchmark(Description = "RandomCookie: one weighted draw")]
    public ITEM_TYPE RandomCookie() => _loader.RandomCookie();
}
