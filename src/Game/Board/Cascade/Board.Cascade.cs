using Pelloria.Platform.Timing;

namespace Pelloria.Game.Match3;

/// <summary>The board's cascade and animation counters under the names the rest of the game uses: one-line delegations to its <see cref="Match3.Cascade"/>.</summary>
public sealed partial class Board
{
    public const int MaxCascadePasses = Cascade.MaxCascadePasses;

    public const float MaxCounterWaitSeconds = Cascade.MaxCounterWaitSeconds;

    public int destroyingItems { get => Cascade.Destroying; set => Cascade.Destroying = value; }

    public int droppingItems { get => Cascade.Dropping; set => Cascade.Dropping = value; }

    public int flyingItems { get => Cascade.Flying; set => Cascade.Flying = value; }

    /// <summary>Cascades running.</summary>
    public int matching { get => Cascade.Running; set => Cascade.Running = value; }

    /// <summary>Nothing is shrinking, falling or flying to the target display.</summary>
    public bool IsStill() => Cascade.IsStill;

    /// <summary>Starts a cascade; returns at once.</summary>
    public void FindMatches() => StartRoutine(Cascade.Run(), nameof(Cascade));

    /// <summary>The cascade routine itself, for a caller that runs or awaits it.</summary>
    public IEnumerator<Wait> DestroyMatches() => Cascade.Run();

    public IEnumerator<Wait> WaitUntilNoneDestroying(bool endOfFrame) => Cascade.WaitUntilNoneDestroying(endOfFrame);

    public IEnumerator<Wait> WaitUntilNoneDropping(bool endOfFrame) => Cascade.WaitUntilNoneDropping(endOfFrame);
}
