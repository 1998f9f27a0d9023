using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Platform.Core;
using Pelloria.Platform.Timing;
using Pelloria.Platform.Tweening;

namespace Pelloria.Game.Boosters;

/// <summary>
/// The board's side of the boosters: while one is armed it takes every press on the board and
/// applies the booster to the touched item (a single item, its row, its column, its colour, or two
/// items the oven exchanges). A use locks the board like a swap, costs no move and ends with the
/// cascade, whose end of turn runs as after a swap.
/// </summary>
public sealed class BoosterPlay : ITouchGate
{
    /// <summary>A row or column breaker takes one cell of its line this often.</summary>
    public const float LineStepSeconds = 0.1f;

    private readonly Board _board;
    /// <summary>The cell that carries the mark of the oven's first choice.</summary>
    private Node? _markedCell;

    public BoosterPlay(Board board) => _board = board;

    /// <summary>The armed booster; <c>NONE</c> while none is.</summary>
    public BOOSTER_TYPE booster { get; private set; } = BOOSTER_TYPE.NONE;

    /// <summary>The first item chosen with the oven, none otherwise.</summary>
    public Item? ovenTouchItem { get; private set; }

    /// <summary>The armed booster was used on the board: the bar takes one from the stock.</summary>
    public event Action<BOOSTER_TYPE>? Used;

    public void Arm(BOOSTER_TYPE type) => booster = type;

    /// <summary>Disarms; the oven's first choice and its marker go with it, so no later touch exchanges with it.</summary>
    public void Disarm()
    {
        booster = BOOSTER_TYPE.NONE;
        ForgetOvenChoice();
    }

    public bool TakesTouch(Item touched)
    {
        if (booster == BOOSTER_TYPE.NONE)
            return false;
        DestroyBoosterItems(touched);
        return true;
    }

    /// <summary>While a booster is armed no swap starts.</summary>
    public bool AllowsSwap(Swap swap) => booster == BOOSTER_TYPE.NONE;

    /// <summary>Applies the armed booster to <paramref name="boosterItem"/>; an item it does not accept leaves it armed.</summary>
    public void DestroyBoosterItems(Item? boosterItem)
    {
        if (boosterItem is not { Exists: true } item || booster == BOOSTER_TYPE.NONE)
            return;
        if (booster == BOOSTER_TYPE.OVEN_BREAKER)
        {
            if (item.Movable())
                _board.StartRoutine(DestroyOvenBooster(item), nameof(DestroyOvenBooster));
            return;
        }
        if (item.node is not { } cell || !item.Destroyable() || (booster == BOOSTER_TYPE.RAINBOW_BREAKER && !item.IsCookie()))
            return;

        BOOSTER_TYPE used = booster;
        _board.lockSwap = true;
        _board.dropTime = 1;
        switch (used)
        {
            case BOOSTER_TYPE.SINGLE_BREAKER:
                DestroySingleBooster(item);
                break;
            case BOOSTER_TYPE.ROW_BREAKER:
                _board.StartRoutine(DestroyRowBooster(item), nameof(DestroyRowBooster));
                break;
            case BOOSTER_TYPE.COLUMN_BREAKER:
                _board.StartRoutine(DestroyColumnBooster(item), nameof(DestroyColumnBooster));
                break;
            case BOOSTER_TYPE.RAINBOW_BREAKER:
                _board.StartRoutine(DestroyRainbowBooster(item), nameof(DestroyRainbowBooster));
                break;
        }
        // Spent at once, while a line or colour is still being walked: the bar is idle again and
        // the lock keeps every touch out until the cascade ends.
        Used?.Invoke(used);
    }

    public void DestroySingleBooster(Item item)
    {
        PlaySound(BOOSTER_TYPE.SINGLE_BREAKER);
        ClearColourOf(item);
        item.Destroy(false);
        _board.FindMatches();
    }

    /// <summary>The row breaker: the touched item's row, left to right, one cell every 0.1 s, then the cascade.</summary>
    public IEnumerator<Wait> DestroyRowBooster(Item boosterItem) =>
        DestroyLine(boosterItem.node is { } cell ? _board.RowItems(cell.i) : [], BOOSTER_TYPE.ROW_BREAKER);

    /// <summary>The column breaker: the touched item's column, top to bottom, one cell every 0.1 s, then the cascade.</summary>
    public IEnumerator<Wait> DestroyColumnBooster(Item boosterItem) =>
        DestroyLine(boosterItem.node is { } cell ? _board.ColumnItems(cell.j) : [], BOOSTER_TYPE.COLUMN_BREAKER);

