namespace Pelloria;

/// <summary>The totals over every run.</summary>
/// <param name="WinRate">Share of the runs that met every target, 0 to 1.</param>
/// <param name="Faulty">Runs that timed out, threw, had a swap refused or logged an error.</param>
public sealed record SimulationTotals(int Runs, int Wins, double MeanScore, double WinRate, float LongestSettleSeconds, int Faulty);
