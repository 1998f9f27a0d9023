/*
 * Runs two server instances on one PostgreSQL database and checks that what one writes the other
 * can read and build on. Scores, profiles and a friendship are made through both, then the first
 * is restarted and asked again. The cluster comes from the class fixture and may be absent.
 */
using System.Net;
using Xunit.Abstractions;

namespace Pelloria.Server.Tests;

/// <summary>The same server on PostgreSQL, two instances on one database; skipped (and says so) without PostgreSQL.</summary>
public sealed class PostgresTests(PostgresFixture postgres, ITestOutputHelper output) : IClassFixture<PostgresFixture>
{
    [Fact]
    public async Task Two_instances_share_one_PostgreSQL_database_and_keep_bests_across_a_restart()
    {
        // Returning early counts as a pass for the test runner, so the reason is written to both
        // outputs.
        if (postgres.Server is null)
        {
            output.WriteLine("Skipped: " + postgres.WhyNot);
            Console.WriteLine("PostgreSQL test skipped: " + postgres.WhyNot);
            return;
        }
        string[] db = ["--Database:Provider=PostgreSQL", $"--Database:ConnectionString={postgres.Server.CreateDatabase()}"];
        await using TestServer first = await TestServer.StartAsync(db);
        await using TestServer second = await TestServer.StartAsync(db);

        // The best score comes from the first post and the best stars from the second, hence
        // 4560_3 below.
        foreach ((int score, int star) in new[] { (4560, 2), (3000, 3) })
            Assert.Equal(HttpStatusCode.OK, (await first.Http.GetAsync(TestServer.PostPath("1234567890", 12, score, star))).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await second.Http.GetAsync(TestServer.PostPath("222", 12, 900, 1))).StatusCode);
        Assert.Equal(HttpStatusCode.Forbidden, (await second.Http.GetAsync(TestServer.PostPath("222", 12, 99999, 3, new string('0', 32)))).StatusCode);
        Assert.Equal("222_900_1 1234567890_4560_3", await second.ReadAsync("222_1234567890", 12));

        (string aId, string aToken, _) = await SocialModuleTests.CreateProfileAsync(first, "Ada");
        (_, _, string bCode) = await SocialModuleTests.CreateProfileAsync(second, "Bea");
        // The token was issued by the first instance and the code by the second, so this works
        // only if both are read from the shared database.
        var form = new FormUrlEncodedContent(new Dictionary<string, string> { ["access_token"] = aToken, ["friend_code"] = bCode });
        Assert.Equal(HttpStatusCode.OK, (await second.Http.PostAsync("social/api/friends", form)).StatusCode);

        // Only the first instance restarts, so its answers must come from the database and not
        // from its memory.
        await first.RestartAsync();
        Assert.Equal("1234567890_4560_3", await first.ReadAsync("1234567890", 12));
        string friends = await first.Http.GetStringAsync($"social/api/graph?access_token={aToken}&path=%2Fme%2Ffriends");
        Assert.Contains("Bea", friends, StringComparison.Ordinal);
        Assert.NotEqual("", aId);
    }
}
