using System.Text.Json;
using System.Text.RegularExpressions;
using Pelloria.Platform.Services;

namespace Pelloria.Game.Online.OtherGames;

/// <summary>
/// The list of other games ("games": an array of entries). Read strictly: an answer that is not such
/// an object is refused whole; entries whose id could not safely name a cache file are skipped with a
/// log line; at most <see cref="MaxGames"/> entries are kept.
/// </summary>
public sealed partial class GameInfo
{
    public const int MaxGames = 30;
    public const int MaxTextLength = 500;

    public List<GameEntry> games { get; } = [];

    /// <summary>The list in <paramref name="json"/>, or null when it is not a list of games.</summary>
    public static GameInfo? Parse(string json, ILog log)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            log.Warning($"The other-games list is not JSON ({e.Message}).");
            return null;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("games", out JsonElement list) || list.ValueKind != JsonValueKind.Array)
            {
                log.Warning("The other-games list has no \"games\" array.");
                return null;
            }
            var info = new GameInfo();
            foreach (JsonElement e in list.EnumerateArray())
            {
                if (info.games.Count == MaxGames)
                {
                    log.Warning($"The other-games list has more than {MaxGames} games; the rest are left out.");
                    break;
                }
                if (e.ValueKind != JsonValueKind.Object)
                    continue;
                var game = new GameEntry(Text(e, "bundleId"), Text(e, "title"), Text(e, "title_tr"), Text(e, "logo"), Text(e, "url"));
                if (!IsSafeBundleId(game.bundleId))
                {
                    log.Warning($"Other game skipped: its bundleId \"{Shorten(game.bundleId)}\" cannot name a cache file.");
                    continue;
                }
                if (!IsSafeExtension(GameManager.GetFileExtensionFromUrl(game.logo)))
                {
                    log.Warning($"Other game \"{game.bundleId}\" skipped: its logo address has an unusable file extension.");
                    continue;
                }
                info.games.Add(game);
            }
            return info;
        }
    }

    /// <summary>Ids that are safe file names: a letter or digit, then letters, digits, ".", "_" or "-" (up to 100 in all), never "..".</summary>
    public static bool IsSafeBundleId(string id) => BundleIdPattern().IsMatch(id) && !id.Contains("..", StringComparison.Ordinal);

    /// <summary>No extension, or a dot and 1 to 5 letters or digits.</summary>
    public static bool IsSafeExtension(string extension) => extension.Length == 0 || ExtensionPattern().IsMatch(extension);

    private static string Text(JsonElement e, string name) =>
        e.TryGetProperty(name, out JsonElement v) && v.ValueKind == JsonValueKind.String && v.GetString() is { Length: <= MaxTextLength } s ? s : "";

    private static string Shorten(string s) => s.Length <= 40 ? s : s[..40] + "…";

    [GeneratedRegex("^[A-Za-z0-9][A-Za-z0-9._-]{0,99}$")]
    private static partial Regex BundleIdPattern();

    [GeneratedRegex("^\\.[A-Za-z0-9]{1,5}$")]
    private static partial Regex ExtensionPattern();
}
