/*
 * Tests the score routes over real HTTP: what is kept, what is refused and with which status. Each
 * test starts its own server, posts results through paths built by TestServer and reads them back
 * as id_score_stars entries separated by spaces. The refusal tests also check that nothing was
 * stored or changed.
 */
using System.Globalization;
using System.Net;
using Pelloria.Server.Score;

namespace Pelloria.Server.Tests;

public sealed class ScoreModuleTests
{
    [Fact]
    public async Task Keeps_the_best_score_and_the_best_stars_separately_and_survives_a_restart()
    {
        await using TestServer server = await TestServer.StartAsync();
        // The score 5000 comes from the third post and the 3 stars from the second; the repeated
        // last post must change nothing. The result is 5000_3, a pair that was never posted
        // together.
        foreach ((int score, int star) in new[] { (4560, 2), (3000, 3), (5000, 1), (5000, 1) })
            Assert.Equal(HttpStatusCode.OK, (await server.Http.GetAsync(TestServer.PostPath("1234567890", 12, score, star))).StatusCode);
        await server.Http.GetAsync(TestServer.PostPath("222", 12, 900, 1));

        Assert.Equal("1234567890_5000_3", await server.ReadAsync("1234567890", 12));
        // Player 333 has no result on this level and is left out of the answer.
        Assert.Equal("222_900_1 1234567890_5000_3", await server.ReadAsync("222_1234567890_333", 12));
        Assert.Equal("", await server.ReadAsync("1234567890", 13));

        await server.RestartAsync();
        Assert.Equal("1234567890_5000_3", await server.ReadAsync("1234567890", 12));
    }

    [Fact]
    public async Task A_forged_or_shifted_post_is_refused_and_changes_nothing()
    {
        await using TestServer server = await TestServer.StartAsync();
        await server.Http.GetAsync(TestServer.PostPath("1234567890", 12, 4560, 2));
        // The check value of the genuine post: id 1234567890, level 12 and score 4560 run
        // together, then the secret. The first case sends it again with another score, and the
        // third signs a read of level 13 but asks for level 12.
        string captured = TestServer.Md5($"1234567890124560{TestServer.Secret}");

        (string path, HttpStatusCode expected)[] cases =
        [
            (TestServer.PostPath("1234567890", 12, 99999, 3, captured), HttpStatusCode.Forbidden),
            (TestServer.PostPath("1234567890", 12, 99999, 3, new string('0', 32)), HttpStatusCode.Forbidden),
            (TestServer.ReadPath("1234567890", 12, TestServer.Md5("13" + TestServer.Secret)), HttpStatusCode.Forbidden),
        ];
        foreach ((string path, HttpStatusCode expected) in cases)
            Assert.Equal(expected, (await server.Http.GetAsync(path)).StatusCode);
        // The genuine result still stands: neither the 99999 nor the 3 stars got in.
        Assert.Equal("1234567890_4560_2", await server.ReadAsync("1234567890", 12));
    }

    [Fact]
    public async Task Posts_arriving_together_are_all_stored_before_they_are_answered()
    {
        // The 200 posts must stay below the limit, or some would get 429 instead of 200.
        await using TestServer server = await TestServer.StartAsync("--RateLimit:Permits=1000");
        // Forty players post five results each at once; every answer comes after its result is kept.
        Task<HttpResponseMessage>[] posts = [.. Enumerable.Range(1, 40).SelectMany(p => Enumerable.Range(0, 5)
            .Select(i => server.Http.GetAsync(TestServer.PostPath(p.ToString(CultureInfo.InvariantCulture), 3, (100 * i) + p, 3 - (i % 4)))))];
        Assert.All(await Task.WhenAll(posts), r => Assert.Equal(HttpStatusCode.OK, r.StatusCode));

        string ids = string.Join("_", Enumerable.Range(1, 40));
        // Player p posts p, 100 + p and so on up to 400 + p, with 3, 2, 1, 0 and 3 stars. Player 7
        // must therefore read 7_407_3, whatever order the posts arrive in.
        string expected = string.Join(" ", Enumerable.Range(1, 40).Select(p => FormattableString.Invariant($"{p}_{400 + p}_3")));
        Assert.Equal(expected, await server.ReadAsync(ids, 3));
    }

    /// <summary>
    /// Each row breaks one rule: an id that is empty, not a number, zero-padded, too long or given
    /// twice, a level, score or star count out of range, or a missing star.
    /// </summary>
    [Theory]
    [InlineData("fb_id=&level=1&score=1&star=1")]
    [InlineData("fb_id=12a&level=1&score=1&star=1")]
    [InlineData("fb_id=007&level=1&score=1&star=1")]
    [InlineData("fb_id=99999999999999999999&level=1&score=1&star=1")]
    [InlineData("fb_id=1&level=0&score=1&star=1")]
    [InlineData("fb_id=1&level=10000&score=1&star=1")]
    [InlineData("fb_id=1&level=1&score=-5&star=1")]
    [InlineData("fb_id=1&level=1&score=2147483648&star=1")]
    [InlineData("fb_id=1&level=1&score=1&star=4")]
    [InlineData("fb_id=1&fb_id=2&level=1&score=1&star=1")]
    [InlineData("fb_id=1&level=1&score=1")]
    public async Task Malformed_posts_get_400_before_the_check_value_is_looked_at(string query)
    {
        await using TestServer server = await TestServer.StartAsync();
        // The check value is wrong as well, and alone would give 403, so a 400 shows that the
        // fields are checked first. The slice drops the leading slash to make the path relative.
        HttpResponseMessage r = await server.Http.GetAsync($"{ScoreEndpoints.AddScorePath[1..]}?{query}&hash={new string('a', 32)}");
        Assert.Equal(HttpStatusCode.BadRequest, r.StatusCode);
        Assert.Equal(0, server.Services.GetRequiredService<ScoreStore>().Count());
    }

    [Fact]
    public async Task Posts_past_the_rate_limit_get_429()
    {
        // The window is ten minutes, so it does not start afresh between the five posts.
        await using TestServer server = await TestServer.StartAsync("--RateLimit:Permits=3", "--RateLimit:WindowSeconds=600");
        var codes = new List<HttpStatusCode>();
        for (int i = 0; i < 5; i++)
            codes.Add((await server.Http.GetAsync(TestServer.PostPath("77", 1, 100 + i, 1))).StatusCode);
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, (HttpStatusCode)429, (HttpStatusCode)429], codes);
        // The scores rise from 100 to 104, so 102 is the last one let in and the refused 103 and
        // 104 left no trace. An empty answer would show up as "none".
        Assert.Equal("77_102_1", await server.ReadAsync("77", 1) is var s && s.Length > 0 ? s : "none");
    }
}
