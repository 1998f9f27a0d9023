/*
 * Runs the simulator, the replay player, the level lab and the level gate against a temporary
 * resources folder that holds three small levels. xUnit creates a new instance per test, so the
 * constructor writes the levels into a fresh folder before the test body starts, and Dispose
 * deletes it afterwards. The tests know the levels by number and rely on how they turn out: 1 is
 * won, 2 cannot be won, 3 is won through its collectible, and 4 has no file. Recordings and lab
 * output go into the same folder, so they vanish with it.
 */
using System.Text.Json;
using Pelloria.Game.Match3;
using Pelloria.Game.Tests.Testing;
using Pelloria.Game.Tools.Lab;
using Pelloria.Game.Tools.Replay;
using Pelloria.Game.Tools.Simulation;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Input;
using Pelloria.Platform.Storage;

namespace Pelloria.Game.Tests.Tools;

/// <summary>
/// The level lab, the parallel simulator and replays, on small boards: parallel runs read exactly
/// like serial ones, a recorded game replays to the same end, and the lab tells a winnable level
/// from a hopeless one and from one that waits for obstacle rules.
/// </summary>
public sealed class LabTests : IDisposable
{
    /// <summary>
    /// Levels 1 and 2 share these rows and differ only in cookies, moves and targets, so an edit
    /// here can shift the verdicts of both.
    /// </summary>
    private static readonly string[] OpenBoard = ["r r r r r r", "r r r r r r", "r r r r r r", "r r r r r r", "r r r r r r", "r r r r r r"];

    /// <summary>
    /// The GUID keeps tests that run side by side, or a folder left by an earlier run, from sharing
    /// files.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "pelloria-lab-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Number 4 must stay unwritten: the lab test asks for levels 1 to 4 and expects the last to be
    /// unreadable.
    /// </summary>
    public LabTests()
    {
        // 1: three colours, a few cookies of each: won in a handful of turns.
        Write(1, new BoardLevel { rows = OpenBoard, cookies = "1,1,1,0,0,0", moves = 25, targets = ["2,6,1", "2,6,2", "0", "0"] });
        // 2: more blue cookies than three moves can clear.
        Write(2, new BoardLevel { rows = OpenBoard, moves = 3, targets = ["2,80,1", "0", "0", "0"] });
        // 3: a collectible to bring down to its box.
        Write(3, new BoardLevel { rows = ["r r r r r r", "r r K1 r r r", "r r r r r r", "r r r r r r", "r r r r r r", "r r r r r r"], moves = 12, targets = ["5,1,1", "0", "0", "0"] }, "\"collectible_collect_marker\": \"0,1,2,3,4,5\"");
    }

    [Fact]
    public void Parallel_runs_equal_serial_runs_in_seed_order_and_rendering_changes_nothing()
    {
        // Comparing the serialized text checks the results' serialized values and their order in
        // one go.
        string Json(IEnumerable<SimulationResult> runs) => JsonSerializer.Serialize(runs);

        IReadOnlyList<SimulationResult> serial = ParallelSimulation.Run(1, firstSeed: 5, runs: 6, maxTurns: 8, parallelism: 1, _root);
        IReadOnlyList<SimulationResult> parallel = ParallelSimulation.Run(1, firstSeed: 5, runs: 6, maxTurns: 8, parallelism: 4, _root);

        // Four workers may finish in any order, yet the results must come back by seed: six runs
        // from seed 5 give 5 to 10.
        Assert.Equal([5, 6, 7, 8, 9, 10], parallel.Select(r => r.Seed));
        Assert.Equal(Json(serial), Json(parallel));
        // Index 2 holds seed 5 + 2 = 7, so the rendered single run uses seed 7 with the same limit
        // of 8 turns.
        Assert.Equal(Json([serial[2]]), Json([LevelSimulator.Run(1, 7, 8, _root, render: true)]));
    }

