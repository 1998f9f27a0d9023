using System.Numerics;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.UI;

namespace Pelloria.Platform.Tweening;

/// <summary>
/// One animation of a value over time, made by a <see cref="TweenRunner"/> method and set up with
/// the fluent methods below in the same frame: <c>obj.MoveTo(p, 0.3f).SetEase(Ease.Linear).OnComplete(Done)</c>.
/// <para>
/// Timing: a tween made during a frame starts counting from that frame's game time; its start
/// values (the object's position, scale, ...) are read when its delay has passed, which is when
/// <see cref="OnStart"/> fires. Moves, scales, rotations and values follow the ease; shakes and
/// punches ignore it (their swing decays with plain time, as players know from the classic
/// tweening facilities) and always end on the value they started from.
/// </para>
/// <para>
/// Tweens are pooled: once a tween has completed or stopped, the object is reused for a later
/// tween. Keep <see cref="Handle"/>, not the tween, when you need to ask about it or stop it later.
/// </para>
/// </summary>
public sealed class Tween
{
    private readonly TweenRunner _runner;
    private TweenPath? _path;

    // Values: where the tween starts, where it ends, and the amount of a by, shake or punch.
    private Vector4 _from;
    private Vector4 _to;
    private Vector3 _amount;

    private Action? _onStart;
    private Action<Tween>? _onStartWithTween;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action<Tween>? _onCompleteWithTween;
    private Action<float>? _floatSetter;
    private Action<Vector2>? _vector2Setter;
    private Action<Vector3>? _vector3Setter;
    private Action<ColorF>? _colorSetter;

    internal Tween(TweenRunner runner) => _runner = runner;

    /// <summary>What this tween animates.</summary>
    public TweenKind Kind { get; private set; }

    /// <summary>The object the tween animates (or is owned by, for value tweens); null for an unowned value tween.</summary>
    public SceneObject? Target { get; private set; }

    /// <summary>The graphic or sprite renderer of an alpha tween.</summary>
    internal Component? TargetComponent { get; private set; }

    /// <summary>Name given with <see cref="SetName"/>, for stopping by name.</summary>
    public string? Name { get; private set; }

    public float Duration { get; private set; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; }
    public LoopType LoopType { get; private set; }

    /// <summary>Total number of plays (1 = no loop), or −1 for endless.</summary>
    public int Loops { get; private set; }

    /// <summary>Plays finished so far.</summary>
    public int CompletedLoops { get; private set; }

    public TweenSpace Space { get; private set; }
    public bool UsesRealTime { get; private set; }
    public bool CompletesOnStop { get; private set; }

    /// <summary>Anything the caller wants to find again in a callback that takes the tween.</summary>
    public object? UserData { get; set; }

    /// <summary>True from creation until it completes or stops.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>True once the delay has passed and the start values have been read.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Seconds into the current play.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Normalised time of the current play, 0..1, before easing.</summary>
    public float Progress => Duration > 0 ? Math.Clamp(Elapsed / Duration, 0f, 1f) : 1f;

    /// <summary>A handle that stays valid after this pooled object has been reused.</summary>
    public TweenHandle Handle => new(this, Version);

    internal int Version { get; private set; }
    internal long CreatedFrame { get; private set; }
    internal bool Reversed { get; private set; }

    private float _delayLeft;
    private PathMode _pathMode;
    private bool _constantSpeed;
    private bool _pathFromCurrent;

    // ---- Set-up -----------------------------------------------------------------------------------

    internal void Init(TweenKind kind, SceneObject? target, float duration, long frame)
    {
        Version++;
        Kind = kind;
        Target = target;
        TargetComponent = null;
        Name = null;
        Duration = MathF.Max(0f, duration);
        Delay = 0;
        _delayLeft = 0;
        Ease = Ease.EaseOutExpo;
        LoopType = LoopType.None;
        Loops = 1;
        CompletedLoops = 0;
        Space = TweenSpace.World;
        UsesRealTime = false;
        CompletesOnStop = false;
        UserData = null;
        IsRunning = true;
        HasStarted = false;
        Reversed = false;
        Elapsed = 0;
        CreatedFrame = frame;
        _from = _to = default;
        _amount = default;
        _pathMode = PathMode.Straight;
        _constantSpeed = true;
        _pathFromCurrent = false;
        _path?.Clear();
    }

