using System.Text.Json;
using System.Text.Json.Serialization;
using Pelloria.Game.Tools.Simulation;

namespace Pelloria;

/// <summary>What <c>pelloria simulate</c> prints: every run of the bot and the totals over them.</summary>
public sealed record SimulationReport(int Level, int MaxTurns, IReadOnlyList<SimulationResult> Runs, SimulationTotals Totals)
{
    public const int DefaultTurns = 50;

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        // The board's own names (OPENING_POPUP) and the reasons to stop (TurnLimit) as they are spelt in code.
        Converters = { new JsonStringEnumConverter() },
    };

    public static SimulationReport Of(int level, int maxTurns, IReadOnlyList<SimulationResult> runs)
    {
        // A run that faulted or timed out proves nothing about the level, whatever its counters say.
        int wins = runs.Count(r => r.TargetsMet && !IsFaulty(r));
        var totals = new SimulationTotals(
            runs.Count,
            wins,
            runs.Count == 0 ? 0 : Math.Round(runs.Average(r => r.Score), 2),
            runs.Count == 0 ? 0 : Math.Round((double)wins / runs.Count, 4),
            runs.Count == 0 ? 0 : runs.Max(r => r.LongestSettleSeconds),
            runs.Count(IsFaulty),
            [.. runs.Where(IsFaulty).Select(r => r.Seed)]);
        return new SimulationReport(level, maxTurns, runs, totals);
    }

    /// <summary>A run that timed out, threw, had a swap refused or logged an error.</summary>
    public static bool IsFaulty(SimulationResult r) =>
        r.End is SimulationEnd.Timeout or SimulationEnd.Fault or SimulationEnd.SwapNotTaken || r.Errors.Count > 0;

    /// <summary>What went wrong in a faulty run, in one line: its first error, or why it stopped.</summary>
    public static string Fault(SimulationResult r) => r.Errors.Count > 0
        ? r.Errors[0].Split('\n')[0] + (r.Errors.Count > 1 ? $" (and {r.Errors.Count - 1} more error{(r.Errors.Count == 2 ? "" : "s")})" : "")
        : $"the run ended as {r.End}";

    public string ToJson() => JsonSerializer.Serialize(this, Json);
}
