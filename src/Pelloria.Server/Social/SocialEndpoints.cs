/*
 * Answers the game's social requests by checking the input, asking SocialStore and shaping the
 * result as JSON or a PNG. CreateProfile and SignIn hand out an access token; the graph reads and
 * the later posts send it back, and OwnerOf turns it into the caller's player id before anything
 * is done for that player. Form, Text and BaseUrl hold the shared rules for reading posts and
 * building addresses. The handlers keep no state of their own, so what lasts between requests lies
 * in the store, apart from the pictures PictureRenderer caches.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Pelloria.Server.Settings;

namespace Pelloria.Server.Social;

/// <summary>
/// The social module's API for the game: one-click profiles, sign-in, graph answers (me, friends,
/// pictures), friends by code, share and app requests. Writes are form posts carrying the access
/// token; graph reads take it as a query parameter, as social graph APIs do.
/// </summary>
public static partial class SocialEndpoints
{
    public const int MaxPasswordLength = 200;
    /// <summary>
    /// Limit for each single field that goes through Text, counted in UTF-16 units.
    /// </summary>
    public const int MaxTextLength = 500;

    public static void MapSocialEndpoints(this WebApplication app)
    {
        // The game's form posts bring no antiforgery token; handlers that act for a player
        // identify the caller by the access token in the form instead.
        RouteGroupBuilder api = app.MapGroup("/social/api").DisableAntiforgery();
        api.MapPost("/profiles", CreateProfile);
        api.MapPost("/signin", SignIn);
        api.MapGet("/graph", Graph);
        api.MapPost("/friends", AddFriend);
        api.MapPost("/share", Share);
        api.MapPost("/apprequest", AppRequest);
        api.MapPost("/requests/accept", Accept);
        // Mapped on the app, outside the API group, and answered without a token, so a plain img
        // element can load the address that the graph answers and the web page give out.
        app.MapGet("/social/picture/{id}.png", Picture);
        SocialPage.Map(app);
    }

    private static async Task<IResult> CreateProfile(HttpRequest request, SocialStore store)
    {
        IFormCollection? form = await Form(request);
        // A body that is not a form leaves the name null and ends in the same 400 answer as a
        // missing name.
        string? name = DisplayName.Clean(form?["name"]);
        string password = form?["password"].ToString() ?? "";
        // An empty password passes, since a profile may go without one; SignIn, in contrast,
        // refuses an empty password before it asks the store.
        if (name is null || password.Length > MaxPasswordLength)
            return Results.BadRequest(new { error = "a profile needs a name of 1 to 24 characters" });
        (Profile profile, string token) = store.Create(name, password);
        return Results.Json(SignedIn(profile, token));
    }

    private static async Task<IResult> SignIn(HttpRequest request, SocialStore store)
    {
        IFormCollection? form = await Form(request);
        string code = form?["friend_code"].ToString() ?? "";
        string password = form?["password"].ToString() ?? "";
        if (code.Length is 0 or > 20 || password.Length is 0 or > MaxPasswordLength)
            return Results.BadRequest(new { error = "sign in with a friend code and a password" });
        // A null from the store gives one common answer, which does not tell whether the code or
        // the password was wrong.
        return store.SignIn(code, password) is { } s
            ? Results.Json(SignedIn(s.profile, s.token))
            : Results.Json(new { error = "friend code or password do not match" }, statusCode: StatusCodes.Status403Forbidden);
    }

    private static object SignedIn(Profile p, string token) =>
        new { id = p.Id, name = p.Name, first_name = DisplayName.FirstName(p.Name), friend_code = p.FriendCode, access_token = token };

    private static IResult Graph(HttpRequest request, SocialStore store, PictureRenderer pictures, ServerOptions options)
    {
        string? me = store.OwnerOf(request.Query["access_token"]);
        if (me is null)
            return Results.Json(new { error = new { message = "invalid or expired access token" } }, statusCode: StatusCodes.Status401Unauthorized);
        // The "path" parameter is a graph path with a query string of its own, such as
        // "/me/friends?limit=5". The part before '?' selects the answer, while Limit and Size
        // search the whole path for their number.
        string path = request.Query["path"].ToString();
        string route = path.Split('?', 2)[0];
        string baseUrl = BaseUrl(request, options);
        // When the store no longer finds the caller's profile, "/me" matches none of the later
        // routes either and ends in the 400 answer at the bottom.
        if (route == "/me" && store.Find(me) is Profile mine)
            return Results.Json(new
            {
                id = mine.Id,
                first_name = DisplayName.FirstName(mine.Name),
                name = mine.Name,
                friend_code = mine.FriendCode,
                picture = new { data = new { url = $"{baseUrl}social/picture/{mine.Id}.png?size=128" } },
            });
        // The limit is applied to the list the store returns, so the store's order decides which
        // friends are kept.
        if (route == "/me/friends")
            return Results.Json(new { data = store.Friends(me).Take(Limit(path)).Select(f => Entry(f, baseUrl)) });
        Match m = PicturePath().Match(route);
        if (m.Success)
        {
            string id = m.Groups[1].Value;
            // && binds tighter than ||: the caller's own id skips the friend test, but every id
            // must still be found in the store. A stranger and an unknown id get the same 404.
            if (id != me && !store.FriendIds(me).Contains(id) || store.Find(id) is not Profile p)
                return Results.Json(new { error = new { message = "no such friend" } }, statusCode: StatusCodes.Status404NotFound);
            return Results.Bytes(pictures.Render(p.Id, p.Name, Size(path)), "image/png");
        }
        return Results.Json(new { error = new { message = "unknown graph path" } }, statusCode: StatusCodes.Status400BadRequest);
    }

    private static object Entry(Profile p, string baseUrl) => new
    {
        id = p.Id,
        first_name = DisplayName.FirstName(p.Name),
        name = p.Name,
        picture = new { data = new { url = $"{baseUrl}social/picture/{p.Id}.png?size=128" } },
    };

    private static IResult Picture(string id, HttpRequest request, SocialStore store, PictureRenderer pictures)
    {
        if (id.Length > 20 || store.Find(id) is not Profile p)
            return Results.NotFound();
        // NumberStyles.None accepts digits only, so "-5" or " 64" falls back to 128. The range is
        // left to Render, which turns 1000 into 256.
        int size = int.TryParse(request.Query["size"], NumberStyles.None, CultureInfo.InvariantCulture, out int s) ? s : 128;
        return Results.Bytes(pictures.Render(p.Id, p.Name, size), "image/png");
    }

    private static async Task<IResult> AddFriend(HttpRequest request, SocialStore store)
    {
        IFormCollection? form = await Form(request);
        // A missing form reaches OwnerOf as an empty value. The form! below relies on OwnerOf
        // finding no owner for it, so keep this check first; Share, AppRequest and Accept are
        // built the same way.
        if (store.OwnerOf(form?["access_token"] ?? default) is not string me)
            return Results.Json(new { error = "invalid or expired access token" }, statusCode: StatusCodes.Status401Unauthorized);
        string code = form!["friend_code"].ToString();
        // The tests run from cheap to costly, and MakeFriends, which changes data, comes last. Its
        // refusal is answered like an unknown code.
        if (code.Length is 0 or > 20 || store.FindByCode(code) is not Profile friend || !store.MakeFriends(me, friend.Id))
            return Results.NotFound(new { error = "no other player has this friend code" });
        return Results.Json(new { id = friend.Id, name = friend.Name });
    }

    private static async Task<IResult> Share(HttpRequest request, SocialStore store)
    {
        IFormCollection? form = await Form(request);
        if (store.OwnerOf(form?["access_token"] ?? default) is not string me)
            return Results.Json(new { error = "invalid or expired access token" }, statusCode: StatusCodes.Status401Unauthorized);
        // The link may be missing or empty and is then stored as empty text; a link that is too
        // long or sent twice still gives null and refuses the share.
        string? title = Text(form!["title"]), description = Text(form["description"]), link = Text(form["link"], allowEmpty: true);
        if (title is null || description is null || link is null)
            return Results.BadRequest(new { error = "a share needs a title and a description" });
        return Results.Json(new { postId = store.Share(me, title, description, link) });
    }

    /// <summary>
    /// Inside this class the name means this handler, not the AppRequest record.
    /// </summary>
    private static async Task<IResult> AppRequest(HttpRequest request, SocialStore store)
    {
        IFormCollection? form = await Form(request);
        if (store.OwnerOf(form?["access_token"] ?? default) is not string me)
            return Results.Json(new { error = "invalid or expired access token" }, statusCode: StatusCodes.Status401Unauthorized);
        string? title = Text(form!["title"]), message = Text(form["message"]);
        if (title is null || message is null)
            return Results.BadRequest(new { error = "a request needs a title and a message" });
        (string id, List<string> to) = store.SendRequest(me, title, message);
        // The caller names no recipients: the store returns the list of those it sent the request
        // to, and the game gets it as "to".
        return Results.Json(new { request = id, to });
    }

    private static async Task<IResult> Accept(HttpRequest request, SocialStore store)
    {
        IFormCollection? form = await Form(request);
        if (store.OwnerOf(form?["access_token"] ?? default) is not string me)
            return Results.Json(new { error = "invalid or expired access token" }, statusCode: StatusCodes.Status401Unauthorized);
        string id = form!["request"].ToString();
        // An id of unsuitable length is refused without asking the store, with the same 404 as one
        // the store does not accept.
        return id.Length is > 0 and <= 60 && store.AcceptRequest(me, id) ? Results.Json(new { accepted = id }) : Results.NotFound();
    }

    /// <summary>The form of a post, or null when the body is not a form.</summary>
    internal static async Task<IFormCollection?> Form(HttpRequest request)
    {
        if (!request.HasFormContentType)
            return null;
        // A malformed or broken-off body counts as no form, so the handlers answer it with their
        // own error instead of failing.
        try
        {
            return await request.ReadFormAsync();
        }
        catch (Exception e) when (e is InvalidDataException or IOException or BadHttpRequestException)
        {
            return null;
        }
    }

    /// <summary>
    /// Null means "refuse the request". A field sent twice is refused because ToString would join
    /// the values with a comma. Blank text counts as empty, but accepted text is returned with its
    /// outer spaces.
    /// </summary>
    internal static string? Text(Microsoft.Extensions.Primitives.StringValues values, bool allowEmpty = false)
    {
        if (values.Count > 1)
            return null;
        string text = values.ToString();
        if (text.Length > MaxTextLength || (!allowEmpty && text.Trim().Length == 0))
            return null;
        return text;
    }

    /// <summary>
    /// The result ends in '/' in both cases, so callers append "social/picture/..." without a
    /// leading slash. With no PublicUrl set, the address follows the scheme and host of the
    /// request.
    /// </summary>
    internal static string BaseUrl(HttpRequest request, ServerOptions options) =>
        options.PublicUrl is { Length: > 0 } u ? (u.EndsWith('/') ? u : u + "/") : $"{request.Scheme}://{request.Host}/";

    /// <summary>
    /// "limit=0" gives 1 and "limit=9000" gives 500. A missing limit, or one of five digits, does
    /// not match the pattern and gives 100.
    /// </summary>
    private static int Limit(string path) =>
        LimitParameter().Match(path) is { Success: true } m && int.TryParse(m.Groups[1].Value, CultureInfo.InvariantCulture, out int n) ? Math.Clamp(n, 1, 500) : 100;

    /// <summary>
    /// Not clamped here, because Render does it: "width=9999" is drawn at 256.
    /// </summary>
    private static int Size(string path) =>
        WidthParameter().Match(path) is { Success: true } m && int.TryParse(m.Groups[1].Value, CultureInfo.InvariantCulture, out int n) ? n : 128;

    /// <summary>
    /// The id takes at most 20 ASCII digits, and the anchors keep longer routes out.
    /// </summary>
    [GeneratedRegex(@"^/([0-9]{1,20})/picture$")]
    private static partial Regex PicturePath();

    /// <summary>
    /// The leading [?&amp;] keeps names that merely end in "limit" from matching, and the closing
    /// group demands that the number ends there.
    /// </summary>
    [GeneratedRegex(@"[?&]limit=([0-9]{1,4})(?:&|$)")]
    private static partial Regex LimitParameter();

    [GeneratedRegex(@"[?&]width=([0-9]{1,4})(?:&|$)")]
    private static partial Regex WidthParameter();
}