    /// <summary>
    /// Plays a bot game while recording it, then feeds only the saved file to the replay and
    /// compares board, score, moves, state and save files.
    /// </summary>
    [Fact]
    public void A_recorded_game_replays_to_the_same_board_score_and_save()
    {
        string file = Path.Combine(_root, "game.json");
        // Declared outside the using block because the simulator is disposed before the replay
        // runs.
        ITEM_TYPE[] types;
        (int score, int moves, GAME_STATE state) end;
        Dictionary<string, string> save;
        // Level 2 runs out of moves: the game plays to its end and leaves its board and save behind.
        using (var simulator = new LevelSimulator(2, seed: 21, _root, record: true) { Chooser = new LabBot(21).Choose })
        {
            // The cap of 5 turns lies above the level's 3 moves, so the game stops by losing after
            // 3 turns and not by reaching the cap.
            SimulationResult result = simulator.Play(maxTurns: 5);
            Assert.Equal((3, SimulationEnd.Lost), (result.TurnsPlayed, result.End));
            // The bot looks at the board between frames: a few more idle frames must not matter.
            simulator.Host.RunFrames(30);
            simulator.Recording!.Save(file);
            types = Types(simulator.Board);
            end = (simulator.Board.score, simulator.Board.moveLeft, simulator.Board.state);
            // The bot's game kept its save in memory; the replay writes it to the disk.
            save = Files((MemoryDataFolder)simulator.Host.Data);
            // Without a score, two games in which nothing happened would also compare equal.
            Assert.True(end.score > 0);
        }

        InputRecording recording = InputRecording.Load(file);
        using HeadlessHost replay = ReplayPlayer.Play(recording, _root);
        Board board = replay.Get("Board").GetComponent<Board>()!;
        Assert.Equal(types, Types(board));
        Assert.Equal(end, (board.score, board.moveLeft, board.state));
        Assert.Equal(save, Files(replay.Data.Path));
    }

