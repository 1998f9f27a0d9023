using Pelloria.Platform.Tweening;

namespace Pelloria.Game.Match3;

/// <summary>
/// The animated exchange of the dragged item with its partner, and the decision when it ends: a
/// special pair combines, a swap that makes no run slides back, any other swap costs a move and
/// starts the cascade.
/// </summary>
public sealed partial class Item
{
    /// <summary>
    /// Starts the two slides; the dragged item's own slide reports its start and end. A
    /// <paramref name="forced"/> swap (never made by the player) stands and costs no move.
    /// </summary>
    public void Swap(bool forced)
    {
        if (swapDirection == default || neighborNode is null || swapItem is not { } partner)
            return;
        float seconds = board.SwapSeconds;
        var mine = SceneObject.Position;
        var theirs = partner.SceneObject.Position;
        SceneObject.MoveTo(theirs, seconds, Ease.Linear)
            .OnStart(OnStartSwap)
            .OnComplete(() => OnCompleteSwap(forced));
        partner.SceneObject.MoveTo(mine, seconds, Ease.Linear);
    }

    public void OnStartSwap()
    {
        SetSortingOrder(BoardSorting.LiftedItem);
        board.Sounds?.SwapAudio();
        board.lockSwap = true;
        board.HideHint();
        board.dropTime = 1;
        board.HelpHide();
    }

    public void OnCompleteSwap(bool forced)
    {
        SetSortingOrder(BoardSorting.Item);
        if (swapItem is not { } partner || neighborNode is null)
        {
            Reset();
            board.lockSwap = false;
            return;
        }
        SwapItem();

        int c1 = node?.FindMatches(FIND_DIRECTION.NONE, 3)?.Count ?? 0;
        int c2 = partner.node?.FindMatches(FIND_DIRECTION.NONE, 3)?.Count ?? 0;
        bool special = IsSpecialSwap(this, partner);

        if (!forced && c1 <= 0 && c2 <= 0 && !special && board.CheckSwap)
        {
            SwapBack();
            return;
        }

        if (!forced)
        {
            board.moveLeft--;
            board.ShowMovesLeft(false);
        }

        if (special)
        {
            // Each handler takes only its own pair and changes the items so no later one takes them.
            RainbowDestroy(this, partner);
            TwoColRowBreakerDestroy(this, partner);
            TwoBombBreakerDestroy(this, partner);
            TwoXBreakerDestory(this, partner);
            ColRowBreakerAndBombBreakerDestroy(this, partner);
            ColRowBreakerAndXBreakerDestroy(this, partner);
            BombBreakerAndXBreakerDestroy(this, partner);
            Reset();
            return;
        }

        board.SetSwapSpecialItem(this, partner, c1, c2);
        board.FindMatches();
        Reset();
    }

    /// <summary>Two specials, or a rainbow item with a plain cookie: the pair combines instead of matching.</summary>
    public static bool IsSpecialSwap(Item dragged, Item other) =>
        (dragged.type == ITEM_TYPE.COOKIE_RAINBOW && (other.IsCookie() || IsBreaker(other.type) || other.type == ITEM_TYPE.COOKIE_RAINBOW))
        || (other.type == ITEM_TYPE.COOKIE_RAINBOW && (dragged.IsCookie() || IsBreaker(dragged.type)))
        || (IsBreaker(dragged.type) && IsBreaker(other.type));

    /// <summary>The two items take each other's cells (and become children of them).</summary>
    public void SwapItem()
    {
        if (node is not { } from || neighborNode is not { } to || swapItem is not { } other)
            return;
        Exchange(this, from, other, to);
    }

    /// <summary>Undoes <see cref="SwapItem"/>: the dragged item goes back to the cell it came from.</summary>
    public void SwapItemBack()
    {
        if (node is not { } forward || swapItem is not { node: { } back } other)
            return;
        Exchange(this, forward, other, back);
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

    /// <summary>Slides both items back; the move is not counted.</summary>
    private void SwapBack()
    {
        if (swapItem is not { } partner)
            return;
        float seconds = board.SwapSeconds;
        var mine = SceneObject.Position;
        var theirs = partner.SceneObject.Position;
        SceneObject.MoveTo(theirs, seconds, Ease.Linear)
            .OnStart(OnStartSwapBack)
            .OnComplete(OnCompleteSwapBack);
        partner.SceneObject.MoveTo(mine, seconds, Ease.Linear);
    }

    public void OnStartSwapBack()
    {
        SetSortingOrder(BoardSorting.LiftedItem);
        board.Sounds?.SwapBackAudio();
        if (Engine.Find("Help") is not null)
            board.HelpHideOnSwapBack();
    }

    public void OnCompleteSwapBack()
    {
        SetSortingOrder(BoardSorting.Item);
        Item? partner = swapItem;
        SwapItemBack();
        SnapToCell();
        partner?.SnapToCell();
        Reset();
        board.lockSwap = false;
        board.StartRoutine(board.ShowHint(), nameof(Board.ShowHint));
    }

    /// <summary>Puts the picture exactly on its cell.</summary>
    public void SnapToCell()
    {
        if (node is not null)
            SceneObject.LocalPosition = board.NodeLocalPosition(node.i, node.j);
    }

    private void SetSortingOrder(int order)
    {
        if (Renderer is { } r)
            r.sortingOrder = order;
    }
}
