/*
 * Tests the command line parser without starting the game. Parse returns the options, or null with
 * a one-line error, and the tests cover both outcomes. The usage table is also compared with the
 * README copied beside the test assembly, so a change to a mode or option has to be made in both
 * places.
 */
namespace Pelloria.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void The_readme_lists_exactly_the_modes_and_options_of_the_usage_text()
    {
        string[] lines = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "README.md"));
        int start = Array.IndexOf(lines, "## Command line");
        List<(string usage, string meaning)> rows = [];
        // The section runs to the next second-level heading; deeper headings do not end it.
        foreach (string line in lines.Skip(start + 1).TakeWhile(l => !l.StartsWith("## ", StringComparison.Ordinal)))
        {
            // Only rows whose first cell opens with a backtick hold options, which leaves out
            // prose and the table's header and divider.
            if (!line.StartsWith("| `", StringComparison.Ordinal))
                continue;
            // Splitting into at most two cells keeps any later " | " inside the meaning. For "|
            // `--seed N` | text |" the cells are " `--seed N`" and "text ", so spaces must be
            // trimmed before the backticks.
            string[] cells = line.Trim('|').Split(" | ", 2);
            rows.Add((cells[0].Trim().Trim('`'), cells[1].Trim()));
        }

        // A sequence comparison: order, wording and number of rows must all agree, not just the
        // set of options.
        Assert.Equal(CommandLine.Table, rows);
        foreach ((string usage, _) in CommandLine.Table)
            Assert.Contains("  " + usage, CommandLine.Usage, StringComparison.Ordinal);
    }

    [Fact]
    public void Options_stand_before_or_after_the_mode_and_keep_their_values()
    {
        // "-5" begins with a dash but must be read as the value of --seed, not as another option.
        CommandLineOptions? simulate = CommandLine.Parse(["--seed", "-5", "simulate", "--level", "3", "--runs", "4"], out string? error);
        CommandLineOptions? gallery = CommandLine.Parse(["gallery", "--page", "fonts", "--size", "540x960", "--lang", "TR", "--after", "2.5"], out _);
        CommandLineOptions? play = CommandLine.Parse([], out _);

        Assert.Null(error);
        Assert.Equal((true, -5, 3, 4), (simulate!.Simulate, simulate.Seed, simulate.Level, simulate.Runs));
        // The language was given as "TR" and comes back in lower case; 540x960 becomes a pair of
        // numbers.
        Assert.Equal((true, "fonts", (540, 960), "tr", 2.5f), (gallery!.Gallery, gallery.GalleryPage, gallery.WindowSize, gallery.Language, gallery.AfterSeconds));
        // Holds only if options compare by value, since these are two separate instances; no
        // arguments must leave every default untouched.
        Assert.Equal(new CommandLineOptions(), play);
        Assert.True(CommandLine.Parse(["-h"], out _)!.ShowHelp);
        // "bomb, Moves,bomb" has a space, a capital and a duplicate; two boosters remain, bomb
        // first.
        Assert.Equal([Pelloria.Game.Common.BOOSTER_TYPE.BEGIN_BOMB_BREAKER, Pelloria.Game.Common.BOOSTER_TYPE.BEGIN_FIVE_MOVES],
            CommandLine.Parse(["--level", "7", "--begin-boosters", "bomb, Moves,bomb"], out _)!.BeginBoosters);
        // The address was given without a trailing slash and gains one.
        Assert.Equal("http://127.0.0.1:6000/", CommandLine.Parse(["--server", "http://127.0.0.1:6000"], out _)!.Server);
        CommandLineOptions lab = CommandLine.Parse(["lab", "--from", "3", "--to", "9", "--runs", "5", "--parallel", "2", "--out", "curve"], out _)!;
        Assert.Equal((true, 3, 9, 5, 2, "curve"), (lab.Lab, lab.FromLevel, lab.ToLevel, lab.Runs, lab.Parallel, lab.OutFolder));
    }

    /// <summary>
    /// In each case the first string is a fragment expected in the error, and the remaining strings
    /// are the arguments passed to Parse. The fragments may be partial because they are matched
    /// with Contains. Both ends of a range matter: 89x160 is one below the smallest width, while
    /// 16384x16384 exceeds the largest size.
    /// </summary>
    [Theory]
    [InlineData("Unrecognized command or argument '--bogus'", "--bogus")]
    [InlineData("Unrecognized command or argument 'extra'", "extra")]
    [InlineData("'check-levels'", "gallery", "check-levels")]
    [InlineData("--seed needs a whole number, not \"abc\"", "--seed", "abc")]
    [InlineData("--seed", "--seed")]
    [InlineData("--level needs a whole number of 1 or more, not \"0\"", "--level", "0")]
    [InlineData("--size takes WIDTHxHEIGHT from 90x160 to 4096x4096", "--size", "16384x16384")]
    [InlineData("not \"89x160\"", "--size", "89x160")]
    [InlineData("not \"540x\"", "--size", "540x")]
    [InlineData("--after takes a number of seconds from 0 to 3600, not \"Infinity\"", "--after", "Infinity")]
    [InlineData("not \"NaN\"", "--after", "NaN")]
    [InlineData("not \"-1\"", "--after", "-1")]
    [InlineData("--lang takes en, tr or de, not \"xx\"", "--lang", "xx")]
    [InlineData("--begin-boosters takes a comma-separated list of moves, rainbow and bomb, not \"moves,,cake\"", "--begin-boosters", "moves,,cake")]
    [InlineData("--server takes an http or https address such as http://127.0.0.1:5080/, not \"ftp://example.org/\"", "--server", "ftp://example.org/")]
    [InlineData("not \"scores.example\"", "--server", "scores.example")]
    [InlineData("simulate needs --level N", "simulate")]
    [InlineData("--turns, --runs and --parallel only apply to simulate and lab", "--turns", "3")]
    [InlineData("--from, --to and --out only apply to lab", "simulate", "--level", "1", "--from", "3")]
    [InlineData("lab: --from comes after --to", "lab", "--from", "9", "--to", "3")]
    [InlineData("--play only applies to check-levels", "lab", "--play")]
    [InlineData("--parallel needs a whole number of 1 or more", "lab", "--parallel", "0")]
    [InlineData("--runs needs a whole number of 1 or more", "simulate", "--level", "1", "--runs", "0")]
    [InlineData("--page only applies to gallery", "--page", "fonts")]
    [InlineData("--data-dir needs a DIR", "--data-dir", "")]
    [InlineData("cannot be combined with --headless", "--headless", "--screenshot", "a.png")]
    [InlineData("--record and --replay only apply to playing the game", "lab", "--record", "r.json")]
    [InlineData("--record and --replay cannot be combined", "--record", "a.json", "--replay", "b.json")]
    [InlineData("cannot be combined with --record or --replay", "--replay", "r.json", "--screenshot", "a.png")]
    [InlineData("--seed, --level, --lang, --begin-boosters, --server and --after do not apply", "--replay", "r.json", "--level", "3")]
    public void Unknown_options_and_bad_values_get_one_line_saying_what_is_wrong(string expected, params string[] args)
    {
        CommandLineOptions? options = CommandLine.Parse(args, out string? error);

        Assert.Null(options);
        Assert.Contains(expected, error, StringComparison.Ordinal);
        // The error has to stay a single line even when it quotes the user's own argument.
        Assert.DoesNotContain('\n', error!);
    }
}
