using BenchmarkDotNet.Attributes;

namespace Pelloria.Benchmarks;

/// <summary>
/// Cost of one steady frame (input, routines, tweens, effects, drawing through the counting
/// renderer, end of frame) of <see cref="FrameLoopScene"/>. Goals: under 0.5 ms on one core and
/// no bytes allocated.
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private FrameLoopScene _scene = null!;

    [GlobalSetup]
    public void Setup() => _scene = new FrameLoopScene();

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark(Description = "Frame: 1000 sprites, 300 tweens, 50 routines")]
    public void Frame() => _scene.Frame();

    [Benchmark(Description = "Frame of a busy turn: + new tweens, pooled effects, taps")]
    public void FrameWithChurn() => _scene.ChurnFrame();
}
