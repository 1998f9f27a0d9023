/*
 * Checks where tweened objects stand after a given number of frames and when their callbacks fire.
 * The tests start tweens on scene objects, run the headless host forward and compare with values
 * worked out by hand. A frame is 1/16 s, so 0.5 s is eight frames and the fractions are exact in
 * binary. Durations and frame counts belong together: change one and the expected values must be
 * worked out again.
 */
using System.Numerics;
using Pelloria.Platform.Core;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Tests.Support;
using Pelloria.Platform.Tweening;

namespace Pelloria.Platform.Tests.Tweening;

/// <summary>Tween values at fractional times, driven frame by frame with 1/16 s frames.</summary>
public class TweenTimingTests : IDisposable
{
    private const float Tol = 1e-4f;
    /// <summary>
    /// xUnit builds a new instance for each test and each data row, so the engine starts at frame 0
    /// without tweens left from another test.
    /// </summary>
    private readonly HeadlessHost _host = Hosts.Exact();
    private readonly SceneObject _obj;

    public TweenTimingTests() => _obj = _host.Engine.CreateObject("Mover");

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// After n frames t is n/16 and X is ten times the eased t. EaseOutQuad at 4 frames gives 1 -
    /// 0.75 * 0.75 = 0.4375, so 4.375. EaseOutBack at 8 frames is already past the target, because
    /// that curve overshoots before it settles.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 4, 2.5f)]
    [InlineData(Ease.Linear, 8, 5f)]
    [InlineData(Ease.EaseInQuad, 8, 2.5f)]
    [InlineData(Ease.EaseOutQuad, 4, 4.375f)]
    [InlineData(Ease.EaseOutBack, 8, 10.87697f)]
    [InlineData(Ease.EaseOutExpo, 8, 9.6875f)]
    public void A_move_follows_its_ease_at_fractional_times(Ease ease, int frames, float expectedX)
    {
        _obj.MoveTo(new Vector3(10, 0, 0), 1f, ease);
        _host.RunFrames(frames);
        Assert.Equal(expectedX, _obj.Position.X, Tol);
    }

    [Fact]
    public void A_tween_lands_exactly_on_its_target_in_the_frame_its_time_is_up()
    {
        int completedAtFrame = -1;
        _obj.MoveTo(new Vector3(3, -2, 0), 0.5f, Ease.EaseOutBack).OnComplete(() => completedAtFrame = (int)_host.Engine.FrameCount);
        _host.RunFrames(7);
        Assert.Equal(-1, completedAtFrame);
        Assert.True(_obj.IsTweening());
        _host.RunFrames(1);
        Assert.Equal(8, completedAtFrame);
        // Compared without a tolerance: the last frame must give the target itself, even with an
        // ease that overshoots on the way.
        Assert.Equal(new Vector3(3, -2, 0), _obj.Position);
        Assert.False(_obj.IsTweening());
    }

    [Fact]
    public void A_tween_made_during_a_frame_counts_from_that_frame()
    {
        var maker = _obj.AddComponent(new Probe());
        maker.OnUpdate = p =>
        {
            // Equality makes the probe add one tween, in frame 3. At one unit a frame, frame 3
            // itself adds nothing, frame 5 gives 2 and frame 11 gives 8.
            if (_host.Engine.FrameCount == 3)
                p.SceneObject.MoveBy(new Vector3(0, 8, 0), 0.5f, Ease.Linear);
        };
        _host.RunFrames(3);
        Assert.Equal(0f, _obj.Position.Y, Tol);
        _host.RunFrames(2);
        Assert.Equal(2f, _obj.Position.Y, Tol);
        _host.RunFrames(6);
        Assert.Equal(8f, _obj.Position.Y, Tol);
    }

    [Fact]
    public void A_delay_postpones_the_start_and_the_start_values_are_read_when_it_begins()
    {
        var log = new List<string>();
        // The delay takes frames 1 to 4 and the move frames 5 to 12. OnStart fires in frame 4 and
        // must see the x=2 set after frame 2; half way is then 2 + 8 * 0.5 = 6.
        _obj.MoveTo(new Vector3(10, 0, 0), 0.5f, Ease.Linear).SetDelay(0.25f)
            .OnStart(() => log.Add($"start x={_obj.Position.X}"));
        _host.RunFrames(2);
        _obj.Position = new Vector3(2, 0, 0); // moved during the delay: the tween starts from here
        _host.RunFrames(1);
        Assert.Empty(log);
        _host.RunFrames(1);
        Assert.Equal(["start x=2"], log);
        Assert.Equal(2f, _obj.Position.X, Tol);
        _host.RunFrames(4);
        Assert.Equal(6f, _obj.Position.X, Tol);
        _host.RunFrames(4);
        Assert.Equal(10f, _obj.Position.X, Tol);
    }

    [Fact]
    public void Restart_loops_jump_back_to_the_start_and_end_after_the_last_play()
    {
        bool done = false;
        // Three plays of eight frames make 24. Each play starts from x=0 again, so 12 frames in
        // gives 2, where adding the plays up would give 6.
        _obj.MoveBy(new Vector3(4, 0, 0), 0.5f, Ease.Linear).SetLoops(3, LoopType.Restart).OnComplete(() => done = true);
        _host.RunFrames(4);
        Assert.Equal(2f, _obj.Position.X, Tol);
        _host.RunFrames(8); // 1.5 plays in: half way through the second
        Assert.Equal(2f, _obj.Position.X, Tol);
        Assert.False(done);
        _host.RunFrames(12);
        Assert.True(done);
        Assert.Equal(4f, _obj.Position.X, Tol);
    }

