namespace Pelloria.Game.Match3;

/// <summary>
/// What the board tells the rest of the play scene as play goes on. The heads-up display, the
/// targets, hints, the tutorial and the result popups listen here; none of them changes how a
/// turn runs (that is what the board's step lists and gates are for). Subscribe in Awake: the
/// board raises <see cref="LevelStarted"/> from its Start.
/// </summary>
public sealed class BoardEvents
{
    /// <summary>The board is built from the level and the opening steps are about to run.</summary>
    public event Action? LevelStarted;

    /// <summary>The opening steps are done: the board takes touches for the first time.</summary>
    public event Action? PlayOpened;

    /// <summary>
    /// A press on the board took a movable item to drag (no gate took the press): the player begins
    /// a new turn, whether or not a swap follows.
    /// </summary>
    public event Action<Item>? DragBegun;

    /// <summary>A swap's slides start (the dragged item is lifted); hints and tutorial pointers hide.</summary>
    public event Action<Swap>? SwapStarted;

    /// <summary>A swap made no run and starts to slide back.</summary>
    public event Action<Swap>? SwapBackStarted;

    /// <summary>A swap made no run and slid back; no move was spent.</summary>
    public event Action<Swap>? SwapRefused;

    /// <summary><see cref="Board.moveLeft"/> changed (a move was spent or given); the new value.</summary>
    public event Action<int>? MovesChanged;

    /// <summary><see cref="Board.score"/> changed; the new value.</summary>
    public event Action<int>? ScoreChanged;

    /// <summary>An item started to go (its shrink began and its side effects fired).</summary>
    public event Action<DestroyedItem>? ItemDestroyed;

    /// <summary>A destroyed item, waffle layer or cage took one off a target.</summary>
    public event Action<TargetCount>? TargetCounted;

    /// <summary>A cascade pass cleared its runs and the board has fallen; the pass number (1 for the first).</summary>
    public event Action<int>? CascadePassFinished;

    /// <summary>
    /// The last running cascade of a turn is done; the passes it made. Raised after the end of the
    /// turn was handled, so <see cref="Board.state"/> already shows where play goes (a closed board
    /// when the level ended). The words of encouragement compare the passes with
    /// <see cref="Board.EncouragingPopup"/> while the state is still <c>WAITING_USER_SWAP</c>.
    /// </summary>
    public event Action<int>? CascadeEnded;

    /// <summary>
    /// The turn is over and play goes on: the board is still, moves and targets are left, the
    /// end-of-turn steps have run. The tutorial shows its next step here, or the hints start waiting.
    /// </summary>
    public event Action? TurnEnded;

    internal void RaiseLevelStarted() => LevelStarted?.Invoke();

    internal void RaisePlayOpened() => PlayOpened?.Invoke();

    internal void RaiseDragBegun(Item item) => DragBegun?.Invoke(item);

    internal void RaiseSwapStarted(Swap swap) => SwapStarted?.Invoke(swap);

    internal void RaiseSwapBackStarted(Swap swap) => SwapBackStarted?.Invoke(swap);

    internal void RaiseSwapRefused(Swap swap) => SwapRefused?.Invoke(swap);

    internal void RaiseMovesChanged(int moves) => MovesChanged?.Invoke(moves);

    internal void RaiseScoreChanged(int score) => ScoreChanged?.Invoke(score);

    internal void RaiseItemDestroyed(DestroyedItem item) => ItemDestroyed?.Invoke(item);

    internal void RaiseTargetCounted(TargetCount count) => TargetCounted?.Invoke(count);

    internal void RaiseCascadePassFinished(int pass) => CascadePassFinished?.Invoke(pass);

    internal void RaiseCascadeEnded(int passes) => CascadeEnded?.Invoke(passes);

    internal void RaiseTurnEnded() => TurnEnded?.Invoke();
}
