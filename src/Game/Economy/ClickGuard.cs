using Pelloria.Platform.Core;

namespace Pelloria.Game.Economy;

/// <summary>
/// Lets one click through and ignores the next ones for a second, so two quick taps on a buy or
/// claim button act once. Measured in game time, which the clock cannot move.
/// </summary>
public sealed class ClickGuard
{
    public const float HoldSeconds = 1f;

    private double _openAt = float.NegativeInfinity;

    /// <summary>True for a click to act on; false while the previous one is still held.</summary>
    public bool TryPass(Engine engine)
    {
        double now = engine.Time.realtimeSinceStartup;
        if (now < _openAt)
            return false;
        _openAt = now + HoldSeconds;
        return true;
    }

    /// <summary>Whether a click now would be ignored.</summary>
    public bool Holding(Engine engine) => engine.Time.realtimeSinceStartup < _openAt;
}
