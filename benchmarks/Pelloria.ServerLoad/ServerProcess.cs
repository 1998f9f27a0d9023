/*
 * Runs a server as a child process and hands it out once it answers. StartAsync picks a loopback
 * port, launches the executable with that address and the caller's settings, begins collecting its
 * output, and polls until a request succeeds. Both output streams feed one short queue under a
 * lock, which supplies the text of the exceptions thrown when start-up fails. The caller then uses
 * Address and CpuTime, and ends the process with Dispose.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Pelloria.ServerLoad;

/// <summary>
/// One companion server started as its own process from the Release build next to this program,
/// so the load and the server never share a thread pool, a garbage collector or a core.
/// </summary>
public sealed class ServerProcess : IDisposable
{
    private readonly Process _process;
    private readonly Queue<string> _lastLines = new();

    private ServerProcess(Process process, Uri address)
    {
        _process = process;
        Address = address;
    }

    public Uri Address { get; }

    /// <summary>Processor time the server has used so far.</summary>
    public TimeSpan CpuTime
    {
        get
        {
            // Process caches what it has read about the child; without Refresh a later call could
            // return the earlier processor time.
            _process.Refresh();
            return _process.TotalProcessorTime;
        }
    }

    public static async Task<ServerProcess> StartAsync(IEnumerable<string> settings, IReadOnlyList<int>? cpus)
    {
        int port = FreePort();
        string file = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "pelloria-server.exe" : "pelloria-server");
        var start = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add($"--Urls=http://127.0.0.1:{port}");
        foreach (string setting in settings)
            start.ArgumentList.Add(setting);
        start.Environment["DOTNET_ENVIRONMENT"] = "Production";
        Process process = Process.Start(start) ?? throw new InvalidOperationException("the server did not start: " + file);
        var server = new ServerProcess(process, new Uri($"http://127.0.0.1:{port}/"));
        // Both redirected streams must be read all the time, or the server would block once a
        // pipe's buffer is full.
        process.OutputDataReceived += (_, e) => server.Keep(e.Data);
        process.ErrorDataReceived += (_, e) => server.Keep(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // Affinity can be set only on a running process, so the server's first moments are not
        // pinned.
        if (cpus is { Count: > 0 } && (OperatingSystem.IsLinux() || OperatingSystem.IsWindows()))
            process.ProcessorAffinity = CpuList.Mask(cpus);
        await server.WaitUntilAnsweringAsync();
        return server;
    }

    /// <summary>The server's last output lines, for the report when it failed.</summary>
    public string LastOutput()
    {
        lock (_lastLines)
            return string.Join(Environment.NewLine, _lastLines);
    }

    private void Keep(string? line)
    {
        // A null line marks the end of the stream, not output.
        if (line is null)
            return;
        lock (_lastLines)
        {
            _lastLines.Enqueue(line);
            // Keeps the newest 40 lines: the 41st pushes out the oldest, so a long run does not
            // grow the queue.
            if (_lastLines.Count > 40)
                _lastLines.Dequeue();
        }
    }

    private async Task WaitUntilAnsweringAsync()
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(2) };
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(60))
        {
            // Checked before each request, so a server that dies at start is reported at once with
            // its exit code instead of after the full minute.
            if (_process.HasExited)
                throw new InvalidOperationException($"the server stopped at start (exit {_process.ExitCode}):{Environment.NewLine}{LastOutput()}");
            try
            {
                using HttpResponseMessage answer = await http.GetAsync(Address);
                // Any other status counts as not ready yet, as do a refused connection and the
                // two-second timeout caught below; each leads to another try after 100 ms.
                if (answer.IsSuccessStatusCode)
                    return;
            }
            catch (HttpRequestException)
            {
            }
            catch (TaskCanceledException)
            {
            }
            await Task.Delay(100);
        }
        throw new InvalidOperationException($"the server did not answer within a minute:{Environment.NewLine}{LastOutput()}");
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose an unused port; the listener is closed on return so that
        // the server can bind it.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            // Kill only requests the end; waiting ensures that the server is gone before the
            // caller deletes its database folder.
            _process.WaitForExit();
        }
        _process.Dispose();
    }
}
