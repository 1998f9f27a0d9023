/*
 * Shows the consent message and, once the player agrees, starts the log-in. Build creates the
 * panel and wires its two buttons; agreeing puts the leaderboard into its loading state, closes
 * the popup and calls FBLogin.PromptForLogin. When that calls back, OnLoginComplete hands over to
 * the controller chosen at the click.
 */
using System.Numerics;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Online.Social;

/// <summary>
/// The consent popup before a log-in: what is stored and why. "I Agree" starts the log-in, "Cancel"
/// only closes the popup.
/// </summary>
public sealed class UIFacebookPermissionPopup : Component
{
    public Label? text;
    public Label? yes;
    public Label? no;
    /// <summary>
    /// Optional: when null, YesButtonClick looks for a controller on the leaderboard's object.
    /// </summary>
    public FBController? controller;

    internal static void Build(SceneObject root)
    {
        PopupBuilder p = PopupBuilder.Create(root, new Vector2(640f, 880f));
        p.Title(SocialTexts.DialogTitle);
        UIFacebookPermissionPopup consent = root.AddComponent<UIFacebookPermissionPopup>();
        // The message's line breaks were set for a narrower panel; here it flows as one paragraph.
        consent.text = p.Text(SocialTexts.Consent.Replace("\n", " ", StringComparison.Ordinal).Replace("  ", " ", StringComparison.Ordinal), 70f, 560f, 30f, "ConsentText");
        AnimatedButtonPair(p, consent);
    }

    private static void AnimatedButtonPair(PopupBuilder p, UIFacebookPermissionPopup consent)
    {
        var buttons = p.Buttons(p.Bottom + 110f,
            new ButtonSpec(SocialTexts.ConsentNo, ButtonColor.Pink, consent.NoButtonClick, "NoButton"),
            new ButtonSpec(SocialTexts.ConsentYes, ButtonColor.Green, consent.YesButtonClick, "YesButton"));
        // Relies on the buttons coming back in the order of the specs: No first, then Yes.
        consent.no = buttons[0].SceneObject.GetComponentInChildren<Label>();
        consent.yes = buttons[1].SceneObject.GetComponentInChildren<Label>();
    }

    public void YesButtonClick()
    {
        // Resolved before the popup closes and captured by the callback, which runs when the
        // log-in answers.
        FBController? owner = controller ?? FBLeaderboardUI.For(Engine)?.SceneObject.GetComponent<FBController>();
        FBLeaderboardUI.For(Engine)?.ShowLoading();
        SceneObject.GetComponent<Popup>()?.Close();
        FBLogin.PromptForLogin(Engine, () => OnLoginComplete(owner));
    }

    public void NoButtonClick() => SceneObject.GetComponent<Popup>()?.Close();

    private void OnLoginComplete(FBController? owner)
    {
        // The controller may be destroyed while the log-in is pending. Without one, a failed
        // log-in brings back the log-in button, and a successful one changes nothing here.
        if (owner is not null && !owner.IsDestroyed)
            owner.OnLoginComplete();
        else if (!OnlineServices.For(Engine).Social.IsLoggedIn)
            FBLeaderboardUI.For(Engine)?.ShowLoginButton();
    }
}
