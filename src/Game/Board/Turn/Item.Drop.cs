using System.Numerics;
using Pelloria.Platform.Tweening;

namespace Pelloria.Game.Match3;

/// <summary>
/// An item's fall to its cell: straight down, or along the path of a diagonal slide. The time
/// depends only on the height fallen, <c>dropTime</c> seconds per cell.
/// </summary>
public sealed partial class Item
{
    /// <summary>A picture this close to its cell (in x and in y) counts as there and does not fall.</summary>
    public const float LandedTolerance = 0.1f;

    // One delegate for every item's fall: the tween hands the item back through its user data.
    private static readonly Action<Tween> CompleteDrop = static t => ((Item)t.UserData!).OnCompleteDrop();

    public void Drop()
    {
        if (dropping || node is null)
            return;
        dropping = true;
        Vector3 at = SceneObject.LocalPosition;

        if (_dropPath is not { Count: >= 2 })
        {
            Vector3 target = board.NodeLocalPosition(node.i, node.j);
            if (MathF.Abs(at.X - target.X) <= LandedTolerance && MathF.Abs(at.Y - target.Y) <= LandedTolerance)
            {
                dropping = false;
                return;
            }
            board.droppingItems++;
            SceneObject.MoveTo(target, FallSeconds(at.Y - target.Y), Ease.Linear)
                .InLocalSpace()
                .OnComplete(CompleteDrop)
                .UserData = this;
            return;
        }

        board.droppingItems++;
        // Lead the path up to where the picture is, a cell at a time (always at least one cell).
        float h = at.Y - dropPath[0].Y;
        do
        {
            h -= Board.CellSize;
            dropPath.Insert(0, dropPath[0] + new Vector3(0, Board.CellSize, 0));
        }
        while (h > LandedTolerance);
        SceneObject.MovePath(dropPath, FallSeconds(at.Y - dropPath[^1].Y), Ease.Linear)
            .InLocalSpace()
            .OnComplete(CompleteDrop)
            .UserData = this;
    }

    /// <summary>Seconds to fall <paramref name="height"/> world units; a sideways nudge still takes one cell's time.</summary>
    private float FallSeconds(float height)
    {
        float cells = height / Board.CellSize;
        return (cells > 0.01f ? cells : 1f) * board.FallSecondsPerCell;
    }

    public void OnCompleteDrop()
    {
        if (!dropping)
            return;
        _dropPath?.Clear();
        board.droppingItems = Math.Max(0, board.droppingItems - 1);
        dropping = false;
        // The cell may have changed during the fall (a second cascade dropped the board meanwhile):
        // go on to the cell the item belongs to now.
        if (node is not null && !IsOnCell())
        {
            Drop();
            if (dropping)
                return;
        }
        board.Sounds?.DropAudio();
    }

    private bool IsOnCell()
    {
        Vector3 target = board.NodeLocalPosition(node!.i, node.j);
        Vector3 at = SceneObject.LocalPosition;
        return MathF.Abs(at.X - target.X) <= 0.001f && MathF.Abs(at.Y - target.Y) <= 0.001f;
    }
}
