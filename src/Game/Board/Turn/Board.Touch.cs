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

    /// <summary>A cascade ended while a list destroy held the board; the end of the turn is still owed.</summary>
    private bool _turnEndPending;

    private float _stillLockedFor;

    public override void Update()
    {
        if (state == GAME_STATE.WAITING_USER_SWAP && !lockSwap && moveLeft > 0)
            TakeTouches();
        else if (state == GAME_STATE.DESTROYING_ITEMS && !lockSwap && IsStill() && matching == 0)
            OpenAfterListDestroy();
        WatchSwapLock();
    }

    /// <summary>Nothing is shrinking, falling or flying to the target display.</summary>
    public bool IsStill() => destroyingItems == 0 && droppingItems == 0 && flyingItems == 0;

    private void TakeTouches()
    {
        // While the tutorial overlay is up it takes every touch itself.
        if (TouchIsSwallowed && Engine.Find("Help") is not null)
            return;
        // A press that starts on the heads-up display or a popup is not a touch on the board.
        if (Engine.Input.IsPointerOverUi)
            return;

        if (booster == BOOSTER_TYPE.NONE)
        {
            if (Engine.Input.GetMouseButtonDown(0))
            {
                if (ItemUnderPointer() is { } item && item.Movable())
                {
                    item.drag = true;
                    item.mousePostion = item.GetMousePosition();
                    item.deltaPosition = default;
                    skipGenerateGingerbread = false;
                    movingGingerbread = false;
                    generatingGingerbread = false;
                }
            }
            else if (Engine.Input.GetMouseButtonUp(0) && ItemUnderPointer() is { } released)
            {
                released.drag = false;
                released.swapDirection = default;
            }
        }
        else if (Engine.Input.GetMouseButtonDown(0) && ItemUnderPointer() is { } target)
        {
            DestroyBoosterItems(target);
        }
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
        state = LevelEnd.PlayOutcome.StateAfterHold(this);
        if (_turnEndPending)
        {
            _turnEndPending = false;
            FindMatches();
        }
    }

    private void WatchSwapLock()
    {
        bool stuck = lockSwap && matching == 0 && IsStill()
            && state is GAME_STATE.WAITING_USER_SWAP or GAME_STATE.DESTROYING_ITEMS;
        _stillLockedFor = stuck ? _stillLockedFor + Engine.Time.deltaTime : 0f;
        if (_stillLockedFor < MaxStillLockSeconds)
            return;
        Engine.Log.Warning($"The board stayed locked for {MaxStillLockSeconds} s with nothing running; it opens again.");
        _stillLockedFor = 0f;
        lockSwap = false;
        if (state == GAME_STATE.DESTROYING_ITEMS)
            state = LevelEnd.PlayOutcome.StateAfterHold(this);
        FindMatches();
    }
}
