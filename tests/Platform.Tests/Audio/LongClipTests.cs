using Pelloria.Platform.Audio;
using Pelloria.Platform.Core;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Services;
using Pelloria.Platform.Storage;

namespace Pelloria.Platform.Tests.Audio;

/// <summary>Music-length clips: made only when heard, and not kept once handed out.</summary>
public sealed class LongClipTests
{
    /// <summary>
    /// 250 frames of two channels at 100 Hz last 2.5 s. The count is interlocked because a
    /// background worker may call the factory.
    /// </summary>
    private static AudioClip Track(ref int made)
    {
        Interlocked.Increment(ref made);
        return new AudioClip("track", 100, 2, new float[2 * 250]);
    }

    [Fact]
    public void With_a_silent_device_a_stand_in_of_the_same_length_is_used_and_nothing_is_synthesised()
    {
        using var host = new HeadlessHost();
        int made = 0;
        host.Engine.Assets.PrepareClipsInBackground = true;
        host.Engine.Assets.RegisterLongClip("track", () => Track(ref made), () => AudioClip.Silent("track", 100, 2, 250));
        host.Engine.Assets.PrepareClips(["track"]);
        host.Step();

        // Readiness is polled because the clip is prepared on another thread; the timeout turns a
        // hang into a failure.
        Assert.True(SpinWait.SpinUntil(() => host.Engine.Assets.IsClipReady("track"), TimeSpan.FromSeconds(10)));
        AudioClip clip = host.Engine.Assets.Clip("track")!;
        Assert.True(clip.IsSilentStandIn);
        // The length comes from the frame count and not from the samples, so an empty clip still
        // reports 2.5 s.
        Assert.Empty(clip.Samples);
        Assert.Equal(2.5f, clip.LengthSeconds);
        Assert.Equal(0, made);
    }

    [Fact]
    public void With_a_sound_device_each_request_makes_the_track_and_the_library_keeps_no_copy()
    {
        var log = new Log();
        var device = new AudibleDevice();
        string data = Path.Combine(Path.GetTempPath(), "pelloria-test-" + Guid.NewGuid().ToString("N"));
        // Assembled by hand because the headless host's device is silent, and this test needs one
        // that reports itself audible.
        var engine = new Engine(new EngineServices(log, new ManualClock(new DateTime(2026, 6, 1)), new GameRandom(1),
            new MemoryPreferences(), new DataFolder(data), new FolderResources(FolderResources.DefaultRoot()),
            device, new ScriptedHttp(), new RecordingBrowser(log), new ApproximateFontMetrics()));
        int made = 0;
        engine.Assets.RegisterLongClip("track", () => Track(ref made), () => AudioClip.Silent("track", 100, 2, 250));

        AudioClip first = engine.Assets.Clip("track")!;
        AudioClip second = engine.Assets.Clip("track")!;
        Assert.False(first.IsSilentStandIn);
        Assert.NotSame(first, second);
        Assert.Equal(2, made);
        Assert.Equal(first.LengthSeconds, AudioClip.Silent("track", 100, 2, 250).LengthSeconds);
    }

    /// <summary>
    /// IsAudible is the answer this test depends on; the playback members do nothing or return
    /// fixed values.
    /// </summary>
    private sealed class AudibleDevice : IAudioDevice
    {
        public bool IsAudible => true;
        public int Play(AudioClip clip, float volume, bool loop) => 1;
        public void SetVolume(int voice, float volume) { }
        public void Stop(int voice) { }
        public bool IsPlaying(int voice) => false;
        public void Update() { }
    }
}
