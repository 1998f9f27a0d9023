using Pelloria.Game.Shell.Popups;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Social;

namespace Pelloria.Game.Online.Social;

/// <summary>
/// The social side of the leaderboard panel: the log-in button's click (through the consent popup),
/// and what follows a log-in: the player's name and picture, the friends who play, and the
/// leaderboard fill. The player data lives for the run, in class-wide fields.
/// </summary>
public sealed class FBController : Component
{
    /// <summary>Name of the map scene's root object; the panel fills itself at start only there.</summary>
    public const string MapSceneName = "MapScene";

    public static string playerName = "";

    /// <summary>The code friends add the player by (shown while the leaderboard has room), or "".</summary>
    public static string playerFriendCode = "";
    public static Texture? playerTexture;

    /// <summary>Set when the player's picture cannot come (the leaderboard then stops waiting for it).</summary>
    public static bool playerPictureFailed;

    /// <summary>The friends who play, one entry per id, as the last friends answer gave them.</summary>
    public static List<FriendEntry> friends = [];

    public PopupOpener? facebookPermissionPopup;

    public override void Awake()
    {
        facebookPermissionPopup = SceneObject.GetComponent<PopupOpener>()
            ?? SceneObject.AddComponent(new PopupOpener { popupTemplate = PopupNames.Path(PopupNames.FacebookPermissionPopup) });
    }

    public override void Start()
    {
        ISocialNetwork social = OnlineServices.For(Engine).Social;
        if (Engine.Find(MapSceneName) is not null && social.IsLoggedIn)
            OnLoginComplete();
    }

    /// <summary>The log-in button: asks for consent first (once at a time).</summary>
    public void OnLoginClick()
    {
        if (OpenPopups.IsOpen(Engine, PopupNames.FacebookPermissionPopup))
            return;
        SceneObject? popup = facebookPermissionPopup?.OpenPopup();
        if (popup?.GetComponent<UIFacebookPermissionPopup>() is { } consent)
            consent.controller = this;
    }

    /// <summary>After a log-in (or at start when already logged in): fetch the player and the friends, or show the button again.</summary>
    public void OnLoginComplete()
    {
        FBLeaderboardUI? board = FBLeaderboardUI.For(Engine);
        if (OnlineServices.For(Engine).Social.IsLoggedIn)
        {
            board?.ShowLoading();
            FBGraph.GetPlayerInfo(Engine);
            FBGraph.GetFriends(Engine, () => FBLeaderboardUI.For(Engine)?.StartShowScoreUI());
        }
        else
        {
            board?.ShowLoginButton();
        }
    }

    public void AskForPublish() => FBLogin.PromptForPublish(Engine, static () => { });

    /// <summary>
    /// Keeps the latest friends answer: replaces the list, one entry per id. Appending every answer
    /// of the run would list each friend again each time the level popup opens, and ask the score
    /// server for the same ids over and over.
    /// </summary>
    public static void CacheFriends(IEnumerable<FriendEntry> latest)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        friends = [.. latest.Where(f => seen.Add(f.id)).Take(FBGraph.MaxFriends)];
    }

    /// <summary>Forgets the run's player data (a log-out, or a test starting afresh).</summary>
    public static void ResetSession()
    {
        playerName = "";
        playerFriendCode = "";
        playerTexture = null;
        playerPictureFailed = false;
        friends = [];
    }
}
