/*
 * Keeps player accounts and the links between them in SQL tables, each public method opening its
 * own connection and closing it on return. Create and SignIn both end in IssueToken, which hands
 * out the plain token and stores only its hash; OwnerOf later turns a token back into a profile
 * id, the key the other methods work from. Friendships drive the rest: FriendIds picks the
 * recipients of SendRequest and the authors shown by Feed, and AcceptRequest ends in MakeFriends.
 * The tables must exist before the first call, so Database.Migrate has to run earlier.
 */
using System.Data.Common;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Extensions.Primitives;
using Pelloria.Server.Settings;
using Pelloria.Server.Storage;

namespace Pelloria.Server.Social;

/// <summary>
/// Profiles, access tokens (random, kept only as their SHA-256, expiring), friendships (both ways),
/// app requests and the shared feed. Everything lives in the database, nothing in memory.
/// </summary>
public sealed class SocialStore(Database database, ServerOptions options, TimeProvider? time = null)
{
    /// <summary>
    /// 32 characters, without I, O, 0 and 1; eight draws give 32^8, about 1.1 trillion codes.
    /// Capitals only, because SignIn and FindByCode upper-case what was typed before they compare.
    /// </summary>
    private const string CodeAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    private readonly TimeProvider _time = time ?? TimeProvider.System;

    /// <summary>
    /// Unix seconds, the unit of every created_at and expires_at column here; issuing and checking
    /// tokens must share this clock.
    /// </summary>
    private long Now => _time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Creates a profile and signs it in; returns it with a fresh token.</summary>
    public (Profile profile, string token) Create(string name, string? password)
    {
        using DbConnection connection = database.Open();
        // Attempts 0 to 4 swallow a database error and draw a new id and code; on attempt 5 the
        // catch filter is false, so the sixth failure reaches the caller.
        for (int attempt = 0; ; attempt++)
        {
            // Ids are decimal like the social network's, so the score protocol takes them as they are.
            string id = (100_000_000_000_000L + RandomNumberGenerator.GetInt32(1, int.MaxValue) * 1000L + RandomNumberGenerator.GetInt32(0, 1000))
                .ToString(CultureInfo.InvariantCulture);
            string code = RandomNumberGenerator.GetString(CodeAlphabet, 8);
            try
            {
                // The primary key on id and the UNIQUE friend_code detect a duplicate, so no query
                // has to look first. An empty password is stored as NULL, which marks a profile
                // that SignIn refuses.
                Database.Execute(connection,
                    "INSERT INTO profiles (id, name, friend_code, password_hash, created_at) VALUES (@id, @name, @code, @pw, @at)",
                    ("@id", id), ("@name", name), ("@code", code), ("@pw", string.IsNullOrEmpty(password) ? null : PasswordHasher.Hash(password)), ("@at", Now));
                var profile = new Profile(id, name, code, !string.IsNullOrEmpty(password));
                return (profile, IssueToken(connection, id));
            }
            catch (DbException) when (attempt < 5)
            {
                // An id or a code taken already: draw again.
            }
        }
    }

    /// <summary>Signs in with a friend code and password; null when they do not match a profile with a password.</summary>
    public (Profile profile, string token)? SignIn(string friendCode, string password)
    {
        using DbConnection connection = database.Open();
        using DbCommand command = Database.Command(connection,
            "SELECT id, name, friend_code, password_hash FROM profiles WHERE friend_code = @code", ("@code", friendCode.Trim().ToUpperInvariant()));
        using DbDataReader reader = command.ExecuteReader();
        // An unknown code and a profile without a password give the same null.
        if (!reader.Read() || reader.IsDBNull(3))
            return null;
        var profile = new Profile(reader.GetString(0), reader.GetString(1), reader.GetString(2), true);
        string stored = reader.GetString(3);
        // IssueToken runs on this same connection, and PostgreSQL's driver refuses a new command
        // while a reader is open; hence the values are copied out first.
        reader.Close();
        return PasswordHasher.Verify(password, stored) ? (profile, IssueToken(connection, profile.Id)) : null;
    }

