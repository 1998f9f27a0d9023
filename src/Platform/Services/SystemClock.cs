namespace Pelloria.Platform.Services;

/// <summary>The real local clock.</summary>
public sealed class SystemClock : ILocalClock
{
    public DateTime Now => DateTime.Now;
}
