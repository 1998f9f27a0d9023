namespace Pelloria.Platform.Input;

/// <summary>The JSON form of an <see cref="InputRecording"/>.</summary>
internal sealed record InputRecordingFile(
    string Format,
    int Version,
    int Seed,
    string StartTime,
    int Frames,
    Dictionary<string, string>? Labels,
    List<RecordedInput>? Changes,
    bool ClockFollowsGameTime = false,
    Dictionary<string, string>? StartingFiles = null);
