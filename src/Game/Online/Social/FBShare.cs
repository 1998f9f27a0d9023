using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Online.Social;

/// <summary>The brag share of the win popup: the level and its stars, posted to the player's feed.</summary>
public static class FBShare
{
    /// <summary>The studio's web base address (a share page could be attached under it; the brag attaches no link).</summary>
    public static string ServerURL = "";

    /// <summary>Shares the result of the level won; the win popup's share button calls this.</summary>
    public static void ShareBrag(Engine engine)
    {
        int stars = engine.Find("Board")?.GetComponent<Board>()?.star ?? 0;
        int level = EngineInstances.Of(engine, LevelLoader.instance)?.level ?? 0;
        OnlineServices.For(engine).Social.ShareLink(null, SocialTexts.ShareTitle, SocialTexts.ShareDescription(stars, level), null, result =>
        {
            engine.Log.Info("ShareCallback");
            engine.Log.Info(result.Error ?? result.RawResult ?? "");
        });
    }
}
