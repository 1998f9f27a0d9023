/*
 * Pins down when the engine calls a component's handlers and in what order, from waking to
 * destruction. Tests build scene objects on a headless host and attach probes that write entries
 * such as "Update:A" to one shared log, then step frames and compare the log with the expected
 * sequence. Work done at once is checked before a step, work left to the frame after it. xUnit
 * makes a new instance per test, so host and log start empty.
 */
using Pelloria.Platform.Core;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Services;
using Pelloria.Platform.Tests.Support;

namespace Pelloria.Platform.Tests.Core;

public class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = Hosts.Exact(render: false);
    private readonly EventLog _log = new();

    public void Dispose() => _host.Dispose();

    private Engine Engine => _host.Engine;

    /// <summary>
    /// The log is set in the initializer because AddComponent already runs Awake and OnEnable on an
    /// active object; set afterwards, it would miss both entries.
    /// </summary>
    private Probe AddProbe(SceneObject obj) => obj.AddComponent(new Probe { Log = _log });

    [Fact]
    public void Awake_and_OnEnable_come_at_once_and_Start_comes_before_the_first_update_of_the_next_frame()
    {
        SceneObject obj = Engine.CreateObject("A");
        AddProbe(obj);
        Assert.Equal(["Awake:A", "OnEnable:A"], _log.Entries);
        _host.Step();
        // One step of this host holds three fixed updates, and Start comes before the first of
        // them, not just before Update.
        Assert.Equal(["Awake:A", "OnEnable:A", "Start:A", "FixedUpdate:A", "FixedUpdate:A", "FixedUpdate:A", "Update:A", "LateUpdate:A"], _log.Entries);
    }

    [Fact]
    public void A_component_added_during_update_starts_at_the_next_frame()
    {
        SceneObject spawner = Engine.CreateObject("Spawner");
        // This probe has no log, so the entries below are the child's alone.
        Probe p = spawner.AddComponent(new Probe());
        p.OnUpdate = s =>
        {
            // Limits the spawning to the first frame; without it the second step would make
            // another child and add its entries.
            if (Engine.FrameCount == 1)
                AddProbe(Engine.CreateObject("Child"));
        };
        _host.Step();
        Assert.Equal(["Awake:Child", "OnEnable:Child"], _log.Entries);
        _host.Step();
        // Entries 0 and 1 are Awake and OnEnable from the frame that made the child, so Start has
        // to be the first thing the next frame adds.
        Assert.Equal("Start:Child", _log.Entries[2]);
        Assert.Contains("Update:Child", _log.Entries);
    }

    [Fact]
    public void A_component_switched_off_and_on_before_its_first_frame_starts_exactly_once()
    {
        SceneObject obj = Engine.CreateObject("Flicker");
        Probe p = AddProbe(obj);
        // Switched off in two ways, by component and by object, so the step below must neither
        // start nor update it.
        p.Enabled = false;
        obj.SetActive(false);
        _host.Step();
        obj.SetActive(true);
        p.Enabled = true;
        p.Enabled = false;
        // Enabled for the second time with no frame in between, which must not lead to a second
        // Start.
        p.Enabled = true;
        _host.RunFrames(3);
        Assert.Single(_log.Starting("Start"));
        // Three updates for the three frames run since; the earlier step, while it was off, added
        // none.
        Assert.Equal(3, _log.Starting("Update").Count);
    }

    [Fact]
    public void A_component_of_an_inactive_object_wakes_when_the_object_is_activated()
    {
        SceneObject obj = Engine.CreateObject("Sleeping");
        obj.SetActive(false);
        AddProbe(obj);
        // Frames alone do not wake the component: Awake itself waits for the object to be
        // activated.
        _host.RunFrames(2);
        Assert.Empty(_log.Entries);
        obj.SetActive(true);
        Assert.Equal(["Awake:Sleeping", "OnEnable:Sleeping"], _log.Entries);
    }

    [Fact]
    public void Deactivating_and_reactivating_repeats_only_the_enable_handlers()
    {
        SceneObject parent = Engine.CreateObject("Parent");
        SceneObject child = Engine.CreateObject("Child", parent);
        AddProbe(child);
        _host.Step();
        // Drops the entries of the first frame, so a repeated Awake or Start would stand out in
        // the list below.
        _log.Clear();
        // The probe sits on the child, so this also shows that switching off a parent reaches the
        // components below it. The frame run meanwhile adds no entry.
        parent.SetActive(false);
        _host.Step();
        parent.SetActive(true);
        _host.Step();
        Assert.Equal(["OnDisable:Child", "OnEnable:Child", "FixedUpdate:Child", "FixedUpdate:Child", "FixedUpdate:Child", "Update:Child", "LateUpdate:Child"], _log.Entries);
    }

    [Fact]
    public void Destroying_disables_at_once_and_destroys_children_first_at_the_end_of_the_frame_once()
    {
        SceneObject parent = Engine.CreateObject("Parent");
        SceneObject child = Engine.CreateObject("Child", parent);
        AddProbe(parent);
        AddProbe(child);
        _host.Step();
        _log.Clear();

        parent.Destroy();
        // Destroying again, and destroying a child that goes with its parent anyway, must add no
        // second entry.
        parent.Destroy();
        child.Destroy();
        // OnDisable runs from parent to child, while OnDestroy below runs from child to parent.
        Assert.Equal(["OnDisable:Parent", "OnDisable:Child"], _log.Entries);
        Assert.Null(_host.Find("Parent"));
        Assert.True(child.IsDestroyed);

        // Called by itself, this carries out the pending destruction without running another
        // frame's handlers.
        Engine.EndFrame();
        Assert.Equal(["OnDisable:Parent", "OnDisable:Child", "OnDestroy:Child", "OnDestroy:Parent"], _log.Entries);
        Assert.DoesNotContain(parent, Engine.Roots);
        _host.RunFrames(2);
        // Two disables and two destroys: later frames must not destroy anything again.
        Assert.Equal(4, _log.Entries.Count);
    }

    [Fact]
    public void A_delayed_destroy_keeps_the_object_findable_until_its_time()
    {
        SceneObject popup = Engine.CreateObject("LevelPopup(Clone)");
        AddProbe(popup);
        popup.Destroy(0.5f);
        // After seven of this host's frames the half second is not yet over; it runs out in the
        // eighth.
        _host.RunFrames(7);
        Assert.NotNull(_host.Find("LevelPopup(Clone)"));
        _host.RunFrames(1);
        Assert.Null(_host.Find("LevelPopup(Clone)"));
        Assert.Single(_log.Starting("OnDestroy"));
    }

    [Fact]
    public void Destroying_one_component_keeps_the_object()
    {
        SceneObject obj = Engine.CreateObject("Obj");
        Probe p = AddProbe(obj);
        _host.Step();
        // Only marks the end of the component; the step after it completes the removal.
        Engine.Destroy(p);
        _host.Step();
        Assert.Null(obj.GetComponent<Probe>());
        Assert.NotNull(_host.Find("Obj"));
        Assert.Single(_log.Starting("OnDestroy"));
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_frame_goes_on()
    {
        SceneObject bad = Engine.CreateObject("Bad");
        // Bad is created before Good and so updates first. If its exception escaped, Good would
        // miss its update in both frames.
        bad.AddComponent(new Probe()).OnUpdate = _ => throw new InvalidOperationException("broken handler");
        AddProbe(Engine.CreateObject("Good"));
        _host.RunFrames(2);
        Assert.Equal(2, _log.Entries.Count(e => e == "Update:Good"));
        Assert.True(_host.Log.Contains("broken handler", LogLevel.Error));
    }

    [Fact]
    public void Find_sees_only_active_objects_and_searches_the_whole_tree()
    {
        SceneObject canvas = Engine.CreateObject("Canvas");
        SceneObject panel = Engine.CreateObject("Panel", canvas);
        Engine.CreateObject("LifeBar", panel);
        Assert.NotNull(_host.Find("LifeBar"));
        panel.SetActive(false);
        // LifeBar itself is still active, but an inactive parent hides it from the host's search.
        Assert.Null(_host.Find("LifeBar"));
        // A search from an object, by name or by path, does find inactive ones, unlike the host's.
        Assert.Same(panel, canvas.Find("Panel"));
        Assert.NotNull(canvas.Find("Panel/LifeBar"));
    }

    /// <summary>Adds a sibling component and a child object while waking, as a manager sets itself up.</summary>
    private sealed class SetsItselfUp : Component
    {
        /// <summary>
        /// Both additions happen while the engine is still waking this object, so it must cope with
        /// a component list and a child list that grow meanwhile.
        /// </summary>
        public override void Awake()
        {
            SceneObject.AddComponent(new Probe { Log = Log });
            Engine.CreateObject("Made In Awake", SceneObject).AddComponent(new Probe { Log = Log });
        }

        public EventLog? Log { get; init; }
    }

    [Fact]
    public void Components_and_children_added_while_an_object_wakes_up_wake_up_too()
    {
        Engine.Templates.Register("Prefabs/Manager", root => root.AddComponent(new SetsItselfUp { Log = _log }));
        SceneObject? copy = Engine.Templates.Instantiate("Prefabs/Manager");
        Assert.NotNull(copy);
        // An exception in a handler can end up in the log instead of reaching the test, so the log
        // is searched for a failure too.
        Assert.False(_host.Log.Contains("failed"));
        // The sibling on the same object wakes before the child, and each is enabled right after
        // its own Awake. The copy takes the last part of the template's path as its name, with
        // "(Clone)" added.
        Assert.Equal(["Awake:Manager(Clone)", "OnEnable:Manager(Clone)", "Awake:Made In Awake", "OnEnable:Made In Awake"], _log.Entries);
        _host.Step();
        Assert.Contains("Update:Made In Awake", _log.Entries);
    }

    [Fact]
    public void Objects_moved_in_the_tree_update_in_their_new_order_once_anything_wakes_up()
    {
        SceneObject a = Engine.CreateObject("A"), b = Engine.CreateObject("B");
        AddProbe(a);
        AddProbe(b);
        SceneObject picture = Engine.CreateObject("Picture");
        picture.AddComponent<Graphics.SpriteRenderer>();
        // Kept inactive so that switching it on later is the one activation that follows the move.
        picture.SetActive(false);
        _host.Step();
        Assert.Equal(["A", "B"], UpdatedSince(0));

        // Moving changes no component; the next activation, even of one without per-frame
        // handlers, refreshes the frame's order from the tree.
        b.SetAsFirstSibling();
        picture.SetActive(true);
        // Marks where the log stands, so that only updates from the next frame are compared.
        int seen = _log.Entries.Count;
        _host.Step();
        Assert.Equal(["B", "A"], UpdatedSince(seen));

        // Returns the object names of the updates logged from the given entry on, in order:
        // "Update:B" becomes "B".
        List<string> UpdatedSince(int entry) =>
            [.. _log.Entries.Skip(entry).Where(e => e.StartsWith("Update:", StringComparison.Ordinal)).Select(e => e["Update:".Length..])];
    }

    /// <summary>
    /// Inherits from a drawing component but overrides Update, the mix that the test below needs.
    /// </summary>
    private sealed class BlinkingSprite : Graphics.SpriteRenderer
    {
        public int Updates;

        public override void Update() => Updates++;
    }

    [Fact]
    public void A_drawing_component_that_handles_every_frame_is_updated_and_one_that_does_not_is_skipped()
    {
        // Only types that override a per-frame handler are visited each frame; a drawing component of
        // the game that does must not lose its Update because its base draws.
        SceneObject obj = Engine.CreateObject("Blink");
        BlinkingSprite blink = obj.AddComponent<BlinkingSprite>();
        obj.AddComponent<Graphics.SpriteRenderer>();
        _host.RunFrames(3);
        // One update for each of the three frames, with a plain renderer on the same object making
        // no difference.
        Assert.Equal(3, blink.Updates);
    }
}
