/*
 * Steps a headless engine frame by frame and checks how an Animator moves between states and what
 * its clips write to the scene object. Popup and button states come from AnimatorClips, while two
 * tests build their own states to check timing and tracks. The exact expectations fit a frame of
 * 1/16 s, with a state's first step showing time zero, so N steps show N - 1 frames of progress.
 * Changing the host's frame length would shift these numbers.
 */
using System.Numerics;
using Pelloria.Platform.Animation;
using Pelloria.Platform.Core;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Services;
using Pelloria.Platform.Tests.Support;
using Pelloria.Platform.Tweening;

namespace Pelloria.Platform.Tests.Animation;

public class AnimatorTests : IDisposable
{
    private const float Tol = 1e-4f;
    private readonly HeadlessHost _host = Hosts.Exact(render: false);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The states are added while the object still has its initial scale, and only then is the
    /// scale set to zero. The tests expect "Open" to end at Vector3.One, not at the zero it starts
    /// from.
    /// </summary>
    private Animator Popup()
    {
        SceneObject popup = _host.Engine.CreateObject("ShopPopup(Clone)");
        Animator a = AnimatorClips.AddPopupStates(popup.AddComponent<Animator>());
        popup.LocalScale = Vector3.Zero; // the opener shows it at scale 0; "Open" scales it in
        return a;
    }