    internal void Release()
    {
        IsRunning = false;
        Target = null;
        TargetComponent = null;
        UserData = null;
        _onStart = _onUpdate = _onComplete = null;
        _onCompleteWithTween = null;
        _onStartWithTween = null;
        _floatSetter = null;
        _vector2Setter = null;
        _vector3Setter = null;
        _colorSetter = null;
        _path?.Clear();
    }

    internal void SetTargetValue(Vector4 to) => _to = to;

    internal void SetAmount(Vector3 amount) => _amount = amount;

    internal void SetValue(Vector4 from, Vector4 to)
    {
        _from = from;
        _to = to;
    }

    internal void SetComponent(Component c) => TargetComponent = c;

    internal void SetSetter(Action<float> setter) => _floatSetter = setter;

    internal void SetSetter(Action<Vector2> setter) => _vector2Setter = setter;

    internal void SetSetter(Action<Vector3> setter) => _vector3Setter = setter;

    internal void SetSetter(Action<ColorF> setter) => _colorSetter = setter;

    internal TweenPath Path => _path ??= new TweenPath();

    /// <summary>The ease curve (moves, scales, rotations, values and fades; shakes and punches ignore it).</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Seconds to wait before the tween starts (once, not per loop).</summary>
    public Tween SetDelay(float seconds)
    {
        if (!HasStarted)
        {
            Delay = MathF.Max(0f, seconds);
            _delayLeft = Delay;
        }
        return this;
    }

