/*
 * Checks the clips a SoundBank delivers: effects and music made in code, and voices read from
 * files in the resources folder. Get keeps a clip and hands out the same one again, while Render
 * makes a new one, so tests of repeatability use Render. Most theories take their names from the
 * bank's own lists. The checks read raw samples, which are interleaved: channel c of the first
 * frame is at index c.
 */
using Pelloria.Game.Shell.Sounds;
using Pelloria.Platform.Audio;
using Pelloria.Platform.Audio.Synthesis;

namespace Pelloria.Game.Tests.Shell;

public class SoundBankTests
{
    /// <summary>
    /// The resources folder next to the test binaries; the voice clips cannot be made without it.
    /// </summary>
    private static readonly string Resources = Path.Combine(AppContext.BaseDirectory, "resources");

    // The clip fields of the audio manager's event table, written out independently of SoundNames.
    public static TheoryData<string> AudioManagerClips() =>
    [
        "swap", "swapBack", "drop", "cookieCrush", "bomb", "bombExplode", "colRowBreaker", "colRowBreakerExplode",
        "rainbow", "rainbowExplode", "waffleExplode", "cageExplode", "marshmallowExplode", "chocolateExplode",
        "rockCandyExplode", "gingerbread", "gingerbreadExplode", "collectibleExplode", "collectTarget",
        "UIPopupTarget", "UIPopupCompleted", "UIPopupWin", "UIPopupLose", "UIPopupNoMatches",
        "amazing", "amazing_tr", "exellent", "exellent_tr", "great", "great_tr", "nice", "nice_tr",
        "star1", "star2", "star3", "singleBooster", "rowBooster", "columnBooster", "rainbowBooster", "ovenBooster",
        "buttonClick", "coinPay", "coinAdd",
    ];

    /// <summary>
    /// Each name becomes a case of its own, so a failure shows which clip broke.
    /// </summary>
    public static TheoryData<string> Effects() => [.. SoundBank.EffectNames];

    public static TheoryData<string> Voices() => [.. SoundBank.VoiceNames];

    public static TheoryData<string> Music() => [.. SoundBank.MusicNames];

