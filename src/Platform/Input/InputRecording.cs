using System.Globalization;
using System.Text.Json;

namespace Pelloria.Platform.Input;

/// <summary>
/// A play written down so it can be played again exactly: the seed of the random source, the local
/// time the clock started at, free labels the game adds (which level was open), and every frame's
/// input with its frame number. A frame whose input and step equal the frame before it is not
/// stored, so a recording holds only the frames where something changed.
/// </summary>
public sealed class InputRecording
{
    /// <summary>The "format" member every recording file starts with.</summary>
    public const string FormatName = "pelloria-input-recording";

    public const int FormatVersion = 1;

    private readonly List<RecordedInput> _changes = [];

    public InputRecording(int seed, DateTime startTime)
    {
        Seed = seed;
        StartTime = startTime;
    }

    public int Seed { get; }

    /// <summary>The local time the game's clock showed when the first frame ran.</summary>
    public DateTime StartTime { get; }

    /// <summary>What the game needs to set up the same play again (its level, its language, ...).</summary>
    public Dictionary<string, string> Labels { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// The local clock moved with game time while the game was recorded (the executable's
    /// recordings); when false it stood still at <see cref="StartTime"/> (the simulator's).
    /// </summary>
    public bool ClockFollowsGameTime { get; init; }

    /// <summary>The data folder's files when the game started (see <see cref="Storage.DataSnapshot"/>); empty for a fresh folder.</summary>
    public Dictionary<string, string> StartingFiles { get; } = new(StringComparer.Ordinal);

    /// <summary>Frames recorded so far.</summary>
    public int Frames { get; private set; }

    /// <summary>The frames where the input or the step changed, in frame order.</summary>
    public IReadOnlyList<RecordedInput> Changes => _changes;

    /// <summary>Notes the input of the next frame.</summary>
    public void Add(float deltaSeconds, InputFrame input)
    {
        var entry = new RecordedInput(Frames, deltaSeconds, input.PointerPosition.X, input.PointerPosition.Y,
            input.PrimaryDown, input.SecondaryDown, input.KeysPressed, input.WheelDelta, input.Typed);
        if (_changes.Count == 0 || !SameInput(_changes[^1], entry))
            _changes.Add(entry);
        Frames++;
    }

    /// <summary>Plays the frames back in order, from the first.</summary>
    public IEnumerable<(float deltaSeconds, InputFrame input)> Playback()
    {
        int next = 0;
        RecordedInput current = default;
        for (int frame = 0; frame < Frames; frame++)
        {
            while (next < _changes.Count && _changes[next].Frame <= frame)
                current = _changes[next++];
            yield return (current.DeltaSeconds, current.ToInputFrame());
        }
    }

    public void Save(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        var file = new InputRecordingFile(FormatName, FormatVersion, Seed, StartTime.ToString("O", CultureInfo.InvariantCulture), Frames, Labels, _changes,
            ClockFollowsGameTime, StartingFiles.Count == 0 ? null : StartingFiles);
        File.WriteAllText(path, JsonSerializer.Serialize(file, InputRecordingJson.Default.InputRecordingFile));
    }

    /// <summary>Reads a recording; a file that is not one throws <see cref="InvalidDataException"/> saying why.</summary>
    public static InputRecording Load(string path)
    {
        InputRecordingFile? file;
        try
        {
            file = JsonSerializer.Deserialize(File.ReadAllText(path), InputRecordingJson.Default.InputRecordingFile);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            throw new InvalidDataException($"{path} is not an input recording: {e.Message}", e);
        }
        if (file is null || file.Format != FormatName)
            throw new InvalidDataException($"{path} is not an input recording (no \"format\": \"{FormatName}\").");
        if (file.Version != FormatVersion)
            throw new InvalidDataException($"{path} is a recording of version {file.Version}; this game reads version {FormatVersion}.");
        if (!DateTime.TryParse(file.StartTime, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out DateTime start))
            throw new InvalidDataException($"{path} has an unreadable start time \"{file.StartTime}\".");
        if (file.Frames < 0 || file.Changes is null || file.Changes.Zip(file.Changes.Skip(1)).Any(p => p.First.Frame >= p.Second.Frame)
            || file.Changes.Any(c => c.Frame < 0 || c.Frame >= file.Frames || !(c.DeltaSeconds >= 0f)))
            throw new InvalidDataException($"{path} has frames out of order or out of range.");

        var recording = new InputRecording(file.Seed, start) { Frames = file.Frames, ClockFollowsGameTime = file.ClockFollowsGameTime };
        recording._changes.AddRange(file.Changes);
        foreach ((string key, string value) in file.Labels ?? [])
            recording.Labels[key] = value;
        foreach ((string name, string content) in file.StartingFiles ?? [])
            recording.StartingFiles[name] = content;
        return recording;
    }

    private static bool SameInput(RecordedInput a, RecordedInput b) => a with { Frame = b.Frame } == b;
}
