using Pelloria.Platform.Input;

namespace Pelloria.Game.Match3;

/// <summary>
/// The board's side of the player's moves: which item a touch lands on, and when the board is back
/// to waiting for the next swap.
/// </summary>
public sealed partial class Board
{
    /// <summary>
    /// A swap lock with nothing running for this long is a fault (a routine that never ended): the
    /// board says so and opens again, so no turn can leave it locked.
    /// </summary>
    public const float MaxStillLockSeconds = 10f;

    private float _stillLockedFor;

    public override void Update()
    {
        if (state == GAME_STATE.WAITING_USER_SWAP && !lockSwap && moveLeft > 0)
            TakeTouches();
        // A cascade that ended during a colour clear or a conversion walk may have let go of the lock
        // already: the board opens only once the walk has gone through its whole list.
        else if (state == GAME_STATE.DESTROYING_ITEMS && !lockSwap && IsStill() && matching == 0 && ListWalksRunning == 0)
            OpenAfterListDestroy();
        WatchSwapLock();
    }

    private void TakeTouches()
    {
        // While the tutorial overlay is up it takes every touch itself.
        if (TouchIsSwallowed && Engine.Find("Help") is not null)
            return;
        // A press that starts on the heads-up display or a popup is not a touch on the board.
        if (Engine.Input.IsPointerOverUi)
            return;

        if (Engine.Input.GetMouseButtonDown(0))
        {
            if (ItemUnderPointer() is not { } item || GateTakes(item))
                return;
            if (item.Movable())
            {
                item.drag = true;
                item.mousePostion = item.GetMousePosition();
                item.deltaPosition = default;
                Events.RaiseDragBegun(item);
            }
        }
        else if (Engine.Input.GetMouseButtonUp(0) && ItemUnderPointer() is { } released)
        {
            released.drag = false;
        }
    }

    /// <summary>A gate (an armed booster, the tutorial) takes the press on <paramref name="item"/> itself.</summary>
    private bool GateTakes(Item item)
    {
        foreach (ITouchGate gate in TouchGates)
            if (gate.TakesTouch(item))
                return true;
        return false;
    }

    /// <summary>The board's item whose collider holds the pointer, if any.</summary>
    public Item? ItemUnderPointer() =>
        Physics2D.OverlapPoint(Engine, Engine.Input.MouseWorldPosition)?.GetComponent<Item>() is { } item && item.board == this
            ? item
            : null;

    /// <summary>
    /// A colour clear or conversion held the board in <c>DESTROYING_ITEMS</c> and everything has
    /// settled: play goes on, and a turn whose end was skipped meanwhile gets it now (a cascade that
    /// finds nothing runs straight to the end of the turn).
    /// </summary>
    private void OpenAfterListDestroy()
    {
        state = stateAfterHold;
        if (Cascade.TurnEndPending)
        {
            Cascade.TurnEndPending = false;
            FindMatches();
        }
    }

    /// <summary>
    /// A colour clear or conversion walk that went through its whole list hands the board back and
    /// starts the cascade that ends the turn. A turn end owed by a cascade that ended during the walk
    /// is that same end, so it is no longer owed (unless an outer walk still holds the board).
    /// </summary>
    private void EndListWalk(GAME_STATE found)
    {
        state = found;
        if (state != GAME_STATE.DESTROYING_ITEMS)
            Cascade.TurnEndPending = false;
        FindMatches();
    }

    private void WatchSwapLock()
    {
        bool stuck = lockSwap && matching == 0 && IsStill() && ListWalksRunning == 0
            && state is GAME_STATE.WAITING_USER_SWAP or GAME_STATE.DESTROYING_ITEMS;
        _stillLockedFor = stuck ? _stillLockedFor + Engine.Time.deltaTime : 0f;
        if (_stillLockedFor < MaxStillLockSeconds)
            return;
        Engine.Log.Error($"The board stayed locked for {MaxStillLockSeconds} s with nothing running; it opens again.");
        _stillLockedFor = 0f;
        lockSwap = false;
        if (state == GAME_STATE.DESTROYING_ITEMS)
            state = stateAfterHold;
        FindMatches();
    }
}
