namespace Pelloria.Platform.Services;

/// <summary>The device's local date and time. Nothing in the game reads the system clock directly.</summary>
public interface ILocalClock
{
    DateTime Now { get; }
}
