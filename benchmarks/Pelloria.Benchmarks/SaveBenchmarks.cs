using BenchmarkDotNet.Attributes;
using Pelloria.Game.Progress;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Services;
using Pelloria.Platform.Storage;

namespace Pelloria.Benchmarks;

/// <summary>
/// Saving progress on the main loop. Every coin or booster change rewrites the whole save file
/// (here with 100 level records, a player who finished every level) atomically and flushed to the
/// disk, so one save must stay far below a frame (goal: well under 2 ms). The document alone shows
/// how much of that is our own work and how much the disk. The preferences write is what the
/// debounced flush costs once per burst of changes.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private string _folder = "";
    private HeadlessHost _host = null!;
    private GameData _data = null!;
    private FilePreferences _prefs = null!;
    private int _coin;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "pelloria-bench-" + Guid.NewGuid().ToString("N"));
        _host = new HeadlessHost(new HeadlessOptions { DataFolder = _folder, Render = false });
        _data = _host.Engine.CreateObject("GameData").AddComponent(new GameData(new NewPlayerSettings()));
        for (int level = 1; level <= 100; level++)
            _data.SaveLevelStatistics(level, 10_000 + (level * 37), 1 + (level % 3));

        _prefs = new FilePreferences(Path.Combine(_folder, FilePreferences.FileName), new Log(console: false));
        for (int i = 0; i < 25; i++)
            _prefs.SetString("key" + i, "a value of some length " + i);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Description = "SavePlayerCoin with 100 level records (full atomic rewrite)")]
    public void SavePlayerCoin() => _data.SavePlayerCoin(++_coin);

    [Benchmark(Description = "PrepareGameData with 100 level records (document only)")]
    public string PrepareGameData() => _data.PrepareGameData();

    [Benchmark(Description = "FilePreferences.Flush with 25 keys")]
    public void FlushPreferences()
    {
        _prefs.SetInt("counter", ++_coin);
        _prefs.Flush();
    }
}
