/*
 * Puts Configure components into a headless host and checks where their values come from, when
 * lives are saved and reread, and which instance survives a scene load. Test and host share one
 * preferences object, so a test stores values before creating the component and reads back what it
 * wrote. Configure.instance is static and would outlive the host, so Dispose removes it first. The
 * last tests call static path methods and need no component.
 */
using System.Globalization;
using Pelloria.Game.Progress;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Services;
using Pelloria.Platform.Storage;

namespace Pelloria.Game.Tests.Progress;

public sealed class ConfigureTests : IDisposable
{
    private readonly MemoryPreferences _prefs = new();
    private readonly HeadlessHost _host;

    public ConfigureTests()
    {
        _host = new HeadlessHost(new HeadlessOptions { Preferences = (_, _) => _prefs });
    }

    public void Dispose()
    {
        // Destroys the instance only if it belongs to this host's engine, since the path tests
        // create none. The step after it lets the destruction finish while the host is still
        // running; a leftover instance could make the next test's Configure count as a duplicate.
        if (Configure.instance is { } c && c.Engine == _host.Engine)
            _host.Engine.Destroy(c.SceneObject);
        _host.Step();
        _host.Dispose();
    }

    /// <summary>
    /// The values are loaded by the time this returns, so callers can check them without running a
    /// frame, and preferences have to be stored beforehand.
    /// </summary>
    private Configure Create() => _host.Engine.CreateObject("Configure").AddComponent<Configure>();

    [Fact]
    public void A_fresh_install_takes_life_capacity_and_recovery_from_the_settings_file()
    {
        Configure configure = Create();

        Assert.Equal(5, configure.maxLife);
        Assert.Equal(30, configure.lifeRecoveryMinute);
        Assert.Equal(0.2f, configure.swapTime);
        Assert.Equal(60, configure.scoreItem);
        Assert.True(configure.checkSwap);
        Assert.Equal(5, configure.plusMoves);
        Assert.Equal(100, configure.maxLevel);
        Assert.True(configure.keep_playing_coin);
        // With nothing stored, the date reads as DateTime.MinValue.
        Assert.Equal(DateTime.MinValue, configure.lastPopup);
        Assert.False(configure.videoRate);
        Assert.True(configure.rewardedAds);
        Assert.Equal(200, configure.settings.newPlayer.startCoins);
    }

    [Fact]
    public void Tuning_values_are_read_from_the_settings_and_offer_declines_count_on_from_them()
    {
        var given = GameSettings.Defaults with { swapTime = 0.5f, keepPlayingCost = 42, videoLifeNoCount = 2 };
        Configure configure = _host.Engine.CreateObject("Configure").AddComponent(new Configure(given));

        // Raises the component's own count from 2 to 3, while the settings object it came from has
        // to keep its 2.
        configure.videoLifeNoCount++;

        Assert.Same(given, configure.settings);
        Assert.Equal((0.5f, 42), (configure.swapTime, configure.keepPlayingCost));
        Assert.Equal((3, 2), (configure.videoLifeNoCount, configure.settings.videoLifeNoCount));
    }

    [Fact]
    public void Bought_life_upgrades_and_stored_flags_win_over_the_settings()
    {
        _prefs.SetInt("maxLife", 10);
        _prefs.SetInt("lifeRecoveryMinute", 15);
        // This key feeds videoRate, despite the different name.
        _prefs.SetInt("ratePopup", 1);
        _prefs.SetInt("rewardedAds", 0);
        _prefs.SetInt("facebookFollow", 1);

        Configure configure = Create();

        Assert.Equal((10, 15), (configure.maxLife, configure.lifeRecoveryMinute));
        Assert.True(configure.videoRate);
        Assert.False(configure.rewardedAds);
        Assert.True(configure.facebookFollow);
        Assert.False(configure.instagramFollow);
    }

