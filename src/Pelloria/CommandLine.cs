/*
 * Turns the executable's arguments into one CommandLineOptions, or into null and a one-line error,
 * and writes the usage text from the same command and option objects. Parse runs the library's
 * parser on Root, where custom parsers check each value's text and word the errors; it then
 * converts the checked text and passes the result through Check, which ends in CheckRecording. The
 * static fields are set up once, in the order they stand: commands and options first, then Root
 * and Table, which are built from them. A new option therefore needs its field above Root, a place
 * in BuildRoot's list, a row in Table and an assignment in Parse.
 */
using System.CommandLine;
using System.Globalization;
using System.Text;

namespace Pelloria;

/// <summary>
/// The executable's arguments, read with System.CommandLine. The modes and options below are the
/// one table of the command line: the usage text is written from it, and the README's table must
/// list the same rows (a test compares them).
/// </summary>
public static class CommandLine
{
    /// <summary>Smallest window that still shows the portrait screen legibly.</summary>
    public const int MinWindowWidth = 90, MinWindowHeight = 160;

    /// <summary>Largest window side: a 4K screen in either orientation. Larger sizes only cost minutes and gigabytes per frame.</summary>
    public const int MaxWindowSide = 4096;

    /// <summary>Longest game time a screenshot or headless run may ask for: one hour.</summary>
    public const float MaxAfterSeconds = 3600f;

    /// <summary>
    /// Parse compares the parsed command's name with this one, so the mode word is spelled only
    /// here and in the usage line of WriteUsage.
    /// </summary>
    private static readonly Command Gallery = new("gallery", "browse every template, art file, effect, font sample, the sample popups and every sound");

    private static readonly Command CheckLevels = new("check-levels", "check every level file and the shared tileset, print one line per defect (a rule the game refuses a level for, or a value it opens with a warning) and a warning for what the game plays through, and a summary; exit code 1 when there is a defect");

    /// <summary>
    /// The description also serves as the meaning in Table, but the usage beside it there is
    /// written by hand, because it joins several options. A change to the options this mode takes
    /// has to be made there and in Check too.
    /// </summary>
    private static readonly Command Simulate = new("simulate", "a bot plays level N headless for at most T turns (default 50), R runs seeded S, S+1, ... (default 1 run, seed 1), and prints each run's result and the totals as JSON; exit code 1 when a run timed out, faulted or logged an error (a watchdog or bound that fired), naming its seed");

    private static readonly Command Lab = new("lab", "the level lab: a bot that plays like a person plays levels F to L (default 1 to 100) R times each (default 20), seeded S, S+1, ..., on every core, shows its progress, prints a table per level (win rate, stars, moves left, turns, longest settle) and writes levels.csv, games.csv (one line a game), table.txt, difficulty.svg and a replay of every faulty game into `--out` (default docs/levels); exit code 1 when a game faulted or a level could not be read");

    /// <summary>
    /// The defaults named in these descriptions are text only: an option left out gives null in the
    /// options, and no default is filled in here.
    /// </summary>
    private static readonly Option<string?> Turns = Whole("--turns", "T", 1, int.MaxValue, "turns each simulated run plays at most (default 50; lab: 200)");

    private static readonly Option<string?> Runs = Whole("--runs", "R", 1, int.MaxValue, "simulated runs, seeded --seed, --seed + 1, ... (default 1)");

    private static readonly Option<string?> From = Whole("--from", "F", 1, int.MaxValue, "lab: the first level played (default 1)");

    private static readonly Option<string?> To = Whole("--to", "L", 1, int.MaxValue, "lab: the last level played (default 100)");

    /// <summary>
    /// Capped at 1024, where the other counts may go up to int.MaxValue.
    /// </summary>
    private static readonly Option<string?> Parallel = Whole("--parallel", "P", 1, 1024, "simulate and lab: games played at once, each with its own engine (default: the cores); the results are those of a serial run");

