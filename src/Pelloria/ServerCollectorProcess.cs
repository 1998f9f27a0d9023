using System.Diagnostics;
using System.Runtime;

namespace Pelloria;

/// <summary>
/// The level tools play many independent games at once, one per core. Under the workstation
/// collector every collection stops all of them: a lab run on 15 cores spent about half its wall
/// time waiting in collections and ran only four times as fast as on one core. The server collector
/// gives each core a heap of its own. The game keeps the workstation collector for its small
/// footprint, so a tool that plays games in parallel runs again as a child of the same executable
/// with the server collector switched on; its output, input and exit code are the child's.
/// </summary>
internal static class ServerCollectorProcess
{
    private const string Switch = "DOTNET_gcServer";

    /// <summary>The child's exit code, or null when this process should do the work itself.</summary>
    public static int? Run(string[] args)
    {
        if (GCSettings.IsServerGC || Environment.GetEnvironmentVariable(Switch) is not null)
            return null;
        // Only the game's own executable starts itself again; a host that calls Main (a test) runs as it is.
        string? executable = Environment.ProcessPath;
        if (executable is null || !Path.GetFileNameWithoutExtension(executable).Equals("pelloria", StringComparison.OrdinalIgnoreCase))
            return null;
        var start = new ProcessStartInfo(executable) { UseShellExecute = false };
        foreach (string arg in args)
            start.ArgumentList.Add(arg);
        start.Environment[Switch] = "1";
        try
        {
            using Process child = Process.Start(start) ?? throw new InvalidOperationException("no process");
            child.WaitForExit();
            return child.ExitCode;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            // Could not start a second process: the tool runs here, only slower.
            return null;
        }
    }
}
