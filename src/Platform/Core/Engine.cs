using Pelloria.Platform.Audio;
using Pelloria.Platform.Effects;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Input;
using Pelloria.Platform.Scenes;
using Pelloria.Platform.Services;
using Pelloria.Platform.Storage;
using Pelloria.Platform.Timing;
using Pelloria.Platform.Tweening;

namespace Pelloria.Platform.Core;

/// <summary>
/// The game world and its single main loop. A backend (window or headless) calls
/// <see cref="Frame"/> once per frame and then draws with <see cref="Render"/>. One frame runs:
/// input → Start of new components → fixed steps (FixedUpdate, then routines waiting for the fixed
/// step) → Update → routines → tweens → LateUpdate → (draw) → end-of-frame routines → destroys →
/// pending scene loads.
/// </summary>
public sealed class Engine
{
    private readonly List<SceneObject> _roots = [];
    private readonly List<Component> _live = [];
    private readonly List<Component> _pendingStart = [];
    private readonly List<SceneObject> _destroyQueue = [];
    private readonly List<Component> _componentDestroyQueue = [];
    private readonly List<(SceneObject obj, double at)> _delayedDestroys = [];

    /// <summary>
    /// What can change the frame list: a component with per-frame handlers came or went, or objects
    /// moved in the tree (its order is the list's). Anything else leaves it as a walk of the tree
    /// would find it: most activations (pictures, labels, pooled effects) have no per-frame handlers.
    /// </summary>
    private bool _liveMembersChanged, _treeChanged;

    /// <summary>
    /// Set when a component that has not started is enabled: only then can a pass over the
    /// waiting list start anything. Pooled objects made ahead and put away inactive wait there
    /// unstarted for a whole game, hundreds of them, and were walked through twice a frame.
    /// </summary>
    private bool _startsDue;

    private float _fixedAccumulator;

    [ThreadStatic]
    private static Engine? t_current;

    public Engine(EngineServices services)
    {
        Services = services;
        Log = services.Log;
        Clock = services.Clock;
        Random = services.Random;
        Prefs = services.Preferences;
        Files = services.DataFolder;
        Resources = services.Resources;
        Time = new GameTime();
        Input = new InputState();
        Routines = new RoutineScheduler(this);
        Tweens = new TweenRunner(this);
        Scenes = new SceneManager(this);
        Templates = new TemplateRegistry(this);
        SortingLayers = new SortingLayers();
        Camera = new Camera();
        Audio = new AudioSystem(this, services.AudioDevice);
        Assets = new AssetLibrary(this);
        Effects = new EffectPool(this);
        Http = services.Http;
        Browser = services.Browser;
        MakeCurrent();
    }

    /// <summary>
    /// The engine this thread last built, ran a frame of, loaded a scene in or created an object in.
    /// Class-wide accessors of run-wide objects (a loader's <c>instance</c>) read through it, so
    /// each engine sees its own while several run in one process, one per thread or taking turns.
    /// </summary>
    public static Engine? Current => t_current;

    /// <summary>Makes this the engine that class-wide accessors on this thread read.</summary>
    public void MakeCurrent() => t_current = this;

    /// <summary>The objects this engine holds once each (its run-wide components and values).</summary>
    public SharedObjects Shared { get; } = new();

    public EngineServices Services { get; }
    public ILog Log { get; }
    public ILocalClock Clock { get; }
    public GameRandom Random { get; }
    public IPreferences Prefs { get; }
    public IDataFolder Files { get; }
    public IResources Resources { get; }
    public GameTime Time { get; }
    public InputState Input { get; }
    public RoutineScheduler Routines { get; }
    public TweenRunner Tweens { get; }
    public SceneManager Scenes { get; }
    public TemplateRegistry Templates { get; }
    public SortingLayers SortingLayers { get; }
    public Camera Camera { get; }
    public AudioSystem Audio { get; }
    public AssetLibrary Assets { get; }
    public EffectPool Effects { get; }
    public IHttp Http { get; }
    public IBrowser Browser { get; }

    /// <summary>Frames run since start.</summary>
    public long FrameCount { get; private set; }

    internal List<SceneObject> RootList => _roots;

    public IReadOnlyList<SceneObject> Roots => _roots;

