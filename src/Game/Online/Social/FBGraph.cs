/*
 * Sends the leaderboard's graph queries through the engine's social network and checks the JSON
 * answers before use. The player and friends reads leave their results in the class-wide fields of
 * FBController, where the leaderboard's fill routine picks them up; a single friend's picture goes
 * only to the caller's callback. Results arrive in callbacks, so work that needs the new friends
 * list belongs in the continuation passed to GetFriends.
 */
using System.Text.Json;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Social;

namespace Pelloria.Game.Online.Social;

/// <summary>The graph reads of the leaderboard: the player, the friends and one friend's picture.</summary>
public static class FBGraph
{
    public const string PlayerQuery = "/me?fields=id,first_name,name,picture.width(128).height(128)";
    public const string FriendsQuery = "/me/friends?fields=id,first_name,name,picture.width(128).height(128)&limit=100";
    /// <summary>
    /// Matches the limit in FriendsQuery, so change both together; CacheFriends also cuts the list
    /// to this length after dropping repeated ids.
    /// </summary>
    public const int MaxFriends = 100;

    /// <summary>Reads the player's first name and downloads the picture into <see cref="FBController.playerTexture"/>.</summary>
    public static void GetPlayerInfo(Engine engine)
    {
        OnlineServices.For(engine).Social.GraphGet(PlayerQuery, result =>
        {
            // An unreadable answer leaves the player's fields as they were.
            if (result.Error is not null || result.Result is not JsonElement me || me.ValueKind != JsonValueKind.Object)
            {
                engine.Log.Warning(result.Error ?? "GetPlayerInfoCallback: unreadable answer");
                return;
            }
            FBController.playerName = PlainName.Of(me.TryGetProperty("first_name", out JsonElement n) && n.ValueKind == JsonValueKind.String ? n.GetString() : null);
            // Only 4 to 12 ASCII letters or digits count as a code: "AB12" is kept, "AB-12"
            // becomes "", which keeps the hint under the rows hidden.
            FBController.playerFriendCode = me.TryGetProperty("friend_code", out JsonElement c) && c.ValueKind == JsonValueKind.String
                && c.GetString() is { Length: >= 4 and <= 12 } code && code.All(char.IsAsciiLetterOrDigit) ? code : "";
            if (GraphUtil.DeserializePictureURL(me) is string url)
                GraphUtil.LoadImgFromURL(engine, url, picture =>
                {
                    FBController.playerTexture = picture;
                    // Written on success too, so a picture that loads clears an earlier failure.
                    FBController.playerPictureFailed = picture is null;
                });
            else
                FBController.playerPictureFailed = true;
        });
    }

    /// <summary>Reads the friends who play; the list replaces the one known, then the leaderboard is filled.</summary>
    public static void GetFriends(Engine engine, Action? then = null)
    {
        OnlineServices.For(engine).Social.GraphGet(FriendsQuery, result =>
        {
            // On a bad answer the known friends stay and the continuation is not called.
            if (result.Error is not null || result.Result is not JsonElement answer || answer.ValueKind != JsonValueKind.Object
                || !answer.TryGetProperty("data", out JsonElement data) || data.ValueKind != JsonValueKind.Array)
            {
                engine.Log.Warning(result.Error ?? "GetFriendsCallback: unreadable answer");
                return;
            }
            var list = new List<FriendEntry>();
            foreach (JsonElement entry in data.EnumerateArray())
            {
                // A bad entry is skipped alone. Ids must be 1 to 20 ASCII digits, as ShowScoreUI
                // matches them as text against record ids.
                if (entry.ValueKind == JsonValueKind.Object
                    && entry.TryGetProperty("id", out JsonElement id) && id.ValueKind == JsonValueKind.String && id.GetString() is { Length: > 0 and <= 20 } friendId
                    && friendId.All(char.IsAsciiDigit))
                {
                    string? first = entry.TryGetProperty("first_name", out JsonElement f) && f.ValueKind == JsonValueKind.String ? f.GetString() : null;
                    list.Add(new FriendEntry(friendId, PlainName.Of(first)));
                }
            }
            // Stored before the continuation runs, because the leaderboard fill reads this list;
            // an empty answer empties it.
            FBController.CacheFriends(list);
            then?.Invoke();
        });
    }

    /// <summary>Requests one friend's picture; the answer goes to this request's own callback (null on failure).</summary>
    public static void GetFriendPicture(Engine engine, string id, Action<Texture?> done)
    {
        OnlineServices.For(engine).Social.GraphGet(GraphUtil.GetPictureQuery(id, 128, 128), result =>
        {
            if (result.Texture is null)
                engine.Log.Warning(result.Error ?? "FriendPictureCallback: No Texture returned");
            // Called on failure as well, so the waiting row stops at once and shows the
            // placeholder.
            done(result.Texture);
        });
    }
}
