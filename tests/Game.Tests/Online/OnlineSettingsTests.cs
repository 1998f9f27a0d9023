/*
 * Checks where the online settings come from: the shipped resources name a local server with an
 * empty secret, and a file in the player's data folder may override the defaults. xUnit builds a
 * new instance for each theory row, so each row writes its file into its own temporary folder,
 * which Dispose deletes.
 */
using Pelloria.Game.Online;
using Pelloria.Game.Progress;
using Pelloria.Platform.Services;
using Pelloria.Platform.Storage;

namespace Pelloria.Game.Tests.Online;

public sealed class OnlineSettingsTests : IDisposable
{
    private readonly DataFolder _data = new(Path.Combine(Path.GetTempPath(), "pelloria-online-" + Guid.NewGuid().ToString("N")));
    private readonly Log _log = new(console: false);

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_data.Path, recursive: true);
    }

    [Fact]
    public void The_shipped_settings_point_at_the_local_server_and_carry_no_secret()
    {
        OnlineSettings s = GameSettings.Load(new FolderResources(FolderResources.DefaultRoot()), _log).online;
        Assert.Equal("http://127.0.0.1:5080/", s.serverUrl);
        Assert.Equal("", s.secret);
        // The address passed in has no trailing slash, yet the list path must come out joined by
        // exactly one.
        Assert.Equal("http://scores.test:6000/games/list.json", s.WithServer("http://scores.test:6000").gamesUrl);
    }

    [Theory]
    [InlineData("""{ "secret": "abc", "serverUrl": "http://10.1.2.3:6000" }""", "http://10.1.2.3:6000/", "abc", null)]
    [InlineData("""{ "serverUrl": "file:///etc/passwd" }""", "http://127.0.0.1:5080/", "", "\"serverUrl\" must be an http or https address")]
    [InlineData("""not json""", "http://127.0.0.1:5080/", "", "online.json cannot be read")]
    public void The_players_online_json_overrides_the_defaults(string file, string server, string secret, string? warning)
    {
        File.WriteAllText(_data.PathOf(OnlineSettings.UserFileName), file);
        OnlineSettings s = new OnlineSettings().WithUserFile(_data, _log);
        Assert.Equal((server, secret), (s.serverUrl, s.secret));
        // The log is searched only for rows that name a warning; for a null warning both sides are
        // false.
        Assert.Equal(warning is not null, warning is not null && _log.Contains(warning, LogLevel.Warning));
        // The text form of the settings must not show the secret that the first row loads.
        Assert.DoesNotContain("abc", s.ToString(), StringComparison.Ordinal);
    }
}
