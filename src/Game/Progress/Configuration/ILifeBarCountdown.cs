namespace Pelloria.Game.Progress;

/// <summary>
/// The map's life bar (the object named "LifeBar") as <see cref="Configure"/> sees it. When the
/// app comes back, Configure rereads the life checkpoint and stops the bar's running countdown,
/// so that its next frame accounts for the whole time away in one step.
/// </summary>
public interface ILifeBarCountdown
{
    /// <summary>Clears the bar's "countdown running" flag (its <c>runTimer</c>).</summary>
    void StopCountdown();
}
