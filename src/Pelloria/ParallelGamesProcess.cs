using System.Diagnostics;
using System.Runtime;

namespace Pelloria;

/// <summary>
/// The level tools play many independent games at once, one per core, in a child of the same
/// executable whose runtime is set up for that (the game keeps its own settings, chosen for a small
/// footprint and a quick start); the child's output, input and exit code are the tool's.
/// <list type="bullet">
/// <item>The server collector: under the workstation collector every collection stops all the games
/// while one thread works, and a lab run on 15 cores spent about half its wall time waiting in
/// collections. The server collector gives each core a heap and a thread of its own.</item>
/// <item>A collection after 128 MB of new objects instead of the few the runtime picks from the cache
/// sizes: each collection still stops every game, and each game's engine (about a megabyte) lives
/// through several of them whatever their number, so fewer collections do the same work in fewer
/// pauses. A 15-core lab run collected a quarter as often and paused about half as long, for some
/// 90 MB more.</item>
/// <item>Often-called methods compiled with full optimisation as soon as they are counted hot: the
/// runtime waits until no new method has run for a tenth of a second, which with 15 games at
/// different moments of play hardly ever happens in a run of a few seconds, so the games played
/// mostly on the precompiled first tier. (A serial run gains a few per cent from this too.)</item>
/// </list>
/// A setting given in the environment by whoever runs the tool stands.
/// </summary>
internal static class ParallelGamesProcess
{
    private const string Switch = "DOTNET_gcServer";

    /// <summary>The child's runtime settings (numbers in the hexadecimal the runtime reads).</summary>
    private static readonly (string name, string value)[] Settings =
    [
        (Switch, "1"),
        ("DOTNET_GCgen0size", "8000000"),
        ("DOTNET_TC_CallCountingDelayMs", "0"),
    ];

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
        foreach ((string name, string value) in Settings)
        {
            if (Environment.GetEnvironmentVariable(name) is null)
                start.Environment[name] = value;
        }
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