    // ---- Objects --------------------------------------------------------------------------------

    /// <summary>Creates an empty object at the root of the active scene (or under <paramref name="parent"/>).</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        t_current = this;
        var obj = new SceneObject(this, name, parent is null ? Scenes.SceneForNewObjects : parent.Scene);
        _treeChanged = true;
        if (parent is null)
            _roots.Add(obj);
        else
            obj.AttachNew(parent);
        return obj;
    }

    internal void AddRoot(SceneObject obj)
    {
        _treeChanged = true;
        if (!ReferenceList.Contains(_roots, obj))
            _roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj)
    {
        _treeChanged = true;
        ReferenceList.Remove(_roots, obj);
    }

    internal int RootIndexOf(SceneObject obj) => ReferenceList.IndexOf(_roots, obj);

    /// <summary>The first active object with this name, searching the whole tree depth first (null if none).</summary>
    public SceneObject? Find(string name)
    {
        foreach (SceneObject root in _roots)
        {
            SceneObject? hit = FindActive(root, name);
            if (hit is not null)
                return hit;
        }
        return null;
    }

    private static SceneObject? FindActive(SceneObject obj, string name)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
            return null;
        if (obj.Name == name)
            return obj;
        IReadOnlyList<SceneObject> children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject? hit = FindActive(children[i], name);
            if (hit is not null)
                return hit;
        }
        return null;
    }

    /// <summary>Every live component of type T on active objects, in tree order.</summary>
    public void FindComponents<T>(List<T> results) where T : class
    {
        foreach (SceneObject root in _roots)
            root.GetComponentsInChildren(results);
    }

    /// <summary>The first component of type T on an active object (tree order), or null.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (SceneObject root in _roots)
        {
            T? c = root.GetComponentInChildren<T>();
            if (c is not null)
                return c;
        }
        return null;
    }

    /// <summary>Marks the object for destruction; it and its children go at the end of this frame.</summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed)
            return;
        bool wasActive = obj.ActiveInHierarchy;
        MarkDestroyed(obj);
        _destroyQueue.Add(obj);
        if (wasActive)
            OnHierarchyActivationChanged(obj, forceDisable: true);
    }

    public void Destroy(SceneObject obj, float seconds)
    {
        if (seconds <= 0)
            Destroy(obj);
        else
            _delayedDestroys.Add((obj, Time.time + seconds));
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public void Destroy(Component component)
    {
        if (component.Destroyed)
            return;
        component.Destroyed = true;
        if (component.WasEnabled)
        {
            component.WasEnabled = false;
            SafeCall(component, static c => c.OnDisable());
        }
        _componentDestroyQueue.Add(component);
        LiveMayChange(component);
    }

    private static void MarkDestroyed(SceneObject obj)
    {
        obj.IsDestroyed = true;
        IReadOnlyList<SceneObject> children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            MarkDestroyed(children[i]);
    }

    // ---- Lifecycle ------------------------------------------------------------------------------

    internal void OnComponentAdded(Component c)
    {
        if (c.SceneObject.ActiveInHierarchy)
            Activate(c);
    }

    private void Activate(Component c)
    {
        if (c.Destroyed)
            return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            SafeCall(c, static x => x.Awake());
            if (c.Destroyed || !c.SceneObject.ActiveInHierarchy)
                return;
        }
        if (c.Enabled && !c.WasEnabled)
        {
            c.WasEnabled = true;
            SafeCall(c, static x => x.OnEnable());
            // A flag instead of a search of the list: building a board adds about a thousand components.
            if (!c.Started && !c.AwaitingStart)
            {
                c.AwaitingStart = true;
                _pendingStart.Add(c);
            }
            if (!c.Started)
                _startsDue = true;
        }
        LiveMayChange(c);
    }

    private void Deactivate(Component c)
    {
        if (c.WasEnabled)
        {
            c.WasEnabled = false;
            SafeCall(c, static x => x.OnDisable());
        }
        Routines.StopAll(c);
        LiveMayChange(c);
    }

    internal void RefreshEnabled(Component c)
    {
        if (c.Destroyed || !c.SceneObject.ActiveInHierarchy)
            return;
        if (c.Enabled)
            Activate(c);
        else if (c.WasEnabled)
        {
            c.WasEnabled = false;
            SafeCall(c, static x => x.OnDisable());
            LiveMayChange(c);
        }
    }

    private void LiveMayChange(Component c)
    {
        if (c.HasUpdate)
            _liveMembersChanged = true;
    }

    /// <summary>An object joined, left or moved among its parent's children or the roots.</summary>
    internal void TreeChanged() => _treeChanged = true;

    internal void OnHierarchyActivationChanged(SceneObject obj, bool forceDisable = false)
    {
        bool active = !forceDisable && obj.ActiveInHierarchy;
        ApplyActivation(obj, active);
        if (!active)
            Tweens.OnObjectDeactivated(obj);
    }

    private void ApplyActivation(SceneObject obj, bool active)
    {
        if (active && !obj.ActiveSelf)
            return;
        // Indexed loops: handlers may add components and children while the object wakes up, and
        // those are visited too (activating twice does nothing).
        IReadOnlyList<Component> comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (active)
                Activate(comps[i]);
            else
                Deactivate(comps[i]);
        }
        IReadOnlyList<SceneObject> children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf)
                ApplyActivation(children[i], active);
    }

    /// <summary>Calls a handler, logging instead of propagating any exception so the loop goes on.</summary>
    internal void SafeCall(Component c, Action<Component> handler)
    {
        try
        {
            handler(c);
        }
        catch (Exception e)
        {
            Log.Error($"{c.GetType().Name} on \"{c.SceneObject.Name}\": {e}");
        }
    }

    // ---- Frame ----------------------------------------------------------------------------------

    /// <summary>Runs one frame: <paramref name="deltaSeconds"/> of real time have passed since the last one.</summary>
    public void Frame(float deltaSeconds, in InputFrame input)
    {
        t_current = this;
        FrameCount++;
        Time.Advance(deltaSeconds);
        Input.BeginFrame(input, this);
        Http.DeliverCompleted();

        RunPendingStarts();
        RebuildLiveListIfNeeded();

        _fixedAccumulator += Time.deltaTime;
        int steps = 0;
        while (_fixedAccumulator >= Time.fixedDeltaTime && steps < GameTime.MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= Time.fixedDeltaTime;
            steps++;
            for (int i = 0; i < _live.Count; i++)
            {
                Component c = _live[i];
                if (c.WasEnabled && !c.Destroyed)
                    SafeCall(c, static x => x.FixedUpdate());
            }
            Routines.ResumeFixedStep();
        }
        if (steps == GameTime.MaxFixedStepsPerFrame)
            _fixedAccumulator = 0;

        Input.DispatchPointerEvents(this);

        for (int i = 0; i < _live.Count; i++)
        {
            Component c = _live[i];
            if (c.WasEnabled && !c.Destroyed && c.Started)
                SafeCall(c, static x => x.Update());
        }

        Routines.ResumeFrame();
        Tweens.Update();
        Effects.Update();
        Audio.Update();

        for (int i = 0; i < _live.Count; i++)
        {
            Component c = _live[i];
            if (c.WasEnabled && !c.Destroyed && c.Started)
                SafeCall(c, static x => x.LateUpdate());
        }
    }

    /// <summary>Ends the frame after drawing: end-of-frame routines, destroys, then scene loads.</summary>
    public void EndFrame()
    {
        t_current = this;
        Routines.ResumeEndOfFrame();
        ProcessDelayedDestroys();
        ProcessDestroyQueue();
        Scenes.ProcessPendingLoads();
        Prefs.OnFrameEnd((float)Time.realtimeSinceStartup);
        Assets.OnFrameEnd();
    }

    /// <summary>Draws the current state. May be skipped (headless) without changing game behaviour.</summary>
    public void Render(IRenderer renderer, RenderStats? stats = null)
    {
        t_current = this;
        RenderPass.Draw(this, renderer, stats);
    }

    private void RunPendingStarts()
    {
        if (!_startsDue)
            return;
        // Components enabled by a Start handler ahead of the pass start in it; any it has passed
        // set the flag again and start in the next frame's pass.
        _startsDue = false;
        // Components created by a Start handler start in the same pass.
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            Component c = _pendingStart[i];
            if (c.Started || c.Destroyed || !c.WasEnabled)
                continue;
            c.Started = true;
            SafeCall(c, static x => x.Start());
        }
        _pendingStart.RemoveAll(static c =>
        {
            if (!c.Started && !c.Destroyed)
                return false;
            c.AwaitingStart = false;
            return true;
        });
    }

    private void RebuildLiveListIfNeeded()
    {
        if (!_liveMembersChanged && !_treeChanged)
            return;
        _liveMembersChanged = _treeChanged = false;
        _live.Clear();
        foreach (SceneObject root in _roots)
            CollectLive(root);
    }

    private void CollectLive(SceneObject obj)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
            return;
        // Indexed loops: a foreach over the read-only views would box an enumerator per object.
        IReadOnlyList<Component> comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            Component c = comps[i];
            if (c.WasEnabled && !c.Destroyed && c.HasUpdate)
                _live.Add(c);
        }
        IReadOnlyList<SceneObject> children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            CollectLive(children[i]);
    }

    private void ProcessDelayedDestroys()
    {
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            (SceneObject obj, double at) = _delayedDestroys[i];
            if (obj.IsDestroyed)
            {
                _delayedDestroys.RemoveAt(i);
            }
            else if (Time.time >= at)
            {
                _delayedDestroys.RemoveAt(i);
                Destroy(obj);
            }
        }
    }

    private void ProcessDestroyQueue()
    {
        for (int i = 0; i < _componentDestroyQueue.Count; i++)
        {
            Component c = _componentDestroyQueue[i];
            Routines.StopAll(c);
            SafeCall(c, static x => x.OnDestroy());
            c.SceneObject.RemoveComponentEntry(c);
        }
        _componentDestroyQueue.Clear();

        // Handlers may destroy more objects; keep going until the queue is empty.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            SceneObject obj = _destroyQueue[i];
            DestroyNow(obj);
            obj.DetachFromParent();
        }
        // Each destroyed object left its parent (a change of the tree) and its components went
        // through the disable path, so the frame list knows already.
        _destroyQueue.Clear();
    }

    private void DestroyNow(SceneObject obj)
    {
        // Indexed loops: OnDestroy handlers may still add objects or components.
        IReadOnlyList<SceneObject> children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            DestroyNow(children[i]);
        IReadOnlyList<Component> comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            Component c = comps[i];
            if (c.Destroyed && !c.Awoken)
                continue;
            c.Destroyed = true;
            Routines.StopAll(c);
            if (c.Awoken)
                SafeCall(c, static x => x.OnDestroy());
        }
        Tweens.OnObjectDestroyed(obj);
        Effects.OnObjectDestroyed(obj);
        Audio.OnObjectDestroyed(obj);
    }

    /// <summary>The window lost (true) or regained (false) focus.</summary>
    public void Pause(bool paused)
    {
        t_current = this;
        RebuildLiveListIfNeeded();
        foreach (Component c in AllActiveComponents())
            SafeCall(c, paused ? static x => x.OnApplicationPause(true) : static x => x.OnApplicationPause(false));
        // The player may close the game from outside while it is in the background.
        if (paused)
            Prefs.Flush();
    }

    /// <summary>The window is closing.</summary>
    public void Quit()
    {
        t_current = this;
        foreach (Component c in AllActiveComponents())
            SafeCall(c, static x => x.OnApplicationQuit());
        Prefs.Flush();
    }

    private List<Component> AllActiveComponents()
    {
        var all = new List<Component>();
        foreach (SceneObject root in _roots.ToArray())
            Collect(root, all);
        return all;

        static void Collect(SceneObject o, List<Component> into)
        {
            if (!o.ActiveSelf || o.IsDestroyed)
                return;
            foreach (Component c in o.Components)
                if (c.WasEnabled && !c.Destroyed)
                    into.Add(c);
            foreach (SceneObject ch in o.Children)
                Collect(ch, into);
        }
    }

    /// <summary>Destroys every object at once (used by scene loads and at shutdown).</summary>
    internal void DestroyWhere(Func<SceneObject, bool> predicate)
    {
        foreach (SceneObject root in _roots.ToArray())
            if (predicate(root))
                Destroy(root);
        ProcessDestroyQueue();
    }
}
