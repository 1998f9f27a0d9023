/*
 * Plays sound events through the shared audio manager in a headless host and reads the host's list
 * of played clips to see what was heard. Open registers silent clips under the names the manager
 * asks for, stores the sound switch, and steps once so the manager is running before a test calls
 * it. Cool-downs run on game time, so a test ends one by running the host, and calls made without
 * a step between them fall in the same moment.
 */
using Pelloria.Game.Progress;
using Pelloria.Game.Shell;
using Pelloria.Game.Shell.Audio;
using Pelloria.Game.Tests.Match3;
using Pelloria.Platform.Audio;
using Pelloria.Platform.Hosting;

namespace Pelloria.Game.Tests.Shell;

/// <summary>The sound events' cool-downs, the sound and music switches, and the voices by language.</summary>
public sealed class AudioManagerTests
{
    /// <summary>A host with the shared audio manager and, for each clip, a short sound of that name.</summary>
    private static (HeadlessHost host, AudioManager audio) Open(int soundOn = 1, params string[] longClips)
    {
        var host = new HeadlessHost();
        // 2205 samples at 22050 Hz last 0.1 seconds, well under the cool-down, so a sound that is
        // held back is held by the flag and not by a clip still playing.
        foreach (string name in (string[])["cookieCrush", "bomb", "drop", "swap", "amazing", "amazing_tr", "nice", "nice_tr"])
            host.Engine.Assets.RegisterClip(name, () => new AudioClip(name, 22050, 1, new float[2205]));
        // 100 samples at 100 Hz make a track of exactly one second, which the music test counts
        // on.
        foreach (string name in longClips)
            host.Engine.Assets.RegisterClip(name, () => new AudioClip(name, 100, 1, new float[100]));
        PreferenceKeys.SoundOn.Set(host.Engine.Prefs, soundOn);
        AudioManager audio = host.Engine.CreateObject("AudioManager").AddComponent<AudioManager>();
        host.Step();
        // The caller owns the host and has to dispose it.
        return (host, audio);
    }

    private static int Count(HeadlessHost host, string clip) => host.Audio.Played.Count(p => p.clip == clip);

    [Fact]
    public void A_throttled_event_plays_once_per_cool_down_and_drops_what_comes_meanwhile()
    {
        (HeadlessHost host, AudioManager audio) = Open();
        using (host)
        {
            Assert.False(audio.playingCookieCrush);
            // No time passes between these calls: the first plays and raises the flag, the other
            // nine are dropped and not queued.
            for (int k = 0; k < 10; k++)
                audio.CookieCrushAudio();
            Assert.Equal(1, Count(host, "cookieCrush"));
            Assert.True(audio.playingCookieCrush);

            host.RunFor(0.2f);
            audio.CookieCrushAudio();
            Assert.Equal(1, Count(host, "cookieCrush"));

            // 0.35 seconds after the first sound the cool-down is over; at 0.2 it was not.
            host.RunFor(0.15f);
            Assert.False(audio.playingCookieCrush);
            audio.CookieCrushAudio();
            Assert.Equal(2, Count(host, "cookieCrush"));

            // A flag set by hand holds its event until it is cleared.
            audio.playingBomb = true;
            // A second is longer than the cool-down, but no event started one for the bomb, so
            // nothing clears the flag.
            host.RunFor(1f);
            audio.BombBreakerAudio();
            Assert.Equal(0, Count(host, "bomb"));
            audio.playingBomb = false;
            audio.BombBreakerAudio();
            Assert.Equal(1, Count(host, "bomb"));

            // Each event has its own cool-down; the plain events have none.
            audio.DropAudio();
            audio.SwapAudio();
            audio.SwapAudio();
            Assert.Equal(1, Count(host, "drop"));
            Assert.Equal(2, Count(host, "swap"));
        }
    }

    [Fact]
    public void With_sound_off_nothing_plays_yet_the_cool_downs_still_run()
    {
        (HeadlessHost host, AudioManager audio) = Open(soundOn: 0);
        using (host)
        {
            // Silent, but it still raises the flag, which is why the same event is dropped below
            // even with the sound switched on.
            audio.CookieCrushAudio();
            audio.SwapAudio();
            Assert.Empty(host.Audio.Played);

            PreferenceKeys.SoundOn.Set(host.Engine.Prefs, 1);
            audio.CookieCrushAudio();
            Assert.Equal(0, Count(host, "cookieCrush"));
            // The small margin over the delay lets the step that clears the flag run before the
            // next call.
            host.RunFor(audio.delay + 0.02f);
            audio.CookieCrushAudio();
            Assert.Equal(1, Count(host, "cookieCrush"));
        }
    }

    [Theory]
    [InlineData("en", "amazing")]
    [InlineData("de", "amazing")]
    [InlineData("tr", "amazing_tr")]
    public void The_encouragement_voices_speak_turkish_only_for_turkish(string language, string clip)
    {
        (HeadlessHost host, AudioManager audio) = Open();
        using (host)
        {
            // Set after the manager has started, so the voice has to be picked when the event is
            // called.
            Configure.language = language;
            audio.amazingAudio();
            Assert.Equal([clip], host.Audio.Played.Select(p => p.clip));
        }
    }

    [Fact]
    public void A_later_manager_in_the_same_run_removes_itself()
    {
        (HeadlessHost host, AudioManager audio) = Open();
        using (host)
        {
            AudioManager copy = host.Engine.CreateObject("AudioManager").AddComponent<AudioManager>();
            // The copy removes itself during this step, and the first manager stays the shared
            // instance.
            host.Step();

            Assert.Same(audio, AudioManager.instance);
            Assert.True(copy.SceneObject.IsDestroyed);
        }
    }

    [Fact]
    public void The_music_plays_its_tracks_at_random_one_after_another_at_the_music_switchs_volume()
    {
        (HeadlessHost host, _) = Open(soundOn: 1, "t1", "t2", "t3");
        using (host)
        {
            // Stored before the music is created, because the volume is checked straight after.
            PreferenceKeys.MusicOn.Set(host.Engine.Prefs, 0);
            BackgroundMusic music = BackgroundMusic.Create(host.Engine, "t1", "t2", "t3");
            // Switched off, the music runs at volume zero instead of stopping, so its tracks still
            // reach the played list counted below.
            Assert.Equal(0f, music.m_audioSource!.volume);

            // Each track lasts a second; over a minute every one comes up, and only these.
            host.RunFor(60f);
            string[] played = [.. host.Audio.Played.Select(p => p.clip)];
            // 60 seconds of one-second tracks give about 60 plays; the range leaves room for short
            // gaps between tracks.
            Assert.InRange(played.Length, 55, 62);
            Assert.Equal(["t1", "t2", "t3"], played.Distinct().Order());

            PreferenceKeys.MusicOn.Set(host.Engine.Prefs, 1);
            // Starting a track applies the switch's present value, so the volume goes from 0 to 1
            // here.
            music.PlayRandomAudio();
            Assert.Equal(1f, music.m_audioSource!.volume);
        }
    }
}
