using System.Globalization;
using Pelloria.Platform.Storage;

namespace Pelloria.Game.Progress.Moments;

/// <summary>
/// Reads and writes the moments the game keeps as text. One rule for every such key: text that
/// cannot be read counts as missing (the caller's default), and a moment later than now (the clock
/// was moved back, daylight saving ended) counts as now, so no timer ever waits longer than it should.
/// The texts stay in the forms the save files have always had (local ticks, round trip, the
/// culture's general form); comparisons and differences are taken in universal time, so a
/// daylight-saving change moves no timer by an hour.
/// </summary>
public static class StoredMoment
{
    /// <summary>The moment in <paramref name="text"/>, or <paramref name="missing"/> when it is absent or unreadable; never later than <paramref name="now"/>.</summary>
    public static DateTime Read(string? text, MomentForm form, DateTime now, DateTime missing) =>
        TryParse(text, form) is DateTime m ? NotLater(m, now) : missing;

    /// <summary>
    /// As <see cref="Read"/>, but the minimum date (the life checkpoint's "no checkpoint") also
    /// counts as missing.
    /// </summary>
    public static DateTime? ReadCheckpoint(string? text, MomentForm form, DateTime now)
    {
        DateTime? moment = form == MomentForm.General && !string.IsNullOrWhiteSpace(text) ? General(text.Trim()) : TryParse(text, form);
        if (moment is not DateTime m || m == DateTime.MinValue)
            return null;
        return NotLater(m, now);
    }

    /// <summary>
    /// The moment stored under <paramref name="key"/>; null when missing or unreadable. A moment
    /// later than now is stored again as now, so its timer runs its full period from here on.
    /// </summary>
    public static DateTime? Read(IPreferences prefs, PrefKey<string> key, MomentForm form, DateTime now)
    {
        if (!key.Exists(prefs) || TryParse(key.Get(prefs, ""), form) is not DateTime moment)
            return null;
        if (!IsLater(moment, now))
            return moment;
        Write(prefs, key, now, form);
        return now;
    }

    public static void Write(IPreferences prefs, PrefKey<string> key, DateTime moment, MomentForm form) =>
        key.Set(prefs, Write(moment, form));

    public static string Write(DateTime moment, MomentForm form) => form switch
    {
        MomentForm.Ticks => moment.Ticks.ToString(CultureInfo.InvariantCulture),
        MomentForm.RoundTrip => moment.ToString("O", CultureInfo.InvariantCulture),
        _ => moment.ToString(CultureInfo.CurrentCulture),
    };

    /// <summary>The moment in the text, or null when it is absent or cannot be read in that form.</summary>
    public static DateTime? TryParse(string? text, MomentForm form)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        text = text.Trim();
        switch (form)
        {
            case MomentForm.Ticks:
                return long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long ticks)
                    && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks
                    ? new DateTime(ticks, DateTimeKind.Local)
                    : null;
            case MomentForm.RoundTrip:
                return DateTime.TryParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out DateTime exact)
                    ? Local(exact)
                    : null;
            default:
                return General(text);
        }
    }

    /// <summary>Real time from <paramref name="from"/> to <paramref name="to"/>, whatever their kinds.</summary>
    public static TimeSpan Between(DateTime from, DateTime to) => Universal(to) - Universal(from);

    /// <summary>The moment in universal time; a moment of no stated kind is taken as local, as every stored form but the round trip is.</summary>
    public static DateTime Universal(DateTime moment) => moment.Kind switch
    {
        DateTimeKind.Utc => moment,
        DateTimeKind.Local => moment.ToUniversalTime(),
        _ => DateTime.SpecifyKind(moment, DateTimeKind.Local).ToUniversalTime(),
    };

    private static bool IsLater(DateTime moment, DateTime now) => Between(moment, now) < TimeSpan.Zero;

    private static DateTime NotLater(DateTime moment, DateTime now) => IsLater(moment, now) ? now : moment;

    /// <summary>
    /// A moment in the general format of some culture: read with the current culture and with the
    /// invariant one. When both succeed and disagree (day and month swapped after a change of
    /// locale), the later one wins (and the caller holds it to now), so an ambiguous text never
    /// credits more waiting than really passed.
    /// </summary>
    private static DateTime? General(string text)
    {
        DateTime? current = DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out DateTime c) ? c : null;
        DateTime? invariant = DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime i) ? i : null;
        if (current is DateTime a && invariant is DateTime b)
            return a > b ? a : b;
        return current ?? invariant;
    }

    private static DateTime Local(DateTime moment) => moment.Kind == DateTimeKind.Utc ? moment.ToLocalTime() : moment;
}
