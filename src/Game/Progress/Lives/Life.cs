using Pelloria.Game.Progress.Moments;
using Pelloria.Game.Shell;
using Pelloria.Platform.Core;
using Pelloria.Platform.Storage;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Progress.Lives;

/// <summary>
/// The map's life bar (the object named "LifeBar"): the number of lives and the time to the next
/// one, or the full count. It runs the countdown while the map is on screen and, when the map
/// starts or the app comes back, accounts for the time since the countdown was last exact.
/// The life state itself lives in <see cref="Configure"/>, so it outlasts the map.
/// </summary>
public sealed class Life : Component, ILifeBarCountdown
{
    public const string ObjectName = "LifeBar";

    /// <summary>Seconds to gain one life, from the recovery time in force when the bar starts.</summary>
    public float oneLifeRecoveryTime;

    /// <summary>The countdown is running.</summary>
    public bool runTimer;

    public Label? lifeText;
    public Label? timerText;

    private int _shownLife = -1;
    private int _shownSecond = -1;

    private Configure? Config => Configure.instance;

    public override void Start()
    {
        if (Config is not { } c)
            return;
        IPreferences prefs = Engine.Prefs;
        SaneLimits(c);
        if (!PreferenceKeys.StringLife.Exists(prefs))
        {
            c.life = c.maxLife;
            PreferenceKeys.StringLife.Set(prefs, c.life);
            prefs.Flush();
        }
        if (c.timer == 0f)
        {
            c.exitDateTime = PreferenceKeys.StringExitDateTime.Get(prefs);
            c.timer = PreferenceKeys.StringTimer.Get(prefs);
            c.life = PreferenceKeys.StringLife.Get(prefs, c.maxLife);
        }
        c.life = Math.Clamp(c.life, 0, c.maxLife);
        if (float.IsNaN(c.timer) || c.timer < 0f)
            c.timer = 0f;
        oneLifeRecoveryTime = LifeRecovery.Period(c.lifeRecoveryHour, c.lifeRecoveryMinute, c.lifeRecoverySecond);
        runTimer = false;
        Show();
    }

    public override void Update()
    {
        if (Config is not { } c)
            return;
        if (!runTimer && c.life < c.maxLife && CheckRecoveryTime())
            runTimer = true;
        if (runTimer)
            CalculateTimer(Engine.Time.deltaTime);
        if (c.life >= c.maxLife)
        {
            runTimer = false;
            c.timer = 0f;
        }
        Show();
    }

    /// <summary>The countdown was exact until now: a level started later counts its time from here.</summary>
    public override void OnDestroy()
    {
        if (runTimer && Config is { } c)
            c.exitDateTime = StoredMoment.Write(Engine.Clock.Now, MomentForm.General);
    }

    public void StopCountdown() => runTimer = false;

    /// <summary>Adds lives up to the capacity and writes the checkpoint, so no gained life is lost to a crash.</summary>
    public void AddLife(int count)
    {
        if (Config is not { } c)
            return;
        c.life = Math.Clamp(c.life + Math.Max(0, count), 0, c.maxLife);
        if (c.life >= c.maxLife)
        {
            c.timer = 0f;
            runTimer = false;
        }
        Save(c);
        Show();
    }

    /// <summary>Takes one life (never below 0) and writes the checkpoint at once.</summary>
    public void ReduceLife(int count)
    {
        if (Config is not { } c)
            return;
        if (count <= 0)
            return;
        c.life = Math.Max(c.life - 1, 0);
        if (!runTimer)
        {
            // The countdown starts now, from a full period or where it stood.
            c.timer = c.timer <= 0f || c.timer > oneLifeRecoveryTime ? oneLifeRecoveryTime : c.timer;
            runTimer = true;
        }
        c.exitDateTime = StoredMoment.Write(Engine.Clock.Now, MomentForm.General);
        Save(c);
        Show();
    }

    /// <summary>
    /// Accounts for the time since the countdown was last exact; true while lives are still missing.
    /// A missing or unreadable checkpoint credits nothing; one in the future counts as now.
    /// </summary>
    public bool CheckRecoveryTime()
    {
        if (Config is not { } c)
            return false;
        DateTime now = Engine.Clock.Now;
        DateTime since = StoredMoment.ReadCheckpoint(c.exitDateTime, MomentForm.General, now) ?? now;
        (c.life, c.timer) = LifeRecovery.Advance(c.life, c.timer, c.maxLife, oneLifeRecoveryTime, StoredMoment.Between(since, now).TotalSeconds);
        c.exitDateTime = StoredMoment.Write(now, MomentForm.General);
        Show();
        return c.life < c.maxLife;
    }

    /// <summary>Runs the countdown on by <paramref name="duration"/> seconds.</summary>
    public void CalculateTimer(float duration)
    {
        if (Config is not { } c)
            return;
        (c.life, c.timer) = LifeRecovery.Advance(c.life, c.timer, c.maxLife, oneLifeRecoveryTime, duration);
    }

    private void Save(Configure c)
    {
        c.exitDateTime = StoredMoment.Write(Engine.Clock.Now, MomentForm.General);
        c.SaveLifeInfo();
    }

    /// <summary>
    /// Stored upgrades outside what the game ever writes (a capacity of 0, zero minutes per life,
    /// which would divide by zero) give way to the configured values.
    /// </summary>
    private static void SaneLimits(Configure c)
    {
        GameSettings s = c.settings;
        if (c.maxLife is < 1 or > 99)
            c.maxLife = s.maxLife;
        if (c.lifeRecoveryMinute is < 1 or > 59)
            c.lifeRecoveryMinute = s.lifeRecoveryMinute;
        if (LifeRecovery.Period(c.lifeRecoveryHour, c.lifeRecoveryMinute, c.lifeRecoverySecond) < 1f)
        {
            c.lifeRecoveryHour = s.lifeRecoveryHour;
            c.lifeRecoveryMinute = s.lifeRecoveryMinute;
            c.lifeRecoverySecond = s.lifeRecoverySecond;
        }
    }

    private void Show()
    {
        if (Config is not { } c)
            return;
        if (lifeText is not null && _shownLife != c.life)
        {
            lifeText.text = LifeCountText(c.life);
            _shownLife = c.life;
        }
        if (timerText is null)
            return;
        int second = c.life >= c.maxLife ? -2 : (int)Math.Floor(c.timer);
        if (second == _shownSecond)
            return;
        _shownSecond = second;
        timerText.text = c.life >= c.maxLife ? LifeCountText(c.life) + "/" + LifeCountText(c.life) : LifeTimerText.Format(c.timer, c.lifeRecoveryHour >= 1);
    }

    private static readonly string[] Counts = [.. Enumerable.Range(0, 100).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture))];

    private static string LifeCountText(int life) => life is >= 0 and < 100 ? Counts[life] : life.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