    [Fact]
    public void A_popup_opens_from_nothing_with_an_overshoot_and_rests_at_full_size()
    {
        Animator a = Popup();
        SceneObject obj = a.SceneObject;
        var heights = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            _host.Step();
            heights.Add(obj.LocalScale.Y);
            Assert.True(a.GetCurrentState(0).IsName("Open"));
        }
        // The first step shows the clip at time zero, so the popup is still invisible in that
        // frame.
        Assert.Equal(0f, heights[0]);
        Assert.True(heights.Max() > 1.05f, "it pops past full size");
        Assert.Equal(Vector3.One, obj.LocalScale);
        // The state has run to its end but stays current, because "Open" holds its last pose and
        // does not move on to another state.
        Assert.True(a.GetCurrentState(0).normalizedTime >= 1f);
    }

    [Fact]
    public void Closing_plays_close_and_is_gone_within_half_a_second()
    {
        Animator a = Popup();
        _host.RunFrames(12);
        bool closed = false;
        // Registered before Close is played, so the callback cannot miss the end of the state.
        a.GetState(AnimatorClips.Close)!.OnFinished(() => closed = true);

        if (a.GetCurrentState(0).IsName("Open"))
            a.Play("Close");
        // Play changes the current state at once; no step is needed before the new name can be
        // read.
        Assert.Equal("Close", a.CurrentStateName);
        _host.RunFor(0.5f);
        Assert.True(closed);
        Assert.Equal(0f, a.SceneObject.LocalScale.X);
        Assert.Equal(0f, a.SceneObject.LocalScale.Y);
    }

    [Fact]
    public void A_pressed_trigger_squashes_the_button_and_goes_back_to_normal()
    {
        SceneObject button = _host.Engine.CreateObject("Play");
        // A rest size other than 1 shows that the squash is relative to the button's own scale.
        // With absolute keyframes the button would end at 1 and not at 0.8.
        button.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        Animator a = AnimatorClips.AddButtonStates(button.AddComponent<Animator>());
        var finished = new List<string>();
        a.StateFinished += (_, name) => finished.Add(name);
        _host.Step();
        Assert.Equal("Normal", a.CurrentStateName);

        a.SetTrigger("Pressed");
        _host.Step();
        Assert.Equal("Pressed", a.CurrentStateName);
        // The extremes are gathered over six steps because the button is back at its rest size by
        // the last one, where a single reading would show no squash.
        float minY = float.MaxValue, maxX = 0;
        for (int i = 0; i < 6; i++)
        {
            _host.Step();
            minY = MathF.Min(minY, button.LocalScale.Y);
            maxX = MathF.Max(maxX, button.LocalScale.X);
        }
        Assert.True(maxX > 0.8f && minY < 0.8f, "wider and shorter: a squash around the rest size");
        Assert.Equal("Normal", a.CurrentStateName);
        Assert.Equal(new Vector3(0.8f, 0.8f, 1f), button.LocalScale);
        Assert.Contains("Pressed", finished);
    }

    [Fact]
    public void A_trigger_while_the_state_plays_starts_it_over_and_unbound_triggers_are_dropped()
    {
        SceneObject button = _host.Engine.CreateObject("Button");
        Animator a = AnimatorClips.AddButtonStates(button.AddComponent<Animator>());
        a.SetTrigger("Pressed");
        _host.RunFrames(3);
        float before = a.NormalizedTime;
        a.SetTrigger("Pressed");
        // No state is bound to this name, so it must neither cancel the restart asked for just
        // before nor change the state.
        a.SetTrigger("Nothing");
        _host.Step();
        Assert.True(a.NormalizedTime < before);
        // The restarted state shows time zero on its first step, just like a state that is entered
        // for the first time.
        Assert.Equal(0f, a.NormalizedTime);
        _host.RunFrames(10);
        Assert.Equal("Normal", a.CurrentStateName);
    }

    [Fact]
    public void States_advance_with_normalised_time_chain_to_their_next_and_report_their_end()
    {
        SceneObject obj = _host.Engine.CreateObject("Arrow");
        Animator a = obj.AddComponent<Animator>();
        var log = new List<string>();
        // Rise moves Y from 0 to 2 in 0.5 s and then hands over to Spin, which turns the object
        // once every 0.25 s and loops.
        a.AddState("Rise", new AnimationClip(0.5f, new AnimationTrack(AnimatedProperty.PositionY, Curve.FromTo(0, 2)))).Then("Spin").OnFinished(() => log.Add("rise done"));
        a.AddState("Spin", new AnimationClip(0.25f, (anim, t) => anim.SceneObject.LocalEulerAngles = new Vector3(0, 0, 360 * t)) { Loop = true });

        // Five steps show four frames, 4/16 = 0.25 s of a 0.5 s clip: normalised time 0.5 and Y =
        // 1.
        _host.RunFrames(5);
        Assert.Equal(0.5f, a.GetCurrentState(0).normalizedTime, Tol);
        Assert.Equal(1f, obj.LocalPosition.Y, Tol);
        // Four more steps reach 0.5 s, where Rise ends and Spin takes over. Y keeps the final 2
        // because Spin writes only the rotation.
        _host.RunFrames(4);
        Assert.Equal(["rise done"], log);
        Assert.Equal("Spin", a.CurrentStateName);
        Assert.Equal(2f, obj.LocalPosition.Y, Tol);
        // Two further frames are 0.125 s of Spin's 0.25 s, half a turn or 180 degrees.
        _host.RunFrames(2);
        Assert.Equal(180f, obj.LocalEulerAngles.Z, Tol);
        Assert.True(a.GetCurrentState(0).loop);
    }

    [Fact]
    public void A_finished_state_that_holds_stops_writing_so_tweens_can_move_the_object()
    {
        Animator a = Popup();
        _host.RunFrames(12);
        a.SceneObject.PunchScale(new Vector3(0.5f, 0.5f, 0), 1f);
        _host.RunFrames(2);
        // "Open" has finished by now. If it still wrote its end pose each frame, X would be back
        // at 1 and the punch would not be seen.
        Assert.NotEqual(1f, a.SceneObject.LocalScale.X);
    }

    [Fact]
    public void Keyframe_tracks_are_relative_to_the_rest_pose_and_alpha_reaches_the_graphic()
    {
        SceneObject obj = _host.Engine.CreateObject("Badge");
        obj.LocalPosition = new Vector3(3, 4, 0);
        var sprite = obj.AddComponent<Pelloria.Platform.Graphics.SpriteRenderer>();
        Animator a = obj.AddComponent<Animator>();
        a.AddState("Fade", new AnimationClip(0.25f,
            new AnimationTrack(AnimatedProperty.PositionX, new Curve(new Keyframe(0, 0), new Keyframe(1, 1, Ease.EaseInQuad))),
            new AnimationTrack(AnimatedProperty.Alpha, Curve.FromTo(1, 0))));
        // Three steps show 0.125 s of 0.25 s, so t = 0.5. EaseInQuad gives 0.5 * 0.5 = 0.25, which
        // is added to the rest X of 3, while the linear alpha track is at 0.5.
        _host.RunFrames(3);
        Assert.Equal(3.25f, obj.LocalPosition.X, Tol);
        Assert.Equal(4f, obj.LocalPosition.Y);
        Assert.Equal(0.5f, sprite.color.A, Tol);
    }

    [Fact]
    public void Re_enabling_an_animator_starts_again_from_its_entry_state()
    {
        Animator a = Popup();
        _host.RunFrames(12);
        a.Play("Close");
        _host.Step();
        // Switching the object off and on in the middle of "Close" must drop that state, so the
        // next step is in "Open" again.
        a.SceneObject.SetActive(false);
        a.SceneObject.SetActive(true);
        _host.Step();
        Assert.Equal("Open", a.CurrentStateName);
    }

    [Fact]
    public void Playing_an_unknown_state_warns_and_keeps_the_current_one()
    {
        Animator a = Popup();
        _host.Step();
        a.Play("Bounce");
        Assert.Equal("Open", a.CurrentStateName);
        Assert.True(_host.Log.Contains("Bounce", LogLevel.Warning));
        // The popup states answer for layer 0 only; asking for layer 1 must not report "Open".
        Assert.False(a.GetCurrentState(1).IsName("Open"));
    }
}