    private string IssueToken(DbConnection connection, string profileId)
    {
        // 32 random bytes become 44 Base64 characters, 43 without the padding; swapping + and /
        // leaves a token that fits a URL unescaped and stays under OwnerOf's limit of 100.
        string token = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        // Expired rows of all profiles are cleared at each sign-in. The comparison mirrors
        // OwnerOf: a token is still valid in the very second it expires, and is deleted only after
        // it.
        Database.Execute(connection, "DELETE FROM tokens WHERE expires_at < @now", ("@now", Now));
        Database.Execute(connection, "INSERT INTO tokens (token_hash, profile_id, expires_at) VALUES (@h, @id, @exp)",
            ("@h", TokenHash(token)), ("@id", profileId), ("@exp", Now + (options.TokenDays * 86400L)));
        return token;
    }

    /// <summary>
    /// Ends this one token; the profile's other tokens stay valid. An unknown token deletes nothing
    /// and raises no error.
    /// </summary>
    public void SignOut(string? token)
    {
        if (string.IsNullOrEmpty(token))
            return;
        using DbConnection connection = database.Open();
        Database.Execute(connection, "DELETE FROM tokens WHERE token_hash = @h", ("@h", TokenHash(token)));
    }

    /// <summary>
    /// A missing value (count 0) or a repeated one (count 2 or more) counts as no token, so there
    /// is no guessing which of several is meant.
    /// </summary>
    public string? OwnerOf(StringValues token) => token.Count == 1 ? OwnerOf(token[0]) : null;

    /// <summary>The profile id of a valid, unexpired token; null otherwise.</summary>
    public string? OwnerOf(string? token)
    {
        // Overlong input is turned away before it costs a hash and a query.
        if (string.IsNullOrEmpty(token) || token.Length > 100)
            return null;
        using DbConnection connection = database.Open();
        return Database.Scalar(connection, "SELECT profile_id FROM tokens WHERE token_hash = @h AND expires_at >= @now",
            ("@h", TokenHash(token)), ("@now", Now)) as string;
    }

    public Profile? Find(string id)
    {
        using DbConnection connection = database.Open();
        using DbCommand command = Database.Command(connection,
            "SELECT id, name, friend_code, password_hash FROM profiles WHERE id = @id", ("@id", id));
        using DbDataReader reader = command.ExecuteReader();
        // The last argument only tells whether a password is set; the hash itself does not leave
        // this method.
        return reader.Read() ? new Profile(reader.GetString(0), reader.GetString(1), reader.GetString(2), !reader.IsDBNull(3)) : null;
    }

    public Profile? FindByCode(string code)
    {
        using DbConnection connection = database.Open();
        // " abcd2345 " is looked up as "ABCD2345", the form Create stores.
        object? id = Database.Scalar(connection, "SELECT id FROM profiles WHERE friend_code = @code", ("@code", code.Trim().ToUpperInvariant()));
        return id is string s ? Find(s) : null;
    }

    public List<string> FriendIds(string profileId)
    {
        using DbConnection connection = database.Open();
        using DbCommand command = Database.Command(connection,
            "SELECT friend_id FROM friendships WHERE profile_id = @id ORDER BY friend_id", ("@id", profileId));
        using DbDataReader reader = command.ExecuteReader();
        var ids = new List<string>();
        while (reader.Read())
            ids.Add(reader.GetString(0));
        return ids;
    }

    /// <summary>
    /// Costs one query for the ids plus one per friend. OfType drops the nulls Find returns for ids
    /// that have no profile.
    /// </summary>
    public List<Profile> Friends(string profileId) => [.. FriendIds(profileId).Select(Find).OfType<Profile>()];

    /// <summary>Makes two profiles friends of each other; false for oneself or an unknown profile.</summary>
    public bool MakeFriends(string a, string b)
    {
        if (a == b || Find(a) is null || Find(b) is null)
            return false;
        using DbConnection connection = database.Open();
        // Two rows, one per direction, let FriendIds search by profile_id alone. The conflict
        // clause makes a repeated call harmless, and it still returns true.
        foreach ((string x, string y) in new[] { (a, b), (b, a) })
            Database.Execute(connection,
                "INSERT INTO friendships (profile_id, friend_id) VALUES (@a, @b) ON CONFLICT (profile_id, friend_id) DO NOTHING", ("@a", x), ("@b", y));
        return true;
    }

