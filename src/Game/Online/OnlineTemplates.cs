using Pelloria.Game.Online.OtherGames;
using Pelloria.Game.Online.Social;
using Pelloria.Game.Shell.Popups;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Online;

/// <summary>The popups of the online features: the consent popup, the log-in dialog and the other-games list.</summary>
public static class OnlineTemplates
{
    public static void Register(Engine engine)
    {
        engine.Templates.Register(PopupNames.Path(PopupNames.FacebookPermissionPopup), UIFacebookPermissionPopup.Build);
        engine.Templates.Register(SocialLoginPopup.Template, SocialLoginPopup.Build);
        engine.Templates.Register(OtherGamesPopup.Template, OtherGamesPopup.Build);
    }
}