    private static readonly Option<string?> Out = Text("--out", "DIR", "lab: the folder for its table, curve and replays (default docs/levels)");

    private static readonly Option<string?> Play = Flag("--play", "check-levels: also play every level with the lab's bot, up to 12 seeded games each, until it is won once; a level never won, or a game that faulted, is a defect");

    private static readonly Option<string?> Page = Text("--page", "PAGE", "gallery page to open: its number or part of its title (`fonts`, `popups`)");

    private static readonly Option<string?> DataDir = Text("--data-dir", "DIR", "keep the save file, preferences, caches and log in DIR instead of the per-user data folder");

    private static readonly Option<string?> Language = Choice("--lang", "CODE", ["en", "tr", "de"], "interface language: `en`, `tr` or `de`");

    /// <summary>
    /// The whole int range is allowed, so negative seeds are accepted; int.MinValue as the lower
    /// bound also picks the error message without a bound in Whole.
    /// </summary>
    private static readonly Option<string?> Seed = Whole("--seed", "N", int.MinValue, int.MaxValue, "seed of the game's random source (a seed and the same inputs replay a play exactly; simulate: the first run's, default 1)");

    private static readonly Option<string?> Level = Whole("--level", "N", 1, int.MaxValue, "open the play scene straight on level N (a level that cannot be opened says why and opens the test level 999; when that cannot open either, the screen says so and the exit code is 1)");

    /// <summary>
    /// The one option that holds a converted list instead of checked text. Its parser reads
    /// BeginBoosterWords, which is set up further down; that works because the parser first runs in
    /// Parse, after the static fields are filled.
    /// </summary>
    private static readonly Option<IReadOnlyList<BOOSTER_TYPE>?> BeginBoosters = BeginBoosterList();

    private static readonly Option<string?> Server = ServerAddress();

    private static readonly Option<string?> Size = WindowSize();

    private static readonly Option<string?> Screenshot = Text("--screenshot", "FILE", "run `--after` seconds of game time in steps of 1/60 s, save the frame as a PNG and exit (works under Xvfb)");

    private static readonly Option<string?> After = Seconds();

    private static readonly Option<string?> Headless = Flag("--headless", "run without a window (no drawing, no sound) for `--after` seconds, then exit");

    private static readonly Option<string?> Record = Text("--record", "FILE", "write the seed, the start and every input with its frame number to FILE while the game runs, in the window or with `--headless`; a recorded game plays offline, its clock follows game time and it does not pause when the window loses focus, so `--replay` plays it again exactly");

    private static readonly Option<string?> Replay = Text("--replay", "FILE", "play the recording in FILE back (one of `--record`, or a replay the lab wrote) in the window or with `--headless`, from its seed, options and starting save, to the same board, score and save; the save is kept in `--data-dir` (a new or empty folder), else in a temporary one; then print the board; a file that is missing or is no recording: one line on the error stream, exit code 2");

    private static readonly Option<string?> ExitAfterFirstFrame = Flag("--exit-after-first-frame", "exit once the first frame is on screen (start-up measurements)");

    private static readonly Option<string?> Help = Flag("--help", "list the options (also `-h`)", "-h");

    /// <summary>
    /// Has to stay below every command and option field: static fields are filled from top to
    /// bottom, and BuildRoot would otherwise add ones that are still null.
    /// </summary>
    private static readonly Command Root = BuildRoot();

    /// <summary>Every mode and option with its usage and meaning, in the order the usage text and the README list them.</summary>
    public static IReadOnlyList<(string usage, string meaning)> Table { get; } =
    [
        Row(Gallery),
        Row(CheckLevels),
        ("simulate --level N [--turns T] [--seed S] [--runs R] [--parallel P]", Simulate.Description!),
        ("lab [--from F] [--to L] [--runs R] [--seed S] [--turns T] [--parallel P] [--out DIR]", Lab.Description!),
        Row(Turns),
        Row(Runs),
        Row(From),
        Row(To),
        Row(Parallel),
        Row(Out),
        Row(Play),
        Row(Page),
        Row(DataDir),
        Row(Language),
        Row(Seed),
        Row(Level),
        Row(BeginBoosters),
        Row(Server),
        Row(Size),
        Row(Screenshot),
        Row(After),
        Row(Headless),
        Row(Record),
        Row(Replay),
        Row(ExitAfterFirstFrame),
        Row(Help),
    ];

