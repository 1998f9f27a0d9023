namespace Pelloria.Platform.Social;

/// <summary>
/// The social network as the game sees it: identity, friends, pictures, sharing and requests.
/// Every callback arrives on the main loop.
/// </summary>
public interface ISocialNetwork
{
    /// <summary>Prepares the network (reads a remembered session); <paramref name="done"/> runs when ready.</summary>
    void Init(Action done);

    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>The signed-in player's token, or null.</summary>
    AccessToken? CurrentToken { get; }

    /// <summary>Whether the network can be reached at all (false: the game shows log-in as unavailable).</summary>
    bool IsAvailable { get; }

    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> done);

    void LogInWithPublishPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> done);

    void LogOut();

    /// <summary>A graph read such as "/me?fields=..." or "/{id}/picture?g&amp;width=128"; picture answers carry a texture.</summary>
    void GraphGet(string query, Action<GraphResult> done);

    /// <summary>Posts to the player's feed; null addresses mean no link or no picture.</summary>
    void ShareLink(string? contentUrl, string title, string description, string? pictureUrl, Action<ShareResult> done);

    /// <summary>Sends a request (a challenge) to the player's friends.</summary>
    void AppRequest(string message, string title, Action<AppRequestResult> done);

    /// <summary>Makes the player and the owner of <paramref name="friendCode"/> friends; <paramref name="doneWithError"/> gets null on success.</summary>
    void AddFriend(string friendCode, Action<string?> doneWithError);
}
