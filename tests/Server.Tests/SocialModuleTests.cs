/*
 * Drives the social module over HTTP against a fresh TestServer per test, from creating profiles
 * to friendships, challenges, shares and pictures. CreateProfileAsync supplies the id, token and
 * friend code that the later requests are built from. Where a result has no request of its own in
 * a test, the SocialStore is taken from the running server's services and asked directly. The
 * tests also pin down who is refused, and with which status code. The last one covers the list of
 * other games and its logos.
 */
using System.Net;
using System.Text.Json;
using SkiaSharp;

namespace Pelloria.Server.Tests;

public sealed class SocialModuleTests
{
    /// <summary>
    /// Posts the sign-up form and returns what the JSON answer holds. A refused sign-up throws
    /// here, so a test stops at its cause instead of failing later on a missing token. An empty
    /// password is still sent as a field. Also used by the browser test.
    /// </summary>
    internal static async Task<(string id, string token, string code)> CreateProfileAsync(TestServer server, string name, string password = "")
    {
        HttpResponseMessage r = await server.Http.PostAsync("social/api/profiles",
            new FormUrlEncodedContent(new Dictionary<string, string> { ["name"] = name, ["password"] = password }));
        r.EnsureSuccessStatusCode();
        using JsonDocument doc = JsonDocument.Parse(await r.Content.ReadAsStringAsync());
        JsonElement e = doc.RootElement;
        return (e.GetProperty("id").GetString()!, e.GetProperty("access_token").GetString()!, e.GetProperty("friend_code").GetString()!);
    }