    /// <summary>The usage text (written when asked for: a start that does not print it does not pay for it).</summary>
    public static string Usage => UsageText.Value;

    /// <summary>
    /// WriteUsage reads Table, so it runs at the first read of Usage and its text is kept for later
    /// reads.
    /// </summary>
    private static readonly Lazy<string> UsageText = new(WriteUsage);

    /// <summary>The options, or null with one line saying what is wrong when the arguments are not usable.</summary>
    public static CommandLineOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        // No response files: an argument starting with "@" is a value like any other.
        ParseResult result = Root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // Help is looked for before the errors, so "--help" beside a bad value such as "--size
        // 1x1" still shows the help instead of a complaint.
        if (IsGiven(result, Help))
            return new CommandLineOptions { ShowHelp = true };
        // Has to come before the values are read below: the conversions there rely on text that
        // passed its parser. Only the first error is passed on, which keeps the answer to one
        // message.
        if (result.Errors.Count > 0)
            return Fail(result.Errors[0].Message, out error);

        // Without a mode word this is the root's own name, which matches none of the four modes;
        // all four flags are then false, and that means playing the game.
        string mode = result.CommandResult.Command.Name;
        // On the left stand the properties of the options, on the right the static fields of the
        // same names. The parsers above have accepted each text, so int.Parse and float.Parse meet
        // only text they can read. An option left out becomes null, except that the boosters
        // become an empty list and the time becomes 0, so "--after 0" looks the same as no
        // "--after" from here on.
        var options = new CommandLineOptions
        {
            Gallery = mode == Gallery.Name,
            CheckLevels = mode == CheckLevels.Name,
            Simulate = mode == Simulate.Name,
            Lab = mode == Lab.Name,
            Turns = WholeOf(result, Turns),
            Runs = WholeOf(result, Runs),
            FromLevel = WholeOf(result, From),
            ToLevel = WholeOf(result, To),
            Parallel = WholeOf(result, Parallel),
            OutFolder = result.GetValue(Out),
            PlayLevels = IsGiven(result, Play),
            GalleryPage = result.GetValue(Page),
            DataDir = result.GetValue(DataDir),
            Language = result.GetValue(Language)?.ToLowerInvariant(),
            Seed = WholeOf(result, Seed),
            Level = WholeOf(result, Level),
            BeginBoosters = result.GetValue(BeginBoosters) ?? [],
            Server = result.GetValue(Server),
            WindowSize = result.GetValue(Size) is string size && TryReadSize(size, out (int, int) wh) ? wh : null,
            ScreenshotPath = result.GetValue(Screenshot),
            AfterSeconds = result.GetValue(After) is string after ? float.Parse(after, NumberStyles.Float, CultureInfo.InvariantCulture) : 0f,
            Headless = IsGiven(result, Headless),
            ExitAfterFirstFrame = IsGiven(result, ExitAfterFirstFrame),
            RecordPath = result.GetValue(Record),
            ReplayPath = result.GetValue(Replay),
        };
        // The single values are right by now; what is left is whether they go together.
        return Check(options, out error);
    }

    /// <summary>The combinations the single options cannot catch: what each mode needs and allows.</summary>
    private static CommandLineOptions? Check(CommandLineOptions o, out string? error)
    {
        // Cleared first because each Fail sets it; the checks run from top to bottom and the first
        // one that fails gives the message.
        error = null;
        // The level is asked for only here; lab takes its range from --from and --to.
        if (o.Simulate && o.Level is null)
            return Fail("simulate needs --level N.", out error);
        // These options are recursive, so the parser accepts them with every mode and with none;
        // refusing them outside their modes is left to these checks.
        if (!o.Simulate && !o.Lab && (o.Turns is not null || o.Runs is not null || o.Parallel is not null))
            return Fail("--turns, --runs and --parallel only apply to simulate and lab.", out error);
        if (!o.Lab && (o.FromLevel is not null || o.ToLevel is not null || o.OutFolder is not null))
            return Fail("--from, --to and --out only apply to lab.", out error);
        if (!o.CheckLevels && o.PlayLevels)
            return Fail("--play only applies to check-levels.", out error);
        // A comparison with null is false, so a missing --from passes, and a missing --to counts
        // as int.MaxValue. Equal ends are allowed: "--from 5 --to 5" is one level, while "--from 6
        // --to 5" is refused.
        if (o.Lab && o.FromLevel > (o.ToLevel ?? int.MaxValue))
            return Fail("lab: --from comes after --to.", out error);
        if (!o.Gallery && o.GalleryPage is not null)
            return Fail("--page only applies to gallery.", out error);
        if (o.Headless && o.ScreenshotPath is not null)
            return Fail("--screenshot needs a window; it cannot be combined with --headless.", out error);
        // Comes last, so a mistake in the mode's own options is reported before one about
        // recording.
        return CheckRecording(o, out error);
    }

    /// <summary>Recording and replaying: the game only, and a replay takes its set-up from its file.</summary>
    private static CommandLineOptions? CheckRecording(CommandLineOptions o, out string? error)
    {
        error = null;
        // Without either option there is nothing to check, and the options go back unchanged.
        // Below this line at least one of the two paths is set.
        if (o.RecordPath is null && o.ReplayPath is null)
            return o;
        // Only the game without a mode word can be recorded or replayed, so each of the four modes
        // is refused.
        if (o.Gallery || o.CheckLevels || o.Simulate || o.Lab)
            return Fail("--record and --replay only apply to playing the game.", out error);
        if (o.RecordPath is not null && o.ReplayPath is not null)
            return Fail("--record and --replay cannot be combined.", out error);
        if (o.ScreenshotPath is not null || o.ExitAfterFirstFrame)
            return Fail("--screenshot and --exit-after-first-frame cannot be combined with --record or --replay.", out error);
        // BeginBoosters is empty, not null, when it was not given, so its count is tested. The
        // time is tested against 0 for the same reason: "--after 0" passes, "--after 5" is
        // refused. --data-dir, --size and --headless are not listed and stay usable with a replay.
        if (o.ReplayPath is not null && (o.Seed is not null || o.Level is not null || o.Language is not null || o.BeginBoosters.Count > 0 || o.Server is not null || o.AfterSeconds > 0))
            return Fail("--replay plays with its recording's seed, level, language and begin boosters until its last frame: --seed, --level, --lang, --begin-boosters, --server and --after do not apply.", out error);
        return o;
    }

    private static Command BuildRoot()
    {
        // A plain command as the root: the library's root command brings help and version options
        // and directives that the table replaces with its own, and making them costs milliseconds at every start.
        var root = new Command("pelloria", "Pelloria, a cookie-themed match-3 puzzle game.");
        // Playing is the mode without a mode word, so the root takes no subcommand as well.
        root.SetAction(static _ => 0);
        // The mode words are subcommands, so the parser picks the mode and Parse only has to read
        // the chosen command's name.
        root.Subcommands.Add(Gallery);
        root.Subcommands.Add(CheckLevels);
        root.Subcommands.Add(Simulate);
        root.Subcommands.Add(Lab);
        // An option missing from this list is unknown to the parser even when it has a field and a
        // row in Table. The order here does not reach the usage text, which follows Table.
        foreach (Option option in (Option[])[Turns, Runs, From, To, Parallel, Out, Play, Page, DataDir, Language, Seed, Level, BeginBoosters, Server, Size, Screenshot, After, Headless, Record, Replay, ExitAfterFirstFrame, Help])
        {
            // Recursive: an option may stand before or after the mode word.
            option.Recursive = true;
            root.Options.Add(option);
        }
        return root;
    }

    /// <summary>
    /// The description is never null here, as both commands given to Row are made with one.
    /// </summary>
    private static (string, string) Row(Command command) => (command.Name, command.Description!);

    /// <summary>
    /// Flags set no HelpName and are listed by name alone, as "--headless"; the others show their
    /// value's name too, as "--size WxH".
    /// </summary>
    private static (string, string) Row(Option option) =>
        (option.HelpName is null ? option.Name : $"{option.Name} {option.HelpName}", option.Description!);

    /// <summary>
    /// Lays Table out in two columns, the usage on the left and the meaning wrapped on the right.
    /// </summary>
    private static string WriteUsage()
    {
        // The meaning starts after 26 characters, and lines are wrapped to at most 100.
        const int labelWidth = 26, lineWidth = 100;
        var text = new StringBuilder("Usage: pelloria [gallery | check-levels | simulate | lab] [options]\n\n");
        foreach ((string usage, string meaning) in Table)
        {
            string label = "  " + usage;
            // A label that fills its column would touch the meaning, so it gets a line of its own
            // and the meaning starts below it. "--exit-after-first-frame" with its indent of 2 is
            // exactly 26 long and takes this way; "--size WxH" comes to 12 and is padded.
            var line = new StringBuilder(label.Length >= labelWidth ? label + "\n" + new string(' ', labelWidth) : label.PadRight(labelWidth));
            // Counts the characters on the current output line. It starts at the label width in
            // both cases, since a long label is followed by a line break and that many spaces.
            int column = labelWidth;
            // The backticks are marks for the README's table and are dropped on the console,
            // before the word lengths are measured.
            foreach (string word in meaning.Replace("`", "", StringComparison.Ordinal).Split(' '))
            {
                // The 1 is the space before the word. At column 95 a word of four letters ends at
                // 100 and fits, one of five would reach 101 and is moved down. The second test
                // keeps a word at the start of a line where it is, so one too long for the column
                // does not leave an empty line before it.
                if (column + word.Length + 1 > lineWidth && column > labelWidth)
                {
                    line.Append('\n').Append(' ', labelWidth);
                    column = labelWidth;
                }
                else if (column > labelWidth)
                {
                    // A space goes only between two words of one line, so wrapped lines neither
                    // start nor end with one.
                    line.Append(' ');
                    column++;
                }
                line.Append(word);
                column += word.Length;
            }
            text.Append(line).Append('\n');
        }
        // The last row's line break is removed, so whoever prints the text decides how it ends.
        return text.ToString().TrimEnd('\n');
    }

    // Every option holds its checked text and is converted when read: options of value types would
    // each need their own generic code compiled at start, options of text share the library's.
    private static Option<string?> Flag(string name, string meaning, params string[] aliases) =>
        new(name, aliases) { Description = meaning, Arity = ArgumentArity.Zero };

    /// <summary>
    /// A flag takes no value, so there is nothing to read: being present in the parse result is its
    /// whole meaning.
    /// </summary>
    private static bool IsGiven(ParseResult result, Option flag) => result.GetResult(flag) is not null;

    /// <summary>The whole number a checked option holds, or null when it is not given.</summary>
    private static int? WholeOf(ParseResult result, Option<string?> option) =>
        result.GetValue(option) is string value ? int.Parse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture) : null;

    private static Option<string?> Text(string name, string valueName, string meaning) => new(name)
    {
        Description = meaning,
        HelpName = valueName,
        CustomParser = result =>
        {
            // An option without a value is treated as empty text, which the test below refuses
            // with the option's own message.
            string value = result.Tokens.Count == 0 ? "" : result.Tokens[0].Value;
            // Blank text is refused, anything else is returned as typed, spaces around it
            // included. Whether a file or folder exists is not looked at here.
            if (!string.IsNullOrWhiteSpace(value))
                return value;
            result.AddError($"{name} needs a {valueName}.");
            // The null is not mistaken for "not given", because the error just added makes Parse
            // stop before it reads values.
            return null;
        },
    };

    private static Option<string?> Choice(string name, string valueName, string[] choices, string meaning) => new(name)
    {
        Description = meaning,
        HelpName = valueName,
        CustomParser = result =>
        {
            string value = result.Tokens.Count == 0 ? "" : result.Tokens[0].Value;
            // Only the typed value is lowered, so the choices must be given in lower case. The
            // value comes back as typed: "TR" passes here, and Parse turns it into "tr".
            if (choices.Contains(value.ToLowerInvariant()))
                return value;
            // Joins all but the last choice with commas, as in "en, tr or de"; the sentence needs
            // at least two choices to read well.
            result.AddError($"{name} takes {string.Join(", ", choices[..^1])} or {choices[^1]}, not \"{value}\".");
            return null;
        },
    };

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, with a message naming the option and the range.</summary>
    private static Option<string?> Whole(string name, string valueName, int min, int max, string meaning) => new(name)
    {
        Description = meaning,
        HelpName = valueName,
        CustomParser = result =>
        {
            string value = result.Tokens.Count == 0 ? "" : result.Tokens[0].Value;
            // Digits with an optional sign only: "+5" passes, " 5", "5.0" and "1e3" do not. A
            // number too large for an int, such as 3000000000, fails to parse and is refused like
            // any other bad text. WholeOf uses the same style and culture, so what passes here can
            // be converted there; change both together.
            if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max)
                return value;
            // A lower bound of int.MinValue stands for no bound, and the message then leaves it
            // out.
            result.AddError(min == int.MinValue
                ? $"{name} needs a whole number, not \"{value}\"."
                : $"{name} needs a whole number of {min} or more, not \"{value}\".");
            return null;
        },
    };

    /// <summary>The score and friends server's address: an absolute http or https address, kept with a closing "/".</summary>
    private static Option<string?> ServerAddress() => new("--server")
    {
        Description = "address of the score and friends server for this run (default `http://127.0.0.1:5080/`, or the `serverUrl` of `online.json` in the data folder)",
        HelpName = "URL",
        CustomParser = result =>
        {
            string value = result.Tokens.Count == 0 ? "" : result.Tokens[0].Value;
            // A query or fragment is refused because the closing "/" is added at the very end of
            // the text, where it would become part of them instead of the path. An address ending
            // in "/api" comes back with "/api/", and one that already ends in "/" comes back
            // unchanged. Relative addresses and other schemes, such as file, are refused.
            if (Uri.TryCreate(value, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
                && string.IsNullOrEmpty(uri.Query) && string.IsNullOrEmpty(uri.Fragment))
                return value.EndsWith('/') ? value : value + "/";
            result.AddError($"--server takes an http or https address such as http://127.0.0.1:5080/, not \"{value}\".");
            return null;
        },
    };

    /// <summary>The begin boosters by the words the option takes.</summary>
    private static readonly (string word, BOOSTER_TYPE type)[] BeginBoosterWords =
        [("moves", BOOSTER_TYPE.BEGIN_FIVE_MOVES), ("rainbow", BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER), ("bomb", BOOSTER_TYPE.BEGIN_BOMB_BREAKER)];

    private static Option<IReadOnlyList<BOOSTER_TYPE>?> BeginBoosterList() => new("--begin-boosters")
    {
        Description = "select begin boosters for the first level played, as the level popup does: a comma-separated list of `moves`, `rainbow` and `bomb` (each taken from its stock while there is one)",
        HelpName = "LIST",
        CustomParser = result =>
        {
            string value = result.Tokens.Count == 0 ? "" : result.Tokens[0].Value;
            var chosen = new List<BOOSTER_TYPE>();
            // Spaces around the words are trimmed but empty entries are kept, so "moves, bomb" is
            // fine while "moves,,bomb" and an empty value each contain an empty word and are
            // refused below.
            foreach (string word in value.Split(',', StringSplitOptions.TrimEntries))
            {
                // Case is ignored, so "Rainbow" finds the second entry, index 1; a word that is
                // not in the table gives -1.
                int k = Array.FindIndex(BeginBoosterWords, w => string.Equals(w.word, word, StringComparison.OrdinalIgnoreCase));
                if (k < 0)
                {
                    // One unknown word refuses the whole list, and the message quotes the full
                    // value, not just that word.
                    result.AddError($"--begin-boosters takes a comma-separated list of moves, rainbow and bomb, not \"{value}\".");
                    return null;
                }
                // A repeated word counts once, at its first place: "bomb,moves,bomb" gives the
                // bomb and then the moves.
                if (!chosen.Contains(BeginBoosterWords[k].type))
                    chosen.Add(BeginBoosterWords[k].type);
            }
            // Holds at least one booster here, since an empty value has already failed; an empty
            // list in the options therefore means the option was not given.
            return chosen;
        },
    };

    private static Option<string?> WindowSize() => new("--size")
    {
        Description = $"window size in pixels, from {MinWindowWidth}x{MinWindowHeight} to {MaxWindowSide}x{MaxWindowSide} (default 585x1040, smaller on small screens)",
        HelpName = "WxH",
        CustomParser = result =>
        {
            string value = result.Tokens.Count == 0 ? "" : result.Tokens[0].Value;
            // Here the size is only checked and the numbers are thrown away; Parse calls
            // TryReadSize again on the same text to get them.
            if (TryReadSize(value, out _))
                return value;
            result.AddError($"--size takes WIDTHxHEIGHT from {MinWindowWidth}x{MinWindowHeight} to {MaxWindowSide}x{MaxWindowSide}, for example 540x960, not \"{value}\".");
            return null;
        },
    };

    /// <summary>A window size WIDTHxHEIGHT within the allowed range.</summary>
    private static bool TryReadSize(string value, out (int width, int height) size)
    {
        // Refused text leaves the size at (0, 0), so the result may be used only when the method
        // returns true.
        size = default;
        // Lowered first so that "540X960" splits as well.
        string[] parts = value.ToLowerInvariant().Split('x');
        // The number of parts is tested first, so parts[1] is read only when it exists. Digits
        // alone are allowed, which refuses "540 x 960" and "-540x960". The sides have different
        // minimums: "90x160" is the smallest size that passes, while "160x90" fails on its height.
        // Both sides share the same maximum.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            || w < MinWindowWidth || h < MinWindowHeight || w > MaxWindowSide || h > MaxWindowSide)
            return false;
        size = (w, h);
        return true;
    }

    private static Option<string?> Seconds() => new("--after")
    {
        Description = $"game time before the screenshot or before a headless run ends, 0 to {MaxAfterSeconds:0} seconds (default 0)",
        HelpName = "SECONDS",
        CustomParser = result =>
        {
            // The text is read with a "." as the decimal point whatever the machine's language,
            // and forms such as "1e3" count as numbers. Parse reads it again with the same style
            // and culture, so the two must stay alike.
            string value = result.Tokens.Count == 0 ? "" : result.Tokens[0].Value;
            // NaN and the infinities parse as floats; neither is a time to wait for.
            if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s >= 0 && s <= MaxAfterSeconds)
                return value;
            result.AddError($"--after takes a number of seconds from 0 to {MaxAfterSeconds:0}, not \"{value}\".");
            return null;
        },
    };

    /// <summary>
    /// Sets the message and returns null in one step, so a check can end with "return Fail(...)"
    /// and null options always come with an error.
    /// </summary>
    private static CommandLineOptions? Fail(string message, out string? error)
    {
        error = message;
        return null;
    }
}
