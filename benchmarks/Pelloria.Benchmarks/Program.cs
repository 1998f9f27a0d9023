using BenchmarkDotNet.Running;

namespace Pelloria.Benchmarks;

public static class Program
{
    /// <summary>
    /// The runtime switch for the instrumented tier. The game's executable turns TieredPGO off for a
    /// quicker start, and with it on the steady-state figures come out up to a quarter better than
    /// the game ever sees; the benchmark processes inherit this setting whichever job is picked.
    /// </summary>
    public const string TieredPgoVariable = "DOTNET_TieredPGO";

    public static void Main(string[] args)
    {
        Environment.SetEnvironmentVariable(TieredPgoVariable, "0");
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
