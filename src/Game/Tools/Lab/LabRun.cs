using Pelloria.Game.Tools.Simulation;

namespace Pelloria.Game.Tools.Lab;

/// <summary>One game the lab played: the simulator's result, the stars it earned, and where its replay went.</summary>
/// <param name="Level">The level played.</param>
/// <param name="Result">What the simulator read from the board at the end.</param>
/// <param name="Stars">Stars of the final score (0 for a game not won).</param>
/// <param name="ReplayFile">The recording written for a run that ended stuck or with a fault; null otherwise.</param>
public sealed record LabRun(int Level, SimulationResult Result, int Stars, string? ReplayFile)
{
    /// <summary>Whether the game counts as won; the one place the lab reads that.</summary>
    public bool Won => Result.End == SimulationEnd.Won;

    /// <summary>The run stopped for a reason a player would call a fault: a hang, a throw, a refused swap, a logged error.</summary>
    public bool Faulty => Result.End is SimulationEnd.Timeout or SimulationEnd.Fault or SimulationEnd.SwapNotTaken || Result.Errors.Count > 0;

    /// <summary>
    /// The board was left without a legal swap. Until the board reshuffles such a board this ends
    /// the game as a loss; it is counted apart and replayable, not called a fault of the level.
    /// </summary>
    public bool Stuck => Result.End == SimulationEnd.NoStandingSwap;

    /// <summary>Whether the lab keeps a replay of this run.</summary>
    public bool WorthAReplay => Faulty || Stuck;
}