    private static Task<HttpResponseMessage> PostAsync(TestServer server, string path, params (string, string)[] fields) =>
        server.Http.PostAsync(path, new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Item1, f.Item2))));

    [Fact]
    public async Task Two_players_become_friends_by_code_and_see_each_other_in_the_graph_with_pictures()
    {
        await using TestServer server = await TestServer.StartAsync();
        (string aliceId, string aliceToken, _) = await CreateProfileAsync(server, "Alice Crumb");
        (string bobId, string bobToken, string bobCode) = await CreateProfileAsync(server, "  Bob\u0007 <b>Baker</b>  ");

        // The code is sent in lower case on purpose: matching must ignore case, since players type
        // it by hand.
        Assert.Equal(HttpStatusCode.OK, (await PostAsync(server, "social/api/friends", ("access_token", aliceToken), ("friend_code", bobCode.ToLowerInvariant()))).StatusCode);
        // Bob sends his own code, which must be answered like an unknown one.
        Assert.Equal(HttpStatusCode.NotFound, (await PostAsync(server, "social/api/friends", ("access_token", bobToken), ("friend_code", bobCode))).StatusCode);

        using JsonDocument me = JsonDocument.Parse(await server.Http.GetStringAsync(
            $"social/api/graph?access_token={aliceToken}&path={Uri.EscapeDataString("/me?fields=id,first_name,name,picture.width(128).height(128)")}"));
        Assert.Equal("Alice", me.RootElement.GetProperty("first_name").GetString());
        string pictureUrl = me.RootElement.GetProperty("picture").GetProperty("data").GetProperty("url").GetString()!;

        using JsonDocument friends = JsonDocument.Parse(await server.Http.GetStringAsync(
            $"social/api/graph?access_token={bobToken}&path={Uri.EscapeDataString("/me/friends?fields=id,first_name&limit=100")}"));
        // Only Alice added a friend, yet the list is read with Bob's token: one request makes the
        // friendship hold in both directions.
        JsonElement only = Assert.Single(friends.RootElement.GetProperty("data").EnumerateArray());
        Assert.Equal(aliceId, only.GetProperty("id").GetString());

        // Control characters go, markup stays plain text.
        using JsonDocument bob = JsonDocument.Parse(await server.Http.GetStringAsync($"social/api/graph?access_token={bobToken}&path=%2Fme"));
        // The outer spaces of the submitted name are trimmed too, while the single space inside it
        // stays.
        Assert.Equal("Bob <b>Baker</b>", bob.RootElement.GetProperty("name").GetString());

        // The graph must give an absolute picture address, as the Uri constructor throws on a
        // relative one.
        byte[] png = await server.Http.GetByteArrayAsync(new Uri(pictureUrl));
        using SKBitmap bitmap = SKBitmap.Decode(png);
        Assert.Equal(128, bitmap.Width);
        // The graph path carries a query of its own, so it is escaped as a whole. Left bare, its
        // &width and &height would become parameters of the outer request instead of part of path.
        byte[] friendPicture = await server.Http.GetByteArrayAsync($"social/api/graph?access_token={bobToken}&path={Uri.EscapeDataString($"/{aliceId}/picture?g&width=64&height=64")}");
        Assert.NotNull(SKBitmap.Decode(friendPicture));
        // Bob's id with a 9 appended stands for an unknown person, who gets a 404 rather than a
        // substitute picture.
        HttpResponseMessage stranger = await server.Http.GetAsync($"social/api/graph?access_token={bobToken}&path={Uri.EscapeDataString($"/{bobId}9/picture")}");
        Assert.Equal(HttpStatusCode.NotFound, stranger.StatusCode);
    }

    [Fact]
    public async Task Tokens_are_checked_and_a_password_profile_signs_in_again_from_elsewhere()
    {
        await using TestServer server = await TestServer.StartAsync();
        (string id, string token, string code) = await CreateProfileAsync(server, "Ceri", "shortbread");

        Assert.Equal(HttpStatusCode.Unauthorized, (await server.Http.GetAsync("social/api/graph?access_token=nope&path=%2Fme")).StatusCode);
        // A wrong password is answered with 403, whereas the unknown token above gets 401; both
        // codes are part of what callers can rely on.
        Assert.Equal(HttpStatusCode.Forbidden, (await PostAsync(server, "social/api/signin", ("friend_code", code), ("password", "wrong"))).StatusCode);
        HttpResponseMessage ok = await PostAsync(server, "social/api/signin", ("friend_code", code), ("password", "shortbread"));
        using JsonDocument doc = JsonDocument.Parse(await ok.Content.ReadAsStringAsync());
        Assert.Equal(id, doc.RootElement.GetProperty("id").GetString());
        // Signing in leads to the same profile but issues a new token instead of handing out the
        // first one again.
        Assert.NotEqual(token, doc.RootElement.GetProperty("access_token").GetString());
    }

    [Fact]
    public async Task An_accepted_challenge_makes_friends_and_a_share_reaches_the_friends_feed()
    {
        await using TestServer server = await TestServer.StartAsync();
        (_, string aToken, _) = await CreateProfileAsync(server, "Ada");
        (string bId, string bToken, string bCode) = await CreateProfileAsync(server, "Bea");
        (_, string cToken, _) = await CreateProfileAsync(server, "Cy");
        await PostAsync(server, "social/api/friends", ("access_token", aToken), ("friend_code", bCode));

        // The request names no recipient, so the server chooses: it goes to the sender's friends.
        // Bea's only friend is Ada, hence the single id expected in "to"; Cy is nobody's friend
        // and gets nothing.
        HttpResponseMessage sent = await PostAsync(server, "social/api/apprequest", ("access_token", bToken), ("title", "Play with me!"), ("message", "Come!"));
        using JsonDocument sentDoc = JsonDocument.Parse(await sent.Content.ReadAsStringAsync());
        var store = server.Services.GetRequiredService<Social.SocialStore>();
        string aId = store.OwnerOf(aToken)!;
        Assert.Equal(aId, Assert.Single(sentDoc.RootElement.GetProperty("to").EnumerateArray()).GetString());
        Social.AppRequest open = Assert.Single(store.OpenRequestsFor(aId));
        // Cy tries first, while the request is still open. The refusal must also leave it open, or
        // Ada's acceptance on the next line would fail.
        Assert.False(store.AcceptRequest(store.OwnerOf(cToken)!, open.Id));
        Assert.True(store.AcceptRequest(aId, open.Id));
        Assert.Empty(store.OpenRequestsFor(aId));

        // Bea shares and Ada's feed shows it, while Cy's stays empty because he is not a friend.
        // The link is left empty, which must not stop the share.
        await PostAsync(server, "social/api/share", ("access_token", bToken), ("title", "Checkout my score!"), ("description", "3 stars on level 12"), ("link", ""));
        Assert.Equal("3 stars on level 12", Assert.Single(store.Feed(aId)).Description);
        Assert.Empty(store.Feed(store.OwnerOf(cToken)!));
        Assert.Contains(bId, store.FriendIds(aId));
    }

    [Fact]
    public async Task With_the_token_check_on_only_the_owner_posts_and_reads_stay_among_friends()
    {
        // This switch makes score requests depend on an access token in addition to the hash.
        await using TestServer server = await TestServer.StartAsync("--Score:RequireToken=true");
        (string aId, string aToken, _) = await CreateProfileAsync(server, "Ada");
        (string bId, string bToken, string bCode) = await CreateProfileAsync(server, "Bea");
        (string cId, _, _) = await CreateProfileAsync(server, "Cy");
        await PostAsync(server, "social/api/friends", ("access_token", aToken), ("friend_code", bCode));

        // A captured post replayed under another id or without the owner's token is refused.
        Assert.Equal(HttpStatusCode.Forbidden, (await server.Http.GetAsync(TestServer.PostPath(aId, 1, 500, 1))).StatusCode);
        // Bea's token is valid and the hash is right, but the score is for Ada's id. Being friends
        // allows reading, not posting.
        Assert.Equal(HttpStatusCode.Forbidden, (await server.Http.GetAsync(TestServer.PostPath(aId, 1, 500, 1) + "&access_token=" + bToken)).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await server.Http.GetAsync(TestServer.PostPath(aId, 1, 500, 1) + "&access_token=" + aToken)).StatusCode);

        // Ids are joined with an underscore. Bea may read this pair because one id is her own and
        // the other is her friend's.
        Assert.Equal(HttpStatusCode.OK, (await server.Http.GetAsync(TestServer.ReadPath($"{aId}_{bId}", 1) + "&access_token=" + bToken)).StatusCode);
        // One id outside the circle of friends refuses the whole request, even though Ada's score
        // alone would be allowed.
        Assert.Equal(HttpStatusCode.Forbidden, (await server.Http.GetAsync(TestServer.ReadPath($"{aId}_{cId}", 1) + "&access_token=" + bToken)).StatusCode);
        // A correct hash without a token is not enough for reading either.
        Assert.Equal(HttpStatusCode.Forbidden, (await server.Http.GetAsync(TestServer.ReadPath(aId, 1))).StatusCode);
    }

    [Fact]
    public async Task The_other_games_list_names_logos_that_decode_as_png()
    {
        await using TestServer server = await TestServer.StartAsync();
        using JsonDocument list = JsonDocument.Parse(await server.Http.GetStringAsync("games/list.json"));
        JsonElement[] games = [.. list.RootElement.GetProperty("games").EnumerateArray()];
        // Guards the loop below, which would pass without checking anything if the list were
        // empty.
        Assert.True(games.Length >= 3);
        foreach (JsonElement g in games)
        {
            byte[] logo = await server.Http.GetByteArrayAsync(new Uri(g.GetProperty("logo").GetString()!));
            using SKBitmap bitmap = SKBitmap.Decode(logo);
            Assert.Equal(256, bitmap.Width);
        }
        // The slash is written as %2F so that the client does not fold the ".." away before
        // sending. The server then sees the attempt to leave the logo folder and must answer 404.
        Assert.Equal(HttpStatusCode.NotFound, (await server.Http.GetAsync("games/logos/..%2Fsecret.json.png")).StatusCode);
    }
}
