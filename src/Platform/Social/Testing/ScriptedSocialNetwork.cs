using System.Text.Json;
using Pelloria.Platform.Graphics;

namespace Pelloria.Platform.Social.Testing;

/// <summary>
/// A social network for tests: the log-in outcome, the graph answers and the pictures come from
/// tables; shares and requests are recorded. Answers are given at once, except pictures while
/// <see cref="HoldPictures"/> is set: those wait until <see cref="ReleasePicture"/>, in any order.
/// </summary>
public sealed class ScriptedSocialNetwork : ISocialNetwork
{
    private readonly List<(string query, Action<GraphResult> done)> _heldPictures = [];

    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn { get; set; }
    public bool IsAvailable { get; set; } = true;
    public string UserId { get; set; } = "1000";
    public List<string> Permissions { get; } = [];

    /// <summary>What the next log-in does: sign in (true), decline (false).</summary>
    public bool LoginSucceeds { get; set; } = true;
    public int LoginAttempts { get; private set; }

    /// <summary>Graph answers by path (the part before "?"), as JSON text.</summary>
    public Dictionary<string, string> GraphAnswers { get; } = [];

    /// <summary>Pictures by user id; an id without one answers with an error.</summary>
    public Dictionary<string, Texture> Pictures { get; } = [];

    public bool HoldPictures { get; set; }
    public List<string> GraphRequests { get; } = [];
    public List<(string title, string description)> Shares { get; } = [];
    public List<(string message, string title)> Requests { get; } = [];
    public string AppRequestAnswer { get; set; } = "{\"request\":\"1\",\"to\":[]}";

    public AccessToken? CurrentToken => IsLoggedIn ? new AccessToken(UserId, Permissions) : null;

    public void Init(Action done)
    {
        IsInitialized = true;
        done();
    }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> done) => LogIn(permissions, done);

    public void LogInWithPublishPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> done) => LogIn(permissions, done);

    private void LogIn(IReadOnlyList<string> permissions, Action<SocialLoginResult> done)
    {
        LoginAttempts++;
        if (LoginSucceeds)
        {
            IsLoggedIn = true;
            Permissions.AddRange(permissions.Except(Permissions));
        }
        done(new SocialLoginResult(IsLoggedIn, !LoginSucceeds, null));
    }

    public void LogOut() => IsLoggedIn = false;

    public void GraphGet(string query, Action<GraphResult> done)
    {
        GraphRequests.Add(query);
        string path = query.Split('?', 2)[0];
        if (path.EndsWith("/picture", StringComparison.Ordinal))
        {
            if (HoldPictures)
                _heldPictures.Add((query, done));
            else
                AnswerPicture(query, done);
            return;
        }
        if (!GraphAnswers.TryGetValue(path, out string? json))
        {
            done(GraphResult.Failed("unknown path " + path));
            return;
        }
        using JsonDocument doc = JsonDocument.Parse(json);
        done(new GraphResult(null, doc.RootElement.Clone(), json, null));
    }

    /// <summary>Answers the held picture request for <paramref name="userId"/>.</summary>
    public void ReleasePicture(string userId)
    {
        int i = _heldPictures.FindIndex(p => p.query.StartsWith("/" + userId + "/", StringComparison.Ordinal));
        if (i < 0)
            return;
        (string query, Action<GraphResult> done) = _heldPictures[i];
        _heldPictures.RemoveAt(i);
        AnswerPicture(query, done);
    }

    public int HeldPictureCount => _heldPictures.Count;

    private void AnswerPicture(string query, Action<GraphResult> done)
    {
        string id = query.Split('/', StringSplitOptions.RemoveEmptyEntries)[0];
        done(Pictures.TryGetValue(id, out Texture? t) ? new GraphResult(null, null, null, t) : GraphResult.Failed("no picture"));
    }

    public void ShareLink(string? contentUrl, string title, string description, string? pictureUrl, Action<ShareResult> done)
    {
        Shares.Add((title, description));
        done(new ShareResult(null, "{\"postId\":\"1\"}", false));
    }

    public void AppRequest(string message, string title, Action<AppRequestResult> done)
    {
        Requests.Add((message, title));
        done(new AppRequestResult(null, AppRequestAnswer));
    }

    /// <summary>Friend codes added, in order; a code in <see cref="UnknownFriendCodes"/> answers with an error.</summary>
    public List<string> AddedFriendCodes { get; } = [];

    public HashSet<string> UnknownFriendCodes { get; } = [];

    public void AddFriend(string friendCode, Action<string?> doneWithError)
    {
        if (UnknownFriendCodes.Contains(friendCode))
        {
            doneWithError("no other player has this friend code");
            return;
        }
        AddedFriendCodes.Add(friendCode);
        doneWithError(null);
    }
}
