/*
 * Writes each prepared level as a JSON file into a temporary folder and lets the simulator play it
 * from there. The starting boards hold fewer target items than the level wants, so a win proves
 * that refills or births supplied the rest. Seed and turn limit are fixed, which keeps each run
 * repeatable.
 */
using Pelloria.Game.Tests.Testing;

namespace Pelloria.Game.Tests.Obstacles;

/// <summary>
/// Levels whose targets can only be met through the rules between the moves (marshmallows and
/// collectibles the refills bring, gingerbread men that must be born before they can be cleared),
/// played to the end by the level bot.
/// </summary>
public sealed class ObstacleLevelPlayTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so the GUID gives every case its own folder and
    /// they cannot overwrite each other's level 1.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "pelloria-obstacle-levels-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// A 7 × 7 board: the given top row and six rows of random cookies.
    /// </summary>
    private static string[] Random(params string[] top) =>
        [string.Join(" ", top), .. Enumerable.Repeat("r r r r r r r", 6)];

    /// <summary>
    /// Wanted against present at the start: 8 marshmallows and 3 standing, 3 collectibles and 1
    /// standing, 3 men and none standing.
    /// </summary>
    private static readonly Dictionary<string, BoardLevel> Levels = new()
    {
        ["marshmallows from the refills"] = new BoardLevel
        {
            rows = Random("M", "r", "r", "M", "r", "r", "M"),
            targets = ["3,8", "0", "0", "0"],
            properties = new() { ["marshmallow_more_than_target"] = "2" },
        },
        ["collectibles from the refills"] = new BoardLevel
        {
            rows = Random("r", "r", "r", "K1", "r", "r", "r"),
            targets = ["5,3,1", "0", "0", "0"],
            collectColumns = "0,1,2,3,4,5,6",
            properties = new() { ["collectible_max_on_board"] = "2" },
        },
        ["gingerbread men born and cleared"] = new BoardLevel
        {
            rows = Random("r", "r", "r", "r", "r", "r", "r"),
            targets = ["11,3", "0", "0", "0"],
            properties = new() { ["gingerbread_generate_marker"] = "1,3,5", ["gingerbread_max_on_board"] = "2" },
        },
    };

    [Theory]
    [InlineData("marshmallows from the refills")]
    [InlineData("collectibles from the refills")]
    [InlineData("gingerbread men born and cleared")]
    public void The_bot_wins_a_level_that_needs_the_rules_between_the_moves(string what)
    {
        BoardLevel level = Levels[what];
        Directory.CreateDirectory(Path.Combine(_root, "Levels"));
        // Saved as 1.json because the simulator is asked for level 1. The with expression makes a
        // copy, so the shared static entry stays unchanged.
        File.WriteAllText(Path.Combine(_root, "Levels", "1.json"), (level with { cookies = "1,1,1,1,0,0", moves = 60 }).ToJson());

        SimulationResult result = LevelSimulator.Run(1, seed: 5, maxTurns: 60, _root);

        // Tested before the error list, because this message carries the end, the turn count and
        // the errors together.
        Assert.True(result.End == SimulationEnd.Won, $"{what}: {result.End} after {result.TurnsPlayed} turns; {string.Join("; ", result.Errors)}");
        Assert.Empty(result.Errors);
    }

    public void Dispose()
    {
        // The folder is missing if the test failed before creating it, and Delete would then throw
        // and hide the real failure.
        if (Directory.Exists(_root))
            Directory.Delete(_root, recursive: true);
    }
}
