/*
 * Turns each social call into one HTTP request to the companion server and reports the outcome
 * through the caller's callback. A log-in asks Prompt, posts the choice, and lets SignedIn parse
 * the answer and Grant save the session. The shared state is _session: requests send its token,
 * and LogOut or a 401 on a graph read clears it. Log-in, graph reads and the state properties load
 * a remembered session by themselves, while ShareLink, AppRequest and AddFriend look at _session
 * directly and need Init, or one of those, to have run first.
 */
using System.Text.Json;
using Pelloria.Platform.Services;
using Pelloria.Platform.Storage;

namespace Pelloria.Platform.Social;

/// <summary>
/// The social network served by the game's companion server: profiles made with one click (a name,
/// optionally a password), friends by friend code, graph answers and pictures. The session (profile
/// id, access token, granted permissions) is remembered in "social-session.json" in the data folder
/// so the player stays signed in between runs.
/// </summary>
public sealed class CompanionSocialNetwork : ISocialNetwork
{
    public const string SessionFile = "social-session.json";

    private readonly IHttp _http;
    private readonly IDataFolder _files;
    private readonly ILog _log;
    private readonly string _base;
    /// <summary>
    /// Null both before Init and while signed out; IsInitialized tells the two apart.
    /// </summary>
    private Session? _session;

    /// <summary>
    /// These names are also the JSON keys of the session file, so renaming one makes sessions saved
    /// earlier lose that value.
    /// </summary>
    private sealed record Session(string id, string token, string[] permissions);

    public CompanionSocialNetwork(IHttp http, IDataFolder files, ILog log, string serverBaseUrl)
    {
        _http = http;
        _files = files;
        _log = log;
        // Request paths are appended without a leading slash, so the base must end in one: a base
        // ending in "/game" becomes "/game/".
        _base = serverBaseUrl.EndsWith('/') ? serverBaseUrl : serverBaseUrl + "/";
    }

    /// <summary>The in-window dialog that asks how to sign in; without one, log-in fails.</summary>
    public ISocialLoginPrompt? Prompt { get; set; }

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => CurrentSession is not null;

    public AccessToken? CurrentToken => CurrentSession is null ? null : new AccessToken(CurrentSession.id, CurrentSession.permissions, CurrentSession.token);

    /// <summary>The remembered session, read on first use so that asking before <see cref="Init"/> already answers right.</summary>
    private Session? CurrentSession
    {
        get
        {
            // The empty callback is enough because Init reads the file before it returns. After
            // LogOut the flag stays true, so the file is not read again.
            if (!IsInitialized)
                Init(static () => { });
            return _session;
        }
    }

    /// <summary>Largest picture answer accepted; bigger ones are dropped before decoding.</summary>
    public const int MaxPictureBytes = 512 * 1024;

    /// <summary>False once the server could not be reached; true again after any answer.</summary>
    public bool IsAvailable { get; private set; } = true;

