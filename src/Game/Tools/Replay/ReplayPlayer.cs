using System.Globalization;
using Pelloria.Game.Tools.Simulation;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Input;

namespace Pelloria.Game.Tools.Replay;

/// <summary>
/// Plays a recording back headless: the same seed, the same start time, the same level and every
/// frame's input in order, so the game ends on the board, score and save it ended on when it was
/// recorded. The caller reads the host and disposes it.
/// </summary>
public static class ReplayPlayer
{
    /// <param name="resourcesRoot">Folder holding the level files; null for the game's own resources.</param>
    /// <param name="dataFolder">Where the replayed game keeps its save; null for a fresh temporary folder.</param>
    public static HeadlessHost Play(InputRecording recording, string? resourcesRoot = null, string? dataFolder = null)
    {
        int level = LevelOf(recording) ?? throw new InvalidDataException("The recording does not say which level it was made on.");

        var host = new HeadlessHost(new HeadlessOptions
        {
            Seed = recording.Seed,
            StartTime = recording.StartTime,
            ResourcesRoot = resourcesRoot,
            DataFolder = dataFolder,
            Render = false,
        });
        LevelSimulator.SetUp(host.Engine, level);
        int frame = 0;
        foreach ((float seconds, InputFrame input) in recording.Playback())
        {
            LevelSimulator.BeforeReplayedFrame(host.Engine, recording, frame++);
            host.FrameSeconds = seconds;
            host.Step(input);
        }
        return host;
    }

    /// <summary>The level a simulated run was recorded on, or null when the recording does not name one.</summary>
    public static int? LevelOf(InputRecording recording) =>
        recording.Labels.TryGetValue(LevelSimulator.LevelLabel, out string? label)
        && int.TryParse(label, NumberStyles.None, CultureInfo.InvariantCulture, out int level) ? level : null;
}
