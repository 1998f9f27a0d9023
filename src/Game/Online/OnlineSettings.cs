using System.Text.Json;
using Pelloria.Game.Progress;
using Pelloria.Platform.Services;
using Pelloria.Platform.Storage;

namespace Pelloria.Game.Online;

/// <summary>
/// Where the online features go: the score server's base address (ending in "/"), the check secret
/// the server shares with the game, the address of the other-games list, and the leaderboard switch.
/// Defaults come from resources/settings.json; a per-user "online.json" in the data folder overrides
/// any of them, so a secret never has to sit in the repository. The secret is never written to the log.
/// </summary>
public sealed class OnlineSettings
{
    public const string UserFileName = "online.json";
    private const int MaxUrlLength = 500;

    public string serverUrl { get; init; } = "http://127.0.0.1:5080/";
    public string secret { get; init; } = "";
    public string gamesUrl { get; init; } = "http://127.0.0.1:5080/games/list.json";
    public bool leaderboard { get; init; } = true;

    /// <summary>Adds the player's access token to score requests, for a server that checks it (off: the plain protocol).</summary>
    public bool sendToken { get; init; }

    internal static OnlineSettings Read(SettingsReader? r)
    {
        var d = new OnlineSettings();
        if (r is null)
            return d;
        var s = new OnlineSettings
        {
            serverUrl = WithSlash(r.Text("serverUrl", d.serverUrl, MaxUrlLength)),
            secret = r.Text("secret", d.secret, 200),
            gamesUrl = r.Text("gamesUrl", d.gamesUrl, MaxUrlLength),
            leaderboard = r.Bool("leaderboard", d.leaderboard),
            sendToken = r.Bool("sendToken", d.sendToken),
        };
        r.ReportUnknownKeys();
        return s;
    }

    /// <summary>These settings with the player's own "online.json" laid over them (a missing file changes nothing).</summary>
    public OnlineSettings WithUserFile(IDataFolder files, ILog log)
    {
        try
        {
            if (new FileFolder(files.Path).ReadText(UserFileName) is not string text)
                return this;
            using JsonDocument doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the file must hold one object");
            JsonElement root = doc.RootElement;
            return new OnlineSettings
            {
                serverUrl = Url(root, "serverUrl", log) is { } server ? WithSlash(server) : serverUrl,
                secret = root.TryGetProperty("secret", out JsonElement sec) && sec.ValueKind == JsonValueKind.String ? sec.GetString()! : secret,
                gamesUrl = Url(root, "gamesUrl", log) ?? gamesUrl,
                leaderboard = root.TryGetProperty("leaderboard", out JsonElement lb) && lb.ValueKind is JsonValueKind.True or JsonValueKind.False ? lb.GetBoolean() : leaderboard,
                sendToken = root.TryGetProperty("sendToken", out JsonElement st) && st.ValueKind is JsonValueKind.True or JsonValueKind.False ? st.GetBoolean() : sendToken,
            };
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"{UserFileName} cannot be read ({e.Message}); using the online settings of settings.json.");
            return this;
        }
    }

    /// <summary>These settings pointed at another score and social server (the command line's --server).</summary>
    public OnlineSettings WithServer(string url) => new()
    {
        serverUrl = WithSlash(url),
        secret = secret,
        gamesUrl = gamesUrl.StartsWith(serverUrl, StringComparison.Ordinal) ? WithSlash(url) + gamesUrl[serverUrl.Length..] : gamesUrl,
        leaderboard = leaderboard,
        sendToken = sendToken,
    };

    private static string? Url(JsonElement root, string key, ILog log)
    {
        if (!root.TryGetProperty(key, out JsonElement v))
            return null;
        if (v.ValueKind == JsonValueKind.String && v.GetString() is { Length: <= MaxUrlLength } url && BrowserAddress.IsAllowed(url))
            return url;
        log.Warning($"{UserFileName}: \"{key}\" must be an http or https address; it is ignored.");
        return null;
    }

    private static string WithSlash(string url) => url.EndsWith('/') ? url : url + "/";

    /// <summary>Says where the game goes, without the secret.</summary>
    public override string ToString() => $"server {serverUrl}, list {gamesUrl}, check secret {(secret.Length > 0 ? "set" : "not set")}";
}
