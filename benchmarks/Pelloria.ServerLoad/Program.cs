using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Pelloria.Server;

// Load test of the companion server on loopback: CLIENTS concurrent players post a result and read
// their own and five friends' records in a loop for SECONDS, against INSTANCES in-process servers
// sharing one database; prints requests per second, p50/p99 latency and the errors.
// Usage: pelloria-server-load [--clients 200] [--seconds 60] [--instances 1] [server settings such as --Database:Provider=PostgreSQL ...]
int clients = 200, seconds = 60, instances = 1;
var serverArgs = new List<string>();
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--clients": clients = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--seconds": seconds = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--instances": instances = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        default: serverArgs.Add(args[i]); break;
    }
}
const string Secret = "load-test-secret";
string folder = Path.Combine(Path.GetTempPath(), "pelloria-load-" + Guid.NewGuid().ToString("N"));
var apps = new List<WebApplication>();
var bases = new List<Uri>();
for (int n = 0; n < instances; n++)
{
    WebApplication app = ServerApp.Build(
        ["--Urls=http://127.0.0.1:0", $"--Database:Folder={folder}", $"--Score:Secret={Secret}", "--RateLimit:Permits=100000000", .. serverArgs],
        b => b.Logging.ClearProviders());
    await app.StartAsync();
    string address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
    apps.Add(app);
    bases.Add(new Uri(address.TrimEnd('/') + "/"));
}

static string Md5(string s) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(s)));

using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = clients * 2 });
var stop = Stopwatch.StartNew();
var deadline = TimeSpan.FromSeconds(seconds);
var latencies = new List<double>[clients];
long errors = 0;
var tasks = Enumerable.Range(0, clients).Select(c => Task.Run(async () =>
{
    var mine = new List<double>(capacity: 20_000);
    latencies[c] = mine;
    var random = new Random(c);
    Uri server = bases[c % bases.Count];
    string id = (1_000_000 + c).ToString(CultureInfo.InvariantCulture);
    string friends = string.Join("_", Enumerable.Range(1, 5).Select(k => (1_000_000 + ((c + k) % clients)).ToString(CultureInfo.InvariantCulture)));
    while (stop.Elapsed < deadline)
    {
        int level = random.Next(1, 101), score = random.Next(0, 100_000), star = random.Next(0, 4);
        string post = $"Games/Pelloria/api/score/addscore.php?fb_id={id}&level={level}&score={score}&star={star}&hash={Md5($"{id}{level}{score}{Secret}")}";
        string read = $"Games/Pelloria/api/score/getscore.php?fb_ids={id}_{friends}&level={level}&hash={Md5($"{level}{Secret}")}";
        foreach (string path in new[] { post, read })
        {
            long start = Stopwatch.GetTimestamp();
            try
            {
                using HttpResponseMessage r = await http.GetAsync(new Uri(server, path));
                await r.Content.ReadAsByteArrayAsync();
                if (!r.IsSuccessStatusCode)
                    Interlocked.Increment(ref errors);
            }
            catch (HttpRequestException)
            {
                Interlocked.Increment(ref errors);
            }
            mine.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }
})).ToArray();
await Task.WhenAll(tasks);
double elapsed = stop.Elapsed.TotalSeconds;
double[] all = [.. latencies.SelectMany(l => l).Order()];
double P(double q) => all.Length == 0 ? 0 : all[Math.Min(all.Length - 1, (int)(q * all.Length))];
Console.WriteLine(FormattableString.Invariant(
    $"{{\"clients\":{clients},\"instances\":{instances},\"seconds\":{elapsed:F1},\"requests\":{all.Length},\"requestsPerSecond\":{all.Length / elapsed:F0},\"p50Ms\":{P(0.5):F2},\"p99Ms\":{P(0.99):F2},\"errors\":{errors}}}"));
foreach (WebApplication app in apps)
    await app.StopAsync();
Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
try
{
    Directory.Delete(folder, recursive: true);
}
catch (IOException)
{
}
return errors == 0 ? 0 : 1;
