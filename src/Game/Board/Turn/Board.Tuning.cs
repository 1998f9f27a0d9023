using Pelloria.Game.Progress;
using Pelloria.Game.Shell.Audio;

namespace Pelloria.Game.Match3;

/// <summary>
/// The tuning values and the shared sound manager a turn uses. They come from the run's shared
/// <see cref="Configure"/> and <see cref="AudioManager"/>; a board opened without them (tools, some
/// tests) plays with the built-in settings and in silence.
/// </summary>
public sealed partial class Board
{
    /// <summary>The run's configuration, when it belongs to this board's engine.</summary>
    public Configure? Config => Configure.instance is { } c && !c.IsDestroyed && c.Engine == Engine ? c : null;

    /// <summary>The shared sound manager, when it belongs to this board's engine.</summary>
    public AudioManager? Sounds => AudioManager.instance is { } a && !a.IsDestroyed && a.Engine == Engine ? a : null;

    /// <summary>Seconds of a swap (and of a swap back).</summary>
    public float SwapSeconds => Config?.swapTime ?? GameSettings.Defaults.swapTime;

    /// <summary>Seconds an item takes to shrink away.</summary>
    public float DestroySeconds => Config?.destroyTime ?? GameSettings.Defaults.destroyTime;

    /// <summary>Seconds of fall per cell of height.</summary>
    public float FallSecondsPerCell => Config?.dropTime ?? GameSettings.Defaults.dropTime;

    /// <summary>Seconds a line breaker grows before its big explosion.</summary>
    public float ChangingSeconds => Config?.changingTime ?? GameSettings.Defaults.changingTime;

    public int ScoreItem => Config?.scoreItem ?? GameSettings.Defaults.scoreItem;

    public int FinishedScoreItem => Config?.finishedScoreItem ?? GameSettings.Defaults.finishedScoreItem;

    /// <summary>A swap that makes no run is animated back.</summary>
    public bool CheckSwap => Config?.checkSwap ?? GameSettings.Defaults.checkSwap;

    /// <summary>Touches are ignored while the tutorial overlay is shown.</summary>
    public bool TouchIsSwallowed => Config?.touchIsSwallowed ?? false;

    /// <summary>Cascade passes from which a turn may earn an encouragement.</summary>
    public int EncouragingPopup => Config?.encouragingPopup ?? GameSettings.Defaults.encouragingPopup;
}
