using Pelloria.Game.Hud;
using Pelloria.Game.Shell.Popups;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Screens.Results;

/// <summary>Registers the templates of the level's announcements and of the win, loss and pause popups.</summary>
public static class ResultPopups
{
    public static void Register(Engine engine)
    {
        AnnouncementPopups.Register(engine);
        engine.Templates.Register(PopupNames.Path(PopupNames.WinPopup), UIWinPopup.Build);
        engine.Templates.Register(PopupNames.Path(PopupNames.LosePopup), UILosePopup.Build);
        engine.Templates.Register(PopupNames.Path(UISettings.PausePopup), UISettingsPopup.Build);
    }
}
