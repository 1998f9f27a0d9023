/*
 * Plays levels whose values the validator reports but the loader accepts. Each row of Slips holds
 * a complete level file, made from the 5 × 5 board of Random5x5, and a fragment of the message it
 * should cause. The test stores the file as level 1, looks for the fragment among the validator's
 * findings, then has LevelSimulator play the level from the same folder and looks for it again in
 * the run's warnings.
 */
using Pelloria.Game.Levels;
using Pelloria.Game.Tests.Testing;
using Pelloria.Game.Tools.Simulation;

namespace Pelloria.Game.Tests.Levels;

/// <summary>
/// Values a designer rarely means but the game takes as they stand: the level opens with a warning
/// in the log and plays to its end like any other. (The level check still reports each one, so a
/// shipped level has none.)
/// </summary>
public sealed class LevelValuesAsTheyStandTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "pelloria-slips-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Delete throws when the folder does not exist, so a test has to create it before anything in
    /// it can fail.
    /// </summary>
    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Without arguments this gives a sound level: 15 cookies of colour 1 to collect, four colours
    /// in play and 4 moves.
    /// </summary>
    private static BoardLevel Random5x5(string[]? targets = null, Dictionary<string, string>? properties = null) => new()
    {
        rows = [.. Enumerable.Repeat("r r r r r", 5)],
        cookies = "1,1,1,1,0,0",
        cookiesWeight = "10,10,10,10,1,1",
        moves = 4,
        targets = targets ?? ["2,15,1", "0", "0", "0"],
        properties = properties ?? [],
    };

    /// <summary>
    /// Every row must stay playable. For instance, colour 5 with weight 0 still leaves four colours
    /// to draw, and the weight of -3 belongs to a colour that is not in play.
    /// </summary>
    public static TheoryData<string, string, string> Slips => new()
    {
        { "an unknown target kind is an empty slot", Random5x5(["14,5", "2,15,1", "0", "0"]).ToJson(), "\"target_1\" has type 14" },
        { "no target at all", Random5x5(["0", "0", "0", "0"]).ToJson(), "the level has no target" },
        { "a target amount of 0", Random5x5(["2,0,1", "3,0", "0", "0"]).ToJson(), "\"target_1\" asks for 0" },
        { "a colour target of a colour not in play", Random5x5(["2,10,6", "0", "0", "0"]).ToJson(), "asks for colour 6, which is not in play" },
        { "a collectible target numbered past the pictures", Random5x5(["5,2,25", "0", "0", "0"]).ToJson(), "names collectible 25" },
        { "star scores that do not rise", Random5x5(properties: new() { ["score_1_star"] = "0", ["score_2_star"] = "0", ["score_3_star"] = "0" }).ToJson(), "must be positive and rising" },
        { "star scores that fall", Random5x5(properties: new() { ["score_1_star"] = "900", ["score_2_star"] = "300", ["score_3_star"] = "100" }).ToJson(), "must be positive and rising" },
        { "no cake picture set", Random5x5(properties: new() { ["cake"] = "0" }).ToJson(), "\"cake\" is 0" },
        { "an empty target text", Random5x5(properties: new() { ["target_text"] = "", ["target_text_tr"] = "" }).ToJson(), "the target text is empty" },
        { "a colour in play that is never drawn", (Random5x5() with { cookies = "1,1,1,1,1,0", cookiesWeight = "10,10,10,10,0,0" }).ToJson(), "colour 5 is in play but its \"cookies_weight\" is 0" },
        { "a weight below 0", (Random5x5() with { cookiesWeight = "10,10,10,10,-3,1" }).ToJson(), "a \"cookies_weight\" entry is -3" },
    };

    [Theory]
    [MemberData(nameof(Slips))]
    public void The_level_opens_with_a_warning_and_plays_to_its_end(string slip, string levelFile, string warning)
    {
        Directory.CreateDirectory(Path.Combine(_root, "Levels"));
        File.WriteAllText(Path.Combine(_root, "Levels", "1.json"), levelFile);

        Assert.Contains(LevelValidator.ValidateLevel(1, levelFile, null), p => p.Contains(warning, StringComparison.Ordinal));
        // The limit of 10 turns lies above the level's 4 moves, so the level should end by itself;
        // a run cut off by the limit would fail the check for Won or Lost.
        SimulationResult run = LevelSimulator.Run(1, seed: 3, maxTurns: 10, _root);

        Assert.True(run.Errors.Count == 0, slip + ": " + string.Join(" | ", run.Errors));
        // The "Level 1: " prefix ties the warning to this level, not just to any line with similar
        // words.
        Assert.Contains(run.Warnings, w => w.Contains("Level 1: ", StringComparison.Ordinal) && w.Contains(warning, StringComparison.Ordinal));
        Assert.True(run.End is SimulationEnd.Won or SimulationEnd.Lost, $"{slip}: the run ended {run.End}");
        Assert.True(run.Settled, slip + ": the board did not settle");
    }
}
