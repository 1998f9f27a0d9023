using Pelloria.Platform.Timing;

namespace Pelloria.Game.Match3;

/// <summary>
/// The cascade that ends every change of the board: clear all runs, wait for the shrinking, let
/// items fall and refill, and again while runs remain; then, when the board is still, the end of
/// the turn. Several cascades may run at once; <see cref="matching"/> counts them and only the last
/// to finish ends the turn.
/// </summary>
public sealed partial class Board
{
    /// <summary>
    /// Passes one cascade makes at most. Refills are random, so a chain could in principle go on for
    /// ever (a level of one colour always does); ordinary play stays far below this.
    /// </summary>
    public const int MaxCascadePasses = 30;

    /// <summary>
    /// Longest a routine waits for a counter to fall to 0. Every animation a counter counts ends within
    /// a second or two; a counter still up after this lost an animation, and is put right.
    /// </summary>
    public const float MaxCounterWaitSeconds = 30f;

    /// <summary>The board polls its counters this often while it waits for them.</summary>
    public const float CounterPollSeconds = 0.1f;

    public const float EndOfTurnSeconds = 0.2f;

    public IEnumerator<Wait> DestroyMatches()
    {
        matching++;
        bool counted = true;
        try
        {
            for (int pass = 1; ; pass++)
            {
                List<List<Item>> lists = GetMatches(FIND_DIRECTION.NONE, 3);
                foreach (List<Item> list in lists)
                {
                    ChooseSpecialItem(list, lists.Count);
                    foreach (Item item in list)
                        item.Destroy(false);
                }
                yield return Wait.For(WaitUntilNoneDestroying(endOfFrame: false));

                Drop();
                yield return Wait.For(WaitUntilNoneDropping(endOfFrame: false));

                if (GetMatches(FIND_DIRECTION.NONE, 3).Count == 0 && !CollectCollectible())
                    break;
                if (pass >= MaxCascadePasses)
                {
                    Engine.Log.Warning($"The cascade stopped after {pass} passes with runs still on the board; the next turn clears them.");
                    break;
                }
                dropTime++;
            }

            yield return Wait.For(WaitUntilNone(() => flyingItems, () => flyingItems = 0, nameof(flyingItems), endOfFrame: false));

            // Another cascade is still running: the last one to finish ends the turn.
            if (matching > 1)
            {
                matching--;
                counted = false;
                yield break;
            }

            if (state == GAME_STATE.WAITING_USER_SWAP)
            {
                yield return Wait.For(EndOfTurn());
            }
            else if (state == GAME_STATE.DESTROYING_ITEMS)
            {
                // A colour clear still holds the board; the turn ends once it lets go.
                _turnEndPending = true;
            }

            matching--;
            counted = false;
            if (dropTime >= EncouragingPopup && state == GAME_STATE.WAITING_USER_SWAP && !showingInspiringPopup)
                ShowInspiringPopup();
            yield return Wait.Seconds(EndOfTurnSeconds);
            lockSwap = false;
        }
        finally
        {
            // A cascade stopped from outside (the scene closing) still gives its count back.
            if (counted)
                matching--;
        }
    }

    /// <summary>Win, loss, the bonus play, gingerbread steps, then the tutorial or the hint.</summary>
    private IEnumerator<Wait> EndOfTurn()
    {
        bool completed = IsLevelCompleted();
        if (moveLeft > 0 && completed)
        {
            PreWinAutoPlay();
        }
        else if (moveLeft > 0)
        {
            if (MoveGingerbread())
            {
                yield return Wait.Seconds(SwapSeconds);
                yield return Wait.Seconds(0.2f);
                FindMatches();
            }
            if (GenerateGingerbread())
            {
                yield return Wait.Seconds(0.2f);
                FindMatches();
            }
            if (HelpRunning())
                HelpShow();
            else
                Hint();
        }
        else if (moveLeft <= 0 && completed)
        {
            SaveLevelInfo();
            state = GAME_STATE.OPENING_POPUP;
            OpenWinPopup();
        }
        else if (moveLeft <= 0)
        {
            state = GAME_STATE.OPENING_POPUP;
            OpenLoseOrVideoOffer();
        }
    }

    /// <summary>Until nothing is shrinking: polls every 0.1 s, then waits for the next frame (or its end).</summary>
    public IEnumerator<Wait> WaitUntilNoneDestroying(bool endOfFrame) =>
        WaitUntilNone(() => destroyingItems, () => destroyingItems = 0, nameof(destroyingItems), endOfFrame);

    /// <summary>Until nothing is falling, the same way.</summary>
    public IEnumerator<Wait> WaitUntilNoneDropping(bool endOfFrame) =>
        WaitUntilNone(() => droppingItems, () => droppingItems = 0, nameof(droppingItems), endOfFrame);

    private IEnumerator<Wait> WaitUntilNone(Func<int> counter, Action putRight, string name, bool endOfFrame)
    {
        float giveUpAt = Engine.Time.time + MaxCounterWaitSeconds;
        while (counter() > 0)
        {
            if (Engine.Time.time >= giveUpAt)
            {
                Engine.Log.Warning($"{name} stayed at {counter()} for {MaxCounterWaitSeconds} s; an animation was lost, so it is set to 0.");
                putRight();
                break;
            }
            yield return Wait.Seconds(CounterPollSeconds);
        }
        yield return endOfFrame ? Wait.EndOfFrame : Wait.NextFrame;
    }
}
