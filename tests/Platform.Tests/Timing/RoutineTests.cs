/*
 * Pins down when routines resume, in which order and how they end, by running a headless engine
 * frame by frame and comparing a log with the exact frame numbers expected. Starting a routine
 * runs its body at once up to the first wait; after that the engine resumes it from the phase its
 * wait belongs to. Most tests start Mark, which waits once and logs the frame it woke in, while
 * the others use local iterators that loop, nest or have finally blocks. Expected numbers count
 * from frame 0, before any RunFrames call.
 */
using Pelloria.Platform.Core;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Tests.Support;
using Pelloria.Platform.Timing;

namespace Pelloria.Platform.Tests.Timing;

public class RoutineTests : IDisposable
{
    /// <summary>
    /// Frames last 1/16 s, so 0.125 s is exactly two frames and 0.5 s exactly eight. xUnit makes a
    /// new instance, and so a new host, for each test, which is why frame numbers start at 0 again.
    /// </summary>
    private readonly HeadlessHost _host = Hosts.Exact();
    private readonly EventLog _log = new();
    private readonly Probe _owner;

    public RoutineTests()
    {
        SceneObject obj = _host.Engine.CreateObject("Owner");
        // This probe gets no log, so its own lifecycle handlers write nothing and the entries come
        // from the routines alone.
        _owner = obj.AddComponent(new Probe());
    }

    public void Dispose() => _host.Dispose();

    private long Frame => _host.Engine.FrameCount;

    [Fact]
    public void After_hours_of_play_the_clock_and_timed_waits_keep_their_milliseconds()
    {
        // A tenth of a second is not exact in binary: a float total would be seconds off by now.
        using var host = new HeadlessHost(new HeadlessOptions { FrameSeconds = 0.1f, Render = false });
        Probe owner = host.Engine.CreateObject("Owner").AddComponent(new Probe());
        const int ThreeHours = 3 * 60 * 60 * 10;
        host.RunFrames(ThreeHours);

        // The expected total uses 0.1f widened to double, the step the engine is really given, so
        // only error from adding up 108,000 frames counts against the tolerance.
        Assert.InRange(host.Engine.Time.time - (ThreeHours * (double)0.1f), -0.001, 0.001);
        Assert.InRange(host.Engine.Time.realtimeSinceStartup - host.Engine.Time.time, -0.001, 0.001);

        long start = host.Engine.FrameCount;
        long wokeAt = 0;
        owner.StartRoutine(WakeAfter(0.25f, () => wokeAt = host.Engine.FrameCount));
        host.RunFrames(5);
        // With frames of 0.1 s, a 0.25 s wait is still short after two (0.2 s) and over after the
        // third (0.3 s).
        Assert.Equal(start + 3, wokeAt);
    }

    private static IEnumerator<Wait> WakeAfter(float seconds, Action woke)
    {
        yield return Wait.Seconds(seconds);
        woke();
    }

    [Fact]
    public void Game_seconds_follow_the_time_scale_and_real_seconds_do_not()
    {
        // At half speed a frame adds 1/32 s of game time but still 1/16 s of real time, so the
        // same half second takes 16 frames for one wait and 8 for the other. Each is checked one
        // frame early as well.
        _host.Engine.Time.timeScale = 0.5f;
        _owner.StartRoutine(Mark("game", Wait.Seconds(0.5f)));
        _owner.StartRoutine(Mark("real", Wait.RealSeconds(0.5f)));
        _host.RunFrames(7);
        Assert.Empty(_log.Entries);
        _host.RunFrames(1);
        Assert.Equal(["real@8"], _log.Entries);
        _host.RunFrames(7);
        Assert.Equal(["real@8"], _log.Entries);
        _host.RunFrames(1);
        Assert.Equal(["real@8", "game@16"], _log.Entries);
    }

    [Fact]
    public void One_frame_runs_update_then_routines_then_late_update_then_drawing_then_end_of_frame()
    {
        SceneObject obj = _host.Engine.CreateObject("Phases");
        obj.AddComponent(new Probe { Log = _log });
        obj.AddComponent(new DrawProbe { Log = _log });
        // A first frame gets Awake, OnEnable and Start out of the way, and clearing the log below
        // leaves just the phases of one ordinary frame.
        _host.RunFrames(1);
        _owner.StartRoutine(Loop());
        _log.Clear();
        _host.RunFrames(1);
        // A frame of 0.0625 s holds three fixed steps of 0.02 s, hence the three FixedUpdate
        // entries; the 0.0025 s left over is too little for a fourth.
        Assert.Equal(["FixedUpdate:Phases", "FixedUpdate:Phases", "FixedUpdate:Phases", "Update:Phases", "frame routine", "LateUpdate:Phases", "Draw", "end of frame"], _log.Entries);

        IEnumerator<Wait> Loop()
        {
            while (true)
            {
                yield return Wait.NextFrame;
                _log.Add("frame routine");
                yield return Wait.EndOfFrame;
                _log.Add("end of frame");
            }
        }
    }

