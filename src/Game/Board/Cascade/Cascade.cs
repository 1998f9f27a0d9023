using Pelloria.Platform.Timing;

namespace Pelloria.Game.Match3;

/// <summary>
/// The cascade that ends every change of the board: clear all runs, wait for the shrinking, let
/// items fall and refill, and again while runs remain; then, when the board is still, the end of
/// the turn. It keeps the counters through which the overlapping routines of a turn (swap,
/// cascades, specials, flights of collected items) know when the board is still. Several cascades
/// may run at once; <see cref="Running"/> counts them and only the last to finish ends the turn.
/// </summary>
public sealed class Cascade
{
    private readonly Board _board;

    // The counter waits' reads and resets, made once: every pass of every cascade waits on them.
    private readonly Func<int> _destroying, _dropping, _flying;
    private readonly Action _clearDestroying, _clearDropping, _clearFlying;

    // Counter waits that finished, for the next ones.
    private readonly List<CounterWait> _spareWaits = [];

    public Cascade(Board board)
    {
        _board = board;
        board.Events.SwapStarted += _ => _swapsStarted++;
        _destroying = () => Destroying;
        _dropping = () => Dropping;
        _flying = () => Flying;
        _clearDestroying = () => Destroying = 0;
        _clearDropping = () => Dropping = 0;
        _clearFlying = () => Flying = 0;
    }

    /// <summary>Swaps begun so far; the end of a turn opens the board only while no new one has begun.</summary>
    private int _swapsStarted;

    /// <summary>Cascades that ended so far; only the latest one to end opens the board.</summary>
    private int _cascadesEnded;

    /// <summary>Items shrinking away.</summary>
    public int Destroying;

    /// <summary>Items falling.</summary>
    public int Dropping;

    /// <summary>Markers flying to the target display.</summary>
    public int Flying;

    /// <summary>Cascades running.</summary>
    public int Running;

    /// <summary>A cascade ended while a list destroy held the board; the end of the turn is still owed.</summary>
    public bool TurnEndPending;

    /// <summary>Nothing is shrinking, falling or flying to the target display.</summary>
    public bool IsStill => Destroying == 0 && Dropping == 0 && Flying == 0;

    /// <summary>
    /// Passes one cascade makes at most. Refills are random, so a chain could in principle go on for
    /// ever (a level of one colour always does). Real chains do run long: on a four-colour board
    /// after a bonus play has emptied it, the lab saw one go past 30 passes in ten thousand games, so
    /// the bound sits where only a board that can never settle reaches it.
    /// </summary>
    public const int MaxCascadePasses = 100;

    /// <summary>
    /// Longest a routine waits for a counter to fall to 0. Every animation a counter counts ends within
    /// a second or two; a counter still up after this lost an animation, and is put right.
    /// </summary>
    public const float MaxCounterWaitSeconds = 30f;

    /// <summary>The board polls its counters this often while it waits for them.</summary>
    public const float CounterPollSeconds = 0.1f;

    public const float EndOfTurnSeconds = 0.2f;

    /// <summary>One cascade, to the end of the turn when it is the last one running.</summary>
    public IEnumerator<Wait> Run()
    {
        Running++;
        bool counted = true;
        try
        {
            for (int pass = 1; ; pass++)
            {
                List<List<Item>> lists = Runs.Lend(_board.Grid, FIND_DIRECTION.NONE, 3);
                foreach (List<Item> list in lists)
                {
                    _board.ChooseSpecialItem(list, lists.Count);
                    foreach (Item item in list)
                        item.Destroy(false);
                }
                Runs.GiveBack(_board.Grid, lists);
                yield return Wait.For(WaitUntilNoneDestroying(endOfFrame: false));

                _board.Drop();
                yield return Wait.For(WaitUntilNoneDropping(endOfFrame: false));

                _board.Events.RaiseCascadePassFinished(pass);
                if (!Runs.Any(_board.Grid, FIND_DIRECTION.NONE, 3) && !CascadeStepChangedBoard())
                    break;
                if (pass >= MaxCascadePasses)
                {
                    _board.Engine.Log.Error($"The cascade stopped after {pass} passes with runs still on the board; the next turn clears them.");
                    break;
                }
                _board.dropTime++;
            }

            yield return Wait.For(WaitUntilNone(_flying, _clearFlying, "flyingItems", endOfFrame: false));

            // Another cascade is still running: the last one to finish ends the turn.
            if (Running > 1)
            {
                Running--;
                counted = false;
                yield break;
            }

            if (_board.state == GAME_STATE.WAITING_USER_SWAP)
            {
                yield return Wait.For(EndOfTurn());
            }
            else if (_board.state == GAME_STATE.DESTROYING_ITEMS)
            {
                // A colour clear still holds the board; the turn ends once it lets go.
                TurnEndPending = true;
            }

            Running--;
            counted = false;
            _board.Events.RaiseCascadeEnded(_board.dropTime);
            int swapsAtEnd = _swapsStarted;
            int endNumber = ++_cascadesEnded;
            yield return Wait.Seconds(EndOfTurnSeconds);
            // Open only the board of this turn: a cascade an end-of-turn step started is still clearing
            // or ended after this one (its own delayed opening is the one that counts: an earlier one
            // would open the board early, and then fire again into the player's next booster use), or
            // the player's next swap has begun and holds the lock.
            if (Running == 0 && _swapsStarted == swapsAtEnd && _cascadesEnded == endNumber)
                _board.lockSwap = false;
        }
        finally
        {
            // A cascade stopped from outside (the scene closing) still gives its count back.
            if (counted)
                Running--;
        }
    }

    /// <summary>
    /// The end of a turn: a win or a loss closes the board and hands over to <see cref="LevelEnd"/>;
    /// otherwise the end-of-turn steps run and <see cref="BoardEvents.TurnEnded"/> is raised.
    /// </summary>
    private IEnumerator<Wait> EndOfTurn()
    {
        bool completed = _board.IsLevelCompleted();
        // Moves below 0 end the level as 0 does: the board takes no touch without moves, so it would
        // otherwise stay open for play that can never come.
        if (completed || _board.moveLeft <= 0)
        {
            _board.state = GAME_STATE.OPENING_POPUP;
            _board.StartRoutine(completed ? _board.LevelEnd.Won(_board) : _board.LevelEnd.Lost(_board), nameof(Board.LevelEnd));
            yield break;
        }
        foreach (IBoardStep step in _board.EndOfTurnSteps.ToArray())
        {
            yield return Wait.For(step.Run(_board));
            // The step changed the board and started a cascade: that cascade ends the turn.
            if (Running > 1)
                yield break;
        }
        _board.Events.RaiseTurnEnded();
    }

    private bool CascadeStepChangedBoard()
    {
        bool changed = false;
        foreach (ICascadeStep step in _board.CascadeSteps)
            changed |= step.AfterPass(_board);
        return changed;
    }

    /// <summary>Until nothing is shrinking: polls every 0.1 s, then waits for the next frame (or its end).</summary>
    public IEnumerator<Wait> WaitUntilNoneDestroying(bool endOfFrame) =>
        WaitUntilNone(_destroying, _clearDestroying, "destroyingItems", endOfFrame);

    /// <summary>Until nothing is falling, the same way.</summary>
    public IEnumerator<Wait> WaitUntilNoneDropping(bool endOfFrame) =>
        WaitUntilNone(_dropping, _clearDropping, "droppingItems", endOfFrame);

    private IEnumerator<Wait> WaitUntilNone(Func<int> counter, Action putRight, string name, bool endOfFrame) =>
        CounterWait.Take(_board, _spareWaits, counter, putRight, name, endOfFrame);
}
