using System.Diagnostics;
using System.Globalization;
using Pelloria.ServerLoad;

// Load test of the companion server on loopback. INSTANCES servers are started as their own
// processes from the Release build (sharing one database), then CLIENTS concurrent players post a
// result and read their own and five friends' records in a loop: WARMUP seconds unmeasured, then
// SECONDS measured. Prints requests per second, p50/p99 latency, errors and the CPU time of the
// servers and of this program (when the load itself runs out of CPU, the figures measure it, not the server).
// --server-cpus / --client-cpus pin the servers and this program to separate cores (taskset's notation).
// Usage: pelloria-server-load [--clients 200] [--seconds 60] [--warmup 5] [--instances 1]
//        [--server-cpus 0-5] [--client-cpus 6-9] [server settings such as --Database:Provider=PostgreSQL ...]
int clients = 200, seconds = 60, warmup = 5, instances = 1;
List<int>? serverCpus = null;
var serverArgs = new List<string>();
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--clients": clients = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--seconds": seconds = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--warmup": warmup = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--instances": instances = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--server-cpus": serverCpus = CpuList.Parse(args[++i]); break;
        case "--client-cpus":
            if (OperatingSystem.IsLinux() || OperatingSystem.IsWindows())
                Process.GetCurrentProcess().ProcessorAffinity = CpuList.Mask(CpuList.Parse(args[++i]));
            break;
        default: serverArgs.Add(args[i]); break;
    }
}

const string Secret = "load-test-secret";
string folder = Path.Combine(Path.GetTempPath(), "pelloria-load-" + Guid.NewGuid().ToString("N"));
// Every player here posts far more often than a real one, so the per-player limit is lifted.
string[] settings = [$"--Database:Folder={folder}", $"--Score:Secret={Secret}", "--RateLimit:Permits=100000000", .. serverArgs];
var servers = new List<ServerProcess>();
try
{
    for (int n = 0; n < instances; n++)
        servers.Add(await ServerProcess.StartAsync(settings, serverCpus));

    var load = new LoadRun(clients, Secret, [.. servers.Select(s => s.Address)]);
    await load.RunAsync(TimeSpan.FromSeconds(warmup), measure: false);
    TimeSpan cpuBefore = servers.Aggregate(TimeSpan.Zero, (sum, s) => sum + s.CpuTime);
    TimeSpan loadCpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
    LoadResult result = await load.RunAsync(TimeSpan.FromSeconds(seconds), measure: true);
    double serverCpu = (servers.Aggregate(TimeSpan.Zero, (sum, s) => sum + s.CpuTime) - cpuBefore).TotalSeconds;
    double loadCpu = (Process.GetCurrentProcess().TotalProcessorTime - loadCpuBefore).TotalSeconds;

    Console.WriteLine(FormattableString.Invariant(
        $"{{\"clients\":{clients},\"instances\":{instances},\"seconds\":{result.Seconds:F1},\"requests\":{result.Requests},\"requestsPerSecond\":{result.Requests / result.Seconds:F0},\"p50Ms\":{result.Percentile(0.5):F2},\"p99Ms\":{result.Percentile(0.99):F2},\"maxMs\":{result.Percentile(1):F2},\"errors\":{result.Errors},\"serverCpuSeconds\":{serverCpu:F1},\"loadCpuSeconds\":{loadCpu:F1}}}"));
    if (result.Errors > 0)
        await Console.Error.WriteLineAsync("first error: " + result.FirstError);
    return result.Errors == 0 ? 0 : 1;
}
catch (InvalidOperationException e)
{
    await Console.Error.WriteLineAsync(e.Message);
    return 2;
}
finally
{
    foreach (ServerProcess server in servers)
        server.Dispose();
    try
    {
        Directory.Delete(folder, recursive: true);
    }
    catch (IOException)
    {
    }
}
