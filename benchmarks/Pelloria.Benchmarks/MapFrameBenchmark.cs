using BenchmarkDotNet.Attributes;
using Pelloria.Game;
using Pelloria.Game.Progress;
using Pelloria.Game.Screens.Map;
using Pelloria.Platform.Hosting;

namespace Pelloria.Benchmarks;

/// <summary>
/// One steady frame of the map with its 100 level buttons, the bobbing marker and the lives
/// countdown running, scrolled to the middle of the map, drawn through the counting renderer.
/// Goals: under 0.5 ms and no bytes allocated.
/// </summary>
[MemoryDiagnoser]
public class MapFrameBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessOptions { EchoLog = false });
        var options = new GameStartOptions();
        GameSetup.Install(_host.Engine, options);
        _host.Engine.Scenes.LoadNow(MapScene.SceneName);
        _host.RunFrames(5);
        Configure.instance!.life = 3;
        MapScroll scroll = _host.Get(MapScene.ObjectName).GetComponent<MapScene>()!.Scroll!;
        scroll.Offset = (scroll.Limits.min + scroll.Limits.max) / 2f;
        _host.RunFrames(240);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "Map frame: 100 levels, marker bob, lives countdown")]
    public void Frame() => _host.Step();
}
