/*
 * Serves the friends page as HTML built on the server, together with the form posts behind its
 * buttons. Show reads the token cookie and renders either the sign-up and sign-in forms or the
 * player's own sections. Each post handler does its work through SocialStore and ends in Back,
 * which redirects to Show with an optional notice in the query string. Create and SignIn set the
 * cookie that the other handlers read. Input rules such as password length and form reading are
 * shared with SocialEndpoints.
 */
using System.Net;
using System.Text;

namespace Pelloria.Server.Social;

/// <summary>
/// A small web page at /social/ for the people behind the profiles: create a profile or sign in,
/// see one's friend code, add friends by code, accept challenges and read the feed. The token sits
/// in an HTTP-only, same-site cookie, so other sites cannot post these forms for the visitor.
/// </summary>
public static class SocialPage
{
    /// <summary>
    /// Holds the access token itself, the same kind the game sends as "access_token".
    /// </summary>
    private const string Cookie = "pelloria_social";

    public static void Map(WebApplication app)
    {
        RouteGroupBuilder page = app.MapGroup("/social").DisableAntiforgery();
        page.MapGet("/", Show);
        page.MapPost("/page/create", Create);
        page.MapPost("/page/signin", SignIn);
        page.MapPost("/page/signout", SignOut);
        page.MapPost("/page/add-friend", AddFriend);
        page.MapPost("/page/accept", Accept);
    }

    private static IResult Show(HttpRequest request, SocialStore store)
    {
        string? me = store.OwnerOf(request.Cookies[Cookie]);
        // The notice comes from the address, so it can be any text: it is encoded before output,
        // and one of 200 characters or more is dropped.
        string? notice = request.Query["notice"].ToString() is { Length: > 0 and < 200 } n ? n : null;
        var html = new StringBuilder();
        html.Append("""
            <!DOCTYPE html><html lang="en"><head><meta charset="utf-8"><title>Pelloria friends</title>
            <style>
            body{font-family:Comfortaa,"DejaVu Sans",sans-serif;background:#fdf1e3;color:#5a3414;max-width:640px;margin:2em auto;padding:0 1em}
            h1{color:#b85200}section{background:#fffaf2;border:3px solid #e0a060;border-radius:18px;padding:1em;margin:1em 0}
            button{background:#3fbf5a;color:#fff;border:0;border-radius:12px;padding:.5em 1em;font-weight:bold}
            input{padding:.4em;border-radius:8px;border:1px solid #d09050}li{margin:.3em 0}.code{font-weight:bold;letter-spacing:.1em}
            .notice{background:#ffe08a;border-radius:12px;padding:.5em 1em}
            </style></head><body><h1>Pelloria friends</h1>
            """);
        if (notice is not null)
            html.Append("<p class=\"notice\" id=\"notice\">").Append(E(notice)).Append("</p>");
        // Covers a visitor without a valid token as well as a token whose profile is not found;
        // both see the sign-up and sign-in forms.
        if (me is null || store.Find(me) is not Profile profile)
        {
            html.Append("""
                <section><h2>New profile</h2><form method="post" action="/social/page/create">
                <label>Name <input name="name" id="create-name" maxlength="24" required></label>
                <label>Password (optional) <input name="password" type="password" maxlength="200"></label>
                <button id="create">Create profile</button></form></section>
                <section><h2>Sign in</h2><form method="post" action="/social/page/signin">
                <label>Friend code <input name="friend_code" maxlength="20" required></label>
                <label>Password <input name="password" type="password" maxlength="200" required></label>
                <button>Sign in</button></form></section>
                """);
        }
        else
        {
            // Values from the store go through E before they enter the markup, here and in the
            // lists below. Keep to that when adding a field, since names, messages and posts are
            // written by players.
            html.Append("<section><h2 id=\"me\">").Append(E(profile.Name)).Append("</h2><p>Your friend code: <span class=\"code\" id=\"my-code\">")
                .Append(E(profile.FriendCode)).Append("</span></p>")
                .Append("<form method=\"post\" action=\"/social/page/signout\"><button>Sign out</button></form></section>");
            html.Append("""
                <section><h2>Add a friend</h2><form method="post" action="/social/page/add-friend">
                <label>Friend code <input name="friend_code" id="friend-code" maxlength="20" required></label>
                <button id="add-friend">Add</button></form></section>
                """);
            html.Append("<section><h2>Friends</h2><ul id=\"friends\">");
            // These picture addresses are relative to the host, so unlike the graph answers they
            // do not need BaseUrl.
            foreach (Profile f in store.Friends(profile.Id))
                html.Append("<li><img src=\"/social/picture/").Append(E(f.Id)).Append(".png?size=32\" alt=\"\" width=\"32\" height=\"32\"> ").Append(E(f.Name)).Append("</li>");
            html.Append("</ul></section><section><h2>Challenges</h2><ul id=\"requests\">");
            // Each challenge gets a small form of its own, whose hidden "request" field tells
            // Accept which one was chosen.
            foreach (AppRequest r in store.OpenRequestsFor(profile.Id))
                html.Append("<li>").Append(E(r.FromName)).Append(": ").Append(E(r.Message))
                    .Append("<form method=\"post\" action=\"/social/page/accept\" style=\"display:inline\"><input type=\"hidden\" name=\"request\" value=\"")
                    .Append(E(r.Id)).Append("\"><button>Accept</button></form></li>");
            html.Append("</ul></section><section><h2>Feed</h2><ul id=\"feed\">");
            foreach (FeedPost p in store.Feed(profile.Id))
                html.Append("<li><b>").Append(E(p.Name)).Append("</b> ").Append(E(p.Title)).Append(" — ").Append(E(p.Description)).Append("</li>");
            html.Append("</ul></section>");
        }
        html.Append("</body></html>");
        return Results.Content(html.ToString(), "text/html; charset=utf-8");
    }