    /// <summary>Sends an app request to every friend (or to no one); returns its id and the recipients.</summary>
    public (string id, List<string> to) SendRequest(string fromId, string title, string message)
    {
        List<string> to = FriendIds(fromId);
        string id = NewId();
        using DbConnection connection = database.Open();
        // One row per recipient: the shared id gets "-" and the recipient's id appended, since
        // app_requests.id must be unique. Callers get the bare id, while OpenRequestsFor lists the
        // full row id that AcceptRequest expects.
        foreach (string recipient in to)
            Database.Execute(connection,
                "INSERT INTO app_requests (id, from_id, to_id, title, message, state, created_at) VALUES (@id, @from, @to, @title, @msg, 'open', @at)",
                ("@id", id + "-" + recipient), ("@from", fromId), ("@to", recipient), ("@title", title), ("@msg", message), ("@at", Now));
        return (id, to);
    }

    public List<AppRequest> OpenRequestsFor(string profileId)
    {
        using DbConnection connection = database.Open();
        using DbCommand command = Database.Command(connection,
            "SELECT r.id, r.from_id, p.name, r.title, r.message FROM app_requests r JOIN profiles p ON p.id = r.from_id " +
            "WHERE r.to_id = @id AND r.state = 'open' ORDER BY r.created_at DESC", ("@id", profileId));
        using DbDataReader reader = command.ExecuteReader();
        var list = new List<AppRequest>();
        while (reader.Read())
            list.Add(new AppRequest(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetString(4)));
        return list;
    }

    /// <summary>Accepting a request addressed to oneself makes the sender a friend.</summary>
    public bool AcceptRequest(string profileId, string requestId)
    {
        using DbConnection connection = database.Open();
        // Matching to_id and the open state means another profile's request, or one accepted
        // before, yields null and so false.
        object? from = Database.Scalar(connection,
            "SELECT from_id FROM app_requests WHERE id = @id AND to_id = @to AND state = 'open'", ("@id", requestId), ("@to", profileId));
        if (from is not string sender)
            return false;
        Database.Execute(connection, "UPDATE app_requests SET state = 'accepted' WHERE id = @id", ("@id", requestId));
        return MakeFriends(profileId, sender);
    }

    public string Share(string profileId, string title, string description, string link)
    {
        string id = NewId();
        using DbConnection connection = database.Open();
        Database.Execute(connection,
            "INSERT INTO feed (id, profile_id, title, description, link, created_at) VALUES (@id, @p, @t, @d, @l, @at)",
            ("@id", id), ("@p", profileId), ("@t", title), ("@d", description), ("@l", link), ("@at", Now));
        return id;
    }

    /// <summary>The newest posts of the profile and its friends.</summary>
    public List<FeedPost> Feed(string profileId, int count = 20)
    {
        List<string> who = [profileId, .. FriendIds(profileId)];
        using DbConnection connection = database.Open();
        var names = who.Select((_, i) => "@w" + i).ToList();
        var parameters = who.Select((id, i) => ("@w" + i, (object?)id)).ToList();
        parameters.Add(("@n", count));
        using DbCommand command = Database.Command(connection,
            $"SELECT p.name, f.title, f.description FROM feed f JOIN profiles p ON p.id = f.profile_id WHERE f.profile_id IN ({string.Join(", ", names)}) " +
            "ORDER BY f.created_at DESC, f.id LIMIT @n", [.. parameters]);
        using DbDataReader reader = command.ExecuteReader();
        var list = new List<FeedPost>();
        while (reader.Read())
            list.Add(new FeedPost(reader.GetString(0), reader.GetString(1), reader.GetString(2)));
        return list;
    }

    /// <summary>
    /// Eight random bytes as 16 hex digits.
    /// </summary>
    private static string NewId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));

    /// <summary>
    /// Unsalted on purpose of look-up: the same token must give the same 64 digits when issued,
    /// checked and signed out.
    /// </summary>
    private static string TokenHash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
