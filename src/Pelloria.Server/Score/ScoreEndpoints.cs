/*
 * Answers score posts and reads as plain text, with all input taken from the query string of a GET
 * request. Both handlers pass the same stages in order: ScoreQuery parses the parameters,
 * CheckValue compares the hash with one made from them and the configured secret, SocialStore
 * resolves the token if the options require one, and only then is ScoreStore used. The first
 * failing stage ends the request, so later stages can rely on parsed values.
 */
using System.Globalization;
using Pelloria.Server.Settings;
using Pelloria.Server.Social;

namespace Pelloria.Server.Score;

/// <summary>
/// The score protocol at its fixed paths. Every parameter is checked before anything is read or
/// written: 400 for a malformed request, 403 for a wrong check value (or, with the token check on,
/// a request that is not the token owner's), 429 past the rate limit.
/// </summary>
public static class ScoreEndpoints
{
    /// <summary>
    /// Must equal the name of a policy registered with the rate limiter, or requests to both routes
    /// fail.
    /// </summary>
    public const string RatePolicy = "score";
    public const string AddScorePath = "/Games/Pelloria/api/score/addscore.php";
    public const string GetScorePath = "/Games/Pelloria/api/score/getscore.php";

    public static void MapScoreEndpoints(this WebApplication app)
    {
        app.MapGet(AddScorePath, AddScore).RequireRateLimiting(RatePolicy);
        app.MapGet(GetScorePath, GetScore).RequireRateLimiting(RatePolicy);
    }

    private static async Task<IResult> AddScore(HttpRequest request, ServerOptions options, ScoreStore scores, SocialStore social)
    {
        IQueryCollection q = request.Query;
        if (!ScoreQuery.TrySingle(q["fb_id"], out string? rawId) || !ScoreQuery.TryPlayerId(rawId, out string id))
            return BadRequest("fb_id");
        if (!ScoreQuery.TryNumber(q["level"], 1, ScoreQuery.MaxLevel, out int level))
            return BadRequest("level");
        if (!ScoreQuery.TryNumber(q["score"], 0, ScoreQuery.MaxScore, out int score))
            return BadRequest("score");
        if (!ScoreQuery.TryNumber(q["star"], 0, ScoreQuery.MaxStar, out int star))
            return BadRequest("star");
        if (!ScoreQuery.TryHash(q["hash"], out string hash))
            return BadRequest("hash");
        // The client has to join the same parts in the same order: player 42, level 7 and score
        // 1500 give "4271500" followed by the secret. Invariant formatting keeps the text
        // independent of the server's culture.
        string signed = id + level.ToString(CultureInfo.InvariantCulture) + score.ToString(CultureInfo.InvariantCulture) + options.Secret;
        if (!CheckValue.Matches(signed, hash))
            return Results.Text("wrong check value", statusCode: StatusCodes.Status403Forbidden);
        // A token without an owner yields null, which never equals the parsed id, so it is refused
        // here as well.
        if (options.RequireToken && social.OwnerOf(q["access_token"]) != id)
            return Results.Text("a post needs its player's access token", statusCode: StatusCodes.Status403Forbidden);
        // Awaited so that the empty 200 answer is sent only once the result is stored; a storage
        // failure surfaces as an error instead.
        await scores.PostAsync(id, level, score, star);
        return Results.Text("");
    }

    private static IResult GetScore(HttpRequest request, ServerOptions options, ScoreStore scores, SocialStore social)
    {
        IQueryCollection q = request.Query;
        if (!ScoreQuery.TryPlayerIds(q["fb_ids"], out List<string> ids))
            return BadRequest("fb_ids");
        if (!ScoreQuery.TryNumber(q["level"], 1, ScoreQuery.MaxLevel, out int level))
            return BadRequest("level");
        if (!ScoreQuery.TryHash(q["hash"], out string hash))
            return BadRequest("hash");
        // A read signs a different text from a post: level 7 gives "7" followed by the secret.
        if (!CheckValue.Matches(level.ToString(CultureInfo.InvariantCulture) + options.Secret, hash))
            return Results.Text("wrong check value", statusCode: StatusCodes.Status403Forbidden);
        if (options.RequireToken)
        {
            string? owner = social.OwnerOf(q["access_token"]);
            if (owner is null)
                return Results.Text("a read needs an access token", statusCode: StatusCodes.Status403Forbidden);
            // The owner is added because the player's own record may be read too. One id outside
            // this set refuses the whole read; it is not just dropped from the answer.
            HashSet<string> allowed = [owner, .. social.FriendIds(owner)];
            if (!ids.All(allowed.Contains))
                return Results.Text("only the player's own and friends' records can be read", statusCode: StatusCodes.Status403Forbidden);
        }
        // Players without a record are left out, so there may be fewer entries than ids, or an
        // empty text. Two records look like "42_1500_3 77_900_1".
        return Results.Text(string.Join(" ", scores.Read(ids, level).Select(r => r.ToWire())));
    }

    private static IResult BadRequest(string parameter) =>
        Results.Text($"bad or missing parameter \"{parameter}\"", statusCode: StatusCodes.Status400BadRequest);
}
