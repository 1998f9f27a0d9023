/*
 * Shows a sample level popup on demand and can be called repeatedly on one engine. Open first
 * creates whatever the engine lacks, looking each piece up before making it, then hands over to a
 * PopupOpener. Build is registered as the template's builder and fills the popup's root.
 */
using System.Numerics;
using Pelloria.Game.Online.OtherGames;
using Pelloria.Game.Online.Score;
using Pelloria.Game.Online.Social;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Online;

/// <summary>
/// A stand-in level popup for the gallery that carries the friends' leaderboard and the other-games
/// button the way the real screens will, talking to the configured server.
/// </summary>
public static class OnlineSamples
{
    public const string Template = "Popups/Samples/LeaderboardSample";

    public static SceneObject? Open(Engine engine)
    {
        if (engine.Find(PopupOpener.CanvasName) is null)
            Canvas.Create(engine, PopupOpener.CanvasName, sortingOrder: 100);
        OnlineServices services = OnlineServices.For(engine);
        if (!engine.Templates.Exists(Template))
            engine.Templates.Register(Template, Build);
        if (engine.FindComponent<WWWServer>() is null)
            engine.CreateObject("WWWServer").AddComponent<WWWServer>();
        // An empty object bearing the map scene's name is enough for a lookup by that name to
        // succeed.
        if (engine.Find(FBController.MapSceneName) is null)
            engine.CreateObject(FBController.MapSceneName);
        services.Social.Init(static () => { });
        SceneObject host = engine.Find("OnlineSampleOpener") ?? engine.CreateObject("OnlineSampleOpener");
        // The template name is set only on a newly made opener; one already on the host keeps its
        // own.
        PopupOpener opener = host.GetComponent<PopupOpener>() ?? host.AddComponent(new PopupOpener { popupTemplate = Template });
        return opener.OpenIfClosed();
    }

    private static void Build(SceneObject root)
    {
        PopupBuilder p = PopupBuilder.Create(root, new Vector2(680f, 900f));
        p.Title("Level 1");
        p.CloseButton();
        p.Icon(UiArt.StarGold, new Vector2(-110f, 300f), 100f, "Star1");
        p.Icon(UiArt.StarGold, new Vector2(0f, 320f), 110f, "Star2");
        p.Icon(UiArt.StarEmpty, new Vector2(110f, 300f), 100f, "Star3");
        FBLeaderboardUI.Create(p.Panel, new Vector2(0f, 40f));
        OtherGamesButton.Create(p.Panel, new Vector2(-210f, -300f), 130f);
        // The position is overwritten after creation: x 90 sets Play to the right of the
        // other-games button at x -210, both at y -300.
        p.Button("Play", ButtonColor.Green, -300f, null, 300f, "PlayButton").SceneObject.LocalPosition = new Vector3(90f, -300f, 0f);
        root.AddComponent(new GameManager());
    }
}
