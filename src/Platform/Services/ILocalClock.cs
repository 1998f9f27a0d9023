namespace Pelloria.Platform.Services;

/// <summary>The device's local date and time. Nothing in the game reads the system clock directly.</summary>
public interface ILocalClock
{
    DateTime Now { get; }
}

/// <summary>The real local clock.</summary>
public sealed class SystemClock : ILocalClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that only moves when told to (tests, replays).</summary>
public sealed class ManualClock(DateTime start) : ILocalClock
{
    public DateTime Now { get; set; } = start;

    public void Advance(TimeSpan by) => Now += by;
}
