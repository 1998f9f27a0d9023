using Pelloria.Game.Shell.Popups;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Screens.Menu;

/// <summary>Registers the templates of the rate prompt and the menu, about and credits popups.</summary>
public static class MenuPopups
{
    public const string RatePopup = "RatePopup";

    /// <summary>Each popup with the caption the gallery gives its button.</summary>
    public static readonly (string Caption, string Template)[] Samples =
    [
        ("Rate", PopupNames.Path(RatePopup)),
        ("Menu", PopupNames.Path(PopupNames.MenuPopup)),
        ("About", PopupNames.Path(PopupNames.AboutPopup)),
        ("Credits", PopupNames.Path(PopupNames.CreditsPopup)),
    ];

    public static void Register(Engine engine)
    {
        engine.Templates.Register(PopupNames.Path(RatePopup), UIRatePopup.Build);
        engine.Templates.Register(PopupNames.Path(PopupNames.MenuPopup), UIMenuPopup.Build);
        engine.Templates.Register(PopupNames.Path(PopupNames.AboutPopup), UIAboutPopup.Build);
        engine.Templates.Register(PopupNames.Path(PopupNames.CreditsPopup), UICreditsPopup.Build);
    }
}