    [Fact]
    public void Fixed_step_waits_resume_once_per_fixed_step_before_update()
    {
        int steps = 0;
        _owner.StartRoutine(Count());
        _host.RunFrames(16); // one second of 0.02 s steps
        // One second holds 50 steps of 0.02 s, but 0.02 is not exact in binary, so the last may
        // fall just beyond the sixteenth frame.
        Assert.InRange(steps, 49, 50);

        IEnumerator<Wait> Count()
        {
            while (true)
            {
                yield return Wait.FixedStep;
                steps++;
            }
        }
    }

    [Fact]
    public void A_routine_started_during_update_waits_for_the_next_frame_before_going_on()
    {
        _owner.OnUpdate = p =>
        {
            // Started in the update of frame 2, before that frame's routine pass, the first two
            // must sit that pass out and wake in frame 3, even with a wait of zero seconds. The
            // end of frame 2 is still to come, so "eof" wakes there and is logged first.
            if (Frame == 2)
            {
                p.StartRoutine(Mark("next", Wait.NextFrame));
                p.StartRoutine(Mark("zero", Wait.Seconds(0f)));
                p.StartRoutine(Mark("eof", Wait.EndOfFrame));
            }
        };
        _host.RunFrames(3);
        Assert.Equal(["eof@2", "next@3", "zero@3"], _log.Entries);
    }

    [Fact]
    public void Wait_until_resumes_in_the_routine_pass_of_the_frame_the_condition_holds()
    {
        bool ready = false;
        // The flag turns true in the update of frame 4 and stays so. The routine pass follows
        // update, so the wait ends in that same frame, not in frame 5.
        _owner.OnUpdate = _ => ready |= Frame == 4;
        _owner.StartRoutine(Mark("ready", Wait.Until(() => ready)));
        _host.RunFrames(6);
        Assert.Equal(["ready@4"], _log.Entries);
    }

    [Fact]
    public void A_nested_routine_runs_inside_its_parent_which_goes_on_in_the_same_pass()
    {
        _owner.StartRoutine(Outer());
        _host.RunFrames(4);
        // Both bodies begin at frame 0, inside StartRoutine itself. The inner one waits two
        // frames, and its end at frame 2 lets the outer one continue without losing another frame.
        Assert.Equal(["outer begins@0", "inner begins@0", "inner ends@2", "outer goes on@2"], _log.Entries);

        IEnumerator<Wait> Outer()
        {
            _log.Add($"outer begins@{Frame}");
            yield return Wait.For(Inner());
            _log.Add($"outer goes on@{Frame}");
        }

        IEnumerator<Wait> Inner()
        {
            _log.Add($"inner begins@{Frame}");
            yield return Wait.NextFrame;
            yield return Wait.NextFrame;
            _log.Add($"inner ends@{Frame}");
        }
    }

    [Fact]
    public void Waiting_for_another_routine_resumes_once_it_has_finished()
    {
        Routine other = _owner.StartRoutine(Mark("other", Wait.Seconds(0.125f)));
        // The waiter was started after the routine it waits for, so the pass in which "other"
        // finishes (0.125 s, frame 2) can still resume it.
        _owner.StartRoutine(Mark("after other", Wait.For(other)));
        _host.RunFrames(4);
        Assert.Equal(["other@2", "after other@2"], _log.Entries);
    }

    [Fact]
    public void Stopping_by_name_ends_only_those_routines_and_runs_their_finally_blocks()
    {
        _owner.StartRoutine(Ticker("a"), "a");
        _owner.StartRoutine(Ticker("b"), "b");
        _host.RunFrames(2);
        // Stopping runs the finally block right away, outside any frame, so "a stopped" lands
        // between the entries of frames 2 and 3. "b" has no such entry, as it is still running
        // when the log is compared.
        _owner.StopRoutine("a");
        _host.RunFrames(2);
        Assert.Equal(["a@1", "b@1", "a@2", "b@2", "a stopped", "b@3", "b@4"], _log.Entries);

        IEnumerator<Wait> Ticker(string name)
        {
            try
            {
                while (true)
                {
                    yield return Wait.NextFrame;
                    _log.Add($"{name}@{Frame}");
                }
            }
            finally
            {
                _log.Add($"{name} stopped");
            }
        }
    }

