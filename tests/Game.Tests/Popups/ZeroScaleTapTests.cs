using System.Numerics;
using Pelloria.Game.Shell.Popups;
using Pelloria.Platform.Core;
using Pelloria.Platform.Input;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Tests.Popups;

/// <summary>
/// A popup is at scale 0 in the frame after it opens and in the last part of its closing half
/// second. A tap far from it then lands on the dimming panel, never on the popup's buttons.
/// </summary>
public sealed class ZeroScaleTapTests : IDisposable
{
    private readonly PopupStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>The top-left corner of the screen, far from the centred dialog and its buttons.</summary>
    private static readonly Vector2 FarCorner = new(12f, 12f);

    [Fact]
    public void A_tap_in_the_frame_after_opening_goes_to_the_dimming_panel()
    {
        SceneObject dialog = _stage.DialogOpener.OpenPopup()!;
        Assert.Equal(0f, dialog.LocalScale.X);

        AssertTapGoesToThePanel(dialog);
    }

    [Fact]
    public void A_tap_while_the_closed_popup_waits_to_be_removed_goes_to_the_dimming_panel()
    {
        SceneObject dialog = _stage.DialogOpener.OpenPopup()!;
        _stage.LetItOpen();
        dialog.GetComponent<Popup>()!.Close();
        // The close animation has shrunk it to nothing; the popup stays until its half second is over.
        _stage.Host.RunUntil(() => dialog.LocalScale.X == 0f && dialog.LocalScale.Y == 0f, Popup.DestroyDelaySeconds, "the popup to shrink away");
        Assert.False(dialog.IsDestroyed);

        AssertTapGoesToThePanel(dialog);
    }

    private void AssertTapGoesToThePanel(SceneObject dialog)
    {
        SceneObject? panel = dialog.GetComponent<Popup>()!.m_background;
        Graphic? hit = Physics2D.RaycastUi(_stage.Engine, FarCorner);
        _stage.Host.Tap(FarCorner);
        _stage.Host.RunFor(0.2f);

        Assert.NotNull(panel);
        Assert.Same(panel, hit?.SceneObject);
        Assert.Equal(0, _stage.OkClicks);
    }
}
