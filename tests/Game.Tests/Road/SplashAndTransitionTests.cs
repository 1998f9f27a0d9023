/*
 * Runs the game headless from its splash scene and checks what a start reads from and writes to
 * the preferences, how a transition covers the screen while scenes change, and how a scene is
 * stacked without a cover. Most tests build a RoadHost, whose constructor fills the preferences,
 * installs the game, loads the first scene and runs one step, so the effects of starting can be
 * asserted as soon as it returns. After that the tests move game time themselves, which lets them
 * look at a chosen moment of a fade.
 */
using Pelloria.Game.Tests.Testing;
using System.Globalization;
using System.Numerics;
using Pelloria.Game.Progress;
using Pelloria.Game.Screens.Map;
using Pelloria.Game.Screens.Splash;
using Pelloria.Game.Shell;
using Pelloria.Game.Shell.Scenes;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.Storage;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Tests.Road;

public sealed class SplashAndTransitionTests
{
    /// <summary>
    /// A fixed start, so the expected ticks don't depend on the day the tests run.
    /// </summary>
    private static readonly DateTime Start = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// With nothing stored, tr-TR gives "tr" but de-DE gives "en". A stored "de" wins over a
    /// Turkish system, yet the prompt stays English because the title has no German text.
    /// </summary>
    [Theory]
    [InlineData("tr-TR", null, "tr", "Oynamak için dokun")]
    [InlineData("de-DE", null, "en", "Tap to play")]
    [InlineData("tr-TR", "de", "de", "Tap to play")]
    [InlineData("en-US", "xx", "en", "Tap to play")]
    public void The_first_start_takes_Turkish_from_the_system_and_later_starts_keep_the_stored_choice(string system, string? stored, string language, string prompt)
    {
        CultureInfo before = CultureInfo.CurrentUICulture;
        try
        {
            // Must come before the host is built, since the language is settled inside its
            // constructor.
            CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(system);
            using var road = new RoadHost(before: p =>
            {
                // Written before the game is installed, as if an earlier run had stored it; null
                // leaves the key absent, which makes this a first start.
                if (stored is not null)
                    PreferenceKeys.Language.Set(p, stored);
            });
            Assert.Equal(language, Configure.language);
            // A stored code the interface has no texts for plays in English and is left as it was stored.
            Assert.Equal(stored ?? language, PreferenceKeys.Language.Get(road.Prefs));
            Assert.Equal(prompt, road.Host.Get("PlayGame").GetComponent<Label>()!.text);
        }
        finally
        {
            // The culture outlives the host, so it is put back even when an assertion throws.
            CultureInfo.CurrentUICulture = before;
        }
    }

    [Fact]
    public void The_first_start_dates_the_offer_keys_a_week_back_and_a_later_start_leaves_them()
    {
        var prefs = new MemoryPreferences();
        // Building the host is the whole start and disposing it closes the game; only the
        // preferences carry over to the next host.
        using (new RoadHost(prefs, Start))
        {
        }
        string weekAgo = Start.AddDays(-7).Ticks.ToString(CultureInfo.InvariantCulture);
        // The empty default makes a key that was never written fail the comparison.
        foreach (var key in new[] { PreferenceKeys.LastVideoTime, PreferenceKeys.LastVideo5MoveTime, PreferenceKeys.LastVideoLifeTime, PreferenceKeys.LastVideoLuckySpinTime, PreferenceKeys.LastFreeTurnTimeTicks })
            Assert.Equal(weekAgo, key.Get(prefs, ""));
        Assert.Equal((1, 1), (PreferenceKeys.MusicOn.Get(prefs), PreferenceKeys.SoundOn.Get(prefs)));

        // Dating the keys again here would give Start minus 4 days (3 - 7), so an unchanged value
        // proves they were left alone.
        using (new RoadHost(prefs, Start.AddDays(3)))
        {
        }
        Assert.Equal(weekAgo, PreferenceKeys.LastFreeTurnTimeTicks.Get(prefs, ""));
    }

    [Fact]
    public void The_title_gets_the_social_network_ready()
    {
        // RoadHost would load the splash in its constructor, leaving no moment to install the
        // scripted network between the setup and the first scene.
        using var host = new Pelloria.Platform.Hosting.HeadlessHost();
        GameSetup.Install(host.Engine, new GameStartOptions());
        var social = new Pelloria.Platform.Social.Testing.ScriptedSocialNetwork();
        Pelloria.Game.Online.OnlineServices.Install(host.Engine, social: social);
        host.Engine.Scenes.LoadNow(SplashScene.SceneName);
        // Loading the scene is not enough; the network is initialised during the first step.
        Assert.False(social.IsInitialized);
        host.Step();
        Assert.True(social.IsInitialized);
    }

