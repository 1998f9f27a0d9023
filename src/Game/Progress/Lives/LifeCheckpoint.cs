using Pelloria.Game.Progress.Moments;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Progress.Lives;

/// <summary>
/// The moment at which the stored countdown was exact. On the map the life bar counts down every
/// frame, so that is now; elsewhere (in a level) the countdown stands still, and the moment is the
/// one kept in <see cref="Configure.exitDateTime"/> when the bar last stopped. Storing "now" there
/// instead would drop the time spent in the level.
/// </summary>
public static class LifeCheckpoint
{
    public static DateTime ExactMoment(Configure configure, Engine engine)
    {
        DateTime now = engine.Clock.Now;
        if (engine.Find(Life.ObjectName)?.GetComponent<Life>() is { runTimer: true })
            return now;
        return StoredMoment.ReadCheckpoint(configure.exitDateTime, MomentForm.General, now) ?? now;
    }
}
