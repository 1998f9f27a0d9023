using Pelloria.Game.Economy;
using Pelloria.Game.Shell;
using Pelloria.Platform.Core;
using Pelloria.Platform.Storage;
using Pelloria.Game.Progress.Moments;

namespace Pelloria.Game.Videos;

/// <summary>
/// The stored moments of the last finished video of each kind (decimal ticks). A fresh install
/// starts them 7 days back, so the first offers are due at once; a missing or unreadable moment
/// reads the same way, and one in the future counts as now.
/// </summary>
public static class VideoMoments
{
    public const int FreshInstallDays = 7;

    /// <summary>Creates the moments a fresh install lacks (the start-up scene calls this).</summary>
    public static void EnsureCreated(Engine engine)
    {
        IPreferences prefs = engine.Prefs;
        DateTime weekAgo = engine.Clock.Now.AddDays(-FreshInstallDays);
        if (!PreferenceKeys.LastVideoLuckySpinTime.Exists(prefs))
            StoredMoment.Write(prefs, PreferenceKeys.LastVideoLuckySpinTime, weekAgo, MomentForm.Ticks);
        if (!PreferenceKeys.LastVideo5MoveTime.Exists(prefs))
            StoredMoment.Write(prefs, PreferenceKeys.LastVideo5MoveTime, weekAgo, MomentForm.Ticks);
        if (!PreferenceKeys.LastVideoLifeTime.Exists(prefs))
        {
            StoredMoment.Write(prefs, PreferenceKeys.LastVideoLifeTime, weekAgo, MomentForm.Ticks);
            StoredMoment.Write(prefs, PreferenceKeys.LastVideoTime, weekAgo, MomentForm.Ticks);
        }
    }

    public static DateTime Read(Engine engine, PrefKey<string> key)
    {
        DateTime now = engine.Clock.Now;
        return StoredMoment.Read(engine.Prefs, key, MomentForm.Ticks, now) ?? now.AddDays(-FreshInstallDays);
    }

    /// <summary>Stores now under the kind's key and, the same text, under "LastVideoTime".</summary>
    public static void Record(Engine engine, PrefKey<string> key)
    {
        string now = StoredMoment.Write(engine.Clock.Now, MomentForm.Ticks);
        key.Set(engine.Prefs, now);
        PreferenceKeys.LastVideoTime.Set(engine.Prefs, now);
        engine.Prefs.Flush();
    }

    /// <summary>Whether <paramref name="minutes"/> have passed since the moment (strictly).</summary>
    public static bool Passed(Engine engine, DateTime since, int minutes) =>
        StoredMoment.Between(since.AddMinutes(minutes), engine.Clock.Now) > TimeSpan.Zero;
}
