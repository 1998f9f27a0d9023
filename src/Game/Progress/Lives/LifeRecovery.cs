namespace Pelloria.Game.Progress.Lives;

/// <summary>
/// How lives come back over time, apart from any screen: the countdown to the next life, one
/// period per life, up to the capacity. The same rule serves a frame on the map and a long absence,
/// so no second of waiting is lost or counted twice.
/// </summary>
public static class LifeRecovery
{
    /// <summary>
    /// Lives and countdown after <paramref name="away"/> seconds. A countdown that is not running
    /// (0 or less) or longer than a period starts at one period; time away below 0 (the clock moved
    /// back) counts as none. With full lives the countdown is 0.
    /// </summary>
    public static (int life, float timer) Advance(int life, float timer, int maxLife, float period, double away)
    {
        if (life >= maxLife)
            return (maxLife, 0f);
        if (period <= 0f)
            return (maxLife, 0f);
        double t = timer <= 0f || timer > period ? period : timer;
        away = Math.Max(0.0, away);
        if (away < t)
            return (life, (float)(t - away));
        double rest = away - t;
        long gained = 1 + (long)Math.Floor(rest / period);
        long lives = Math.Min(maxLife, life + gained);
        if (lives >= maxLife)
            return (maxLife, 0f);
        return ((int)lives, (float)(period - (rest % period)));
    }

    /// <summary>Seconds per life from hours, minutes and seconds.</summary>
    public static float Period(int hours, int minutes, int seconds) => (hours * 3600f) + (minutes * 60f) + seconds;
}
