/*
 * Checks templates: functions registered under a path that fill in a new root object each time
 * Instantiate is called. The main promise is about order, since the whole tree has to be built
 * before any component wakes. The tests also cover a copy placed under a parent and a path that
 * was never registered.
 */
using System.Numerics;
using Pelloria.Platform.Core;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Tests.Support;

namespace Pelloria.Platform.Tests.Scenes;

public class TemplateTests : IDisposable
{
    private readonly HeadlessHost _host = Hosts.Exact(render: false);

    public void Dispose() => _host.Dispose();

    /// <summary>Finds its child in Awake, which only works once the whole copy has been built.</summary>
    private sealed class NeedsChild : Component
    {
        public SceneObject? Found;

        /// <summary>
        /// Stays null if Awake runs before the builder has added the panel and its title, which
        /// makes a too early wake visible.
        /// </summary>
        public override void Awake() => Found = SceneObject.Find("Panel/Title");
    }

    [Fact]
    public void A_copy_is_named_after_the_template_and_wakes_only_once_its_whole_tree_exists()
    {
        var log = new EventLog();
        _host.Engine.Templates.Register("Popups/LevelPopup", root =>
        {
            NeedsChild needs = root.AddComponent<NeedsChild>();
            root.AddComponent(new Probe { Log = log });
            SceneObject panel = root.Engine.CreateObject("Panel", root);
            panel.AddComponent(new Probe { Log = log });
            root.Engine.CreateObject("Title", panel);
            // The builder's last act, so "built" as the first entry in the log proves that nothing
            // woke while it ran.
            log.Add("built");
        });

        SceneObject? copy = _host.Engine.Templates.Instantiate("Popups/LevelPopup");

        Assert.NotNull(copy);
        // Only the last part of the path becomes the name.
        Assert.Equal("LevelPopup(Clone)", copy.Name);
        Assert.NotNull(copy.GetComponent<NeedsChild>()!.Found);
        // The parent goes before its child, and each object gets OnEnable directly after its own
        // Awake.
        Assert.Equal(["built", "Awake:LevelPopup(Clone)", "OnEnable:LevelPopup(Clone)", "Awake:Panel", "OnEnable:Panel"], log.Entries);
        Assert.Same(copy, _host.Find("LevelPopup(Clone)"));
    }

    [Fact]
    public void A_copy_under_a_parent_keeps_the_template_values_as_local_ones()
    {
        // The template sets a local position, so under a board at (10, 0, 0) the world position
        // becomes (10 + 1, 0 + 2, 0) = (11, 2, 0).
        _host.Engine.Templates.Register("Prefabs/Cookies/blue", root => root.LocalPosition = new Vector3(1, 2, 0));
        SceneObject board = _host.Engine.CreateObject("Board");
        board.Position = new Vector3(10, 0, 0);
        SceneObject cookie = _host.Engine.Templates.Instantiate("Prefabs/Cookies/blue", board)!;
        Assert.Same(board, cookie.Parent);
        Assert.Equal(new Vector3(11, 2, 0), cookie.Position);
    }

    [Fact]
    public void A_missing_template_is_logged_once_and_gives_nothing()
    {
        Assert.Null(_host.Engine.Templates.Instantiate("Effects/Nothing"));
        // The same missing path a second time must add nothing to the log, or a game that asks
        // every frame would flood it.
        Assert.Null(_host.Engine.Templates.Instantiate("Effects/Nothing"));
        Assert.Single(_host.Log.Recent, l => l.text.Contains("Effects/Nothing", StringComparison.Ordinal));
    }
}
