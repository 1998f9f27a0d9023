using System.Numerics;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.UI;

namespace Pelloria.Platform.Tweening;

/// <summary>
/// Makes and runs every tween (<c>engine.Tweens</c>). Tweens advance once per frame on the main
/// loop, after Update and the routines and before LateUpdate, in the order they were made, by the
/// frame's game time (or real time, see <see cref="Tween.SetRealTime"/>). A tween made during a
/// frame is not advanced in that frame: it starts counting from the frame's time, so a tween of
/// 0.3 s made at time T ends in the first frame whose time reaches T + delay + 0.3.
/// <para>
/// Tweens of the same kind on one object run side by side, each writing its own value every frame
/// (the one made later wins); give them the same name to have the newer one replace the older.
/// A tween ends silently, with no callback, when its object is destroyed or deactivated.
/// </para>
/// <para>
/// Tween objects are pooled and the runner's lists are reused, so a steady frame allocates
/// nothing; only setting up a callback allocates, when the caller's lambda captures.
/// </para>
/// </summary>
public sealed class TweenRunner
{
    private readonly Engine _engine;
    private readonly List<Tween> _active = new(256);
    private readonly Stack<Tween> _pool = new(64);

    internal TweenRunner(Engine engine) => _engine = engine;

    /// <summary>Tweens that have not yet completed or stopped.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _active.Count; i++)
                if (_active[i].IsRunning)
                    n++;
            return n;
        }
    }

    internal Random Random => _engine.Random.Cosmetic;

    // ---- Making tweens ---------------------------------------------------------------------------

    /// <summary>Moves the object to <paramref name="target"/> (world position unless set to local space).</summary>
    public Tween MoveTo(SceneObject obj, Vector3 target, float duration)
    {
        Tween t = Create(TweenKind.MoveTo, obj, duration);
        t.SetTargetValue(new Vector4(target, 0));
        return t;
    }

    /// <summary>Moves the object by <paramref name="amount"/> from where it is when the tween starts.</summary>
    public Tween MoveBy(SceneObject obj, Vector3 amount, float duration)
    {
        Tween t = Create(TweenKind.MoveBy, obj, duration);
        t.SetAmount(amount);
        return t;
    }

    /// <summary>
    /// Moves the object along <paramref name="points"/>, starting on the first one (see
    /// <see cref="Tween.SetPathFromCurrent"/>, <see cref="Tween.SetPathMode"/>, <see cref="Tween.SetConstantSpeed"/>).
    /// The points are copied; the list may change afterwards.
    /// </summary>
    public Tween MovePath(SceneObject obj, IReadOnlyList<Vector3> points, float duration)
    {
        Tween t = Create(TweenKind.MovePath, obj, duration);
        TweenPath path = t.Path;
        for (int i = 0; i < points.Count; i++)
            path.Add(points[i]);
        return t;
    }

    /// <summary>Scales the object's local scale to <paramref name="target"/>.</summary>
    public Tween ScaleTo(SceneObject obj, Vector3 target, float duration)
    {
        Tween t = Create(TweenKind.ScaleTo, obj, duration);
        t.SetTargetValue(new Vector4(target, 0));
        return t;
    }

    /// <summary>Turns the object about the screen axis to <paramref name="degrees"/>, the short way round.</summary>
    public Tween RotateTo(SceneObject obj, float degrees, float duration)
    {
        Vector3 e = obj.LocalEulerAngles;
        return RotateTo(obj, e with { Z = degrees }, duration);
    }

    /// <summary>Turns the object's local Euler angles to <paramref name="euler"/> degrees, each axis the short way round.</summary>
    public Tween RotateTo(SceneObject obj, Vector3 euler, float duration)
    {
        Tween t = Create(TweenKind.RotateTo, obj, duration);
        t.SetAmount(euler);
        return t;
    }

    /// <summary>Turns the object by <paramref name="degrees"/> (any amount, several turns included).</summary>
    public Tween RotateBy(SceneObject obj, Vector3 degrees, float duration)
    {
        Tween t = Create(TweenKind.RotateBy, obj, duration);
        t.SetAmount(degrees);
        return t;
    }

    /// <summary>Jitters the position by up to ±<paramref name="amount"/> per axis, shrinking to nothing, and puts it back.</summary>
    public Tween ShakePosition(SceneObject obj, Vector3 amount, float duration) => Amount(TweenKind.ShakePosition, obj, amount, duration);

    /// <summary>Jitters the Euler angles by up to ±<paramref name="amount"/> degrees (the hint wobble is (0, 0, 50)).</summary>
    public Tween ShakeRotation(SceneObject obj, Vector3 amount, float duration) => Amount(TweenKind.ShakeRotation, obj, amount, duration);

    /// <summary>Jitters the local scale by up to ±<paramref name="amount"/> and puts it back.</summary>
    public Tween ShakeScale(SceneObject obj, Vector3 amount, float duration) => Amount(TweenKind.ShakeScale, obj, amount, duration);

    /// <summary>Kicks the position out by <paramref name="amount"/> and lets it swing back to rest.</summary>
    public Tween PunchPosition(SceneObject obj, Vector3 amount, float duration) => Amount(TweenKind.PunchPosition, obj, amount, duration);

    /// <summary>Kicks the local scale up by <paramref name="amount"/> and lets it bounce back to where it was.</summary>
    public Tween PunchScale(SceneObject obj, Vector3 amount, float duration) => Amount(TweenKind.PunchScale, obj, amount, duration);

    /// <summary>Kicks the Euler angles by <paramref name="amount"/> degrees and lets them swing back.</summary>
    public Tween PunchRotation(SceneObject obj, Vector3 amount, float duration) => Amount(TweenKind.PunchRotation, obj, amount, duration);

    /// <summary>
    /// Animates a number from <paramref name="from"/> to <paramref name="to"/>, handing each frame's value to
    /// <paramref name="onUpdate"/>. With an <paramref name="owner"/> it ends when the owner is destroyed or deactivated.
    /// </summary>
    public Tween Value(SceneObject? owner, float from, float to, float duration, Action<float> onUpdate)
    {
        Tween t = Create(TweenKind.ValueFloat, owner, duration);
        t.SetValue(new Vector4(from, 0, 0, 0), new Vector4(to, 0, 0, 0));
        t.SetSetter(onUpdate);
        return t;
    }

    public Tween Value(SceneObject? owner, Vector2 from, Vector2 to, float duration, Action<Vector2> onUpdate)
    {
        Tween t = Create(TweenKind.ValueVector2, owner, duration);
        t.SetValue(new Vector4(from, 0, 0), new Vector4(to, 0, 0));
        t.SetSetter(onUpdate);
        return t;
    }

    public Tween Value(SceneObject? owner, Vector3 from, Vector3 to, float duration, Action<Vector3> onUpdate)
    {
        Tween t = Create(TweenKind.ValueVector3, owner, duration);
        t.SetValue(new Vector4(from, 0), new Vector4(to, 0));
        t.SetSetter(onUpdate);
        return t;
    }

    public Tween Value(SceneObject? owner, ColorF from, ColorF to, float duration, Action<ColorF> onUpdate)
    {
        Tween t = Create(TweenKind.ValueColor, owner, duration);
        t.SetValue(new Vector4(from.R, from.G, from.B, from.A), new Vector4(to.R, to.G, to.B, to.A));
        t.SetSetter(onUpdate);
        return t;
    }

    /// <summary>Fades a canvas graphic's <see cref="Graphic.alpha"/> to <paramref name="to"/>.</summary>
    public Tween Alpha(Graphic graphic, float to, float duration)
    {
        Tween t = Create(TweenKind.GraphicAlpha, graphic.SceneObject, duration);
        t.SetComponent(graphic);
        t.SetTargetValue(new Vector4(to, 0, 0, 0));
        return t;
    }

    /// <summary>Fades a sprite renderer's colour alpha to <paramref name="to"/>.</summary>
    public Tween Alpha(SpriteRenderer renderer, float to, float duration)
    {
        Tween t = Create(TweenKind.SpriteAlpha, renderer.SceneObject, duration);
        t.SetComponent(renderer);
        t.SetTargetValue(new Vector4(to, 0, 0, 0));
        return t;
    }

    private Tween Amount(TweenKind kind, SceneObject obj, Vector3 amount, float duration)
    {
        Tween t = Create(kind, obj, duration);
        t.SetAmount(amount);
        return t;
    }

    /// <summary>
    /// Makes waiting tweens until <paramref name="count"/> exist, running or waiting, so a burst
    /// that runs that many at once takes them from the pool (for spare frames, such as a level's
    /// opening).
    /// </summary>
    public void Reserve(int count)
    {
        while (_pool.Count + _active.Count < count)
            _pool.Push(new Tween(this));
    }

    private Tween Create(TweenKind kind, SceneObject? target, float duration)
    {
        Tween t = _pool.Count > 0 ? _pool.Pop() : new Tween(this);
        t.Init(kind, target, duration, _engine.FrameCount);
        _active.Add(t);
        return t;
    }

    // ---- Stopping and asking ---------------------------------------------------------------------

    /// <summary>Stops a tween: silently, or by completing it when it was set to complete on stop.</summary>
    public void Stop(Tween tween)
    {
        if (!tween.IsRunning)
            return;
        if (tween.CompletesOnStop)
            tween.Finish();
        else
            tween.Kill();
    }

    /// <summary>Stops every running tween of the object with that name.</summary>
    public void Stop(SceneObject obj, string name)
    {
        for (int i = 0; i < _active.Count; i++)
        {
            Tween t = _active[i];
            if (t.IsRunning && t.Target == obj && string.Equals(t.Name, name, StringComparison.Ordinal))
                Stop(t);
        }
    }

    /// <summary>Stops every running tween of the object.</summary>
    public void StopAll(SceneObject obj)
    {
        for (int i = 0; i < _active.Count; i++)
        {
            Tween t = _active[i];
            if (t.IsRunning && t.Target == obj)
                Stop(t);
        }
    }

    /// <summary>Whether the object has a running tween (with that name, when one is given).</summary>
    public bool IsTweening(SceneObject obj, string? name = null)
    {
        for (int i = 0; i < _active.Count; i++)
        {
            Tween t = _active[i];
            if (t.IsRunning && t.Target == obj && (name is null || string.Equals(t.Name, name, StringComparison.Ordinal)))
                return true;
        }
        return false;
    }

    internal void StopOthersNamed(Tween starting)
    {
        for (int i = 0; i < _active.Count; i++)
        {
            Tween t = _active[i];
            if (t != starting && t.IsRunning && t.Target == starting.Target && string.Equals(t.Name, starting.Name, StringComparison.Ordinal))
                Stop(t);
        }
    }

    // ---- The frame ---------------------------------------------------------------------------

    internal void Update()
    {
        long frame = _engine.FrameCount;
        float scaled = _engine.Time.deltaTime, real = _engine.Time.unscaledDeltaTime;

        // Named tweens that start this frame replace their older namesakes before anything is
        // written, so they start from the value the older one left last frame. Newest first: when
        // two namesakes start in the same frame, the one made later is the one that stays.
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            Tween t = _active[i];
            if (t.IsRunning && !t.HasStarted && t.Name is not null && t.Target is not null
                && t.StartsWithin(t.CreatedFrame == frame ? 0f : t.UsesRealTime ? real : scaled))
                StopOthersNamed(t);
        }

        // Tweens made by callbacks during this pass are appended and visited in the same pass (with no time).
        for (int i = 0; i < _active.Count; i++)
        {
            Tween t = _active[i];
            if (!t.IsRunning)
                continue;
            if (!TargetAlive(t))
            {
                t.Kill();
                continue;
            }
            float dt = t.CreatedFrame == frame ? 0f : t.UsesRealTime ? real : scaled;
            t.Advance(dt);
        }
        Compact();
    }

    private static bool TargetAlive(Tween t)
    {
        SceneObject? obj = t.Target;
        if (obj is null)
            return true;
        if (obj.IsDestroyed || !obj.ActiveInHierarchy)
            return false;
        return t.TargetComponent is not { IsDestroyed: true };
    }

    /// <summary>Removes ended tweens, keeping the order of the rest, and pools them.</summary>
    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _active.Count; read++)
        {
            Tween t = _active[read];
            if (t.IsRunning)
            {
                _active[write++] = t;
            }
            else
            {
                t.Release();
                _pool.Push(t);
            }
        }
        if (write < _active.Count)
            _active.RemoveRange(write, _active.Count - write);
    }

    internal void OnObjectDestroyed(SceneObject obj)
    {
        for (int i = 0; i < _active.Count; i++)
            if (_active[i].Target == obj)
                _active[i].Kill();
    }

    internal void OnObjectDeactivated(SceneObject obj)
    {
        for (int i = 0; i < _active.Count; i++)
        {
            Tween t = _active[i];
            if (t.IsRunning && t.Target is { } target && (target == obj || target.IsChildOf(obj)))
                t.Kill();
        }
    }

    internal void LogCallbackError(Tween t, Exception e) =>
        _engine.Log.Error($"Tween {t.Name ?? t.Kind.ToString()} on \"{t.Target?.Name}\": callback failed: {e}");
}
