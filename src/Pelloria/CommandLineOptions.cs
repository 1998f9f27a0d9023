namespace Pelloria;

/// <summary>What the command line asked for.</summary>
public sealed record CommandLineOptions
{
    /// <summary>Open the gallery of art, templates, fonts and sounds instead of the game.</summary>
    public bool Gallery { get; init; }

    /// <summary>Check every level file and report its defects instead of starting the game.</summary>
    public bool CheckLevels { get; init; }

    /// <summary>Play <see cref="Level"/> headless with a bot and print what happened as JSON.</summary>
    public bool Simulate { get; init; }

    /// <summary>Run the level lab over a range of levels instead of starting the game.</summary>
    public bool Lab { get; init; }

    /// <summary>The lab's first and last level.</summary>
    public int? FromLevel { get; init; }

    public int? ToLevel { get; init; }

    /// <summary>Games played at once by simulate and the lab; null: the cores.</summary>
    public int? Parallel { get; init; }

    /// <summary>check-levels also plays every level with the lab's bot until it is won once.</summary>
    public bool PlayLevels { get; init; }

    /// <summary>The lab's folder for its table, curve and replays.</summary>
    public string? OutFolder { get; init; }

    /// <summary>Turns each simulated run plays at most.</summary>
    public int? Turns { get; init; }

    /// <summary>Simulated runs, each with the next seed.</summary>
    public int? Runs { get; init; }

    /// <summary>Gallery page to open: its number (from 1) or part of its title.</summary>
    public string? GalleryPage { get; init; }

    public string? DataDir { get; init; }

    /// <summary>Interface language code ("en", "tr", "de").</summary>
    public string? Language { get; init; }

    public int? Seed { get; init; }

    /// <summary>Play this level straight away.</summary>
    public int? Level { get; init; }

    /// <summary>Begin boosters selected for the first level played.</summary>
    public IReadOnlyList<BOOSTER_TYPE> BeginBoosters { get; init; } = [];

    /// <summary>The score and friends server for this run; null keeps the settings' address.</summary>
    public string? Server { get; init; }

    public (int width, int height)? WindowSize { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>Game seconds to run before the screenshot (or before a headless run ends).</summary>
    public float AfterSeconds { get; init; }

    /// <summary>Run without a window (no drawing, no sound) for <see cref="AfterSeconds"/>, then exit.</summary>
    public bool Headless { get; init; }

    /// <summary>Exit once the first frame is drawn (start-up measurements).</summary>
    public bool ExitAfterFirstFrame { get; init; }

    /// <summary>Write the seed and every frame's input to this file while the game runs.</summary>
    public string? RecordPath { get; init; }

    /// <summary>Play this recording back instead of the player's input.</summary>
    public string? ReplayPath { get; init; }

    public bool ShowHelp { get; init; }
}
