namespace Pelloria.Game.Tools.Simulation;

/// <summary>What one <see cref="LevelSimulator"/> run did, read from the board when it stopped.</summary>
/// <param name="Seed">Seed of the game's random source; the same seed replays the same run.</param>
/// <param name="TurnsPlayed">Swaps the board took.</param>
/// <param name="MovesLeft">The board's <c>moveLeft</c> at the end.</param>
/// <param name="Score">The board's <c>score</c> at the end.</param>
/// <param name="TargetsMet">Every target counter (<c>target1Left</c> to <c>target4Left</c>) reached 0.</param>
/// <param name="State">The board's <c>state</c> at the end.</param>
/// <param name="End">Why the run stopped.</param>
/// <param name="Settled">The board had fully settled when the run stopped.</param>
/// <param name="LongestSettleSeconds">Game time of the slowest turn, from the drag to a settled board.</param>
/// <param name="Errors">Error lines the game logged during the run.</param>
/// <param name="Warnings">Warning lines the game logged (a board that put a lost animation right says so here).</param>
public sealed record SimulationResult(
    int Seed,
    int TurnsPlayed,
    int MovesLeft,
    int Score,
    bool TargetsMet,
    GAME_STATE State,
    SimulationEnd End,
    bool Settled,
    float LongestSettleSeconds,
    IReadOnlyList<string> Errors,
    IReadOnlyList<string> Warnings)
{
    /// <summary>Stars the saved result earned (0 unless the level was won).</summary>
    public int Stars { get; init; }
}