    /// <summary>
    /// Walks the line taken when the booster was used, one cell every 0.1 s (empty cells too), then
    /// starts the cascade. Specials on the line go off by themselves as they are reached.
    /// </summary>
    private IEnumerator<Wait> DestroyLine(List<Item?> line, BOOSTER_TYPE type)
    {
        PlaySound(type);
        foreach (Item? item in line)
        {
            if (item is { Exists: true })
            {
                ClearColourOf(item);
                item.Destroy(false);
            }
            yield return Wait.Seconds(LineStepSeconds);
        }
        _board.FindMatches();
    }

    public IEnumerator<Wait> DestroyRainbowBooster(Item cookie)
    {
        PlaySound(BOOSTER_TYPE.RAINBOW_BREAKER);
        // The colour clear takes the touched cookie too and starts the cascade when it is done.
        cookie.DestroyItemsSameColor(cookie.color);
        yield return Wait.FixedStep;
    }

    /// <summary>
    /// The oven, one run per touch: the first touch chooses an item, a touch on the same cell takes
    /// the choice back, a touch on another cell exchanges the two (no neighbours needed, no move
    /// spent, no slide back) and starts the cascade.
    /// </summary>
    public IEnumerator<Wait> DestroyOvenBooster(Item touched)
    {
        Item? first = ovenTouchItem;
        // A first choice that no longer stands on its cell is no choice: this touch starts afresh.
        if (first is not null && !StandsOnItsCell(first))
        {
            ForgetOvenChoice();
            first = null;
        }
        Node? touchedCell = touched.node;
        if (touchedCell is null)
            yield break;

        if (first is null)
        {
            ovenTouchItem = touched;
            _markedCell = touchedCell;
            touchedCell.AddOvenBoosterActive();
            _board.Sounds?.ButtonClickAudio();
            yield return Wait.FixedStep;
            yield break;
        }
        Node firstCell = first.node!;
        if (firstCell.OrderOnBoard() == touchedCell.OrderOnBoard())
        {
            ForgetOvenChoice();
            _board.Sounds?.ButtonClickAudio();
            yield return Wait.FixedStep;
            yield break;
        }

        _board.lockSwap = true;
        touchedCell.AddOvenBoosterActive();
        PlaySound(BOOSTER_TYPE.OVEN_BREAKER);
        _board.Sounds?.ButtonClickAudio();
        float seconds = _board.SwapSeconds;
        System.Numerics.Vector3 firstAt = first.SceneObject.Position, touchedAt = touched.SceneObject.Position;
        first.SceneObject.MoveTo(touchedAt, seconds, Ease.Linear);
        touched.SceneObject.MoveTo(firstAt, seconds, Ease.Linear);
        yield return Wait.Seconds(seconds);

        touchedCell.RemoveOvenBoosterActive();
        bool bothStand = StandsOn(first, firstCell) && StandsOn(touched, touchedCell);
        ForgetOvenChoice();
        if (!bothStand)
        {
            // Something took one of the two meanwhile: nothing is exchanged and nothing is spent.
            _board.Engine.Log.Warning("An oven exchange lost one of its items; the items stay where they are.");
            if (first.Exists)
                first.SnapToCell();
            if (touched.Exists)
                touched.SnapToCell();
            _board.lockSwap = false;
            yield break;
        }
        Exchange(first, firstCell, touched, touchedCell);
        yield return Wait.EndOfFrame;

        Used?.Invoke(BOOSTER_TYPE.OVEN_BREAKER);
        yield return Wait.Seconds(LineStepSeconds);
        // The exchange is the player's own doing: its first pass scores nothing, the passes after it count from 1.
        _board.dropTime = 0;
        _board.FindMatches();
        yield return Wait.FixedStep;
    }

    private void ForgetOvenChoice()
    {
        _markedCell?.RemoveOvenBoosterActive();
        _markedCell = null;
        ovenTouchItem = null;
    }

    private static bool StandsOnItsCell(Item item) => item.node is { } cell && StandsOn(item, cell);

    private static bool StandsOn(Item item, Node cell) => item.Exists && !item.destroying && item.node == cell && cell.item == item;

    private static void Exchange(Item a, Node aCell, Item b, Node bCell)
    {
        aCell.item = b;
        bCell.item = a;
        a.node = bCell;
        b.node = aCell;
        a.SceneObject.SetParent(bCell.SceneObject);
        b.SceneObject.SetParent(aCell.SceneObject);
        a.SnapToCell();
        b.SnapToCell();
    }

    /// <summary>A rainbow item a booster reaches first clears a random colour in play, once.</summary>
    private static void ClearColourOf(Item item)
    {
        if (item.type == ITEM_TYPE.COOKIE_RAINBOW && !item.destroying && LevelLoader.instance is { } loader)
            item.DestroyItemsSameColor(loader.RandomColor());
    }

    private void PlaySound(BOOSTER_TYPE type)
    {
        if (_board.Sounds is { } sounds)
            InPlayBooster.Of(type)?.Sound(sounds);
    }
}
