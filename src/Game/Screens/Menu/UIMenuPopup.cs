/*
 * Builds the map's menu popup and keeps its wording in the current language. Build creates the
 * controls with empty texts and stores references to their labels; Start then writes the texts
 * through SetLanguage, which can run again while the popup is open. The language and about buttons
 * go through popup openers held on the same root object.
 */
using System.Numerics;
using Pelloria.Game.Shell.Audio;
using Pelloria.Game.Shell.Buttons;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Game.Videos;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Screens.Menu;

/// <summary>
/// The map's menu: languages, about, the Freebies switch and the music and sound switches. Its
/// labels follow a language chosen while it is open (the language popup calls <see cref="SetLanguage"/>).
/// </summary>
public sealed class UIMenuPopup : Component
{
    public Label? title;
    public Label? languages;
    public Label? about;
    public PopupOpener? languagePopup;
    public PopupOpener? aboutPopup;
    public FreebiesSwitch? freebies;
    public Label? musicCaption;
    public Label? soundCaption;

    public override void Start() => SetLanguage();

    /// <summary>
    /// Only overwrites texts, so repeated calls are fine; a label that was not found or set is
    /// skipped.
    /// </summary>
    public void SetLanguage()
    {
        if (title is not null)
            title.text = MenuTexts.MenuTitle;
        if (languages is not null)
            languages.text = MenuTexts.Languages;
        if (about is not null)
            about.text = MenuTexts.About;
        if (musicCaption is not null)
            musicCaption.text = Results.ResultTexts.Music;
        if (soundCaption is not null)
            soundCaption.text = Results.ResultTexts.Sound;
        freebies?.Relabel();
    }

    public void LanguagesButtonClick() => languagePopup?.OpenIfClosed();

    public void AboutButtonClick() => aboutPopup?.OpenIfClosed();

    public void ButtonClickAudio() => AudioManager.instance?.ButtonClickAudio();

    public static void Build(SceneObject root)
    {
        PopupBuilder p = PopupBuilder.Create(root, new Vector2(560f, 760f));
        UIMenuPopup menu = root.AddComponent<UIMenuPopup>();
        menu.languagePopup = root.AddComponent(new PopupOpener { popupTemplate = PopupNames.Path(PopupNames.LanguagePopup) });
        // The opener knows its popup only by template path, which has to match the one MenuPopups
        // registers.
        menu.aboutPopup = root.AddComponent(new PopupOpener { popupTemplate = PopupNames.Path(PopupNames.AboutPopup) });
        menu.title = p.Title("");
        p.CloseButton();

        menu.languages = LabelOf(p.Button("", ButtonColor.Blue, 200f, menu.LanguagesButtonClick, 380f, "LanguagesButton"));
        menu.about = LabelOf(p.Button("", ButtonColor.Blue, 70f, menu.AboutButtonClick, 380f, "AboutButton"));

        // The button starts without a handler because its switch is a component on the button's
        // own object and can be added only once that exists; the click is connected last.
        AnimatedButton freebiesButton = p.Button("", ButtonColor.Green, -60f, null, 440f, "FreebiesButton");
        menu.freebies = freebiesButton.SceneObject.AddComponent<FreebiesSwitch>();
        menu.freebies.label = LabelOf(freebiesButton);
        freebiesButton.onClick.AddListener(menu.freebies.Click);

        UiFactory.MusicSwitch(p.Panel, new Vector2(-100f, -210f), 110f);
        UiFactory.SoundSwitch(p.Panel, new Vector2(100f, -210f), 110f);
        // Each caption shares its switch's x and sits 82 lower, from -210 to -292. Centres 200
        // apart and boxes 180 wide leave 20 between the captions.
        menu.musicCaption = UiFactory.Text(p.Panel, "", new Vector2(-100f, -292f), new Vector2(180f, 40f), UiStyle.CaptionFontSize, name: "MusicCaption");
        menu.soundCaption = UiFactory.Text(p.Panel, "", new Vector2(100f, -292f), new Vector2(180f, 40f), UiStyle.CaptionFontSize, name: "SoundCaption");
    }

    /// <summary>
    /// Finds the button's label even while it is inactive, and gives null when there is none, hence
    /// the null checks before a text is set.
    /// </summary>
    internal static Label? LabelOf(AnimatedButton button) => button.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
}
