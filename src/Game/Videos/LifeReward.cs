using Pelloria.Game.Progress;
using Pelloria.Game.Shell;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Videos;

/// <summary>
/// One life won by a video. It goes to the lives themselves (the configuration and the stored
/// checkpoint), capped at the capacity, so it counts even when the life bar is not on screen.
/// </summary>
public static class LifeReward
{
    public static void AddOne(Engine engine)
    {
        if (Configure.instance is not { } c)
            return;
        c.life = Math.Min(c.life + 1, c.maxLife);
        PreferenceKeys.StringLife.Set(engine.Prefs, c.life);
        engine.Prefs.Flush();
    }
}
