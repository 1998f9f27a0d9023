/*
 * Checks that a recorded play, replayed through Program.Main, ends with the same board and save,
 * and that a replay which cannot be played is refused with exit code 2. Run calls Main inside the
 * test process with the console redirected, and Board and Save reduce a run to the parts that can
 * be compared. Files live in a temporary folder that the constructor makes and Dispose deletes.
 * The console belongs to the whole process, so the class sits in a collection that does not run in
 * parallel.
 */
using Pelloria.Game.Tools.Lab;
using Pelloria.Game.Tools.Replay;
using Pelloria.Game.Tools.Simulation;
using Pelloria.Platform.Storage;

namespace Pelloria.Tests;

/// <summary>Recording a play and replaying it through the executable, as a player or a level builder runs it.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class ReplayTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the Guid gives each case its own folder
    /// and no files left by another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pelloria-replays-" + Guid.NewGuid().ToString("N"));

    public ReplayTests() => Directory.CreateDirectory(_folder);

    /// <summary>
    /// On Windows a file still held open makes this throw, so a run must have closed its save and
    /// log by the time Main returns.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string In(string name) => Path.Combine(_folder, name);

    private static (int code, string output, string errors) Run(params string[] args)
    {
        TextWriter outBefore = Console.Out, errorsBefore = Console.Error;
        var output = new StringWriter();
        var errors = new StringWriter();
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            // The tuple is evaluated from left to right, so Main has finished before the two
            // writers are read.
            return (Program.Main(args), output.ToString(), errors.ToString());
        }
        finally
        {
            // Restored even if Main throws; otherwise the output of later tests would go into
            // these writers.
            Console.SetOut(outBefore);
            Console.SetError(errorsBefore);
        }
    }

    /// <summary>The board lines a run printed last.</summary>
    private static string Board(string output) => output[output.LastIndexOf("Board: ", StringComparison.Ordinal)..].TrimEnd();

    /// <summary>The data folder's files but the log, by name.</summary>
    private static Dictionary<string, string> Save(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Where(f => !f.EndsWith(".log", StringComparison.Ordinal))
            .ToDictionary(f => Path.GetRelativePath(folder, f), f => Convert.ToBase64String(File.ReadAllBytes(f)));

    /// <summary>
    /// The replay gets neither a level, a seed nor a language, and its data folder is a new one.
    /// All of these, and the save the play started from, must therefore come out of the recording.
    /// </summary>
    [Fact]
    public void A_headless_recording_made_from_an_existing_save_replays_to_the_same_board_score_and_save()
    {
        // A first play leaves a save and preferences behind; the recorded play starts from them.
        Assert.Equal(0, Run("--headless", "--level", "8", "--after", "2", "--seed", "4", "--data-dir", In("played")).code);
        (int code, string output, _) = Run("--headless", "--level", "7", "--after", "6", "--seed", "5", "--lang", "de", "--record", In("play.json"), "--data-dir", In("played"));
        Assert.Equal(0, code);
        Dictionary<string, string> save = Save(In("played"));

        (int replayed, string replay, string errors) = Run("--headless", "--replay", In("play.json"), "--data-dir", In("again"));

        Assert.Equal((0, ""), (replayed, errors));
        Assert.Contains("Replayed ", replay, StringComparison.Ordinal);
        // The replay prints more than the play did, so only the text from the last "Board: " on is
        // compared. A run that printed no board fails here, since the slice would start at -1.
        Assert.Equal(Board(output), Board(replay));
        // The dictionaries compare by file name and content, so a missing or extra file fails as
        // well as a changed one.
        Assert.Equal(save, Save(In("again")));
    }

    [Fact]
    public void A_game_the_lab_recorded_replays_through_the_executable_to_the_board_and_save_the_bot_left()
    {
        string expected;
        Dictionary<string, string> save;
        using (var simulator = new LevelSimulator(7, seed: 3, record: true) { Chooser = new LabBot(3).Choose })
        {
            SimulationResult result = simulator.Play(maxTurns: 4);
            // Makes sure the game did not stop early, so the recording really covers four turns.
            Assert.Equal(4, result.TurnsPlayed);
            simulator.Recording!.Save(In("lab.json"));
            // Read while the simulator is alive, as are the files below, because the block
            // disposes it before the replay runs.
            expected = BoardSummary.Describe(simulator.Host.Engine)!;
            // The bot's game kept its save in memory; the replay writes it to the disk.
            save = ((MemoryDataFolder)simulator.Host.Data).Files.ToDictionary(f => f.Key, f => Convert.ToBase64String(f.Value));
        }

        (int code, string output, string errors) = Run("--headless", "--replay", In("lab.json"), "--data-dir", In("replayed"));

        Assert.Equal((0, ""), (code, errors));
        Assert.Equal(expected, Board(output));
        // The names in memory must equal the relative paths on disk. Logs are left out on the disk
        // side only.
        Assert.Equal(save, Save(In("replayed")));
    }

    [Theory]
    [InlineData("missing.json", null, "cannot be read")]
    [InlineData("text.json", "no recording here", "is not an input recording")]
    [InlineData("nolevel.json", "{\"format\":\"pelloria-input-recording\",\"version\":1,\"seed\":1,\"startTime\":\"2026-06-01T12:00:00\",\"frames\":0,\"changes\":[]}", "does not say which level")]
    [InlineData("badfile.json", "{\"format\":\"pelloria-input-recording\",\"version\":1,\"seed\":1,\"startTime\":\"2026-06-01T12:00:00\",\"frames\":0,\"changes\":[],\"labels\":{\"made-by\":\"pelloria\"},\"startingFiles\":{\"../outside\":\"AA==\"}}", "cannot start")]
    public void A_replay_file_that_cannot_be_played_is_one_line_on_the_error_stream_and_exit_code_2(string name, string? text, string reason)
    {
        // A null text stands for a file that is not there at all.
        if (text is not null)
            File.WriteAllText(In(name), text);

        // The empty array runs without --headless, so the refusal must hold in window mode too.
        // The array's length names the data folder, data-1 and then data-0, so the second run does
        // not meet anything left by the first.
        foreach (string[] window in (string[][])[["--headless"], []])
        {
            (int code, string output, string errors) = Run([.. window, "--replay", In(name), "--data-dir", In("data-" + window.Length)]);

            Assert.Equal(2, code);
            Assert.Equal("", output);
            Assert.Contains(reason, errors, StringComparison.Ordinal);
            // TrimEnd drops the closing line break, which would otherwise count as a second, empty
            // line.
            Assert.Single(errors.TrimEnd().Split('\n'));
        }
    }

    [Fact]
    public void A_replay_refuses_a_data_folder_that_holds_files_and_leaves_them_alone()
    {
        // This recording is complete, with a level and zero frames, so the refusal can only come
        // from the folder.
        File.WriteAllText(In("play.json"), "{\"format\":\"pelloria-input-recording\",\"version\":1,\"seed\":1,\"startTime\":\"2026-06-01T12:00:00\",\"frames\":0,\"changes\":[],\"labels\":{\"level\":\"7\"}}");
        Directory.CreateDirectory(In("mine"));
        File.WriteAllText(In("mine/cookie.dat"), "my progress");

        (int code, _, string errors) = Run("--headless", "--replay", In("play.json"), "--data-dir", In("mine"));

        Assert.Equal(2, code);
        Assert.Contains("must be new or empty", errors, StringComparison.Ordinal);
        Assert.Equal("my progress", File.ReadAllText(In("mine/cookie.dat")));
    }
}
