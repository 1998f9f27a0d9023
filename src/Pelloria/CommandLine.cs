using System.Globalization;

namespace Pelloria;

/// <summary>Parses the executable's arguments.</summary>
public static class CommandLine
{
    public const string Usage = """
        Usage: pelloria [gallery] [options]

          gallery                  browse every template, art file, effect, font sample and sound
          --page PAGE              gallery page to open: its number or part of its title ("fonts")
          --data-dir DIR           keep the save file, preferences and log in DIR
          --lang CODE              interface language: en, tr or de
          --seed N                 seed of the game's random source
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
