/*
 * Sends four input frames through a recording and a JSON file and back again, and compares what
 * plays back with what went in. Typed text and a pressed key sit on neighbouring frames, so an
 * event that slips by one frame shows up as a mismatch.
 */
using System.Numerics;
using Pelloria.Platform.Input;

namespace Pelloria.Platform.Tests.Input;

public sealed class InputRecordingTests
{
    [Fact]
    public void Typed_text_and_keys_come_back_on_their_own_frames_after_a_save()
    {
        var recording = new InputRecording(7, new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local));
        InputFrame still = new(new Vector2(10f, 20f), false, false, Keys.None);
        recording.Add(0.1f, still);
        recording.Add(0.1f, still with { Typed = "Zoë!" });
        recording.Add(0.1f, still with { KeysPressed = Keys.Backspace });
        recording.Add(0.1f, still);
        // The GUID keeps test runs that share the temp folder from writing to the same file.
        string file = Path.Combine(Path.GetTempPath(), $"pelloria-recording-{Guid.NewGuid():N}.json");
        try
        {
            recording.Save(file);
            InputFrame[] frames = [.. InputRecording.Load(file).Playback().Select(f => f.input)];

            Assert.Equal([still, still with { Typed = "Zoë!" }, still with { KeysPressed = Keys.Backspace }, still], frames);
            // A frame without typed text must leave the field out of the file, not store it as
            // null.
            Assert.DoesNotContain("\"typed\":null", File.ReadAllText(file), StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
