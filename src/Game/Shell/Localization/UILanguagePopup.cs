using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell.Audio;
using Pelloria.Game.Shell.Popups;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Shell.Localization;

/// <summary>
/// The language popup: one button per language. A choice is stored and the popup's own texts
/// change at once; every other screen takes the new language the next time it is built.
/// </summary>
public sealed class UILanguagePopup : Component
{
    public const string OtherGamesTextName = "OtherGamesText";

    public Label? title;

    /// <summary>The mark on the button of the language in use, by code.</summary>
    public readonly Dictionary<string, SceneObject> selectedMarks = [];

    public override void Start() => SetLanguage();

    public void ChangeLanguage(string code)
    {
        Configure.language = code;
        PreferenceKeys.Language.Set(Engine.Prefs, code);
        Engine.Prefs.Flush();
        SetLanguage();
    }

    public void SetLanguage()
    {
        TextTable texts = TextTable.Load(Engine, "language_popup");
        if (title is not null)
            title.text = texts["title"];
        if (Engine.Find(OtherGamesTextName)?.GetComponent<Label>() is { } otherGames)
            otherGames.text = TextTable.Load(Engine, Online.OtherGames.OtherGamesButton.CaptionTable)["caption"];
        foreach ((string code, SceneObject mark) in selectedMarks)
            mark.SetActive(code == Configure.language);
        // An open menu under this popup speaks the new language at once too.
        Engine.Find(OpenPopups.InstanceName(PopupNames.MenuPopup))?.GetComponent<Screens.Menu.UIMenuPopup>()?.SetLanguage();
    }

    public void CloseButtonClick()
    {
        if (Engine.Find("Board")?.GetComponent<Board>() is { } board)
            board.state = GAME_STATE.WAITING_USER_SWAP;
    }

    public void ButtonClickAudio() => AudioManager.instance?.ButtonClickAudio();
}
