using Pelloria.Platform.Hosting;

namespace Pelloria.Platform.Tests.Support;

public static class Hosts
{
    /// <summary>Frames of 1/16 s: exact in binary, so times add up without rounding.</summary>
    public const float Frame = 1f / 16f;

    public static HeadlessHost Exact(int seed = 1, bool render = true) =>
        new(new HeadlessOptions { FrameSeconds = Frame, Seed = seed, Render = render });
}