    [Fact]
    public void Pausing_and_closing_write_the_life_checkpoint()
    {
        Configure configure = Create();
        configure.life = 3;
        configure.timer = 412.5f;
        _host.Step();

        _host.Engine.Pause(true);

        Assert.Equal(3, _prefs.GetInt("string_life"));
        Assert.Equal(412.5f, _prefs.GetFloat("string_timer"));
        // Both sides format the host clock's time with the current culture, so the check holds
        // whatever culture the tests run under.
        Assert.Equal(_host.Clock.Now.ToString(CultureInfo.CurrentCulture), _prefs.GetString("string_exit_date_time"));
        int flushes = _prefs.FlushCount;
        Assert.True(flushes >= 1);

        // A life count other than the 3 stored by the pause shows that quitting writes a
        // checkpoint of its own, and the flush count has to rise again too.
        configure.life = 1;
        _host.Engine.Quit();
        Assert.Equal(1, _prefs.GetInt("string_life"));
        Assert.True(_prefs.FlushCount > flushes);
    }

    [Fact]
    public void Resuming_away_from_the_map_leaves_the_lives_alone()
    {
        Configure configure = Create();
        _host.Step();
        // The stored 1 and 99 differ from the live 4 and 12, so a reread would show. With no life
        // bar in the scene, resuming must not do one.
        _prefs.SetInt("string_life", 1);
        _prefs.SetFloat("string_timer", 99f);
        configure.life = 4;
        configure.timer = 12f;

        _host.Engine.Pause(false);

        Assert.Equal((4, 12f, ""), (configure.life, configure.timer, configure.exitDateTime));
    }

    [Fact]
    public void Resuming_on_the_map_rereads_the_checkpoint()
    {
        Configure configure = Create();
        // The presence of a life bar is what makes the resume count as being on the map.
        LifeBarStandIn bar = _host.Engine.CreateObject("LifeBar").AddComponent<LifeBarStandIn>();
        _host.Step();
        _prefs.SetInt("string_life", 2);
        _prefs.SetFloat("string_timer", 640f);
        configure.life = 4;

        _host.Engine.Pause(false);

        Assert.Equal((2, 640f), (configure.life, configure.timer));
        // No exit time was stored in this test, so the reread falls back to DateTime.MinValue as
        // text.
        Assert.Equal(DateTime.MinValue.ToString(CultureInfo.CurrentCulture), configure.exitDateTime);
        Assert.False(bar.runTimer);

        // Without a checkpoint, a resume on the map gives full lives and a timer of 0.
        _prefs.DeleteAll();
        _host.Engine.Pause(false);
        Assert.Equal((configure.maxLife, 0f), (configure.life, configure.timer));
    }

    [Fact]
    public void One_configuration_lives_across_scene_loads()
    {
        Configure first = Create();
        // The later component gives way: it is destroyed, and the first stays the instance even
        // after the scene changes.
        Configure second = Create();
        _host.Engine.Scenes.Register("map", e => e.CreateObject("Canvas"));

        _host.Engine.Scenes.LoadScene("map");
        _host.Step();

        Assert.Same(first, Configure.instance);
        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
    }

    [Theory]
    [InlineData("tr", "Prefabs/MapScene/tr/Loading Image")]
    [InlineData("de", "Prefabs/MapScene/Loading Image")]
    [InlineData("en", "Prefabs/MapScene/Loading Image")]
    public void The_loading_picture_is_Turkish_only_for_tr(string language, string path)
    {
        // The language is static and outlasts a test case, so each case sets it before asking for
        // the path.
        Configure.language = language;
        Assert.Equal(path, Configure.LoadingImage());
    }

    [Fact]
    public void Resource_paths_follow_the_catalogue()
    {
        Assert.Equal("Cakes/cake_3_2", Configure.Cake("cake_3_2"));
        Assert.Equal("Prefabs/Cookies/purple_x_breaker", Configure.Cookie4XBreaker());
        Assert.Equal("Effects/Cookie Explosion (Yellow)", Configure.YellowCookieExplosion());
        Assert.Equal("Prefabs/PlayScene/Help/Level10BeginStep1", Configure.Level10BeginStep1());
        // Ends in a slash, so it is a folder prefix and not a complete resource path.
        Assert.Equal("Prefabs/PlayScene/TileLayer/Top/", Configure.TileBorderTop());
        Assert.Equal(Configure.StarGold(), Configure.ProgressGoldStar());
    }

    /// <summary>The map's life bar as far as the resume needs it: a countdown that can be stopped.</summary>
    private sealed class LifeBarStandIn : Platform.Core.Component, ILifeBarCountdown
    {
        /// <summary>
        /// Starts as true, so a false after the resume can only come from StopCountdown.
        /// </summary>
        public bool runTimer = true;

        public void StopCountdown() => runTimer = false;
    }
}
