/*
 * Runs scene loading in a headless engine without rendering. The constructor registers three
 * scenes as functions that build their objects, and the tests load them either at once with
 * LoadNow or at the end of a frame with LoadScene followed by a Step. They check which objects are
 * left afterwards, and which art the loaded and expected scenes allow to be shown.
 */
using Pelloria.Platform.Core;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Tests.Support;

namespace Pelloria.Platform.Tests.Scenes;

public class SceneTests : IDisposable
{
    private readonly HeadlessHost _host = Hosts.Exact(render: false);
    private readonly EventLog _log = new();

    /// <summary>
    /// xUnit creates a new instance for each test, so each one gets its own engine, scenes and log.
    /// </summary>
    public SceneTests()
    {
        // The function runs when the scene is loaded, not here. The Probe writes the object's life
        // cycle calls to the shared log.
        _host.Engine.Scenes.Register("map", e => e.CreateObject("Map").AddComponent(new Probe { Log = _log }));
        _host.Engine.Scenes.Register("play", e => e.CreateObject("Board").AddComponent(new Probe { Log = _log }));
        _host.Engine.Scenes.Register("overlay", e => e.CreateObject("Overlay"));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_scene_load_asked_for_during_a_frame_happens_at_its_end_and_kept_objects_survive()
    {
        Engine e = _host.Engine;
        e.Scenes.LoadNow("map");
        SceneObject music = e.CreateObject("BackgroundMusic");
        // Without this the object would belong to the scene it was created in and go away with it.
        music.KeepAcrossScenes();
        _host.Step();

        // Only notes the request. The swap waits for the end of the next Step, so code that still
        // runs in this frame keeps its objects.
        e.Scenes.LoadScene("play");
        Assert.NotNull(_host.Find("Map")); // still there for the rest of the frame
        _host.Step();

        Assert.Null(_host.Find("Map"));
        Assert.NotNull(_host.Find("Board"));
        Assert.Same(music, _host.Find("BackgroundMusic"));
        Assert.Equal("play", e.Scenes.ActiveScene);
        Assert.Equal("play", _host.Get("Board").Scene);
        // The old scene's components are told that they are going, not just dropped.
        Assert.Contains("OnDestroy:Map", _log.Entries);
    }

    [Fact]
    public void Additive_scenes_load_beside_the_active_one_and_unload_alone()
    {
        Engine e = _host.Engine;
        e.Scenes.LoadNow("play");
        // Additive leaves the scene that is already loaded in place, and LoadedScenes lists the
        // scenes in the order they came.
        e.Scenes.LoadNow("overlay", additive: true);
        Assert.Equal(["play", "overlay"], e.Scenes.LoadedScenes);
        Assert.NotNull(_host.Find("Overlay"));

        e.Scenes.UnloadScene("overlay");
        Assert.Null(_host.Find("Overlay"));
        Assert.NotNull(_host.Find("Board"));
        Assert.Equal(["play"], e.Scenes.LoadedScenes);
    }

    [Fact]
    public void A_child_moved_under_a_kept_object_survives_with_it()
    {
        Engine e = _host.Engine;
        e.Scenes.LoadNow("map");
        SceneObject keeper = e.CreateObject("Transition");
        keeper.KeepAcrossScenes();
        SceneObject overlay = e.CreateObject("Overlay");
        // The overlay never asked to be kept itself. It survives the load because its parent does.
        overlay.SetParent(keeper);
        e.Scenes.LoadScene("play");
        _host.Step();
        Assert.NotNull(_host.Find("Overlay"));
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_changes_nothing()
    {
        _host.Engine.Scenes.LoadNow("map");
        // No scene has this name, so the request must not tear down the map before the missing
        // name is noticed.
        _host.Engine.Scenes.LoadScene("nowhere");
        _host.Step();
        Assert.NotNull(_host.Find("Map"));
        Assert.True(_host.Log.Contains("nowhere"));
    }

    [Fact]
    public void The_art_that_may_show_follows_the_loaded_scenes_the_coming_one_and_their_exceptions()
    {
        Engine e = _host.Engine;
        e.Scenes.Art.Declare("map", ["Map/", "UI/"]);
        // The list holds path prefixes that are allowed, and the last argument is a prefix taken
        // out of them again.
        e.Scenes.Art.Declare("play", ["Board/", "UI/"], "UI/wheel");
        e.Scenes.LoadNow("map");
        Assert.True(e.Scenes.MayShow("Map/strip_1"));
        Assert.False(e.Scenes.MayShow("Board/cookie"));

        // While the cover fades in, the coming scene's art may show as well; after the load only its own.
        int before = e.Scenes.Version;
        e.Scenes.Expect("play");
        // Whoever remembers an answer of MayShow can compare Version to learn that the answer may
        // have changed.
        Assert.NotEqual(before, e.Scenes.Version);
        Assert.True(e.Scenes.MayShow("Board/cookie"));
        e.Scenes.LoadNow("play");
        // The load fulfils the expectation. If it stayed set, the coming scene's art would go on
        // counting.
        Assert.Null(e.Scenes.Upcoming);
        Assert.False(e.Scenes.MayShow("Map/strip_1"));
        Assert.True(e.Scenes.MayShow("UI/panel"));
        // It matches the allowed prefix "UI/" but also the exception "UI/wheel", and the exception
        // wins.
        Assert.False(e.Scenes.MayShow("UI/wheel_hub"));

        // A scene that says nothing about its art may show all of it.
        e.Scenes.LoadNow("overlay", additive: true);
        // "play" alone refused this picture a moment ago. One loaded scene without a declaration
        // is enough to lift the limit.
        Assert.True(e.Scenes.MayShow("Map/strip_1"));
    }
}
