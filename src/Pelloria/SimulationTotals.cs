namespace Pelloria;

/// <summary>The totals over every run.</summary>
/// <param name="Wins">Runs that met every target without a fault; a faulty run is never a win.</param>
/// <param name="WinRate">Share of the runs that are wins, 0 to 1.</param>
/// <param name="Faulty">Runs that timed out, threw, had a swap refused or logged an error.</param>
/// <param name="FaultySeeds">The seeds of those runs, to replay each one.</param>
public sealed record SimulationTotals(int Runs, int Wins, double MeanScore, double WinRate, float LongestSettleSeconds, int Faulty, IReadOnlyList<int> FaultySeeds);
