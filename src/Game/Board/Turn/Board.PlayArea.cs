using System.Numerics;
using Pelloria.Platform.Mathematics;

namespace Pelloria.Game.Match3;

/// <summary>The part of the world the board's cells cover, where its effects play.</summary>
public sealed partial class Board
{
    /// <summary>The world rectangle around every cell with a floor, out to the middle of the frame around them.</summary>
    public RectF PlayArea()
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (Node n in nodes)
        {
            if (!n.CanStoreItem())
                continue;
            Vector3 p = NodeLocalPosition(n.i, n.j);
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }
        if (minX > maxX)
            return default;
        const float Margin = CellSize * 0.55f;
        Vector3 origin = SceneObject.Position;
        return new RectF(origin.X + minX - Margin, origin.Y + minY - Margin, maxX - minX + (2 * Margin), maxY - minY + (2 * Margin));
    }
}
