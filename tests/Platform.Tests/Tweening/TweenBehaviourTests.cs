/*
 * Drives tweens on a headless host with frames of 1/16 s, so 0.25 s is exactly four frames and a
 * linear tween's value can be worked out for each of them. Tweens are made by calls on a scene
 * object or component and are counted and stopped through the engine's TweenRunner. They advance
 * during RunFrames, which writes the new value before OnUpdate is called, while stopping a tween
 * or deactivating its object takes effect at once. Comparisons without a tolerance check that end
 * values are written exactly, not merely approached.
 */
using System.Numerics;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Services;
using Pelloria.Platform.Tests.Support;
using Pelloria.Platform.Tweening;
using Pelloria.Platform.UI;

namespace Pelloria.Platform.Tests.Tweening;

/// <summary>Names, callbacks, lifetimes, paths, shakes and punches.</summary>
public class TweenBehaviourTests : IDisposable
{
    private const float Tol = 1e-4f;
    private readonly HeadlessHost _host = Hosts.Exact();
    private readonly SceneObject _obj;

    /// <summary>
    /// A fresh host and object for every test, since xUnit creates the class anew each time; the
    /// tests count on the object starting at the origin.
    /// </summary>
    public TweenBehaviourTests() => _obj = _host.Engine.CreateObject("Item");

    public void Dispose() => _host.Dispose();

    private TweenRunner Tweens => _host.Engine.Tweens;

    [Fact]
    public void Callbacks_fire_start_then_every_update_then_complete()
    {
        var log = new List<string>();
        _obj.MoveTo(Vector3.One, 0.25f, Ease.Linear).SetDelay(0.125f)
            .OnStart(() => log.Add("start"))
            .OnUpdate(() => log.Add($"update {_obj.Position.X:0.##}"))
            .OnComplete(() => log.Add("complete"));
        _host.RunFrames(1);
        Assert.Empty(log);
        // These frames bring the total to seven while the tween ends in the sixth, so the last one
        // shows that nothing fires after completion.
        _host.RunFrames(6);
        // It starts with no time gone in frame 2 (its delay is up), then needs four frames of 1/16 s.
        Assert.Equal(["start", "update 0", "update 0.25", "update 0.5", "update 0.75", "update 1", "complete"], log);
    }

    [Fact]
    public void Stopping_by_name_stops_only_that_tween_and_silently()
    {
        bool hintCompleted = false;
        _obj.ShakeRotation(new Vector3(0, 0, 50), 1f).SetName("HintAnimation").OnComplete(() => hintCompleted = true);
        _obj.MoveTo(new Vector3(5, 0, 0), 1f, Ease.Linear).SetName("Drop");
        _host.RunFrames(4);
        Assert.True(Tweens.IsTweening(_obj, "HintAnimation"));

        Tweens.Stop(_obj, "HintAnimation");
        Assert.False(Tweens.IsTweening(_obj, "HintAnimation"));
        Assert.True(Tweens.IsTweening(_obj, "Drop"));
        // With 24 frames run in all, both one-second tweens would be over, so a missing hint
        // completion means it was stopped and not just still running.
        _host.RunFrames(20);
        Assert.False(hintCompleted);
        Assert.Equal(5f, _obj.Position.X, Tol);
    }

    [Fact]
    public void Stop_all_ends_every_tween_of_the_object_and_none_of_another()
    {
        SceneObject other = _host.Engine.CreateObject("Other");
        _obj.MoveTo(Vector3.One, 1f);
        _obj.ScaleTo(Vector3.Zero, 1f);
        other.MoveTo(Vector3.One, 1f);
        Tweens.StopAll(_obj);
        Assert.False(_obj.IsTweening());
        Assert.True(other.IsTweening());
        // No frame has run since StopAll, so stopped tweens must leave the count immediately.
        Assert.Equal(1, Tweens.Count);
    }

    [Fact]
    public void Complete_on_stop_jumps_to_the_end_and_fires_the_completion()
    {
        bool done = false;
        // Without SetCompleteOnStop a stop is silent and leaves the value where it is. With it,
        // Stop itself writes the end value and calls OnComplete, so no further frame is needed
        // before the checks.
        Tween t = _obj.MoveTo(new Vector3(7, 0, 0), 1f).SetCompleteOnStop().OnComplete(() => done = true);
        _host.RunFrames(2);
        t.Stop();
        Assert.True(done);
        Assert.Equal(new Vector3(7, 0, 0), _obj.Position);
    }

