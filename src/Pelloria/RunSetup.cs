using Pelloria.Platform.Input;
using Pelloria.Platform.Testing;

namespace Pelloria;

/// <summary>How this run of the game is seeded, recorded or replayed.</summary>
internal sealed record RunSetup(int Seed, InputRecording? Recording, InputRecording? Replay, GameRecording.Kind ReplayKind)
{
    /// <summary>A replay of a lab game: set up as the lab's bot played it, with preferences in memory.</summary>
    public bool FromLab => Replay is not null && ReplayKind == GameRecording.Kind.Lab;

    /// <summary>Recorded or replayed: the run must play the same again, so it plays offline.</summary>
    public bool Recorded => Recording is not null || Replay is not null;

    /// <summary>
    /// The window's clock for a recorded or replayed game, starting at the recording's start; null
    /// for the system clock.
    /// </summary>
    public ManualClock? Clock() => (Recording, Replay) switch
    {
        (not null, _) => new ManualClock(Recording.StartTime),
        (_, not null) => new ManualClock(Replay.StartTime),
        _ => null,
    };
}
