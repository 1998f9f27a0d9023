using System.Globalization;
using Pelloria.Game.Tools.Replay;
using Pelloria.Platform.Input;
using Pelloria.Platform.RaylibBackend;
using Pelloria.Platform.Storage;

namespace Pelloria;

/// <summary>
/// The recordings the executable writes and reads. Beside the seed, the start time and every
/// frame's input, a recording of the game keeps what the command line set up (level, language,
/// begin boosters) and the data folder's files at the start, so its replay starts from the same
/// save. The lab's recordings name only their level and are set up as the lab played them.
/// </summary>
public static class GameRecording
{
    /// <summary>Names who made a recording; the lab's carry no such label.</summary>
    public const string MadeByLabel = "made-by";

    public const string MadeByGame = "pelloria";

    public const string LevelLabel = "open-level";
    public const string LanguageLabel = "language";
    public const string BeginBoostersLabel = "begin-boosters";

    /// <summary>How a recording is replayed.</summary>
    public enum Kind
    {
        /// <summary>Recorded by the executable: set up from its labels, with the save it started from.</summary>
        Game,

        /// <summary>Written by the lab or the simulator: its level opened as the bot played it.</summary>
        Lab,
    }

    /// <summary>A new recording of the game about to start with these options from this data folder.</summary>
    /// <param name="recordPath">The recording's own file, left out of the starting files should it lie in the data folder.</param>
    public static InputRecording Start(CommandLineOptions options, int seed, DateTime startTime, string dataFolder, string recordPath)
    {
        var recording = new InputRecording(seed, startTime) { ClockFollowsGameTime = true };
        recording.Labels[MadeByLabel] = MadeByGame;
        if (options.Level is int level)
            recording.Labels[LevelLabel] = level.ToString(CultureInfo.InvariantCulture);
        if (options.Language is string language)
            recording.Labels[LanguageLabel] = language;
        if (options.BeginBoosters.Count > 0)
            recording.Labels[BeginBoostersLabel] = string.Join(',', options.BeginBoosters);
        string self = Path.GetRelativePath(dataFolder, Path.GetFullPath(recordPath)).Replace('\\', '/');
        foreach ((string name, string content) in DataSnapshot.Take(dataFolder, RaylibHost.RasterCacheFolder))
        {
            if (name != self)
                recording.StartingFiles[name] = content;
        }
        return recording;
    }

    /// <summary>Reads a recording to replay; null with one line saying why when it cannot be replayed.</summary>
    public static InputRecording? Read(string path, out Kind kind, out string? error)
    {
        kind = Kind.Lab;
        error = null;
        InputRecording recording;
        try
        {
            recording = InputRecording.Load(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            error = e is InvalidDataException ? e.Message : $"the replay {path} cannot be read: {e.Message}";
            return null;
        }
        bool game = recording.Labels.TryGetValue(MadeByLabel, out string? maker) && maker == MadeByGame;
        kind = game ? Kind.Game : Kind.Lab;
        if (game ? LaunchOf(recording, out error) is null : ReplayPlayer.LevelOf(recording) is null)
        {
            error ??= $"{path} does not say which level it was made on.";
            return null;
        }
        return recording;
    }

    /// <summary>The launch options a recording of the game was made with; null with the reason when a label is unreadable.</summary>
    public static GameLaunchOptions? LaunchOf(InputRecording recording, out string? error)
    {
        error = null;
        int? level = null;
        if (recording.Labels.TryGetValue(LevelLabel, out string? levelText))
        {
            if (!int.TryParse(levelText, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
            {
                error = $"the recording's level \"{levelText}\" is not a level number.";
                return null;
            }
            level = n;
        }
        var boosters = new List<BOOSTER_TYPE>();
        if (recording.Labels.TryGetValue(BeginBoostersLabel, out string? boosterText))
        {
            foreach (string word in boosterText.Split(','))
            {
                if (!Enum.TryParse(word, ignoreCase: false, out BOOSTER_TYPE booster) || !Enum.IsDefined(booster))
                {
                    error = $"the recording's begin booster \"{word}\" is not one the game knows.";
                    return null;
                }
                boosters.Add(booster);
            }
        }
        if (recording.Labels.TryGetValue(LanguageLabel, out string? language) && language is not ("en" or "tr" or "de"))
        {
            error = $"the recording's language \"{language}\" is not one the game speaks.";
            return null;
        }
        return new GameLaunchOptions { Level = level, Language = language, BeginBoosters = boosters };
    }
}