    [Fact]
    public void Ping_pong_goes_there_and_back_and_ends_where_it_started()
    {
        // Each direction counts as one loop, so two loops take 16 frames. Two frames into the way
        // back Y is 2 * (1 - 2/8) = 1.5.
        _obj.MoveBy(new Vector3(0, 2, 0), 0.5f, Ease.Linear).SetLoops(2, LoopType.PingPong);
        _host.RunFrames(8);
        Assert.Equal(2f, _obj.Position.Y, Tol);
        _host.RunFrames(2);
        Assert.Equal(1.5f, _obj.Position.Y, Tol);
        _host.RunFrames(6);
        Assert.Equal(0f, _obj.Position.Y, Tol);
        Assert.False(_obj.IsTweening());
    }

    [Fact]
    public void An_endless_ping_pong_bob_keeps_going_between_its_two_ends()
    {
        // The map marker's bob: 0.2 up over 1 s, linear, ping-pong, forever.
        _obj.MoveBy(new Vector3(0, 0.2f, 0), 1f, Ease.Linear).SetLoops(-1, LoopType.PingPong);
        float min = float.MaxValue, max = float.MinValue;
        // 160 frames make ten plays. The turning points fall on whole frames, the top at 16 and
        // the bottom at 32, so sampling after each step catches both.
        for (int i = 0; i < 16 * 10; i++)
        {
            _host.Step();
            min = MathF.Min(min, _obj.Position.Y);
            max = MathF.Max(max, _obj.Position.Y);
        }
        Assert.True(_obj.IsTweening());
        Assert.Equal(0f, min, Tol);
        Assert.Equal(0.2f, max, Tol);
        Assert.Equal(0f, _obj.Position.Y, Tol); // ten seconds: an even number of plays
    }

    [Fact]
    public void Real_time_tweens_run_while_game_time_is_frozen()
    {
        SceneObject other = _host.Engine.CreateObject("Other");
        _host.Engine.Time.timeScale = 0f;
        _obj.MoveTo(new Vector3(1, 0, 0), 0.5f, Ease.Linear).SetRealTime();
        other.MoveTo(new Vector3(1, 0, 0), 0.5f, Ease.Linear);
        _host.RunFrames(4);
        Assert.Equal(0.5f, _obj.Position.X, Tol);
        Assert.Equal(0f, other.Position.X, Tol);
        // Two frames at double speed give 0.25 s, half the duration, so the frozen frames were not
        // made up for.
        _host.Engine.Time.timeScale = 2f;
        _host.RunFrames(2);
        Assert.Equal(0.5f, other.Position.X, Tol);
    }

    [Fact]
    public void Scale_rotate_value_and_colour_tweens_reach_their_ends()
    {
        Vector3 turned = default;
        float number = 0;
        _obj.ScaleTo(Vector3.Zero, 0.25f, Ease.Linear);
        // The callback must run after the frame's angle is written: in frame 2 it has to read 45,
        // not the 22.5 of frame 1.
        _obj.RotateTo(new Vector3(0, 0, 90), 0.25f, Ease.Linear).OnUpdate(() => turned = _obj.LocalEulerAngles);
        _host.Engine.Tweens.Value(_obj, 10f, 20f, 0.25f, v => number = v).SetEase(Ease.Linear);
        _host.RunFrames(2);
        Assert.Equal(0.5f, _obj.LocalScale.X, Tol);
        Assert.Equal(45f, turned.Z, Tol);
        Assert.Equal(15f, number, Tol);
        _host.RunFrames(2);
        Assert.Equal(Vector3.Zero, _obj.LocalScale);
        Assert.Equal(90f, _obj.LocalEulerAngles.Z);
        Assert.Equal(20f, number);
    }

    [Fact]
    public void Rotate_to_takes_the_short_way_round_and_lands_on_the_angle_asked_for()
    {
        _obj.LocalEulerAngles = new Vector3(0, 0, 340);
        float midway = 0;
        // Keeps the angle of frame 4, the middle of the eight. From 340 the short way is 20
        // degrees up, so half way is 350; the long way down would give 170.
        _obj.RotateTo(0f, 0.5f, Ease.Linear).OnUpdate(() => midway = _host.Engine.FrameCount == 4 ? _obj.LocalEulerAngles.Z : midway);
        _host.RunFrames(8);
        Assert.Equal(350f, midway, Tol);
        Assert.Equal(0f, _obj.LocalEulerAngles.Z);
    }

    [Fact]
    public void Local_space_moves_leave_the_parent_out()
    {
        SceneObject parent = _host.Engine.CreateObject("Parent");
        parent.Position = new Vector3(100, 0, 0);
        // The object keeps its local position and so stands at world X 100. A world-space move to
        // (0, 4, 0) would end at X 0 instead.
        _obj.SetParent(parent, worldPositionStays: false);
        _obj.MoveTo(new Vector3(0, 4, 0), 0.25f, Ease.Linear).InLocalSpace();
        _host.RunFrames(4);
        Assert.Equal(new Vector3(0, 4, 0), _obj.LocalPosition);
        Assert.Equal(100f, _obj.Position.X, Tol);
    }
}
