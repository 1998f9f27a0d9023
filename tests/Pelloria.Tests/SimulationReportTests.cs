/*
 * Builds a report from five hand-made runs and checks its totals, the seeds it lists as faulty and
 * the one-line reason it gives for each fault. Run fills in the values that do not matter here, so
 * each case differs only in seed, targets, end and errors.
 */
using Pelloria.Game.Common;
using Pelloria.Game.Tools.Simulation;

namespace Pelloria.Tests;

public sealed class SimulationReportTests
{
    private static SimulationResult Run(int seed, bool targetsMet, SimulationEnd end, params string[] errors) =>
        new(seed, 5, 3, 1200, targetsMet, GAME_STATE.WAITING_USER_SWAP, end, end != SimulationEnd.Timeout, 1.5f, errors, []);

    [Fact]
    public void A_run_that_faulted_timed_out_or_logged_an_error_is_never_a_win_and_its_seed_is_named()
    {
        SimulationReport report = SimulationReport.Of(4, 50,
        [
            Run(1, targetsMet: true, SimulationEnd.Won),
            Run(2, targetsMet: true, SimulationEnd.Timeout),
            Run(3, targetsMet: true, SimulationEnd.Fault, "The game stopped in turn 2: boom\n   at somewhere"),
            Run(-4, targetsMet: true, SimulationEnd.Won, "The cascade stopped after 50 passes.", "Another error"),
            Run(5, targetsMet: false, SimulationEnd.Stuck),
        ]);

        // Seed 1 is the only win, so the rate is 1 / 5 = 0.2. Seeds 2, 3 and -4 met their targets
        // but count as faulty, while seed 5 got stuck, which is neither a win nor a fault.
        Assert.Equal((5, 1, 0.2, 3), (report.Totals.Runs, report.Totals.Wins, report.Totals.WinRate, report.Totals.Faulty));
        Assert.Equal([2, 3, -4], report.Totals.FaultySeeds);
        Assert.Equal("the run ended as Timeout", SimulationReport.Fault(report.Runs[1]));
        Assert.Equal("The game stopped in turn 2: boom", SimulationReport.Fault(report.Runs[2]));
        // With several errors the first is quoted and the rest are counted: two errors give "and 1
        // more error". Above, a multi-line error is cut at its first line break.
        Assert.Equal("The cascade stopped after 50 passes. (and 1 more error)", SimulationReport.Fault(report.Runs[3]));
        Assert.Contains("\"faultySeeds\": [", report.ToJson(), StringComparison.Ordinal);
    }
}
