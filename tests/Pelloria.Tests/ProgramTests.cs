/*
 * Calls Program.Main inside the test process and checks its exit code, error output and log file.
 * Run swaps the process-wide Console.Error for a buffer, and one test changes an environment
 * variable, so the class belongs to the collection that is not run in parallel. Each test gets its
 * own temporary folder, created in the constructor and deleted in Dispose.
 */
namespace Pelloria.Tests;

/// <summary>The executable run as a player runs it, with its exit code and what it writes.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class ProgramTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pelloria-program-" + Guid.NewGuid().ToString("N"));

    public ProgramTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private (int code, string errors) Run(params string[] args)
    {
        TextWriter before = Console.Error;
        var errors = new StringWriter();
        Console.SetError(errors);
        try
        {
            // Tuple elements are evaluated left to right, so the buffer is read only after Main
            // has returned.
            return (Program.Main(args), errors.ToString());
        }
        finally
        {
            Console.SetError(before);
        }
    }

    [Theory]
    [InlineData("file", "it is a file, not a folder")]
    [InlineData("file/below", "/file is a file, not a folder")]
    [InlineData("/proc/pelloria-data", "it cannot be created")]
    public void A_data_folder_that_cannot_be_used_is_named_with_its_reason_and_exit_code_2(string dataDir, string reason)
    {
        File.WriteAllText(Path.Combine(_folder, "file"), "not a folder");
        // Relative cases land in the test's folder, where "file" is a plain file; the rooted /proc
        // path is used as it is.
        string path = Path.IsPathRooted(dataDir) ? dataDir : Path.Combine(_folder, dataDir);

        foreach (string[] mode in (string[][])[[], ["gallery"]])
        {
            (int code, string errors) = Run([.. mode, "--headless", "--data-dir", path]);

            Assert.Equal(2, code);
            // The search starts at index 10 to get past the colon after "pelloria" at index 8. It
            // finds the one that ends "cannot be used", and + 2 keeps that colon and its space.
            Assert.Equal($"pelloria: The data folder {path} cannot be used: ", errors[..(errors.IndexOf(':', 10) + 2)]);
            Assert.Contains(reason, errors, StringComparison.Ordinal);
            Assert.Single(errors.TrimEnd().Split('\n'));
        }
    }

    [Fact]
    public void The_per_user_data_folder_being_a_file_is_refused_the_same_way()
    {
        string? before = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        File.WriteAllText(Path.Combine(_folder, "pelloria"), "not a folder");
        // With this variable set, the per-user folder resolves to "pelloria" inside the test's
        // folder, which was just written as a file.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", _folder);
        try
        {
            (int code, string errors) = Run("--headless");

            Assert.Equal(2, code);
            Assert.Contains($"{Path.Combine(_folder, "pelloria")} cannot be used: it is a file, not a folder", errors, StringComparison.Ordinal);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", before);
        }
    }

    [Fact]
    public void A_headless_run_writes_its_warnings_to_the_log_file_and_says_which_level_did_not_open()
    {
        (int code, _) = Run("--headless", "--after", "0.5", "--level", "100000", "--data-dir", _folder);

        string log = File.ReadAllText(Path.Combine(_folder, Program.LogFileName));
        // A level that cannot be opened is not fatal: the run falls back to the test level and
        // still exits with 0.
        Assert.Equal(0, code);
        Assert.Contains("[warning] Level 100000 cannot be opened: there is no level file Levels/100000.json. Playing the test level 999 instead.", log, StringComparison.Ordinal);
        Assert.Contains("[error] Can not load level data", log, StringComparison.Ordinal);
    }

    [Fact]
    public void Bad_arguments_exit_with_code_2_and_help_with_0()
    {
        Assert.Equal(2, Run("--size", "16384x16384").code);
        Assert.Equal(0, Run("--help").code);
    }
}
