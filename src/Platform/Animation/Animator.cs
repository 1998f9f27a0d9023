using Pelloria.Platform.Core;

namespace Pelloria.Platform.Animation;

/// <summary>
/// A small animation state machine on one object, with a single layer (layer 0). It holds named
/// states, enters its entry state when it first updates (and again each time it is re-enabled),
/// plays a state's clip over the state's length and then moves to the state's <see cref="AnimatorState.Next"/>
/// or holds the clip's last pose. Triggers bound to a state jump there from any state:
/// <c>SetTrigger("Pressed")</c> plays "Pressed", which then goes back to the default state.
/// <para>
/// It advances in its own Update by game time (or real time with <see cref="useRealTime"/>). A state
/// entered during a frame starts counting from that frame, like a tween. A finished state that
/// holds its pose stops writing to the object, so tweens and code may move it afterwards.
/// </para>
/// </summary>
public sealed class Animator : Component
{
    private readonly List<AnimatorState> _states = [];
    private readonly Dictionary<string, string> _triggers = new(StringComparer.Ordinal);
    private readonly List<string> _pendingTriggers = new(4);
    private AnimatorState? _current;
    private float _time;
    private long _enteredFrame = -1;
    private bool _holding;
    private bool _enteredByTrigger;
    private bool _restCaptured;

    /// <summary>The state entered first; defaults to the first state added.</summary>
    public string? EntryState { get; set; }

    /// <summary>Where a state entered by a trigger goes when it ends, unless it names its own next state; defaults to the entry state.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Overall playback speed.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Advance by real time, unaffected by the time scale (pause screens).</summary>
    public bool useRealTime { get; set; }

    /// <summary>The pose the clips' tracks are relative to; taken when the animator wakes up (see <see cref="CaptureRestPose"/>).</summary>
    public RestPose Rest { get; set; }

    /// <summary>Raised with the state's name each time a state's clip has played to its end.</summary>
    public event Action<Animator, string>? StateFinished;

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Name of the state layer 0 is in, or null before the first update.</summary>
    public string? CurrentStateName => _current?.Name;

    /// <summary>Plays of the current state's clip so far (see <see cref="AnimatorStateInfo.normalizedTime"/>).</summary>
    public float NormalizedTime => _current is null ? 0f : Normalized(_current, _time);

    /// <summary>Adds a state. The first state added is the entry state unless <see cref="EntryState"/> says otherwise.</summary>
    public AnimatorState AddState(string name, AnimationClip clip)
    {
        if (FindState(name) is not null)
            throw new InvalidOperationException($"Animator on \"{SceneObject?.Name}\" already has a state \"{name}\".");
        var state = new AnimatorState(name, clip);
        _states.Add(state);
        return state;
    }

    public bool HasState(string name) => FindState(name) is not null;

    public AnimatorState? GetState(string name) => FindState(name);

    /// <summary>Makes <paramref name="trigger"/> jump to <paramref name="state"/> from whatever state is playing.</summary>
    public void BindTrigger(string trigger, string state) => _triggers[trigger] = state;

    /// <summary>
    /// Sets a trigger; the animator acts on it at its next update (this frame when set before the
    /// animator's Update). A trigger bound to no state is dropped.
    /// </summary>
    public void SetTrigger(string name)
    {
        if (!_pendingTriggers.Contains(name))
            _pendingTriggers.Add(name);
    }

    public void ResetTrigger(string name) => _pendingTriggers.Remove(name);

    /// <summary>Enters a state now, at <paramref name="normalizedTime"/> of its clip (0 = its start). An unknown name logs a warning and changes nothing.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        AnimatorState? state = FindState(stateName);
        if (state is null)
        {
            Engine.Log.Warning($"Animator on \"{SceneObject.Name}\" has no state \"{stateName}\".");
            return;
        }
        Enter(state, normalizedTime * state.Length);
    }

    /// <summary>The state of a layer; this animator has only layer 0, any other layer reads as no state.</summary>
    public AnimatorStateInfo GetCurrentState(int layer)
    {
        if (layer != 0 || _current is null)
            return default;
        return new AnimatorStateInfo(_current.Name, Normalized(_current, _time), _current.Length, _current.Clip.Loop);
    }

    /// <summary>Takes the object's present local transform and alpha as the rest pose.</summary>
    public void CaptureRestPose()
    {
        SceneObject o = SceneObject;
        Rest = new RestPose(o.LocalPosition, o.LocalScale, o.LocalEulerAngles, AnimationClip.GetAlpha(o));
        _restCaptured = true;
    }

    public override void Awake()
    {
        if (!_restCaptured)
            CaptureRestPose();
    }

    public override void OnEnable() => _current = null;

    public override void OnDisable() => _pendingTriggers.Clear();

    public override void Update()
    {
        if (_states.Count == 0)
            return;
        if (_current is null)
        {
            AnimatorState? entry = EntryState is null ? _states[0] : FindState(EntryState);
            if (entry is null)
                return;
            Enter(entry, 0f);
        }

        for (int i = 0; i < _pendingTriggers.Count; i++)
            if (_triggers.TryGetValue(_pendingTriggers[i], out string? target) && FindState(target) is { } s)
                Enter(s, 0f, byTrigger: true);
        _pendingTriggers.Clear();

        if (_enteredFrame != Engine.FrameCount)
            _time += (useRealTime ? Engine.Time.unscaledDeltaTime : Engine.Time.deltaTime) * speed;
        Pose();
    }

    /// <summary>Samples the current state; handles its end (callbacks, next state, holding).</summary>
    private void Pose()
    {
        // A chain of zero-length states ends within a few steps; the cap only guards a cycle of them.
        for (int guard = 0; guard < 8 && _current is not null; guard++)
        {
            AnimatorState state = _current;
            float length = state.Length;
            if (state.Clip.Loop && length > 0f)
            {
                state.Clip.Sample(this, (_time % length) / length);
                return;
            }
            if (_time < length)
            {
                state.Clip.Sample(this, length > 0f ? _time / length : 1f);
                return;
            }
            if (_holding)
                return;

            state.Clip.Sample(this, 1f);
            _holding = true;
            state.Finished?.Invoke();
            StateFinished?.Invoke(this, state.Name);
            if (_current != state)
                return; // a callback played another state
            string? next = state.Next ?? (_enteredByTrigger ? DefaultState ?? EntryState ?? _states[0].Name : null);
            if (next is null || FindState(next) is not { } nextState)
                return;
            float leftover = _time - length;
            Enter(nextState, leftover);
        }
    }

    private void Enter(AnimatorState state, float time, bool byTrigger = false)
    {
        _enteredByTrigger = byTrigger;
        _current = state;
        _time = time;
        _holding = false;
        _enteredFrame = Engine.FrameCount;
    }

    private AnimatorState? FindState(string name)
    {
        for (int i = 0; i < _states.Count; i++)
            if (string.Equals(_states[i].Name, name, StringComparison.Ordinal))
                return _states[i];
        return null;
    }

    private static float Normalized(AnimatorState s, float time) => s.Length > 0f ? time / s.Length : 1f;
}
