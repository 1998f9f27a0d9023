namespace Pelloria.Platform.Services;

/// <summary>Opens a web address in the system browser.</summary>
public interface IBrowser
{
    /// <summary>Opens http and https addresses; anything else is refused and logged. Returns whether it opened.</summary>
    bool Open(string url);
}
