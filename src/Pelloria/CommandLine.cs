using System.Globalization;

namespace Pelloria;

/// <summary>Parses the executable's arguments.</summary>
public static class CommandLine
{
    public const string Usage = """
        Usage: pelloria [gallery | check-levels | simulate] [options]

          gallery                  browse every template, art file, effect, font sample and sound
          check-levels             check every level file, print each defect; exit code 1 when there is one
          simulate --level N       a bot plays level N headless; prints each run's result as JSON
          --turns T                turns each simulated run plays at most (default 50)
          --runs R                 simulated runs, seeded --seed, --seed + 1, ... (default 1)
          --page PAGE              gallery page to open: its number or part of its title ("fonts")
          --data-dir DIR           keep the save file, preferences and log in DIR
          --lang CODE              interface language: en, tr or de
          --seed N                 seed of the game's random source (simulate: of the first run, default 1)
          --level N                open the play scene straight on level N
          --size WxH               window size in pixels (default: 585x1040, smaller on small screens)
          --screenshot FILE        run --after seconds of game time in steps of 1/60 s, save the frame as PNG, exit
          --after SECONDS          game time before the screenshot or before a headless run ends (default 0)
          --headless               run without a window for --after seconds (no drawing, no sound), then exit
          --exit-after-first-frame exit once the first frame is on screen (start-up measurements)
          --help                   show this text
        """;

    /// <summary>The options, or null with a message when the arguments are wrong.</summary>
    public static CommandLineOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var o = new CommandLineOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? Value()
            {
                if (i + 1 < args.Count)
                    return args[++i];
                return null;
            }
            switch (a)
            {
                case "gallery":
                    o = o with { Gallery = true };
                    break;
                case "check-levels":
                    o = o with { CheckLevels = true };
                    break;
                case "simulate":
                    o = o with { Simulate = true };
                    break;
                case "--turns":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int turns) || turns < 1)
                        return Fail("--turns needs a number of turns (1 or more).", out error);
                    o = o with { Turns = turns };
                    break;
                case "--runs":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int runs) || runs < 1)
                        return Fail("--runs needs a number of runs (1 or more).", out error);
                    o = o with { Runs = runs };
                    break;
                case "--help" or "-h":
                    o = o with { ShowHelp = true };
                    break;
                case "--headless":
                    o = o with { Headless = true };
                    break;
                case "--exit-after-first-frame":
                    o = o with { ExitAfterFirstFrame = true };
                    break;
                case "--page":
                    string? page = Value();
                    if (string.IsNullOrWhiteSpace(page))
                        return Fail("--page needs a page number or title.", out error);
                    o = o with { GalleryPage = page };
                    break;
                case "--data-dir":
                    string? dir = Value();
                    if (string.IsNullOrWhiteSpace(dir))
                        return Fail("--data-dir needs a folder.", out error);
                    o = o with { DataDir = dir };
                    break;
                case "--lang":
                    string? lang = Value()?.ToLowerInvariant();
                    if (lang is not ("en" or "tr" or "de"))
                        return Fail("--lang takes en, tr or de.", out error);
                    o = o with { Language = lang };
                    break;
                case "--seed":
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed))
                        return Fail("--seed needs a whole number.", out error);
                    o = o with { Seed = seed };
                    break;
                case "--level":
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int level) || level < 1)
                        return Fail("--level needs a level number (1 or more).", out error);
                    o = o with { Level = level };
                    break;
                case "--size":
                    if (ParseSize(Value()) is not (int, int) size)
                        return Fail("--size takes WIDTHxHEIGHT, for example 540x960.", out error);
                    o = o with { WindowSize = size };
                    break;
                case "--screenshot":
                    string? file = Value();
                    if (string.IsNullOrWhiteSpace(file))
                        return Fail("--screenshot needs a PNG file name.", out error);
                    o = o with { ScreenshotPath = file };
                    break;
                case "--after":
                    if (!float.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out float after) || after < 0 || float.IsNaN(after))
                        return Fail("--after needs a number of seconds (0 or more).", out error);
                    o = o with { AfterSeconds = after };
                    break;
                default:
                    return Fail($"Unknown argument \"{a}\".", out error);
            }
        }
        return Check(o, out error);
    }

    /// <summary>The combinations the single options cannot catch: one mode at a time, and what each mode needs.</summary>
    private static CommandLineOptions? Check(CommandLineOptions o, out string? error)
    {
        error = null;
        if ((o.Gallery ? 1 : 0) + (o.CheckLevels ? 1 : 0) + (o.Simulate ? 1 : 0) > 1)
            return Fail("gallery, check-levels and simulate cannot be combined.", out error);
        if (o.Simulate && o.Level is null)
            return Fail("simulate needs --level N.", out error);
        if (!o.Simulate && (o.Turns is not null || o.Runs is not null))
            return Fail("--turns and --runs only apply to simulate.", out error);
        return o;
    }

    private static (int, int)? ParseSize(string? text)
    {
        string[]? parts = text?.ToLowerInvariant().Split('x');
        if (parts is not { Length: 2 }
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            || w < 90 || h < 160 || w > 16384 || h > 16384)
            return null;
        return (w, h);
    }

    private static CommandLineOptions? Fail(string message, out string? error)
    {
        error = message;
        return null;
    }
}
