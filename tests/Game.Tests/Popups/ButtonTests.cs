/*
 * Checks when a dialog button reacts: the press, not the release, starts both the squash animation
 * and a click that follows a tenth of a second later. The constructor opens a dialog and finds its
 * Ok button; each test then sends pointer input, advances the simulated time and reads OkClicks.
 */
using Pelloria.Game.Shell.Buttons;
using Pelloria.Platform.Animation;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Tests.Popups;

public sealed class ButtonTests : IDisposable
{
    private readonly PopupStage _stage = new();
    private readonly SceneObject _ok;

    public ButtonTests()
    {
        SceneObject dialog = _stage.DialogOpener.OpenPopup()!;
        // The dialog gets time to open first, so that each test starts from a settled button.
        _stage.LetItOpen();
        _ok = _stage.Child(dialog, "Panel/Ok");
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_press_squashes_the_button_and_clicks_a_tenth_of_a_second_later_without_waiting_for_the_release()
    {
        _stage.Host.PointerDown(PopupStage.ScreenCentre(_ok));
        Assert.Equal(AnimatedButton.PressedTrigger, _ok.GetComponent<Animator>()!.CurrentStateName);

        // The two waits enclose the delay: no click at 0.08 seconds, one click at 0.11.
        _stage.Host.RunFor(0.08f);
        Assert.Equal(0, _stage.OkClicks);
        _stage.Host.RunFor(0.03f);
        Assert.Equal(1, _stage.OkClicks);

        // The release comes after the click and must not add a second one.
        _stage.Host.PointerUp(PopupStage.ScreenCentre(_ok));
        _stage.Host.RunFor(0.3f);
        Assert.Equal(1, _stage.OkClicks);
    }

    [Fact]
    public void Two_presses_within_the_delay_click_twice()
    {
        _stage.Host.TapObject(_ok);
        _stage.Host.RunFor(0.02f);
        _stage.Host.TapObject(_ok);
        // At 0.02 seconds neither click is due yet. Both presses stay pending, so the second
        // neither cancels nor absorbs the first.
        Assert.Equal(0, _stage.OkClicks);
        _stage.Host.RunFor(0.2f);
        Assert.Equal(2, _stage.OkClicks);
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("secondary button")]
    [InlineData("component disabled")]
    public void A_press_that_does_not_count_neither_animates_nor_clicks(string why)
    {
        AnimatedButton button = _ok.GetComponent<AnimatedButton>()!;
        switch (why)
        {
            case "not interactable":
                button.interactable = false;
                _stage.Host.TapObject(_ok);
                break;
            case "secondary button":
                _stage.Host.SecondaryTap(PopupStage.ScreenCentre(_ok));
                break;
            default:
                // Disabled components get no pointer events, so press it the way code would.
                button.Enabled = false;
                button.Press();
                break;
        }

        // The wait is three times the click delay, so a late click would still be counted.
        _stage.Host.RunFor(0.3f);
        Assert.Equal(0, _stage.OkClicks);
        Assert.Equal(AnimatorClips.Normal, _ok.GetComponent<Animator>()!.CurrentStateName);
    }
}
