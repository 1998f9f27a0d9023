using System.Numerics;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell.Audio;
using Pelloria.Game.Shell.Buttons;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Screens.Menu;

/// <summary>About the game: a few words, the credits and the privacy policy page (its address is a setting).</summary>
public sealed class UIAboutPopup : Component
{
    public Label? title;
    public Label? credits;
    public Label? privacyPolicy;
    public Label? body;
    public PopupOpener? creditsPopup;

    public override void Start()
    {
        if (title is not null)
            title.text = MenuTexts.AboutTitle;
        if (credits is not null)
            credits.text = MenuTexts.Credits;
        if (privacyPolicy is not null)
            privacyPolicy.text = MenuTexts.PrivacyPolicy;
        if (body is not null)
            body.text = MenuTexts.AboutText;
    }

    public void CreditsButtonClick() => creditsPopup?.OpenIfClosed();

    /// <summary>Opens the privacy policy in the browser; the engine opens only http and https addresses.</summary>
    public void PrivacyPolicyClick()
    {
        GameSettings settings = Configure.instance is { IsDestroyed: false } c && c.Engine == Engine ? c.settings : GameSettings.Defaults;
        Engine.Browser.Open(settings.privacyPolicyUrl);
    }

    public void ButtonClickAudio() => AudioManager.instance?.ButtonClickAudio();

    public static void Build(SceneObject root)
    {
        PopupBuilder p = PopupBuilder.Create(root, new Vector2(580f, 680f));
        UIAboutPopup about = root.AddComponent<UIAboutPopup>();
        about.creditsPopup = root.AddComponent(new PopupOpener { popupTemplate = PopupNames.Path(PopupNames.CreditsPopup) });
        about.title = p.Title("");
        p.CloseButton();
        // Three of the game's sweets stand for it, the rainbow one raised in the middle.
        p.Icon("Prefabs/Cookies/red", new Vector2(-105f, 180f), 100f, "LogoLeft");
        p.Icon("Prefabs/Cookies/blue", new Vector2(105f, 180f), 100f, "LogoRight");
        p.Icon("Prefabs/Cookies/rainbow", new Vector2(0f, 196f), 124f, "Logo");
        about.body = p.Text("", 35f, 170f, 28f, "AboutText");
        about.credits = UIMenuPopup.LabelOf(p.Button("", ButtonColor.Blue, -125f, about.CreditsButtonClick, 420f, "CreditsButton"));
        about.privacyPolicy = UIMenuPopup.LabelOf(p.Button("", ButtonColor.Pink, -245f, about.PrivacyPolicyClick, 420f, "PrivacyPolicyButton"));
    }
}
