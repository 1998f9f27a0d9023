using Pelloria.Platform.Timing;

namespace Pelloria.Platform.Core;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The engine calls the handlers below on its
/// single main loop, in this order within one frame:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the component is added to an object that is active in the
/// hierarchy (or on the object's first activation).</item>
/// <item><see cref="OnEnable"/> after <see cref="Awake"/> and at every later (re)activation.</item>
/// <item><see cref="Start"/> once, at the start of the first frame the component is active, before any
/// of its <see cref="FixedUpdate"/> or <see cref="Update"/> calls.</item>
/// <item><see cref="FixedUpdate"/> zero or more times per frame, once per elapsed fixed step.</item>
/// <item><see cref="Update"/> once per frame.</item>
/// <item><see cref="LateUpdate"/> once per frame, after every routine and tween has advanced.</item>
/// <item><see cref="OnApplicationPause"/> and <see cref="OnApplicationQuit"/> when the window loses or
/// regains focus and when it closes.</item>
/// <item><see cref="OnDisable"/> when deactivated; <see cref="OnDestroy"/> once, at the end of the frame in
/// which the object or component was destroyed.</item>
/// </list>
/// Exceptions thrown by a handler are logged and never stop the frame loop.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The object this component sits on; set before <see cref="Awake"/>.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Engine Engine => SceneObject.Engine;

    internal bool Awoken;
    internal bool Started;
    internal bool WasEnabled;
    internal bool Destroyed;

    /// <summary>In the engine's list of components waiting for their Start.</summary>
    internal bool AwaitingStart;

    /// <summary>When false the per-frame handlers are not called; routines keep running.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            Engine.RefreshEnabled(this);
        }
    }

    /// <summary>True when enabled and the object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !Destroyed && SceneObject.ActiveInHierarchy;

    public bool IsDestroyed => Destroyed;

    public string Name => SceneObject.Name;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void FixedUpdate() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnApplicationPause(bool paused) { }
    public virtual void OnApplicationQuit() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }

    /// <summary>
    /// Whether this component's type overrides a per-frame handler (FixedUpdate, Update or
    /// LateUpdate); the frame loop only visits those. Worked out once per type.
    /// </summary>
    internal bool HasUpdate => _hasUpdate ??= PerFrameTypes.GetOrAdd(GetType(), static t =>
        Overrides(t, nameof(Update)) || Overrides(t, nameof(FixedUpdate)) || Overrides(t, nameof(LateUpdate)));

    /// <summary>
    /// The answer of <see cref="HasUpdate"/>, kept on the component: the frame loop's list is
    /// rebuilt from the whole tree after most changes, and a look-up by type per component each
    /// time cost more than the rest of the rebuild.
    /// </summary>
    private bool? _hasUpdate;

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> PerFrameTypes = new();

    private static bool Overrides(Type type, string handler) =>
        type.GetMethod(handler, System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>Starts a timed routine owned by this component; it ends when the object is destroyed or deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> routine, string? name = null) =>
        Engine.Routines.Start(this, routine, name);

    /// <summary>Stops the routines of this component started under <paramref name="name"/>.</summary>
    public void StopRoutine(string name) => Engine.Routines.Stop(this, name);

    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time, unless this component is gone by then.</summary>
    public Routine Invoke(Action action, float seconds) => StartRoutine(Delayed(action, seconds));

    private static IEnumerator<Wait> Delayed(Action action, float seconds)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