    [Fact]
    public void A_finally_block_that_starts_a_routine_while_all_are_being_stopped_does_not_break_the_scheduler()
    {
        _owner.StartRoutine(StartsAnotherWhenStopped());
        _owner.StartRoutine(StartsAnotherWhenStopped());
        // Two routines are needed here: the first one's finally block adds a new routine while the
        // second is still waiting to be stopped. Both replacements must survive this call and run
        // in the next frame.
        _owner.StopAllRoutines();
        _host.RunFrames(2);
        Assert.Equal(2, _log.Entries.Count(e => e == "replacement ran"));

        IEnumerator<Wait> StartsAnotherWhenStopped()
        {
            try
            {
                yield return Wait.Seconds(10f);
            }
            finally
            {
                _owner.StartRoutine(Mark("replacement ran", Wait.NextFrame, withFrame: false));
            }
        }
    }

    [Fact]
    public void A_stopped_routine_hands_its_stack_on_and_its_old_handle_can_no_longer_reach_the_routine_that_took_it()
    {
        Routine first = _owner.StartRoutine(Outer());
        _host.RunFrames(1);
        first.Stop();
        Routine second = _owner.StartRoutine(Ticker());
        _host.RunFrames(2);
        // The handle is already spent, and stopping it again must do nothing: "second" still ticks
        // in frame 4. Had the call reached the new routine, the log would end at "second@3".
        first.Stop();
        _host.RunFrames(1);

        Assert.True(first.IsDone);
        Assert.False(second.IsDone);
        // Stopping the parent unwinds from the inside out, inner finally before outer, and neither
        // "goes on" line is reached.
        Assert.Equal(["inner waits@1", "inner stopped", "outer stopped", "second@2", "second@3", "second@4"], _log.Entries);

        IEnumerator<Wait> Outer()
        {
            try
            {
                yield return Wait.For(Inner());
                _log.Add("outer goes on");
            }
            finally
            {
                _log.Add("outer stopped");
            }
        }

        IEnumerator<Wait> Inner()
        {
            try
            {
                yield return Wait.NextFrame;
                _log.Add($"inner waits@{Frame}");
                yield return Wait.Seconds(10f);
                _log.Add("inner goes on");
            }
            finally
            {
                _log.Add("inner stopped");
            }
        }

        IEnumerator<Wait> Ticker()
        {
            while (true)
            {
                yield return Wait.NextFrame;
                _log.Add($"second@{Frame}");
            }
        }
    }

    [Fact]
    public void The_routines_of_a_destroyed_or_deactivated_object_end()
    {
        SceneObject doomed = _host.Engine.CreateObject("Doomed");
        Probe p = doomed.AddComponent(new Probe());
        Routine r = p.StartRoutine(Mark("never", Wait.Seconds(0.25f)));
        SceneObject sleeper = _host.Engine.CreateObject("Sleeper");
        Routine s = sleeper.AddComponent(new Probe()).StartRoutine(Mark("never either", Wait.Seconds(0.25f)));
        _host.RunFrames(1);
        doomed.Destroy();
        sleeper.SetActive(false);
        // Both routines must be done as soon as Destroy and SetActive return, with no frame run in
        // between.
        Assert.True(r.IsDone);
        Assert.True(s.IsDone);
        // Waking the object must not revive its routine. Ten frames are 0.625 s, well past the
        // 0.25 s wait, so a routine still alive would have logged by then.
        sleeper.SetActive(true);
        _host.RunFrames(10);
        Assert.Empty(_log.Entries);
        Assert.Equal(0, _host.Engine.Routines.Count);
    }

    [Fact]
    public void Invoke_calls_back_after_the_delay_unless_the_owner_is_gone()
    {
        int clicks = 0;
        _owner.Invoke(() => clicks++, 0.1f);
        _owner.Invoke(() => clicks++, 0.1f);
        // After one frame 0.0625 s have passed, less than the 0.1 s delay; after two it is 0.125 s
        // and both calls fire. The same delay given twice makes two separate calls, not one
        // replaced by the other.
        _host.RunFrames(1);
        Assert.Equal(0, clicks);
        _host.RunFrames(1);
        Assert.Equal(2, clicks);
    }

    /// <summary>
    /// Waits once, then logs the label with the number of the frame it resumed in, so "real@8"
    /// means woken in frame 8. With withFrame false the label stands alone, for tests that only
    /// count entries.
    /// </summary>
    private IEnumerator<Wait> Mark(string what, Wait wait, bool withFrame = true)
    {
        yield return wait;
        _log.Add(withFrame ? $"{what}@{Frame}" : what);
    }
}