    [Fact]
    public void A_named_tween_takes_over_from_an_older_one_of_the_same_name_when_it_starts()
    {
        // The hint: a new wobble replaces the running one; an unnamed move beside it is left alone.
        _obj.MoveTo(new Vector3(10, 0, 0), 1f, Ease.Linear).SetName("Slide");
        SceneObject probe = _obj;
        _host.RunFrames(4);
        // The delay is two frames long. After the first both tweens still exist; in the second the
        // newer one starts, and only then is its namesake removed.
        Tween newer = probe.MoveTo(new Vector3(-10, 0, 0), 1f, Ease.Linear).SetName("Slide").SetDelay(0.125f);
        _host.RunFrames(1);
        Assert.Equal(2, Tweens.Count); // the older one runs on during the newer one's delay
        _host.RunFrames(1);
        Assert.Equal(1, Tweens.Count);
        Assert.True(newer.IsRunning);
    }

    [Fact]
    public void Of_two_namesakes_made_in_the_same_frame_the_later_one_stays()
    {
        // A fade-out asked for right after a fade-in must win, or a popup closed at once stays dim.
        _obj.MoveTo(new Vector3(10, 0, 0), 1f, Ease.Linear).SetName("Fade");
        Tween later = _obj.MoveTo(new Vector3(-10, 0, 0), 1f, Ease.Linear).SetName("Fade");
        _host.RunFrames(3);
        Assert.Equal(1, Tweens.Count);
        Assert.True(later.IsRunning);
        // The targets lie on opposite sides of zero, so the sign of X tells which of the two
        // tweens is moving the object.
        Assert.True(_obj.Position.X < 0);
    }

