using Pelloria.Platform.Core;

namespace Pelloria.Platform.Timing;

/// <summary>
/// Runs timed routines on the main loop. A new routine runs up to its first wait at once, inside
/// the call that starts it. Afterwards each routine is resumed in the pass that matches its wait:
/// the fixed-step pass, the frame pass (after Update), or the end-of-frame pass (after drawing).
/// Routines resumed in a pass run in the order they were started.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Engine _engine;
    private readonly List<Routine> _running = [];

    // The stacks of finished routines, lent to the next ones: a busy turn starts dozens of routines.
    private readonly List<List<IEnumerator<Wait>>> _spareStacks = [];
    private bool _compact;

    internal RoutineScheduler(Engine engine) => _engine = engine;

    /// <summary>Routines still running (for tests and diagnostics).</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (Routine r in _running)
                if (!r.IsDone)
                    n++;
            return n;
        }
    }

    public Routine Start(Component owner, IEnumerator<Wait> body, string? name = null)
    {
        var routine = new Routine(owner, name);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            _engine.Log.Warning($"Routine {name ?? body.GetType().Name} not started: \"{owner.SceneObject.Name}\" is inactive or destroyed.");
            routine.IsDone = true;
            return routine;
        }
        routine.Stack = TakeStack();
        routine.Stack.Add(body);
        _running.Add(routine);
        Step(routine);
        return routine;
    }

    public void Stop(Routine routine)
    {
        if (routine.IsDone)
            return;
        routine.IsDone = true;
        DisposeStack(routine);
        _compact = true;
    }

    // Stopping runs the routines' finally blocks, which may start routines: only those running at
    // the call are stopped, and the list may grow meanwhile.
    public void Stop(Component owner, string name)
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = _running[i];
            if (r.Owner == owner && r.Name == name)
                Stop(r);
        }
    }

    public void StopAll(Component owner)
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = _running[i];
            if (r.Owner == owner)
                Stop(r);
        }
    }

    internal void ResumeFixedStep() => Resume(Pass.FixedStep);

    internal void ResumeFrame() => Resume(Pass.Frame);

    internal void ResumeEndOfFrame() => Resume(Pass.EndOfFrame);

    private enum Pass
    {
        FixedStep,
        Frame,
        EndOfFrame,
    }

    private void Resume(Pass pass)
    {
        // Routines started during this pass wait for the next one, so capture the count first.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = _running[i];
            if (r.IsDone || !Ready(r, pass))
                continue;
            Step(r);
        }
        if (_compact)
        {
            _compact = false;
            _running.RemoveAll(static r => r.IsDone);
        }
    }

    private bool Ready(Routine r, Pass pass)
    {
        GameTime t = _engine.Time;
        Wait w = r.Current;
        // A wait for the next frame or for seconds always lasts into a later frame, even when it was
        // reached in this frame before the routine pass (a routine started from Update).
        bool laterFrame = r.WaitFrame < _engine.FrameCount;
        return w.Kind switch
        {
            WaitKind.FixedStep => pass == Pass.FixedStep,
            WaitKind.EndOfFrame => pass == Pass.EndOfFrame,
            WaitKind.NextFrame => pass == Pass.Frame && laterFrame,
            WaitKind.Seconds => pass == Pass.Frame && laterFrame && t.time >= r.WakeAt,
            WaitKind.RealSeconds => pass == Pass.Frame && laterFrame && t.realtimeSinceStartup >= r.WakeAt,
            WaitKind.Until => pass == Pass.Frame && Check(r, w.Condition!, expected: true),
            WaitKind.While => pass == Pass.Frame && Check(r, w.Condition!, expected: false),
            WaitKind.Routine => pass == Pass.Frame && w.Other!.IsDone,
            _ => false,
        };
    }

    private bool Check(Routine r, Func<bool> condition, bool expected)
    {
        try
        {
            return condition() == expected;
        }
        catch (Exception e)
        {
            _engine.Log.Error($"Routine on \"{r.Owner.SceneObject.Name}\": wait condition failed: {e}");
            Stop(r);
            return false;
        }
    }

    /// <summary>Advances the routine to its next wait (descending into nested routines).</summary>
    private void Step(Routine r)
    {
        while (!r.IsDone)
        {
            if (r.Owner.IsDestroyed)
            {
                Stop(r);
                return;
            }
            List<IEnumerator<Wait>> stack = r.Stack!;
            IEnumerator<Wait> top = stack[^1];
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                _engine.Log.Error($"Routine {r.Name ?? top.GetType().Name} on \"{r.Owner.SceneObject.Name}\" failed: {e}");
                Stop(r);
                return;
            }
            // The routine stopped itself while it ran, for example by destroying its own object.
            if (r.IsDone)
                return;
            if (!more)
            {
                top.Dispose();
                stack.RemoveAt(stack.Count - 1);
                if (stack.Count == 0)
                {
                    r.IsDone = true;
                    _compact = true;
                    GiveBackStack(r);
                    return;
                }
                continue; // the parent goes on at once, in the same pass
            }
            Wait w = top.Current;
            if (w.Kind == WaitKind.Nested)
            {
                stack.Add(w.Nested!);
                continue;
            }
            r.Current = w;
            r.WaitFrame = _engine.FrameCount;
            if (w.Kind == WaitKind.Seconds)
                r.WakeAt = _engine.Time.time + w.Seconds_;
            else if (w.Kind == WaitKind.RealSeconds)
                r.WakeAt = _engine.Time.realtimeSinceStartup + w.Seconds_;
            return;
        }
    }

    // Disposing runs the iterators' finally blocks, which may start routines; the stack is given
    // back only after all of them ran.
    private void DisposeStack(Routine r)
    {
        if (r.Stack is not { } stack)
            return;
        for (int i = stack.Count - 1; i >= 0; i--)
            stack[i].Dispose();
        GiveBackStack(r);
    }

    private List<IEnumerator<Wait>> TakeStack()
    {
        if (_spareStacks.Count == 0)
            return new List<IEnumerator<Wait>>(4);
        List<IEnumerator<Wait>> stack = _spareStacks[^1];
        _spareStacks.RemoveAt(_spareStacks.Count - 1);
        return stack;
    }

    /// <summary>Takes a done routine's stack back; the routine keeps none, so nothing can reach it through the old handle.</summary>
    private void GiveBackStack(Routine r)
    {
        if (r.Stack is not { } stack)
            return;
        r.Stack = null;
        stack.Clear();
        _spareStacks.Add(stack);
    }
}
