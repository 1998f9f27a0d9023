using System.Numerics;
using Pelloria.Game.Levels;

namespace Pelloria.Game.Match3;

/// <summary>
/// Following the player's finger: once a drag on this item has gone far enough, its main direction
/// picks the neighbour to swap with.
/// </summary>
public sealed partial class Item
{
    /// <summary>A drag shorter than this (world units) is not yet a swap.</summary>
    public const float DragThreshold = 0.1f;

    /// <summary>
    /// Touch points arrive through the screen-to-world conversion, whose rounding must not decide a
    /// swap: distances this close to the threshold, or to a 45-degree tie, count as on it.
    /// </summary>
    public const float DragTolerance = 0.0005f;

    public override void Update()
    {
        if (!drag)
            return;
        deltaPosition = mousePostion - GetMousePosition();
        if (swapDirection == Vector3.Zero)
            SwapDirection(deltaPosition);
    }

    /// <summary>The pointer's position in world units.</summary>
    public Vector3 GetMousePosition() => new(Engine.Input.MouseWorldPosition, 0);

    /// <summary>
    /// Chooses the swap direction from the drag so far (start point minus current point) and starts
    /// the swap; a drag that cannot lead to a swap ends here and the player must touch again.
    /// </summary>
    public void SwapDirection(Vector3 delta)
    {
        deltaPosition = delta;
        if (delta.Length() <= DragThreshold + DragTolerance)
            return;

        float ax = MathF.Abs(delta.X), ay = MathF.Abs(delta.Y);
        if (ax > ay + DragTolerance)
            swapDirection = delta.X > 0 ? new Vector3(1, 0, 0) : new Vector3(-1, 0, 0);
        else if (ay > ax + DragTolerance)
            swapDirection = delta.Y > 0 ? new Vector3(0, 1, 0) : new Vector3(0, -1, 0);

        // The finger moved left when the start point lies right of it: the partner is on the left.
        (Node? side, SWAP_DIRECTION direction) = (swapDirection.X, swapDirection.Y) switch
        {
            (1, _) => (node?.LeftNeighbor(), SWAP_DIRECTION.LEFT),
            (-1, _) => (node?.RightNeighbor(), SWAP_DIRECTION.RIGHT),
            (_, 1) => (node?.BottomNeighbor(), SWAP_DIRECTION.BOTTOM),
            (_, -1) => (node?.TopNeighbor(), SWAP_DIRECTION.TOP),
            _ => ((Node?)null, SWAP_DIRECTION.NONE),
        };
        if (side?.item is { } candidate && candidate.Movable())
            neighborNode = side;

        if (neighborNode?.item is { } partner && !board.lockSwap && CheckHelpSwapable(direction))
        {
            swapItem = partner;
            board.touchedItem = this;
            board.swappedItem = partner;
            Swap(false);
        }
        else
        {
            Reset();
        }
    }

    /// <summary>The tutorial step on screen, if any, allows dragging this item towards <paramref name="direction"/>.</summary>
    public bool CheckHelpSwapable(SWAP_DIRECTION direction) =>
        node is null || HelpSwapRestrictions.Allows(LevelLoader.instance?.level ?? 0, board.HelpStep(), node.OrderOnBoard(), direction);

    /// <summary>Ends the drag: no direction, no partner.</summary>
    public void Reset()
    {
        drag = false;
        swapDirection = Vector3.Zero;
        neighborNode = null;
        swapItem = null;
    }
}
