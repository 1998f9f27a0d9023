using Pelloria.Platform.Services;

namespace Pelloria.Platform.Testing;

/// <summary>A clock that only moves when told to (tests, replays).</summary>
public sealed class ManualClock(DateTime start) : ILocalClock
{
    public DateTime Now { get; set; } = start;

    public void Advance(TimeSpan by) => Now += by;
}