    private static async Task<IResult> Create(HttpContext context, SocialStore store)
    {
        IFormCollection? form = await SocialEndpoints.Form(context.Request);
        // As in the API, a body that is not a form gives a null name and so the same notice as an
        // empty one.
        string? name = DisplayName.Clean(form?["name"]);
        string password = form?["password"].ToString() ?? "";
        if (name is null || password.Length > SocialEndpoints.MaxPasswordLength)
            return Back("A profile needs a name.");
        (Profile _, string token) = store.Create(name, password);
        // The new profile is signed in at once, without a detour through the sign-in form.
        SetCookie(context, token);
        return Back(null);
    }

    private static async Task<IResult> SignIn(HttpContext context, SocialStore store)
    {
        IFormCollection? form = await SocialEndpoints.Form(context.Request);
        string code = form?["friend_code"].ToString() ?? "", password = form?["password"].ToString() ?? "";
        // The length tests come before the store is asked, and each failure leads to the same
        // notice. Past this line s is set, since the other branch has returned.
        if (code.Length is 0 or > 20 || password.Length is 0 or > SocialEndpoints.MaxPasswordLength || store.SignIn(code, password) is not { } s)
            return Back("Friend code or password do not match.");
        SetCookie(context, s.token);
        return Back(null);
    }

    private static IResult SignOut(HttpContext context, SocialStore store)
    {
        // The token is read from the request's cookie, so the store is called with null when the
        // visitor has none.
        store.SignOut(context.Request.Cookies[Cookie]);
        context.Response.Cookies.Delete(Cookie);
        return Back(null);
    }

    private static async Task<IResult> AddFriend(HttpContext context, SocialStore store)
    {
        // The token comes from the cookie here, so the owner is known before the form is read. The
        // form can therefore still be null below, which is why it is read with "?." and an empty
        // default.
        if (store.OwnerOf(context.Request.Cookies[Cookie]) is not string me)
            return Back("Please sign in first.");
        IFormCollection? form = await SocialEndpoints.Form(context.Request);
        string code = form?["friend_code"].ToString() ?? "";
        // MakeFriends runs only after the code has led to a profile, and its refusal gives the
        // same notice as an unknown code.
        if (code.Length is 0 or > 20 || store.FindByCode(code) is not Profile friend || !store.MakeFriends(me, friend.Id))
            return Back("No other player has this friend code.");
        // Names are cut to 24 characters when a profile is created, so this notice stays well
        // below the 200 that Show accepts.
        return Back($"{friend.Name} is now your friend.");
    }

    private static async Task<IResult> Accept(HttpContext context, SocialStore store)
    {
        if (store.OwnerOf(context.Request.Cookies[Cookie]) is not string me)
            return Back("Please sign in first.");
        IFormCollection? form = await SocialEndpoints.Form(context.Request);
        string id = form?["request"].ToString() ?? "";
        // A missing form gives an empty id, which fails the length test and reports the challenge
        // as gone without asking the store.
        return Back(id.Length is > 0 and <= 60 && store.AcceptRequest(me, id) ? "Challenge accepted: you are friends now." : "That challenge is gone.");
    }

    /// <summary>
    /// Scripts cannot read the cookie, and Path has the browser send it under /social only. Secure
    /// follows the request's scheme, because a browser would not send a secure cookie back over the
    /// plain HTTP of the default address. The 60 days equal the default of ServerOptions.TokenDays
    /// but are set separately, so a change to one does not move the other.
    /// </summary>
    private static void SetCookie(HttpContext context, string token) =>
        context.Response.Cookies.Append(Cookie, token, new CookieOptions
        {
            HttpOnly = true,
            SameSite = SameSiteMode.Strict,
            Secure = context.Request.IsHttps,
            MaxAge = TimeSpan.FromDays(60),
            Path = "/social",
        });

    /// <summary>
    /// Redirecting after a post makes the browser load the page with a GET, so a reload does not
    /// send the form again. Escaping keeps spaces and signs such as '&amp;' inside the one
    /// parameter: "Please sign in first." travels as "Please%20sign%20in%20first.".
    /// </summary>
    private static IResult Back(string? notice) =>
        Results.Redirect(notice is null ? "/social/" : "/social/?notice=" + Uri.EscapeDataString(notice));

    /// <summary>
    /// Encodes quotes as well as angle brackets and '&amp;', so the result fits both element text
    /// and the quoted attributes used above.
    /// </summary>
    private static string E(string text) => WebUtility.HtmlEncode(text);
}
