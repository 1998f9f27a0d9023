using System.Globalization;

namespace Pelloria.Game.Progress.Lives;

/// <summary>
/// The countdown as the life bar shows it: "mm:ss", or "hh:mm:ss" when a life takes an hour or more.
/// The texts of the last hour are made once and reused, so a running countdown allocates nothing.
/// </summary>
public static class LifeTimerText
{
    private static readonly string[] MinuteTexts = new string[3600];

    public static string Format(float timer, bool withHours)
    {
        int total = Math.Max(0, (int)Math.Floor(timer));
        int h = total / 3600, m = (total - (3600 * h)) / 60, s = total - (3600 * h) - (60 * m);
        if (withHours)
            return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", h, m, s);
        if (h > 0)
            return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", (h * 60) + m, s);
        int index = (m * 60) + s;
        return MinuteTexts[index] ??= string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", m, s);
    }
}
