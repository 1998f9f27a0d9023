/*
 * Opens, closes and stacks popups on a PopupStage and checks which objects stand on the canvas, in
 * what order, and how their scale and the alpha of the dimming panel change as host time passes.
 * xUnit builds a new instance for each test case, so each case gets its own stage and disposes it.
 * The timing checks depend on the running sum of the RunFor calls before them, so changing one
 * duration moves the later checks of that test too.
 */
using System.Numerics;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Shell.Popups.Samples;
using Pelloria.Platform.Animation;
using Pelloria.Platform.Core;
using Pelloria.Platform.Services;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Tests.Popups;

public sealed class PopupLifecycleTests : IDisposable
{
    /// <summary>
    /// The stage counts instances under this full name, while OpenPopups.IsOpen is asked for
    /// "TestDialog" without the "(Clone)" suffix.
    /// </summary>
    private const string DialogInstance = "TestDialog(Clone)";

    private readonly PopupStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_callers_idiom_opens_one_popup_while_the_opener_itself_opens_one_per_call()
    {
        Assert.NotNull(_stage.DialogOpener.OpenIfClosed());
        _stage.Host.RunFor(0.1f);
        // OpenIfClosed answers null while a popup of its template is open, and both counts stay at
        // 1.
        Assert.Null(_stage.DialogOpener.OpenIfClosed());
        Assert.Equal(1, _stage.Count(DialogInstance));
        Assert.Equal(1, _stage.Count(Popup.BackgroundName));

        // OpenPopup makes no such check, so a second dialog and a second panel appear beside the
        // first pair.
        SceneObject second = _stage.DialogOpener.OpenPopup()!;
        Assert.Equal(DialogInstance, second.Name);
        Assert.Equal(2, _stage.Count(DialogInstance));
        Assert.Equal(2, _stage.Count(Popup.BackgroundName));
        // Collects the panel each dialog holds; two distinct objects show that the second dialog
        // did not take over the first one's panel.
        SceneObject?[] panels = [.. _stage.Canvas.SceneObject.Children.Where(c => c.Name == DialogInstance).Select(c => c.GetComponent<Popup>()!.m_background)];
        Assert.Equal(2, panels.Distinct().Count());
    }

    [Fact]
    public void A_fresh_popup_stays_at_scale_zero_until_its_open_animation_brings_it_in()
    {
        SceneObject dialog = _stage.DialogOpener.OpenPopup()!;
        SceneObject still = _stage.StillOpener.OpenPopup()!;
        Assert.Equal(Vector3.Zero, dialog.LocalScale);

        _stage.Host.RunFor(0.15f);
        // The upper bound lies above 1, so an opening animation that overshoots its final size
        // still passes.
        Assert.InRange(dialog.LocalScale.Y, 0.1f, 1.2f);

        _stage.LetItOpen();
        Assert.Equal(1f, dialog.LocalScale.X, 0.001f);
        Assert.Equal(1f, dialog.LocalScale.Y, 0.001f);
        Assert.Equal(Popup.OpenState, dialog.GetComponent<Animator>()!.CurrentStateName);
        // The still template adds a bare Popup and no animation, so nothing ever raises its scale
        // from zero.
        Assert.Equal(Vector3.Zero, still.LocalScale);
    }

    [Fact]
    public void A_closed_popup_is_found_by_name_for_half_a_second_while_its_panel_fades_out()
    {
        SceneObject dialog = _stage.DialogOpener.OpenPopup()!;
        Image panel = dialog.GetComponent<Popup>()!.m_background!.GetComponent<Image>()!;
        Assert.Equal(0f, panel.alpha);
        // The fade-in is sampled at 0.2 s, about half way, and at 0.42 s, when it has to be
        // complete.
        _stage.Host.RunFor(0.2f);
        Assert.InRange(panel.alpha, 0.4f, 0.6f);
        _stage.Host.RunFor(0.22f);
        Assert.Equal(1f, panel.alpha);
        _stage.LetItOpen();

        // The player taps the round close button; the popup starts closing when the click lands.
        Animator animator = dialog.GetComponent<Animator>()!;
        _stage.Host.TapObject(_stage.Child(dialog, "Panel/CloseButton"));
        // The tap takes effect some time after TapObject, so the test waits for the close state
        // and measures the steps below from there.
        _stage.Host.RunUntil(() => animator.GetCurrentState(0).IsName(Popup.CloseState), 1f, "the close animation");

        _stage.Host.RunFor(0.1f);
        Assert.InRange(panel.alpha, 0.35f, 0.65f);
        _stage.Host.RunFor(0.12f);
        Assert.Equal(0f, panel.alpha);
        // This makes 0.1 + 0.12 + 0.22 = 0.44 s since closing began, so the popup must still be
        // found; the next 0.08 s brings it to 0.52 s, past the half second.
        _stage.Host.RunFor(0.22f);
        Assert.True(OpenPopups.IsOpen(_stage.Engine, "TestDialog"));

        _stage.Host.RunFor(0.08f);
        Assert.False(OpenPopups.IsOpen(_stage.Engine, "TestDialog"));
        Assert.True(dialog.IsDestroyed);
        Assert.Equal(0, _stage.Count(Popup.BackgroundName));
    }