    /// <summary>
    /// Each row gets past the checks before it: the first is no JSON, the second has a foreign
    /// format name, the third a wrong version, and the fourth a valid header with frame 2 listed
    /// before frame 1.
    /// </summary>
    [Theory]
    [InlineData("not json at all", "not an input recording")]
    [InlineData("{\"format\":\"something else\",\"version\":1}", "not an input recording")]
    [InlineData("{\"format\":\"pelloria-input-recording\",\"version\":9}", "version 9")]
    [InlineData("{\"format\":\"pelloria-input-recording\",\"version\":1,\"seed\":1,\"startTime\":\"2026-06-01T12:00:00\",\"frames\":3,\"changes\":[{\"frame\":2,\"deltaSeconds\":0.1},{\"frame\":1,\"deltaSeconds\":0.1}]}", "out of order")]
    public void A_damaged_recording_is_refused_with_the_reason(string text, string reason)
    {
        string file = Path.Combine(_root, "bad.json");
        File.WriteAllText(file, text);
        var error = Assert.Throws<InvalidDataException>(() => InputRecording.Load(file));
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_lab_tells_winnable_hopeless_and_unreadable_levels_apart_and_repeats_its_numbers()
    {
        string output = Path.Combine(_root, "lab");
        var options = new LabOptions { FirstLevel = 1, LastLevel = 4, Runs = 3, Seed = 2, MaxTurns = 40, ResourcesRoot = _root, ShowProgress = false, Parallelism = 3, OutputFolder = output };
        var text = new StringWriter();

        LabReport report = LevelLab.Run(options, text);
        // The copy differs only in running serially and writing no files, so the table and curve
        // read below come from the first run.
        LabReport serial = LevelLab.Run(options with { Parallelism = 1, OutputFolder = null }, TextWriter.Null);

        Assert.Equal(
            [LevelVerdict.Ok, LevelVerdict.NeverWon, LevelVerdict.Ok, LevelVerdict.Unreadable],
            report.Levels.Select(l => l.Verdict));
        Assert.Equal(report.Levels, serial.Levels);
        LevelSummary won = report.Levels[0];
        Assert.Equal((3, 3), (won.Runs, won.Wins));
        Assert.True(won.MeanMovesLeft > 0 && won.MeanTurns > 0 && won.LongestSettleSeconds > 0);
        Assert.Equal(0, report.Levels[1].Wins);
        // The collectible level is won by bringing its ingredient down to the box.
        Assert.True(report.Levels[2].Wins > 0);

        string[] csv = File.ReadAllLines(Path.Combine(output, LevelLab.TableFile));
        // Four levels plus one leading line make 5, which puts level 1 at index 1: 3 runs, 3 wins,
        // rate 3 / 3 = 1.000.
        Assert.Equal(5, csv.Length);
        Assert.StartsWith("1,3,3,1.000,", csv[1], StringComparison.Ordinal);
        string svg = File.ReadAllText(Path.Combine(output, LevelLab.CurveFile));
        Assert.StartsWith("<svg", svg, StringComparison.Ordinal);
        Assert.Contains("level 2: 0% won", svg, StringComparison.Ordinal);
        Assert.Contains("turns/s", text.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_quick_gate_fails_a_level_never_won_and_passes_the_others()
    {
        // The gate gets no level range, unlike the lab, so the absent level 4 is not expected
        // among the defects.
        IReadOnlyList<Pelloria.Game.Levels.LevelDefect> defects = LevelGate.Check(_root, tries: 2, parallelism: 2, maxTurns: 40);

        Assert.Equal(["Levels/2.json"], defects.Select(d => d.file));
        Assert.Contains("did not win", defects[0].problem, StringComparison.Ordinal);
    }

    /// <summary>
    /// Saves a level under the number the tools look it up by. The extra properties are the inside
    /// of a JSON object without its braces; they are merged into the level's "properties",
    /// replacing a key of the same name.
    /// </summary>
    private void Write(int number, BoardLevel level, string? extraProperties = null)
    {
        Directory.CreateDirectory(Path.Combine(_root, "Levels"));
        string json = level.ToJson();
        if (extraProperties is not null)
        {
            var file = System.Text.Json.Nodes.JsonNode.Parse(json)!.AsObject();
            var extra = System.Text.Json.Nodes.JsonNode.Parse("{" + extraProperties + "}")!.AsObject();
            // ToList takes a copy first, because the loop removes entries from the object it
            // walks.
            foreach (var (key, value) in extra.ToList())
            {
                // A JSON node can have only one parent; assigning it elsewhere while still
                // attached would throw.
                extra.Remove(key);
                file["properties"]![key] = value;
            }
            json = file.ToJsonString();
        }
        File.WriteAllText(Path.Combine(_root, "Levels", number + ".json"), json);
    }

    /// <summary>
    /// Base64 text lets two saves be compared by content, in the same shape as the overload for a
    /// disk folder.
    /// </summary>
    private static Dictionary<string, string> Files(MemoryDataFolder folder) =>
        folder.Files.ToDictionary(f => f.Key, f => Convert.ToBase64String(f.Value));

    /// <summary>
    /// A folder that does not exist counts as an empty save. Log files are skipped, so their text
    /// cannot make two saves differ.
    /// </summary>
    private static Dictionary<string, string> Files(string folder) =>
        Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Where(f => !f.EndsWith(".log", StringComparison.Ordinal))
                .ToDictionary(f => Path.GetRelativePath(folder, f), f => Convert.ToBase64String(File.ReadAllBytes(f)))
            : [];

    /// <summary>
    /// An empty cell becomes NONE instead of being dropped, so each index keeps standing for the
    /// same node.
    /// </summary>
    private static ITEM_TYPE[] Types(Board board) => [.. board.nodes.Select(n => n.item?.type ?? ITEM_TYPE.NONE)];

    public void Dispose()
    {
        // A file still held open must not turn a passed test into a failed one, so an IOException
        // only leaves the folder behind.
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