    [Theory]
    [MemberData(nameof(AudioManagerClips))]
    public void Every_clip_of_the_audio_manager_renders(string name)
    {
        var clip = new SoundBank(Resources).Get(name);

        Assert.Equal(name, clip.Name);
        Assert.True(Dynamics.Rms(clip.Samples) > 0.02, $"{name} is all but silent");
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_are_safe_to_play(string name)
    {
        var clip = new SoundBank(Resources).Render(name);
        // The win and lose popups have longer sounds than the other effects and get their own
        // limit.
        double longest = name is SoundNames.PopupWin or SoundNames.PopupLose ? 2.6 : 1.25;

        Assert.Equal(SoundBank.DefaultSampleRate, clip.SampleRate);
        Assert.InRange(clip.LengthSeconds, 0.05, longest);
        // Loud enough to hear, yet below full scale, which is 1.
        Assert.InRange(Dynamics.Peak(clip.Samples), 0.3f, 0.96f);
        // An average near zero means the wave is centred; an offset would waste headroom and click
        // at the edges.
        Assert.InRange(clip.Samples.Average(), -0.005, 0.005);
        // Fades in and out: no click when it starts or stops.
        for (int c = 0; c < clip.Channels; c++)
        {
            // In a stereo clip, c = 0 checks the first and the very last sample, and c = 1 the
            // second and the last but one, so both channels are covered at both ends.
            Assert.InRange(clip.Samples[c], -1e-4f, 1e-4f);
            Assert.InRange(clip.Samples[^(c + 1)], -1e-3f, 1e-3f);
        }
    }

    [Fact]
    public void Same_name_renders_the_same_samples_in_another_bank()
    {
        var first = new SoundBank(Resources);
        var second = new SoundBank(Resources);
        foreach (string name in SoundBank.EffectNames)
        {
            // Compares sample by sample with no tolerance, so any unseeded randomness in an effect
            // fails here.
            Assert.True(first.Render(name).Samples.AsSpan().SequenceEqual(second.Render(name).Samples), $"{name} differs");
        }
    }

    [Fact]
    public void Clips_are_made_once_and_shared()
    {
        var bank = new SoundBank(Resources);
        Assert.Same(bank.Get(SoundNames.CookieCrush), bank.Get(SoundNames.CookieCrush));
        Assert.NotSame(bank.Get(SoundNames.CookieCrush), bank.Render(SoundNames.CookieCrush));
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void Music_tracks_are_whole_beat_stereo_loops_that_meet_at_the_seam(string name)
    {
        var song = SoundBank.ComposeMusic(name);
        var clip = new SoundBank(Resources).Get(name);

        Assert.Equal(2, clip.Channels);
        Assert.InRange(clip.LengthSeconds, 30, 60);
        // Beats times 60 over tempo gives seconds: 64 beats at 120 a minute would be 32 s. The
        // lengths must agree to three decimals.
        Assert.Equal(song.Beats * 60.0 / song.Tempo, clip.LengthSeconds, 3);
        Assert.InRange(Dynamics.Peak(clip.Samples), 0.5f, 0.95f);
        // The last frame leads into the first without a step, and the loop is alive on both
        // sides of the seam: its loudness just before the end and just after the start is alike.
        for (int c = 0; c < 2; c++)
        {
            // For c = 0 this compares the left sample of the last frame, at ^2, with index 0; for
            // c = 1 the right one, at ^1, with index 1.
            Assert.InRange(clip.Samples[^(2 - c)] - clip.Samples[c], -1e-3f, 1e-3f);
        }

        // Two windows of about half a second, each stopping 10 ms short of the seam.
        double before = Rms(clip, clip.LengthSeconds - 0.5, clip.LengthSeconds - 0.01);
        double after = Rms(clip, 0.01, 0.5);
        Assert.True(before > 0.01 && after > 0.01, $"{name}: silent at the seam ({before:F3}, {after:F3})");
        // Neither side may be more than four times as loud as the other. The check above has ruled
        // out a zero divisor.
        Assert.InRange(after / before, 0.25, 4);
    }

    [Fact]
    public void Scenes_pick_from_their_own_tracks()
    {
        Assert.NotEmpty(SoundBank.SplashMusic);
        Assert.NotEmpty(SoundBank.MapMusic);
        Assert.True(SoundBank.PlayMusic.Count >= 2);
        // A track named for a scene but absent from MusicNames would escape the music theory
        // above.
        Assert.All(SoundBank.SplashMusic.Concat(SoundBank.MapMusic).Concat(SoundBank.PlayMusic),
            track => Assert.Contains(track, SoundBank.MusicNames));
    }

    [Theory]
    [MemberData(nameof(Voices))]
    public void Voices_come_from_their_rendered_files(string name)
    {
        var clip = new SoundBank(Resources).Get(name);

        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.LengthSeconds, 0.3, 1.5);
        Assert.InRange(Dynamics.Peak(clip.Samples), 0.5f, 1f);
        // The two edge samples together must be almost silent, so a voice neither starts nor stops
        // with a click.
        Assert.InRange(Math.Abs(clip.Samples[0]) + Math.Abs(clip.Samples[^1]), 0, 2e-3f);
    }

    [Fact]
    public void Turkish_voices_say_a_different_word()
    {
        var bank = new SoundBank(Resources);
        foreach (string word in new[] { SoundNames.Amazing, SoundNames.Exellent, SoundNames.Great, SoundNames.Nice })
        {
            // A differing length stands for a different recording, so a newly rendered pair must
            // not come out equally long.
            Assert.NotEqual(bank.Get(word).FrameCount, bank.Get(word + SoundNames.TurkishSuffix).FrameCount);
        }
    }

    [Theory]
    [InlineData("tr", "great_tr")]
    [InlineData("en", "great")]
    [InlineData("de", "great")]
    [InlineData("", "great")]
    [InlineData("TR", "great")]
    public void Only_turkish_takes_the_turkish_voice(string language, string clip)
    {
        // The match is exact: "TR" and the empty string both get the plain voice.
        Assert.Equal(clip, SoundNames.Voice(SoundNames.Great, language));
    }

    [Fact]
    public void A_missing_voice_file_names_the_path_and_the_script_that_makes_it()
    {
        // The test never creates this folder, and the process id keeps the name apart from that of
        // another run.
        string empty = Path.Combine(Path.GetTempPath(), "pelloria-no-voices-" + Environment.ProcessId);
        var bank = new SoundBank(empty);

        var error = Assert.Throws<FileNotFoundException>(() => bank.Get(SoundNames.Nice));
        // The error carries the full path looked for, so the missing file can be found from the
        // failure alone.
        Assert.Equal(SoundBank.VoicePath(empty, SoundNames.Nice), error.FileName);
        Assert.Contains("render-voices.sh", error.Message, StringComparison.Ordinal);
        // Synthesised clips need no files.
        Assert.NotNull(bank.Get(SoundNames.ButtonClick));
    }

    [Fact]
    public void Unknown_names_are_refused()
    {
        Assert.False(SoundBank.Contains("fanfare"));
        Assert.Throws<KeyNotFoundException>(() => new SoundBank(Resources).Get("fanfare"));
        // Swap is a known clip but not a music track, so composing it is refused just like an
        // unknown name.
        Assert.Throws<KeyNotFoundException>(() => SoundBank.ComposeMusic(SoundNames.Swap));
    }

    private static double Rms(AudioClip clip, double from, double to)
    {
        // Rounds down to whole frames before multiplying by the channels, so the span starts on a
        // left sample. At 22050 Hz in stereo, 0.01 s is 220.5 frames, cut to 220, giving index
        // 440; multiplying first would give 441, the middle of a frame.
        int start = (int)(from * clip.SampleRate) * clip.Channels;
        int end = (int)(to * clip.SampleRate) * clip.Channels;
        return Dynamics.Rms(clip.Samples.AsSpan(start, end - start));
    }
}
