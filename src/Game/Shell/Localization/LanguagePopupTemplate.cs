using System.Numerics;
using Pelloria.Game.Shell.Buttons;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Shell.Localization;

/// <summary>The language popup's template: a flag button per language, each with the language's own name, and a tick on the one in use.</summary>
public static class LanguagePopupTemplate
{
    public static void Register(Engine engine) => engine.Templates.Register(PopupNames.Path(PopupNames.LanguagePopup), Build);

    /// <summary>Each language under its own name, as a speaker of it looks for it.</summary>
    private static readonly (string code, string name)[] Choices = [("en", "English"), ("tr", "Türkçe"), ("de", "Deutsch")];

    private static void Build(SceneObject root)
    {
        PopupBuilder p = PopupBuilder.Create(root, new Vector2(560f, 620f));
        UILanguagePopup popup = root.AddComponent<UILanguagePopup>();
        popup.title = p.Title("");
        AnimatedButton close = p.CloseButton();
        close.onClick.AddListener(popup.CloseButtonClick);

        float y = p.Top - 170f;
        foreach ((string code, string name) in Choices)
        {
            string chosen = code;
            AnimatedButton button = UiFactory.Button(p.Panel, name, ButtonColor.Blue, new Vector2(40f, y), new Vector2(340f, UiArt.ButtonHeight),
                () => popup.ChangeLanguage(chosen), "Language_" + code);
            UiFactory.Icon(p.Panel, "Flags/" + code, new Vector2(-190f, y + 4f), 92f, "Flag_" + code);
            popup.selectedMarks[code] = UiFactory.Icon(button.SceneObject, "LevelStart/tick", new Vector2(150f, 30f), 60f, "Selected").SceneObject;
            y -= 150f;
        }
    }
}
