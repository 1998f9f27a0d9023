using Pelloria.Platform.Hosting;
using Pelloria.Platform.Services;

namespace Pelloria.Game.Tools.Simulation;

/// <summary>
/// Plays runs of one level seeded <c>firstSeed</c>, <c>firstSeed + 1</c>, … on several cores, each
/// in a host of its own (sharing the resources), and returns them in seed order: the same list a serial run gives.
/// </summary>
public static class ParallelSimulation
{
    /// <summary>The cores of this machine, the default number of games at once.</summary>
    public static int DefaultParallelism => Environment.ProcessorCount;

    public static IReadOnlyList<SimulationResult> Run(
        int level, int firstSeed, int runs, int maxTurns, int parallelism, string? resourcesRoot = null, Action<int>? finished = null)
    {
        // One look-up of each resource for all the games.
        var resources = new FolderResources(resourcesRoot ?? FolderResources.DefaultRoot());
        return IndependentRuns.Run(runs, parallelism, k => LevelSimulator.Run(level, unchecked(firstSeed + k), maxTurns, resources: resources), finished);
    }
}
