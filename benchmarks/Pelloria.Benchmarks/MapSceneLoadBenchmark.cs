using BenchmarkDotNet.Attributes;
using Pelloria.Game;
using Pelloria.Game.Screens.Map;
using Pelloria.Game.Screens.Splash;
using Pelloria.Platform.Hosting;

namespace Pelloria.Benchmarks;

/// <summary>
/// Building the map scene (100 level buttons, path, strips, top bar) in place of the title, as the
/// fade does behind its cover: the longest frame of a scene change once the art is rasterised.
/// </summary>
[MemoryDiagnoser]
public class MapSceneLoadBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessOptions { EchoLog = false });
        GameSetup.Install(_host.Engine, new GameStartOptions());
        _host.Engine.Scenes.LoadNow(MapScene.SceneName);
        _host.RunFrames(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "Splash -> map: build the map and run its first frame")]
    public void SplashToMap()
    {
        _host.Engine.Scenes.LoadNow(SplashScene.SceneName);
        _host.Engine.Scenes.LoadNow(MapScene.SceneName);
        _host.Step();
    }
}
