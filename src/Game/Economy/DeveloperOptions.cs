namespace Pelloria.Game.Economy;

/// <summary>Switches for developers only (the command line's developer option turns them on).</summary>
public static class DeveloperOptions
{
    /// <summary>Shows the daily-rewards popup's clock controls (reset, +1 day, +1 hour), which hand out coins.</summary>
    public static bool economyTestControls;
}
