using Pelloria.Game.Shell.Popups;
using Pelloria.Platform.Core;
using Pelloria.Platform.Social;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Online.Social;

/// <summary>Asks the companion network's log-in question with the in-window dialog, over the scene's canvas.</summary>
public sealed class SocialLoginDialog(Engine engine) : ISocialLoginPrompt
{
    public void Ask(Action<SocialLoginChoice> answer)
    {
        if (Open(engine) is { } dialog)
            dialog.Ask(answer);
        else
            answer(SocialLoginChoice.Cancelled);
    }

    /// <summary>Opens the typing dialog over the scene (cancelling one still open); null when it cannot open.</summary>
    internal static SocialLoginPopup? Open(Engine engine)
    {
        if (engine.Find(PopupOpener.CanvasName) is null)
            Canvas.Create(engine, PopupOpener.CanvasName, sortingOrder: 100);
        SceneObject host = engine.Find("SocialLoginOpener") ?? engine.CreateObject("SocialLoginOpener");
        PopupOpener opener = host.GetComponent<PopupOpener>() ?? host.AddComponent(new PopupOpener { popupTemplate = SocialLoginPopup.Template });
        OpenPopups.Find(engine, SocialLoginPopup.Template)?.GetComponent<SocialLoginPopup>()?.Cancel();
        return opener.OpenPopup()?.GetComponent<SocialLoginPopup>();
    }
}
