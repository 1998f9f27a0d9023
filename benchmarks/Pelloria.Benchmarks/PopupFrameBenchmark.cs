using System.Globalization;
using BenchmarkDotNet.Attributes;
using Pelloria.Game;
using Pelloria.Game.Common;
using Pelloria.Game.Economy;
using Pelloria.Game.Screens.Map;
using Pelloria.Platform.Hosting;

namespace Pelloria.Benchmarks;

/// <summary>
/// One steady frame of the map with a popup open whose labels follow a clock: the lucky spin
/// counting to its next free spin, the daily rewards counting to the next day, watch and earn
/// checking its two buttons. Goal: no bytes allocated (the labels change once a second).
/// </summary>
[MemoryDiagnoser]
public class PopupFrameBenchmark
{
    private HeadlessHost _host = null!;

    [Params("lucky spin", "daily rewards", "watch and earn")]
    public string Popup { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessOptions { EchoLog = false });
        GameSetup.Install(_host.Engine, new GameStartOptions());
        _host.Engine.Scenes.LoadNow(MapScene.SceneName);
        _host.RunFrames(5);
        DateTime now = _host.Engine.Clock.Now;
        // A spin and a reward taken an hour ago, so both countdowns run.
        PreferenceKeys.LastFreeTurnTimeTicks.Set(_host.Engine.Prefs, now.AddHours(-1).Ticks.ToString(CultureInfo.InvariantCulture));
        PreferenceKeys.LastReward.Set(_host.Engine.Prefs, 1);
        PreferenceKeys.LastRewardTime.Set(_host.Engine.Prefs, now.AddHours(-1).ToString("O", CultureInfo.InvariantCulture));
        switch (Popup)
        {
            case "lucky spin":
                EconomyPopups.OpenLuckySpin(_host.Engine);
                break;
            case "daily rewards":
                EconomyPopups.OpenDailyRewards(_host.Engine);
                break;
            default:
                EconomyPopups.Open(_host.Engine, EconomyPopupNames.VideoWatch);
                break;
        }
        _host.RunFrames(240);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "Map frame with a counting popup open")]
    public void Frame() => _host.Step();
}
