/*
 * Builds picture query paths, reads a picture's address out of a parsed JSON entry and downloads
 * pictures as textures. The helpers keep no state and do not call one another; a caller can hand
 * the address from DeserializePictureURL to LoadImgFromURL. A download reports through its
 * callback, so the caller continues there and must be ready for null.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;

namespace Pelloria.Game.Online.Social;

/// <summary>Graph helpers: picture queries, the picture address of an entry, and bounded picture downloads.</summary>
public static class GraphUtil
{
    /// <summary>Largest picture download accepted; bigger answers are dropped before decoding.</summary>
    public const int MaxPictureBytes = 512 * 1024;

    public static string GetPictureQuery(string id, int? width = null, int? height = null, string? type = null, bool onlyURL = false)
    {
        var query = new StringBuilder(string.Format(CultureInfo.InvariantCulture, "/{0}/picture", id));
        // With no option set the path stays bare: id "42" gives "/42/picture".
        if (width is null && height is null && type is null && !onlyURL)
            return query.ToString();
        // The lone "g" lets each option below start with "&", whichever comes first: id "42" with
        // width 100 and onlyURL gives "/42/picture?g&width=100&redirect=false".
        query.Append("?g");
        if (width is not null)
            query.Append("&width=").Append(width.Value.ToString(CultureInfo.InvariantCulture));
        if (height is not null)
            query.Append("&height=").Append(height.Value.ToString(CultureInfo.InvariantCulture));
        if (type is not null)
            query.Append("&type=").Append(type);
        if (onlyURL)
            query.Append("&redirect=false");
        return query.ToString();
    }

    /// <summary>entry["picture"]["data"]["url"], or null.</summary>
    public static string? DeserializePictureURL(JsonElement entry) =>
        entry.ValueKind == JsonValueKind.Object
        && entry.TryGetProperty("picture", out JsonElement p) && p.ValueKind == JsonValueKind.Object
        && p.TryGetProperty("data", out JsonElement d) && d.ValueKind == JsonValueKind.Object
        && d.TryGetProperty("url", out JsonElement u) && u.ValueKind == JsonValueKind.String
            ? u.GetString()
            : null;

    /// <summary>Downloads a picture; <paramref name="callback"/> gets it, or null after a logged failure (too big, not a picture, no answer).</summary>
    public static void LoadImgFromURL(Engine engine, string url, Action<Texture?> callback)
    {
        engine.Http.GetBytes(url, r =>
        {
            if (!r.Ok || r.Value is null)
            {
                engine.Log.Warning($"Picture download failed: {r.Error}");
                callback(null);
                return;
            }
            // The limit is inclusive: 524,288 bytes go on to the decoder, one byte more is
            // refused.
            if (r.Value.Length > MaxPictureBytes)
            {
                engine.Log.Warning($"Picture download refused: {r.Value.Length} bytes is more than {MaxPictureBytes}.");
                callback(null);
                return;
            }
            Texture? picture = PictureDecoder.Decode(r.Value, url);
            if (picture is null)
                engine.Log.Warning("Picture download refused: not a PNG or JPEG picture.");
            // A failed decode arrives here too and passes null, so each path through the handler
            // calls back once.
            callback(picture);
        });
    }
}
