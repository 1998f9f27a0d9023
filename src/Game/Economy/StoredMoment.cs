using System.Globalization;
using Pelloria.Platform.Storage;

namespace Pelloria.Game.Economy;

/// <summary>
/// Reading and writing the stored moments of the economy's timers. A text that does not read as a
/// moment counts as missing; a moment later than now (the clock was set back) counts as now and
/// is stored as now, so moving the clock never hands out a timer early nor holds one back for long. Differences are taken in universal time, so a
/// daylight-saving change moves no timer by an hour.
/// </summary>
internal static class StoredMoment
{
    /// <summary>A moment stored as decimal date-time ticks of the local clock; null when missing or unreadable.</summary>
    public static DateTime? ReadTicks(IPreferences prefs, PrefKey<string> key, DateTime now)
    {
        if (!key.Exists(prefs))
            return null;
        string text = key.Get(prefs, "");
        if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long ticks)
            || ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
            return null;
        DateTime moment = new(ticks, DateTimeKind.Local);
        if (!IsLater(moment, now))
            return moment;
        WriteTicks(prefs, key, now);
        return now;
    }

    public static void WriteTicks(IPreferences prefs, PrefKey<string> key, DateTime moment) =>
        key.Set(prefs, TicksText(moment));

    public static string TicksText(DateTime moment) => moment.Ticks.ToString(CultureInfo.InvariantCulture);

    /// <summary>A moment stored in the round-trip "O" format; null when missing or unreadable.</summary>
    public static DateTime? ReadRoundTrip(IPreferences prefs, PrefKey<string> key, DateTime now)
    {
        string text = key.Get(prefs, "");
        if (text.Length == 0
            || !DateTime.TryParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out DateTime moment))
            return null;
        if (!IsLater(moment, now))
            return moment;
        key.Set(prefs, RoundTripText(now));
        return now;
    }

    public static string RoundTripText(DateTime moment) => moment.ToString("O", CultureInfo.InvariantCulture);

    /// <summary>Real time from <paramref name="from"/> to <paramref name="to"/>, whatever their kinds.</summary>
    public static TimeSpan Between(DateTime from, DateTime to) => Universal(to) - Universal(from);

    // A moment in the future is rewritten as now, so its timer runs its full period from here on.
    private static bool IsLater(DateTime moment, DateTime now) => Between(moment, now) < TimeSpan.Zero;

    public static DateTime Universal(DateTime moment) =>
        moment.Kind == DateTimeKind.Utc ? moment : DateTime.SpecifyKind(moment, DateTimeKind.Local).ToUniversalTime();
}