    [Fact]
    public void Unnamed_tweens_of_the_same_kind_run_side_by_side_and_the_later_one_wins_each_frame()
    {
        _obj.MoveTo(new Vector3(10, 0, 0), 1f, Ease.Linear);
        _obj.MoveTo(new Vector3(0, 10, 0), 0.5f, Ease.Linear);
        _host.RunFrames(4);
        Assert.Equal(2, Tweens.Count);
        // MoveTo writes the whole position, not just the axes that differ. After four of its eight
        // frames the second tween has Y at 5, overwriting what the first one wrote earlier in the
        // same frame.
        Assert.Equal(5f, _obj.Position.Y, Tol);
        // The second tween ends in frame 8 and the first in frame 16, so from frame 9 on the first
        // has the object to itself.
        _host.RunFrames(12);
        Assert.Equal(0, Tweens.Count);
        Assert.Equal(new Vector3(10, 0, 0), _obj.Position); // the longer one wrote last
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_end_without_a_callback()
    {
        bool completed = false;
        _obj.ScaleTo(Vector3.Zero, 0.25f).OnComplete(() => completed = true);
        _host.RunFrames(1);
        _obj.Destroy();
        // Ten frames are far more than the three the tween had left, so a completion that was
        // merely late would show up.
        _host.RunFrames(10);
        Assert.False(completed);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void Deactivating_a_parent_stops_the_tweens_of_its_children()
    {
        SceneObject parent = _host.Engine.CreateObject("Board");
        _obj.SetParent(parent);
        bool completed = false;
        _obj.MoveBy(Vector3.One, 0.5f).OnComplete(() => completed = true);
        _host.RunFrames(2);
        parent.SetActive(false);
        // Checked before any frame runs: switching the parent off ends the child's tween right
        // away. Activating it again does not resume the tween, and the ten frames below outlast
        // the six it had left.
        Assert.False(_obj.IsTweening());
        parent.SetActive(true);
        _host.RunFrames(10);
        Assert.False(completed);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_other_tweens_go_on()
    {
        SceneObject other = _host.Engine.CreateObject("Other");
        // This callback throws in frame 2, halfway through the other tween, which must still
        // arrive in frame 4. The exception is caught and its message logged as an error instead of
        // leaving RunFrames.
        _obj.MoveTo(Vector3.One, 0.125f).OnComplete(() => throw new InvalidOperationException("boom"));
        other.MoveTo(Vector3.One, 0.25f, Ease.Linear);
        _host.RunFrames(4);
        Assert.Equal(Vector3.One, other.Position);
        Assert.True(_host.Log.Contains("boom", LogLevel.Error));
    }

    [Fact]
    public void A_handle_outlives_the_pooled_tween_it_came_from()
    {
        TweenHandle first = _obj.MoveTo(Vector3.One, 0.125f).Handle;
        // The first tween needs two frames, so after three it has finished and its object may
        // already serve another run.
        _host.RunFrames(3);
        Assert.False(first.IsRunning);
        Tween reused = _obj.ScaleTo(Vector3.Zero, 1f);
        TweenHandle second = reused.Handle;
        first.Stop(); // must not stop the new run, even if it reuses the same object
        Assert.True(second.IsRunning);
        // A handle belongs to one run, not to the tween object, so once that run is over it yields
        // null even if the object is busy again.
        Assert.Null(first.Tween);
    }

    [Theory]
    [InlineData(false, 0.25f, 1f, 0f)] // constant speed: a quarter of the 4-unit way is the corner
    [InlineData(false, 0.5f, 1f, 1f)]
    [InlineData(true, 0.5f, 1f, 0f)] // equal time per segment: half way is the corner
    [InlineData(true, 0.75f, 1f, 1.5f)]
    public void A_straight_path_is_walked_at_constant_speed_or_segment_by_segment(bool perSegment, float at, float x, float y)
    {
        // The segments are 1 and 3 units long. At constant speed, half the time covers 2 units and
        // ends at (1, 1). With equal time per segment, three quarters of the time is half of the
        // second segment, (1, 1.5).
        Vector3[] path = [new(0, 0, 0), new(1, 0, 0), new(1, 3, 0)];
        _obj.MovePath(path, 1f, Ease.Linear).SetConstantSpeed(!perSegment);
        // The chosen fractions give whole frame counts of 4, 8 and 12, so the cast to int drops
        // nothing.
        _host.RunFrames((int)(at * 16));
        Assert.Equal(x, _obj.Position.X, Tol);
        Assert.Equal(y, _obj.Position.Y, Tol);
    }

    [Fact]
    public void A_path_starts_on_its_first_point_unless_told_to_come_from_the_current_position()
    {
        _obj.Position = new Vector3(9, 9, 0);
        _obj.MovePath([new(0, 2, 0), new(0, 0, 0)], 1f, Ease.Linear);
        _host.RunFrames(1);
        // After one of 16 frames the object is 2/16 below the first point; its old position of (9,
        // 9) plays no part.
        Assert.Equal(new Vector3(0, 2 - (2f / 16f), 0), _obj.Position);

        SceneObject other = _host.Engine.CreateObject("Other");
        other.Position = new Vector3(0, 4, 0);
        other.MovePath([new(0, 2, 0), new(0, 0, 0)], 1f, Ease.Linear).SetPathFromCurrent();
        _host.RunFrames(4);
        // The current position becomes an extra first point, so the way is 4 units long and a
        // quarter of it leads from 4 to 3. Without that call the object would be at 1.5.
        Assert.Equal(3f, other.Position.Y, Tol);
    }

    [Fact]
    public void A_curved_path_passes_through_every_point_smoothly()
    {
        Vector3[] path = [new(0, 0, 0), new(1, 1, 0), new(2, 0, 0), new(3, 1, 0)];
        var seen = new List<Vector3>();
        // With constant speed off, each of the three segments takes one second, or 16 frames,
        // which puts the inner points at updates 16 and 32, indexes 15 and 31.
        _obj.MovePath(path, 3f, Ease.Linear).SetPathMode(PathMode.CatmullRom).SetConstantSpeed(false).OnUpdate(() => seen.Add(_obj.Position));
        _host.RunFrames(48);
        Assert.Equal(path[1].X, seen[15].X, Tol);
        Assert.Equal(path[1].Y, seen[15].Y, Tol);
        Assert.Equal(path[2].Y, seen[31].Y, Tol);
        // Index 17 is two frames past the second point, where a straight line would be at 0.875;
        // the curve must be higher by at least 0.01.
        Assert.Equal(path[3], _obj.Position);
        // Near a point the curve bends instead of turning a corner: it rises above the straight line.
        Assert.True(seen[17].Y > 1f - (2f / 16f) + 0.01f);
    }

    [Fact]
    public void A_rotation_shake_stays_within_its_amount_decays_and_puts_the_angle_back()
    {
        _obj.LocalEulerAngles = new Vector3(0, 0, 10);
        var angles = new List<float>();
        _obj.ShakeRotation(new Vector3(0, 0, 50), 1f).SetEase(Ease.EaseOutBack).OnUpdate(() => angles.Add(_obj.LocalEulerAngles.Z));
        _host.RunFrames(16);
        // The lower bound is -40, so this relies on angles below zero being read back as negative
        // and not wrapped into 0..360.
        Assert.All(angles, a => Assert.InRange(a, 10 - 50, 10 + 50));
        // Compares the largest swing in frames 1 to 5 with that in frames 13 to 15. Frame 16 is
        // left out because it already restores the angle.
        float early = angles.Take(5).Max(a => MathF.Abs(a - 10)), late = angles.Skip(12).Take(3).Max(a => MathF.Abs(a - 10));
        Assert.True(early > late, $"early {early}, late {late}");
        Assert.Equal(new Vector3(0, 0, 10), _obj.LocalEulerAngles);
    }

    [Fact]
    public void Shakes_draw_from_the_cosmetic_random_source_so_a_seed_repeats_them()
    {
        // Each run builds its own host, because the seed is fixed when the host is created and
        // draws from an earlier run would shift the sequence.
        static List<float> Run(int seed)
        {
            using HeadlessHost host = Hosts.Exact(seed);
            SceneObject o = host.Engine.CreateObject("Item");
            var xs = new List<float>();
            o.ShakePosition(new Vector3(1, 1, 0), 0.5f).OnUpdate(() => xs.Add(o.Position.X));
            host.RunFrames(8);
            return xs;
        }
        Assert.Equal(Run(5), Run(5));
        Assert.NotEqual(Run(5), Run(6));
    }

    [Fact]
    public void A_punch_scale_bounces_larger_and_settles_back()
    {
        // The cake on a new star: 0.5 on x and y, 2 seconds.
        _obj.LocalScale = new Vector3(1, 1, 1);
        float peak = 0;
        _obj.PunchScale(new Vector3(0.5f, 0.5f, 0), 2f).OnUpdate(() => peak = MathF.Max(peak, _obj.LocalScale.X));
        _host.RunFrames(32);
        // The amount of 0.5 is added to a scale of 1, so the curve's own peak must lie between
        // half and all of that amount.
        Assert.InRange(peak, 1.25f, 1.5f);
        Assert.Equal(Vector3.One, _obj.LocalScale);
    }

    [Fact]
    public void Cross_fading_a_graphic_is_linear_and_a_new_fade_replaces_the_old()
    {
        Canvas canvas = Canvas.Create(_host.Engine, "Canvas");
        SceneObject panel = _host.Engine.CreateObject("Panel", canvas.SceneObject);
        Image image = panel.AddComponent<Image>();
        image.alpha = 0f;
        image.CrossFadeAlpha(1f, 0.5f);
        _host.RunFrames(4);
        // Four of eight frames give exactly one half, which only fits a linear fade; EaseOutExpo
        // would already be near 0.97.
        Assert.Equal(0.5f, image.alpha, Tol);
        image.CrossFadeAlpha(0f, 0.25f);
        _host.RunFrames(2);
        // The new fade starts from the alpha reached so far, 0.5, and not from 1, so half of its
        // four frames leaves 0.25.
        Assert.Equal(0.25f, image.alpha, Tol);
        _host.RunFrames(2);
        Assert.Equal(0f, image.alpha);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void Sprites_fade_through_their_colour_alpha()
    {
        SpriteRenderer sprite = _obj.AddComponent<SpriteRenderer>();
        sprite.FadeTo(0f, 0.25f);
        _host.RunFrames(2);
        // FadeTo is linear when no ease is given: two of four frames take alpha from 1 to 0.5,
        // while red keeps its value.
        Assert.Equal(0.5f, sprite.color.A, Tol);
        Assert.Equal(1f, sprite.color.R);
    }
}
