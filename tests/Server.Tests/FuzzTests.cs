/*
 * Sends 1200 random requests, one after another, to a running test server and collects the answers
 * that break a rule. Each turn picks a route, builds fields from odd names and values, and counts
 * the database rows before and, for a refused request, after it. A status of 500 or more is a
 * failure, and so is a refusal that changed the row count. Failures are gathered and asserted at
 * the end, so one run reports them together.
 */
using System.Data.Common;
using System.Net;
using System.Text;
using Pelloria.Server.Storage;
using System.Globalization;

namespace Pelloria.Server.Tests;

/// <summary>Random query strings and bodies on every route: never a server error, never a row written by a refused request.</summary>
public sealed class FuzzTests
{
    private static readonly string[] Names = ["fb_id", "fb_ids", "level", "score", "star", "hash", "access_token", "path", "name", "password", "friend_code", "title", "message", "description", "link", "request", "size", "x"];

    /// <summary>
    /// Mixes plain values with edges: the largest int and unsigned 64-bit number and one above
    /// each, leading zeros, empty id parts, broken escapes, markup, path steps and very long text.
    /// </summary>
    private static readonly string[] Values =
    [
        "", "0", "1", "-1", "3", "4", "007", "12", "9999", "10000", "2147483647", "2147483648", "18446744073709551615", "18446744073709551616",
        "1_2_3", "1__2", "_", "abc", "%00", "%FF%FE", "'; DROP TABLE scores; --", "\" OR 1=1 --", "<script>alert(1)</script>", "../../etc/passwd",
        "ÄÖÜ🍪", new string('9', 300), new string('a', 32), "/me", "/me/friends?limit=999999", "/1/picture?width=-5", "/../picture", " ",
    ];

    /// <summary>
    /// The paths have no leading slash and resolve against the server's base address. The loop
    /// sends whatever is not GET as a POST.
    /// </summary>
    private static readonly (string method, string path)[] Routes =
    [
        ("GET", "Games/Pelloria/api/score/addscore.php"), ("GET", "Games/Pelloria/api/score/getscore.php"),
        ("POST", "social/api/profiles"), ("POST", "social/api/signin"), ("GET", "social/api/graph"), ("POST", "social/api/friends"),
        ("POST", "social/api/share"), ("POST", "social/api/apprequest"), ("POST", "social/api/requests/accept"),
        ("GET", "social/"), ("POST", "social/page/signin"), ("POST", "social/page/add-friend"), ("POST", "social/page/accept"),
        ("GET", "social/picture/123.png"), ("GET", "games/list.json"), ("GET", "games/logos/x.png"),
    ];

    [Fact]
    public async Task Random_requests_never_fail_inside_the_server_or_write_when_refused()
    {
        // The limit lies far above the 1200 requests, so the limiter does not answer in place of
        // the routes.
        await using TestServer server = await TestServer.StartAsync("--RateLimit:Permits=100000");
        // The fixed seed repeats the same requests on each run. The helpers draw from this
        // generator too, so one added draw changes the requests that follow.
        var random = new Random(20261224);
        var database = server.Services.GetRequiredService<Database>();
        var failures = new List<string>();
        // Redirects are not followed, because a form page can refuse with a redirect whose
        // Location carries the notice looked for below.
        using var http = new HttpClient(new HttpClientHandler { AllowAutoRedirect = false }) { BaseAddress = server.BaseAddress };

        for (int i = 0; i < 1200; i++)
        {
            (string method, string path) = Routes[random.Next(Routes.Length)];
            string fields = Fields(random);
            // Requests do not overlap, so a changed count belongs to the request just sent.
            long before = Rows(database);
            using HttpRequestMessage request = method == "GET"
                ? new HttpRequestMessage(HttpMethod.Get, path + "?" + fields)
                : new HttpRequestMessage(HttpMethod.Post, path + (random.Next(4) == 0 ? "?" + Fields(random) : ""))
                {
                    // About one POST in five carries raw bytes without a content type instead of a
                    // form.
                    Content = random.Next(5) == 0
                        ? new ByteArrayContent(RandomBytes(random))
                        : new StringContent(fields, Encoding.UTF8, "application/x-www-form-urlencoded"),
                };
            using HttpResponseMessage response = await http.SendAsync(request);
            if ((int)response.StatusCode >= 500)
                failures.Add($"{(int)response.StatusCode} {method} {path} {fields}");
            // A redirect without a notice counts as accepted and may write rows.
            bool refused = (int)response.StatusCode >= 400 || (response.StatusCode == HttpStatusCode.Redirect && response.Headers.Location?.ToString().Contains("notice=", StringComparison.Ordinal) == true);
            if (refused && Rows(database) != before)
                failures.Add($"wrote rows: {(int)response.StatusCode} {method} {path} {fields}");
        }
        Assert.Empty(failures);
    }

    private static string Fields(Random random)
    {
        var parts = new List<string>();
        int n = random.Next(0, 7);
        for (int i = 0; i < n; i++)
        {
            string name = Names[random.Next(Names.Length)];
            string value = random.Next(6) == 0 ? RandomText(random) : Values[random.Next(Values.Length)];
            // One field in eight loses its equals sign, as in "level3". A third of the others go
            // unescaped, so "%00" arrives as an escaped zero byte; escaped, it becomes "%2500" and
            // arrives as plain text.
            parts.Add(random.Next(8) == 0 ? name + value : name + "=" + (random.Next(3) == 0 ? value : Uri.EscapeDataString(value)));
        }
        return string.Join(random.Next(10) == 0 ? ";" : "&", parts);
    }

    private static string RandomText(Random random)
    {
        // The last two escapes form one surrogate pair, but characters are picked singly, so half
        // a pair can turn up.
        const string alphabet = "0123456789_abcXYZ%&=+?/#. \u00e7\u011f\ud83c\udf6a";
        var text = new StringBuilder();
        // The length, 0 to 39, is drawn once in the initializer; counting down avoids drawing it
        // again on each turn.
        for (int i = random.Next(0, 40); i > 0; i--)
            text.Append(alphabet[random.Next(alphabet.Length)]);
        return text.ToString();
    }

    private static byte[] RandomBytes(Random random)
    {
        byte[] bytes = new byte[random.Next(0, 200)];
        random.NextBytes(bytes);
        return bytes;
    }

    private static long Rows(Database database)
    {
        using DbConnection connection = database.Open();
        long total = 0;
        // A table's rows are watched by the refusal check once its name is in this list.
        foreach (string table in new[] { "scores", "profiles", "tokens", "friendships", "app_requests", "feed" })
            total += Convert.ToInt64(Database.Scalar(connection, $"SELECT COUNT(*) FROM {table}"), CultureInfo.InvariantCulture);
        return total;
    }
}
