using System.Numerics;
using Pelloria.Game.Economy.DailyRewards;
using Pelloria.Game.Shell;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Game.Progress.Moments;

namespace Pelloria.Game.Economy;

/// <summary>
/// The red mark on a map button that says something waits there: a daily reward to claim, or a
/// free spin. It checks twice a second and shows its "Mark" child while the answer is yes.
/// </summary>
public sealed class NotificationBadge : Component
{
    public const float CheckSeconds = 0.5f;

    public Func<Engine, bool> isWaiting = static _ => false;
    public SceneObject? mark;

    private double _nextCheck;

    public bool IsShown => mark is { ActiveSelf: true };

    public override void Start() => Check();

    public override void Update()
    {
        if (Engine.Time.time < _nextCheck)
            return;
        Check();
    }

    public void Check()
    {
        _nextCheck = Engine.Time.time + CheckSeconds;
        mark?.SetActive(isWaiting(Engine));
    }

    /// <summary>The daily reward waits to be claimed.</summary>
    public static bool DailyRewardWaiting(Engine engine)
    {
        DailyRewards.DailyRewards rewards = DailyRewards.DailyRewards.For(engine);
        rewards.CheckRewards();
        return rewards.IsRewardWaiting;
    }

    /// <summary>The last free spin lies 24 hours or more back (or was never taken).</summary>
    public static bool FreeSpinReady(Engine engine)
    {
        DateTime now = engine.Clock.Now;
        DateTime? last = StoredMoment.Read(engine.Prefs, PreferenceKeys.LastFreeTurnTimeTicks, MomentForm.Ticks, now);
        return last is null || StoredMoment.Between(last.Value, now) >= TimeSpan.FromHours(24);
    }

    /// <summary>Puts a badge on the upper right corner of <paramref name="button"/>.</summary>
    public static NotificationBadge Attach(SceneObject button, Func<Engine, bool> isWaiting, float size = 52f)
    {
        Vector2 corner = (button.Size / 2f) - new Vector2(size * 0.3f, size * 0.3f);
        SceneObject host = UiFactory.Rect(button, "Badge", corner, new Vector2(size));
        NotificationBadge badge = host.AddComponent<NotificationBadge>();
        badge.isWaiting = isWaiting;
        badge.mark = UiFactory.Icon(host, EconomyArt.Badge, Vector2.Zero, size, "Mark").SceneObject;
        return badge;
    }

    public static NotificationBadge AttachDailyRewards(SceneObject button) => Attach(button, DailyRewardWaiting);

    public static NotificationBadge AttachFreeSpin(SceneObject button) => Attach(button, FreeSpinReady);
}
