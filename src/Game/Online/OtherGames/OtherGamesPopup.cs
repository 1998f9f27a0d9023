using System.Numerics;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Online.OtherGames;

/// <summary>The list of the studio's other games: one button per game, fetched when the popup opens.</summary>
public static class OtherGamesPopup
{
    public const string Template = "Popups/OtherGamesPopup";
    public const string OpenerName = "OtherGamesOpener";

    /// <summary>Opens the list over the scene's canvas unless it is open already; the one way the map opens it.</summary>
    public static SceneObject? Open(Engine engine)
    {
        if (engine.Find(PopupOpener.CanvasName) is null)
            Canvas.Create(engine, PopupOpener.CanvasName, sortingOrder: 100);
        OnlineServices.For(engine);
        SceneObject host = engine.Find(OpenerName) ?? engine.CreateObject(OpenerName);
        PopupOpener opener = host.GetComponent<PopupOpener>() ?? host.AddComponent(new PopupOpener { popupTemplate = Template });
        return opener.OpenIfClosed();
    }

    internal static void Build(SceneObject root)
    {
        PopupBuilder p = PopupBuilder.Create(root, new Vector2(660f, 900f));
        p.Title(OtherGamesButton.Caption);
        p.CloseButton();
        SceneObject list = UiFactory.Rect(p.Panel, "GameList", new Vector2(0f, -40f), new Vector2(580f, 720f));
        root.AddComponent(new GameManager { parent = list });
    }
}
