using Pelloria.Platform.Core;
using Pelloria.Platform.Input;
using Pelloria.Platform.Services;
using Pelloria.Platform.Storage;
using Pelloria.Platform.Testing;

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

    /// <summary>The game's local clock for a recorded or replayed game, whose timers must see the same time again; null: the system clock.</summary>
    public ManualClock? Clock { get; init; }

    /// <summary>Moves <see cref="Clock"/> on by every frame's game time (else it stands still, as in the lab's games).</summary>
    public bool ClockFollowsGameTime { get; init; }

    /// <summary>The game's HTTP; null: the network. A recorded game plays offline, so no answer arrives at a frame of its own.</summary>
    public IHttp? Http { get; init; }

    /// <summary>When set, every frame's game time and input are written down here.</summary>
    public InputRecording? Recording { get; init; }

    /// <summary>
    /// When set, the frames play this recording's inputs and time steps instead of the player's; after
    /// its last frame the game stands still on screen until the window is closed.
    /// </summary>
    public InputRecording? Replay { get; init; }

    /// <summary>Runs before each replayed frame with its number: what the recording's maker did beside the input.</summary>
    public Action<Engine, int>? BeforeReplayedFrame { get; init; }

    /// <summary>Told once when the replay's last frame has run.</summary>
    public Action? ReplayEnded { get; init; }
}