    [Fact]
    public void Each_popup_gets_its_own_panel_directly_below_it_also_when_opened_from_another_popup()
    {
        SceneObject settings = _stage.SettingsOpener.OpenIfClosed()!;
        _stage.LetItOpen();
        _stage.Host.TapObject(_stage.Child(settings, "Panel/TreatsButton"));
        _stage.Host.RunFor(0.15f);

        // Children are listed in drawing order, so the second panel covers the settings popup as
        // well as the Hud.
        Assert.Equal(["Hud", Popup.BackgroundName, "SettingsPopup(Clone)", Popup.BackgroundName, "TreatsPopup(Clone)"], _stage.CanvasOrder);
        IReadOnlyList<SceneObject> onCanvas = _stage.Canvas.SceneObject.Children;
        // Indexes 2 and 4 are the two popups in the order checked above, and the child just before
        // each is its panel.
        foreach (int at in new[] { 2, 4 })
        {
            Popup popup = onCanvas[at].GetComponent<Popup>()!;
            SceneObject panel = onCanvas[at - 1];
            Assert.Same(panel, popup.m_background);
            Assert.Equal(_stage.Canvas.Size, panel.Size);
            // The 1 x 1 picture is the popup's dimming colour: near-black at 60 %.
            Assert.Equal(new byte[] { 10, 10, 10, 153 }, panel.GetComponent<Image>()!.sprite!.Texture.Pixels);
        }

        Assert.True(OpenPopups.Close(_stage.Engine, SamplePopups.TreatsTemplate));
        _stage.Host.RunFor(0.55f);
        Assert.Equal(["Hud", Popup.BackgroundName, "SettingsPopup(Clone)"], _stage.CanvasOrder);
    }

    [Fact]
    public void The_opener_finds_the_new_canvas_when_its_cached_one_has_gone()
    {
        _stage.Canvas.SceneObject.Destroy();
        // The step lets the destruction take effect before a canvas of the same name is created.
        _stage.Host.Step();
        Canvas replacement = Canvas.Create(_stage.Engine, PopupOpener.CanvasName);

        SceneObject dialog = _stage.DialogOpener.OpenPopup()!;
        Assert.Same(replacement.SceneObject, dialog.Parent);
        Assert.Same(replacement.SceneObject, dialog.GetComponent<Popup>()!.m_background!.Parent);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Close_outside_the_open_state_skips_the_animation_but_still_fades_and_destroys(bool alreadyClosing)
    {
        SceneObject dialog = _stage.DialogOpener.OpenPopup()!;
        Popup popup = dialog.GetComponent<Popup>()!;
        Animator animator = dialog.GetComponent<Animator>()!;
        Image panel = popup.m_background!.GetComponent<Image>()!;
        if (alreadyClosing)
        {
            _stage.LetItOpen();
            popup.Close();
            _stage.Host.RunFor(0.1f);
        }

        // Closed again while closing, or before the animator entered "Open" at all.
        popup.Close();
        // In the false case no frame has run between opening and Close, so the animator has not
        // yet entered its open state.
        _stage.Host.RunFor(0.1f);
        // A second close that restarted the animation would have only 0.1 s of progress here
        // instead of 0.2 s. In the other case the animator must go on to the open state, which
        // shows that no close animation was started.
        if (alreadyClosing)
            Assert.True(animator.GetCurrentState(0).normalizedTime > 0.5f, "the second close restarted the close animation");
        else
            Assert.Equal(Popup.OpenState, animator.CurrentStateName);

        _stage.Host.RunFor(0.15f);
        Assert.Equal(0f, panel.alpha);
        // Adds up to 0.55 s since the last Close, enough for the removal in both cases.
        _stage.Host.RunFor(0.3f);
        Assert.True(dialog.IsDestroyed);
        Assert.Null(_stage.Host.Find(Popup.BackgroundName));
        Assert.DoesNotContain(_stage.Host.Log.Recent, line => line.level == LogLevel.Error);
    }
}