    public void Init(Action done)
    {
        // Only the first call reads the file, but a repeated call still runs its callback, before
        // Init returns.
        if (!IsInitialized)
        {
            IsInitialized = true;
            _session = ReadSession();
        }
        done();
    }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> done) => LogIn(permissions, done);

    public void LogInWithPublishPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> done) => LogIn(permissions, done);

    private void LogIn(IReadOnlyList<string> permissions, Action<SocialLoginResult> done)
    {
        // A signed-in player sees no dialog and no request is sent: the new permissions are simply
        // added to the session and saved.
        if (CurrentSession is not null)
        {
            Grant(permissions);
            done(new SocialLoginResult(true, false, null));
            return;
        }
        if (Prompt is null)
        {
            done(new SocialLoginResult(false, false, "no log-in dialog"));
            return;
        }
        Prompt.Ask(choice =>
        {
            switch (choice.Kind)
            {
                case SocialLoginKind.CreateProfile:
                    _http.PostForm(_base + "social/api/profiles", new Dictionary<string, string> { ["name"] = choice.Name, ["password"] = choice.Password },
                        r => SignedIn(r, permissions, done));
                    break;
                case SocialLoginKind.SignIn:
                    _http.PostForm(_base + "social/api/signin", new Dictionary<string, string> { ["friend_code"] = choice.FriendCode, ["password"] = choice.Password },
                        r => SignedIn(r, permissions, done));
                    break;
                // Cancel lands here and is reported as cancelled with no error text, which keeps
                // it apart from a failure.
                default:
                    done(new SocialLoginResult(false, true, null));
                    break;
            }
        });
    }

    private void SignedIn(HttpResult<string> answer, IReadOnlyList<string> permissions, Action<SocialLoginResult> done)
    {
        Reached(answer.StatusCode);
        if (!answer.Ok || answer.Value is null)
        {
            done(new SocialLoginResult(false, false, ErrorText(answer)));
            return;
        }
        try
        {
            using JsonDocument doc = JsonDocument.Parse(answer.Value);
            string id = doc.RootElement.GetProperty("id").GetString() ?? "";
            string token = doc.RootElement.GetProperty("access_token").GetString() ?? "";
            // GetProperty throws KeyNotFoundException for a missing key; an empty or null value is
            // made to fail the same way, so no session without an id or token is stored. A value
            // of the wrong type raises InvalidOperationException, caught below as well.
            if (id.Length == 0 || token.Length == 0)
                throw new KeyNotFoundException("id or access_token");
            // Must be set before Grant, which does nothing without a session. It starts with no
            // permissions; Grant adds the requested ones and writes the file.
            _session = new Session(id, token, []);
            Grant(permissions);
            done(new SocialLoginResult(true, false, null));
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            done(new SocialLoginResult(false, false, "unreadable sign-in answer: " + e.Message));
        }
    }

    private void Grant(IReadOnlyList<string> permissions)
    {
        if (_session is null)
            return;
        // Union drops duplicates and keeps the order: holding "a", "b" and asking for "b", "c"
        // gives "a", "b", "c".
        _session = _session with { permissions = [.. _session.permissions.Union(permissions)] };
        WriteSession();
    }

    public void LogOut()
    {
        // Memory is cleared first, so the player is signed out for this run even when the file
        // cannot be deleted.
        _session = null;
        try
        {
            File.Delete(_files.PathOf(SessionFile));
        }
        catch (IOException e)
        {
            _log.Warning($"{SessionFile} could not be removed: {e.Message}");
        }
    }

    public void GraphGet(string query, Action<GraphResult> done)
    {
        if (CurrentSession is not { } session)
        {
            done(GraphResult.Failed("not logged in"));
            return;
        }
        // Escaping keeps the query's own "?" and "&" inside the path parameter: "/me?fields=id"
        // travels as "%2Fme%3Ffields%3Did".
        string url = $"{_base}social/api/graph?access_token={Uri.EscapeDataString(session.token)}&path={Uri.EscapeDataString(query)}";
        if (IsPictureQuery(query))
        {
            _http.GetBytes(url, r =>
            {
                Reached(r.StatusCode);
                // Runs before the callback, so on a 401 the caller gets the error with IsLoggedIn
                // already false.
                SignOutOn401(r.StatusCode);
                if (!r.Ok || r.Value is null)
                    done(GraphResult.Failed(ErrorText(r)));
                else if (r.Value.Length > MaxPictureBytes)
                    done(GraphResult.Failed($"picture of {r.Value.Length} bytes refused"));
                else if (Graphics.PictureDecoder.Decode(r.Value, query) is { } picture)
                    done(new GraphResult(null, null, null, picture));
                else
                    done(GraphResult.Failed("the answer is not a picture"));
            });
            return;
        }
        _http.GetText(url, r =>
        {
            Reached(r.StatusCode);
            SignOutOn401(r.StatusCode);
            if (!r.Ok || r.Value is null)
            {
                done(GraphResult.Failed(ErrorText(r)));
                return;
            }
            try
            {
                using JsonDocument doc = JsonDocument.Parse(r.Value);
                done(new GraphResult(null, doc.RootElement.Clone(), r.Value, null));
            }
            catch (JsonException e)
            {
                done(GraphResult.Failed("unreadable graph answer: " + e.Message));
            }
        });
    }

    public void ShareLink(string? contentUrl, string title, string description, string? pictureUrl, Action<ShareResult> done)
    {
        if (_session is null)
        {
            done(new ShareResult("not logged in", null, false));
            return;
        }
        // The form has no nulls: a missing link or picture is sent as an empty string. The
        // server's raw answer is handed on even when the request failed.
        _http.PostForm(_base + "social/api/share", new Dictionary<string, string>
        {
            ["access_token"] = _session.token,
            ["title"] = title,
            ["description"] = description,
            ["link"] = contentUrl ?? "",
            ["picture"] = pictureUrl ?? "",
        }, r =>
        {
            Reached(r.StatusCode);
            done(r.Ok ? new ShareResult(null, r.Value, false) : new ShareResult(ErrorText(r), r.Value, false));
        });
    }

    public void AppRequest(string message, string title, Action<AppRequestResult> done)
    {
        if (_session is null)
        {
            done(new AppRequestResult("not logged in", null));
            return;
        }
        _http.PostForm(_base + "social/api/apprequest", new Dictionary<string, string>
        {
            ["access_token"] = _session.token,
            ["title"] = title,
            ["message"] = message,
        }, r =>
        {
            Reached(r.StatusCode);
            // Cancellation has no flag here; a caller has to look for it in the raw answer, which
            // is passed on in both cases.
            done(r.Ok ? new AppRequestResult(null, r.Value) : new AppRequestResult(ErrorText(r), r.Value));
        });
    }

    /// <summary>Adds a friend by their friend code (the social page does the same).</summary>
    public void AddFriend(string friendCode, Action<string?> doneWithError)
    {
        if (_session is null)
        {
            doneWithError("not logged in");
            return;
        }
        _http.PostForm(_base + "social/api/friends", new Dictionary<string, string> { ["access_token"] = _session.token, ["friend_code"] = friendCode },
            r => doneWithError(r.Ok ? null : ErrorText(r)));
    }

    /// <summary>
    /// Looks only at the part before the first "?": "/12/picture?width=128" is a picture read,
    /// "/me?fields=/picture" is not.
    /// </summary>
    private static bool IsPictureQuery(string query)
    {
        string path = query.Split('?', 2)[0];
        return path.EndsWith("/picture", StringComparison.Ordinal);
    }

    /// <summary>
    /// Status 0 stands for no answer at all; an error such as 404 or 500 still proves the server
    /// was reached.
    /// </summary>
    private void Reached(int status) => IsAvailable = status != 0;

    private void SignOutOn401(int status)
    {
        if (status == 401)
        {
            _log.Warning("The social session has expired; please log in again.");
            LogOut();
        }
    }

    /// <summary>
    /// Prefers the request's own error text, then "no answer" for status 0, then the code, such as
    /// "HTTP 503".
    /// </summary>
    private static string ErrorText<T>(HttpResult<T> r) => r.Error ?? (r.StatusCode == 0 ? "no answer" : $"HTTP {r.StatusCode}");

    private Session? ReadSession()
    {
        string path = _files.PathOf(SessionFile);
        try
        {
            if (!File.Exists(path))
                return null;
            Session? s = JsonSerializer.Deserialize<Session>(File.ReadAllText(path));
            // A file without an id or token counts as signed out. Deserializing leaves an absent
            // permissions key null despite the declared type, and the Union in Grant would throw
            // on that.
            return s is { id.Length: > 0, token.Length: > 0 } ? s with { permissions = s.permissions ?? [] } : null;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            _log.Warning($"{SessionFile} cannot be read ({e.Message}); please log in again.");
            return null;
        }
    }

    private void WriteSession()
    {
        if (_session is null)
            return;
        try
        {
            // Written through a temp file and a rename, so a crash midway leaves the previous
            // session readable. A failed write leaves _session in place.
            AtomicFile.WriteAllText(_files.PathOf(SessionFile), JsonSerializer.Serialize(_session));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"{SessionFile} could not be written ({e.Message}); the log-in lasts until the game closes.");
        }
    }
}