    [Fact]
    public void A_transition_fades_in_for_half_its_time_loads_once_and_swallows_taps_meanwhile()
    {
        using var road = new RoadHost();
        road.Host.TapCanvas(Vector2.Zero);
        // Taps during the fade start nothing more.
        road.Host.TapCanvas(Vector2.Zero);
        road.Host.RunFor(0.2f);
        var cover = road.Host.Get(Transition.ObjectName).GetComponent<Transition>()!;
        Assert.InRange(cover.Opacity, 0.4f, 0.75f);
        // A second canvas here would mean that the second tap had started a transition of its own.
        Assert.Single(road.Engine.Roots, r => r.Name == Transition.CanvasName);
        Assert.Equal("Splash", road.Scene);
        road.Host.RunFor(0.4f);
        Assert.Equal(MapScene.SceneName, road.Scene);
        // The map is loaded but the cover is still fading out, so a new transition is refused and
        // the scene stays the map after settling.
        Assert.False(Transition.LoadLevel(road.Engine, "Splash", 1f, ColorF.Black));
        road.Settle();
        Assert.Equal(MapScene.SceneName, road.Scene);
        Assert.DoesNotContain(road.Host.Log.Recent, e => e.level == Pelloria.Platform.Services.LogLevel.Error);
    }

    /// <summary>
    /// The assembly fails tests that log errors, so this one has to declare that it expects them.
    /// </summary>
    [Fact, ExpectsLoggedErrors]
    public void A_scene_that_cannot_be_loaded_is_logged_and_the_cover_goes_away()
    {
        using var road = new RoadHost();
        // True only says that the transition started; the unknown name comes to light later, when
        // the scene is to be loaded under the cover.
        Assert.True(Transition.LoadLevel(road.Engine, "NoSuchScene", 1f, ColorF.Black));
        road.Settle();
        Assert.Equal("Splash", road.Scene);
        Assert.Null(road.Find(Transition.CanvasName));
        Assert.True(road.Host.Log.Contains("NoSuchScene", Pelloria.Platform.Services.LogLevel.Error));

        // A transition whose scene was never filled in names its placeholder; it fails the same way.
        SceneTransition unset = road.Engine.CreateObject("Unset").AddComponent<SceneTransition>();
        Assert.Equal(("<Insert scene name>", 1f, ColorF.Black), (unset.scene, unset.duration, unset.color));
        Assert.True(unset.PerformTransition());
        road.Settle();
        Assert.Equal("Splash", road.Scene);
        Assert.True(road.Host.Log.Contains("<Insert scene name>", Pelloria.Platform.Services.LogLevel.Error));
    }

    [Fact]
    public void A_scene_is_put_on_top_and_taken_off_at_once_without_a_cover()
    {
        using var road = new RoadHost();
        road.Engine.Scenes.Register("Extra", e => e.CreateObject("ExtraThing"));
        UtilityManager utility = road.Engine.CreateObject("Utility").AddComponent<UtilityManager>();

        utility.LoadScene("Extra");
        road.Host.Step();
        Assert.NotNull(road.Find("ExtraThing"));
        // The title's object is still there, so the extra scene was added to the splash and did
        // not replace it.
        Assert.NotNull(road.Find("PlayGame"));
        Assert.Null(road.Find(Transition.CanvasName));

        utility.UnloadSceen("Extra");
        road.Host.Step();
        Assert.Null(road.Find("ExtraThing"));
        Assert.Equal("Splash", road.Scene);
    }

    [Fact]
    public void The_loading_dots_run_in_their_order()
    {
        using var road = new RoadHost();
        Transition.LoadLevel(road.Engine, MapScene.SceneName, 2f, ColorF.Black);
        Label caption = road.Host.Get("LoadingText").GetComponent<Label>()!;
        var seen = new List<string>();
        // The limit of 40 steps makes a caption that stops changing fail the comparison below
        // instead of looping forever.
        for (int i = 0; i < 40 && seen.Count < 5; i++)
        {
            road.Host.Step();
            // Records changes only, as a caption stays up for several steps; the count is tested
            // first because an empty list has no last entry.
            if (seen.Count == 0 || seen[^1] != caption.text)
                seen.Add(caption.text);
        }
        // After three dots the caption goes back to two, not to none.
        Assert.Equal(["Loading", "Loading .", "Loading ..", "Loading ...", "Loading .."], seen);
    }
}
