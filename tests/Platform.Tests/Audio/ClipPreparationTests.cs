using Pelloria.Platform.Audio;
using Pelloria.Platform.Hosting;

namespace Pelloria.Platform.Tests.Audio;

/// <summary>Clips made ahead of use on a worker thread (the window's mode) and on demand (headless).</summary>
public sealed class ClipPreparationTests
{
    [Fact]
    public void Headless_clips_are_always_ready_and_made_when_first_asked_for()
    {
        using var host = new HeadlessHost();
        int made = 0;
        host.Engine.Assets.RegisterClip("pop", () => { made++; return new AudioClip("pop", 100, 1, new float[10]); });
        host.Engine.Assets.PrepareClips(["pop"]);
        host.Step();
        Assert.Equal(0, made);
        Assert.True(host.Engine.Assets.IsClipReady("pop"));
        Assert.Same(host.Engine.Assets.Clip("pop"), host.Engine.Assets.Clip("pop"));
        Assert.Equal(1, made);
    }

    [Fact]
    public void In_background_mode_work_starts_after_a_drawn_frame_and_each_clip_is_made_once()
    {
        using var host = new HeadlessHost();
        var release = new ManualResetEventSlim();
        int made = 0;
        host.Engine.Assets.PrepareClipsInBackground = true;
        host.Engine.Assets.RegisterClip("music", () =>
        {
            release.Wait(TimeSpan.FromSeconds(10));
            Interlocked.Increment(ref made);
            return new AudioClip("music", 100, 1, new float[10]);
        });

        host.Engine.Assets.PrepareClips(["music", "unknown"]);
        Assert.False(host.Engine.Assets.IsClipReady("music"));
        Assert.True(host.Engine.Assets.IsClipReady("unknown")); // nothing to wait for: it only warns when asked for

        host.Step(); // the worker starts at the end of this frame and blocks on the gate
        Assert.False(host.Engine.Assets.IsClipReady("music"));
        release.Set();
        Assert.True(SpinWait.SpinUntil(() => host.Engine.Assets.IsClipReady("music"), TimeSpan.FromSeconds(10)));
        Assert.NotNull(host.Engine.Assets.Clip("music"));
        Assert.Equal(1, made);
    }
}