    /// <summary>
    /// Plays the tween <paramref name="loops"/> times in all (−1: endless). With
    /// <see cref="LoopType.PingPong"/> each way counts as one play, so 2 goes there and back.
    /// </summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = Loops == 1 ? LoopType.None : type;
        return this;
    }

    /// <summary>
    /// Names the tween, so <see cref="TweenRunner.Stop(SceneObject, string)"/> finds it. When a named
    /// tween starts, any other tween of the same object with the same name is stopped: the newer
    /// one takes over. Unnamed tweens never replace each other, even of the same kind.
    /// </summary>
    public Tween SetName(string? name)
    {
        Name = name;
        return this;
    }

    /// <summary>Moves and position shakes work on the world position (the default) or the local one.</summary>
    public Tween SetSpace(TweenSpace space)
    {
        if (!HasStarted)
            Space = space;
        return this;
    }

    /// <summary>Short for <c>SetSpace(TweenSpace.Local)</c>.</summary>
    public Tween InLocalSpace() => SetSpace(TweenSpace.Local);

    /// <summary>Runs on real time, unaffected by <see cref="Timing.GameTime.timeScale"/> (pause menus).</summary>
    public Tween SetRealTime(bool realTime = true)
    {
        UsesRealTime = realTime;
        return this;
    }

    /// <summary>When stopped, jump to the end values and fire <see cref="OnComplete(Action)"/> instead of ending silently.</summary>
    public Tween SetCompleteOnStop(bool complete = true)
    {
        CompletesOnStop = complete;
        return this;
    }

    /// <summary>A path tween: straight segments (the default) or a smooth Catmull-Rom curve through the points.</summary>
    public Tween SetPathMode(PathMode mode)
    {
        _pathMode = mode;
        return this;
    }

    /// <summary>
    /// A path tween: with constant speed (the default) equal times cover equal distances; without it
    /// every segment between two points takes the same time.
    /// </summary>
    public Tween SetConstantSpeed(bool constant)
    {
        _constantSpeed = constant;
        return this;
    }

    /// <summary>A path tween: go from where the object is to the first point first (off by default: the path starts at its first point).</summary>
    public Tween SetPathFromCurrent(bool fromCurrent = true)
    {
        _pathFromCurrent = fromCurrent;
        return this;
    }

    /// <summary>Called once, when the delay has passed and the tween begins.</summary>
    public Tween OnStart(Action callback)
    {
        _onStart = callback;
        return this;
    }

    /// <summary>Like <see cref="OnStart(Action)"/>, handing over the tween (with its <see cref="UserData"/>) so a static lambda needs no capture.</summary>
    public Tween OnStart(Action<Tween> callback)
    {
        _onStartWithTween = callback;
        return this;
    }

    /// <summary>Called after every frame's new value has been applied, the last one included.</summary>
    public Tween OnUpdate(Action callback)
    {
        _onUpdate = callback;
        return this;
    }

    /// <summary>Called once the last play has ended and its end values are applied (never for endless loops).</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>Like <see cref="OnComplete(Action)"/>, handing over the tween (with its <see cref="UserData"/>) so a static lambda needs no capture.</summary>
    public Tween OnComplete(Action<Tween> callback)
    {
        _onCompleteWithTween = callback;
        return this;
    }

    /// <summary>Stops the tween now (see <see cref="SetCompleteOnStop"/>).</summary>
    public void Stop() => _runner.Stop(this);

    // ---- Running ----------------------------------------------------------------------------------

    /// <summary>Advances by <paramref name="dt"/> seconds; returns false once the tween has ended.</summary>
    internal bool Advance(float dt)
    {
        if (!HasStarted)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f)
                return true;
            dt = -_delayLeft;
            _delayLeft = 0;
            Begin();
            if (!IsRunning)
                return false;
        }

        if (Duration <= 0f)
        {
            Finish();
            return false;
        }

        Elapsed += dt;
        while (Elapsed >= Duration)
        {
            bool last = Loops > 0 && CompletedLoops + 1 >= Loops;
            if (last)
            {
                Finish();
                return false;
            }
            Elapsed -= Duration;
            CompletedLoops++;
            if (LoopType == LoopType.PingPong)
                Reversed = !Reversed;
        }

        float t = Elapsed / Duration;
        ApplyAt(Reversed ? 1f - t : t);
        Invoke(_onUpdate);
        return IsRunning;
    }

    /// <summary>Reads the start values, gives way to older tweens of the same name and fires OnStart.</summary>
    internal void Begin()
    {
        HasStarted = true;
        SceneObject? obj = Target;
        switch (Kind)
        {
            case TweenKind.MoveTo:
                _from = V4(CurrentPosition());
                break;
            case TweenKind.MoveBy:
                _from = V4(CurrentPosition());
                _to = _from + V4(_amount);
                break;
            case TweenKind.MovePath:
                TweenPath path = Path;
                if (_pathFromCurrent || path.Count == 0)
                    path.Insert(0, CurrentPosition());
                path.Prepare(_pathMode, _constantSpeed);
                break;
            case TweenKind.ScaleTo:
                _from = V4(obj!.LocalScale);
                break;
            case TweenKind.RotateTo:
                // The goal is kept in the amount so the end lands on it exactly.
                Vector3 start = obj!.LocalEulerAngles;
                Vector3 goal = _amount;
                _from = V4(start);
                _to = V4(start + new Vector3(ShortestTurn(start.X, goal.X), ShortestTurn(start.Y, goal.Y), ShortestTurn(start.Z, goal.Z)));
                break;
            case TweenKind.RotateBy:
                _from = V4(obj!.LocalEulerAngles);
                _to = _from + V4(_amount);
                break;
            case TweenKind.ShakePosition or TweenKind.PunchPosition:
                _from = V4(CurrentPosition());
                break;
            case TweenKind.ShakeRotation or TweenKind.PunchRotation:
                _from = V4(obj!.LocalEulerAngles);
                break;
            case TweenKind.ShakeScale or TweenKind.PunchScale:
                _from = V4(obj!.LocalScale);
                break;
            case TweenKind.GraphicAlpha:
                _from = new Vector4(((Graphic)TargetComponent!).alpha, 0, 0, 0);
                break;
            case TweenKind.SpriteAlpha:
                _from = new Vector4(((SpriteRenderer)TargetComponent!).color.A, 0, 0, 0);
                break;
        }
        if (Name is not null && obj is not null)
            _runner.StopOthersNamed(this);
        Invoke(_onStart);
        Invoke(_onStartWithTween);
        if (IsRunning && Duration > 0f)
            ApplyAt(0f);
    }

    /// <summary>Applies the end values of the current play and fires OnUpdate and OnComplete.</summary>
    internal void Finish()
    {
        if (!HasStarted)
        {
            Begin();
            if (!IsRunning)
                return;
        }
        bool endsReversed = LoopType == LoopType.PingPong && (Loops > 0 ? Loops % 2 == 0 : Reversed);
        Elapsed = Duration;
        ApplyAt(endsReversed ? 0f : 1f);
        if (Kind == TweenKind.RotateTo && !endsReversed)
            Target!.LocalEulerAngles = _amount;
        CompletedLoops++;
        IsRunning = false;
        Invoke(_onUpdate);
        Invoke(_onComplete);
        Invoke(_onCompleteWithTween);
    }

    internal void Kill() => IsRunning = false;

    /// <summary>Whether the delay runs out within the next <paramref name="dt"/> seconds.</summary>
    internal bool StartsWithin(float dt) => _delayLeft - dt <= 0f;

    private void ApplyAt(float t)
    {
        SceneObject? obj = Target;
        switch (Kind)
        {
            case TweenKind.MoveTo or TweenKind.MoveBy:
                SetPosition(Lerp3(Easing.Apply(Ease, t)));
                break;
            case TweenKind.MovePath:
                SetPosition(Path.Evaluate(Easing.Apply(Ease, t)));
                break;
            case TweenKind.ScaleTo:
                obj!.LocalScale = Lerp3(Easing.Apply(Ease, t));
                break;
            case TweenKind.RotateTo or TweenKind.RotateBy:
                obj!.LocalEulerAngles = Lerp3(Easing.Apply(Ease, t));
                break;
            case TweenKind.ShakePosition:
                SetPosition(Shaken(t));
                break;
            case TweenKind.ShakeRotation:
                obj!.LocalEulerAngles = Shaken(t);
                break;
            case TweenKind.ShakeScale:
                obj!.LocalScale = Shaken(t);
                break;
            case TweenKind.PunchPosition:
                SetPosition(Xyz(_from) + (_amount * Easing.Punch(t)));
                break;
            case TweenKind.PunchRotation:
                obj!.LocalEulerAngles = Xyz(_from) + (_amount * Easing.Punch(t));
                break;
            case TweenKind.PunchScale:
                obj!.LocalScale = Xyz(_from) + (_amount * Easing.Punch(t));
                break;
            case TweenKind.ValueFloat:
                _floatSetter?.Invoke(Lerp4(t).X);
                break;
            case TweenKind.ValueVector2:
                Vector4 v2 = Lerp4(t);
                _vector2Setter?.Invoke(new Vector2(v2.X, v2.Y));
                break;
            case TweenKind.ValueVector3:
                _vector3Setter?.Invoke(Xyz(Lerp4(t)));
                break;
            case TweenKind.ValueColor:
                Vector4 c = Lerp4(t);
                _colorSetter?.Invoke(new ColorF(c.X, c.Y, c.Z, c.W));
                break;
            case TweenKind.GraphicAlpha:
                ((Graphic)TargetComponent!).alpha = Lerp4(t).X;
                break;
            case TweenKind.SpriteAlpha:
                var sr = (SpriteRenderer)TargetComponent!;
                sr.color = sr.color.WithAlpha(Lerp4(t).X);
                break;
        }
    }

    private Vector4 Lerp4(float t) => Vector4.Lerp(_from, _to, Easing.Apply(Ease, t));

    private Vector3 Lerp3(float eased) => Xyz(Vector4.Lerp(_from, _to, eased));

    /// <summary>A random offset within ±amount, shrinking to nothing at the end of the play.</summary>
    private Vector3 Shaken(float t)
    {
        if (t <= 0f || t >= 1f)
            return Xyz(_from);
        float left = Reversed ? t : 1f - t;
        Random random = _runner.Random;
        var offset = new Vector3(
            _amount.X * left * ((float)random.NextDouble() * 2f - 1f),
            _amount.Y * left * ((float)random.NextDouble() * 2f - 1f),
            _amount.Z * left * ((float)random.NextDouble() * 2f - 1f));
        return Xyz(_from) + offset;
    }

    private Vector3 CurrentPosition() => Space == TweenSpace.World ? Target!.Position : Target!.LocalPosition;

    private void SetPosition(Vector3 p)
    {
        if (Space == TweenSpace.World)
            Target!.Position = p;
        else
            Target!.LocalPosition = p;
    }

    private void Invoke(Action? callback)
    {
        if (callback is null)
            return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            _runner.LogCallbackError(this, e);
        }
    }

    private void Invoke(Action<Tween>? callback)
    {
        if (callback is null)
            return;
        try
        {
            callback(this);
        }
        catch (Exception e)
        {
            _runner.LogCallbackError(this, e);
        }
    }

    /// <summary>The turn from <paramref name="from"/> to <paramref name="to"/> degrees the short way round.</summary>
    internal static float ShortestTurn(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f)
            d -= 360f;
        else if (d < -180f)
            d += 360f;
        return d;
    }

    private static Vector4 V4(Vector3 v) => new(v, 0f);

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);
}
