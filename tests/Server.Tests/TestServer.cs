/*
 * Runs the server inside the test process and gives tests an HttpClient for it, plus its service
 * provider for looking behind the HTTP surface. StartAsync picks a unique folder and boots;
 * RestartAsync stops the app and boots again with the same folder, address and extra arguments.
 * PostPath and ReadPath build score requests signed with the same Secret that BootAsync passes to
 * the server, so the two must stay in step.
 */
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Pelloria.Server.Tests;

/// <summary>The real server on a free loopback port, with its own data folder (kept across <see cref="Restart"/>).</summary>
public sealed class TestServer : IAsyncDisposable
{
    public const string Secret = "test-secret";
    private readonly string[] _extra;
    private WebApplication _app = null!;

    private TestServer(string folder, string[] extra)
    {
        Folder = folder;
        _extra = extra;
    }

    public string Folder { get; }
    public HttpClient Http { get; private set; } = null!;
    public Uri BaseAddress { get; private set; } = null!;

    public IServiceProvider Services => _app.Services;

    public static async Task<TestServer> StartAsync(params string[] extra)
    {
        string folder = Path.Combine(Path.GetTempPath(), "pelloria-server-test-" + Guid.NewGuid().ToString("N"));
        var server = new TestServer(folder, extra);
        await server.BootAsync();
        return server;
    }

    /// <summary>
    /// Port 0 lets the system choose a free port, so the real address is known only after
    /// StartAsync and is read back from the server's features.
    /// </summary>
    private async Task BootAsync()
    {
        // A restart keeps the address, so clients carry on as after a real restart.
        string url = BaseAddress is null ? "http://127.0.0.1:0" : BaseAddress.ToString().TrimEnd('/');
        string[] args = [$"--Urls={url}", $"--Database:Folder={Folder}", $"--Score:Secret={Secret}", .. _extra];
        _app = ServerApp.Build(args, b => b.Logging.ClearProviders());
        await _app.StartAsync();
        string address = _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        BaseAddress = new Uri(address.EndsWith('/') ? address : address + "/");
        Http = new HttpClient { BaseAddress = BaseAddress };
    }

    /// <summary>
    /// The old app must be fully stopped before booting, since the new one binds the same port.
    /// Http is replaced, so read the property again afterwards instead of keeping the old client.
    /// </summary>
    public async Task RestartAsync()
    {
        Http.Dispose();
        await _app.StopAsync();
        await _app.DisposeAsync();
        await BootAsync();
    }

    public static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// The hash covers id, level, score and Secret joined without separators: id 7, level 1 and
    /// score 500 give the MD5 of "71500test-secret". The star count is not part of it. Pass hash to
    /// send a different one.
    /// </summary>
    public static string PostPath(string id, int level, int score, int star, string? hash = null) =>
        $"Games/Pelloria/api/score/addscore.php?fb_id={id}&level={level}&score={score}&star={star}&hash={hash ?? Md5($"{id}{level}{score}{Secret}")}";

    public static string ReadPath(string ids, int level, string? hash = null) =>
        $"Games/Pelloria/api/score/getscore.php?fb_ids={Uri.EscapeDataString(ids)}&level={level}&hash={hash ?? Md5($"{level}{Secret}")}";

    public async Task<string> ReadAsync(string ids, int level)
    {
        HttpResponseMessage r = await Http.GetAsync(ReadPath(ids, level));
        r.EnsureSuccessStatusCode();
        return await r.Content.ReadAsStringAsync();
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await _app.StopAsync();
        await _app.DisposeAsync();
        // Pooled SQLite connections keep the database file open, which would block deleting the
        // folder on Windows.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
