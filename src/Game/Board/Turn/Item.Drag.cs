using System.Numerics;

namespace Pelloria.Game.Match3;

/// <summary>
/// Following the player's finger: once a drag on this item has gone far enough, its main direction
/// picks the neighbour to swap with, and the board plays the swap.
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
        if (!drag || swap is not null)
            return;
        deltaPosition = mousePostion - GetMousePosition();
        PickSwap(deltaPosition);
    }

    /// <summary>The pointer's position in world units.</summary>
    public Vector3 GetMousePosition() => new(Engine.Input.MouseWorldPosition, 0);

    /// <summary>
    /// Picks the swap from the drag so far (start point minus current point) and starts it; a drag
    /// that cannot lead to a swap ends here and the player must touch again.
    /// </summary>
    public void PickSwap(Vector3 delta)
    {
        deltaPosition = delta;
        if (delta.Length() <= DragThreshold + DragTolerance)
            return;

        // The finger moved left when the start point lies right of it: the partner is on the left.
        float ax = MathF.Abs(delta.X), ay = MathF.Abs(delta.Y);
        SWAP_DIRECTION direction =
            ax > ay + DragTolerance ? (delta.X > 0 ? SWAP_DIRECTION.LEFT : SWAP_DIRECTION.RIGHT)
            : ay > ax + DragTolerance ? (delta.Y > 0 ? SWAP_DIRECTION.BOTTOM : SWAP_DIRECTION.TOP)
            : SWAP_DIRECTION.NONE;

        if (node is { } from && Swap.Neighbor(from, direction) is { item: { } partner } to && partner.Movable() && !board.lockSwap)
        {
            var made = new Swap(this, from, partner, to, direction);
            if (board.AllowsSwap(made))
            {
                swap = made;
                board.Swaps.Begin(made, forced: false);
                return;
            }
        }
        EndDrag();
    }

    /// <summary>Ends the drag and forgets its swap.</summary>
    public void EndDrag()
    {
        drag = false;
        swap = null;
    }

    /// <summary>The end of a drag, under its familiar name: no drag, no direction, no partner.</summary>
    public void Reset() => EndDrag();

    /// <summary>Picks and starts the swap of a drag of <paramref name="delta"/> (start point minus current point).</summary>
    public void SwapDirection(Vector3 delta) => PickSwap(delta);

    /// <summary>
    /// The way of the swap this drag made, as the drag measured it (start point minus current point):
    /// (1, 0, 0) towards the left neighbour, (-1, 0, 0) the right, (0, 1, 0) the one below, (0, -1, 0)
    /// the one above; zero while no swap is chosen.
    /// </summary>
    public Vector3 swapDirection => swap?.Direction switch
    {
        SWAP_DIRECTION.LEFT => Vector3.UnitX,
        SWAP_DIRECTION.RIGHT => -Vector3.UnitX,
        SWAP_DIRECTION.BOTTOM => Vector3.UnitY,
        SWAP_DIRECTION.TOP => -Vector3.UnitY,
        _ => Vector3.Zero,
    };

    /// <summary>The cell chosen for the swap, while it plays.</summary>
    public Node? neighborNode => swap?.To;

    /// <summary>The item in <see cref="neighborNode"/> taking part in the swap, while it plays.</summary>
    public Item? swapItem => swap?.Partner;

    /// <summary>Puts the picture exactly on its cell.</summary>
    public void SnapToCell()
    {
        if (node is not null)
            SceneObject.LocalPosition = board.NodeLocalPosition(node.i, node.j);
    }

    internal void SetSortingOrder(int order)
    {
        if (Renderer is { } r)
            r.sortingOrder = order;
    }
}
