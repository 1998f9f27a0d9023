using Pelloria.Platform.Services;
using Pelloria.Platform.Storage;

namespace Pelloria.Platform.RaylibBackend;

/// <summary>What the executable decides before the window opens.</summary>
public sealed class RaylibHostOptions
{
    public required ILog Log { get; init; }
    public required IDataFolder DataFolder { get; init; }

    /// <summary>Opens the preferences store; called once, off the main thread, while the window opens.</summary>
    public required Func<IPreferences> OpenPreferences { get; init; }

    /// <summary>The command line, for the first line of the log.</summary>
    public IReadOnlyList<string> Arguments { get; init; } = [];

    /// <summary>When the program started (a <see cref="System.Diagnostics.Stopwatch"/> timestamp), for the start-up times in the log.</summary>
    public long StartedAt { get; init; } = System.Diagnostics.Stopwatch.GetTimestamp();

    /// <summary>Folder of the game's resources (art, fonts, levels).</summary>
    public required string ResourcesRoot { get; init; }

    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>Window size in pixels; null picks a portrait size that fits the screen.</summary>
    public (int width, int height)? WindowSize { get; init; }

    public string Title { get; init; } = "Pelloria";

    /// <summary>
    /// When set, the game runs <see cref="ScreenshotAfterSeconds"/> of game time in fixed steps of
    /// 1/60 s (as fast as it can, without waiting for the display), saves the last frame to this
    /// PNG file at the window's size and exits.
    /// </summary>
    public string? ScreenshotPath { get; init; }

    public float ScreenshotAfterSeconds { get; init; }

    /// <summary>Keep rasterised art in the data folder between runs (see <see cref="RasterCache"/>).</summary>
    public bool CacheRasters { get; init; } = true;

    /// <summary>Rasterised art the build left beside the executable, read when the data folder's cache lacks a picture.</summary>
    public string? BundledRasters { get; init; } = BundledArt.DefaultFolder;

    /// <summary>Exit as soon as the first frame is on screen (start-up measurements).</summary>
    public bool ExitAfterFirstFrame { get; init; }
}
