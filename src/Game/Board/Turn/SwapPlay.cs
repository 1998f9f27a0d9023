using Pelloria.Platform.Timing;
using Pelloria.Platform.Tweening;

namespace Pelloria.Game.Match3;

/// <summary>
/// Plays a swap: the two slides, then the decision when they end. A special pair combines (see
/// <see cref="Combinations"/>), a swap that makes no run slides back, any other swap spends a
/// move, marks the special item it makes and starts the cascade.
/// </summary>
public sealed class SwapPlay
{
    private readonly Board _board;

    // The slides' callbacks, made once: the slide's tween hands its swap back through its user data.
    private readonly Action<Tween> _started, _completed, _completedForced, _startedBack, _completedBack;

    public SwapPlay(Board board)
    {
        _board = board;
        _started = t => Started((Swap)t.UserData!);
        _completed = t => Completed((Swap)t.UserData!, forced: false);
        _completedForced = t => Completed((Swap)t.UserData!, forced: true);
        _startedBack = t => StartedBack((Swap)t.UserData!);
        _completedBack = t => CompletedBack((Swap)t.UserData!);
    }

    /// <summary>The latest swap started, kept after it ends.</summary>
    public Swap? Latest { get; private set; }

    /// <summary>Starts the slides. A <paramref name="forced"/> swap (never made by the player) stands and costs no move.</summary>
    public void Begin(Swap swap, bool forced)
    {
        Latest = swap;
        Slide(swap, _started, forced ? _completedForced : _completed);
    }

    private void Slide(Swap swap, Action<Tween> onStart, Action<Tween> onComplete)
    {
        float seconds = _board.SwapSeconds;
        var mine = swap.Dragged.SceneObject.Position;
        var theirs = swap.Partner.SceneObject.Position;
        swap.Dragged.SceneObject.MoveTo(theirs, seconds, Ease.Linear).OnStart(onStart).OnComplete(onComplete).UserData = swap;
        swap.Partner.SceneObject.MoveTo(mine, seconds, Ease.Linear);
    }

    private void Started(Swap swap)
    {
        swap.Dragged.SetSortingOrder(BoardSorting.LiftedItem);
        _board.Sounds?.SwapAudio();
        _board.lockSwap = true;
        _board.dropTime = 1;
        _board.Events.RaiseSwapStarted(swap);
    }

    private void Completed(Swap swap, bool forced)
    {
        Item dragged = swap.Dragged, partner = swap.Partner;
        dragged.SetSortingOrder(BoardSorting.Item);
        Exchange(dragged, swap.From, partner, swap.To);

        int c1 = dragged.node is { } draggedTo ? Runs.Length(draggedTo, FIND_DIRECTION.NONE, 3) : 0;
        int c2 = partner.node is { } partnerTo ? Runs.Length(partnerTo, FIND_DIRECTION.NONE, 3) : 0;
        Combination? combination = Combinations.Of(dragged.type, partner.type);

        if (!forced && c1 <= 0 && c2 <= 0 && combination is null && _board.CheckSwap)
        {
            SlideBack(swap);
            return;
        }

        if (!forced)
            _board.moveLeft--;

        if (combination is not null)
        {
            combination(dragged, partner);
            dragged.EndDrag();
            return;
        }

        _board.SetSwapSpecialItem(swap, c1, c2);
        _board.FindMatches();
        dragged.EndDrag();
    }

    private void SlideBack(Swap swap) => Slide(swap, _startedBack, _completedBack);

    private void StartedBack(Swap swap)
    {
        swap.Dragged.SetSortingOrder(BoardSorting.LiftedItem);
        _board.Sounds?.SwapBackAudio();
        _board.Events.RaiseSwapBackStarted(swap);
    }

    private void CompletedBack(Swap swap)
    {
        Item dragged = swap.Dragged, partner = swap.Partner;
        dragged.SetSortingOrder(BoardSorting.Item);
        Exchange(dragged, swap.To, partner, swap.From);
        dragged.SnapToCell();
        partner.SnapToCell();
        dragged.EndDrag();
        _board.lockSwap = false;
        _board.Events.RaiseSwapRefused(swap);
    }

    /// <summary><paramref name="a"/>, now in <paramref name="aCell"/>, and <paramref name="b"/>, now in <paramref name="bCell"/>, change cells.</summary>
    private static void Exchange(Item a, Node aCell, Item b, Node bCell)
    {
        aCell.item = b;
        bCell.item = a;
        a.node = bCell;
        b.node = aCell;
        a.SceneObject.SetParent(bCell.SceneObject);
        b.SceneObject.SetParent(aCell.SceneObject);
    }
}
