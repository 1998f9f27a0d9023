/*
 * Measures the area a tree of objects covers by walking it from the root down. Visit carries the
 * combined transform to each object, LocalRect gives the rectangle of a component that draws, and
 * Include widens the running minimum and maximum. Those four limits are locals of Measure that
 * both nested functions share.
 */
using System.Numerics;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.UI;

namespace Pelloria.Gallery;

/// <summary>The rectangle that an object tree draws into, so a template of any size can be fitted into a card.</summary>
internal static class TemplateBounds
{
    /// <summary>Bounds in the space of <paramref name="root"/>'s parent (y up), or null when nothing in the tree draws.</summary>
    public static RectF? Measure(SceneObject root)
    {
        // The limits start inverted, so the first point sets all four; if no point comes, minX
        // stays above maxX and the result is null.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        Visit(root, root.LocalTransform);
        return minX > maxX ? null : new RectF(minX, minY, maxX - minX, maxY - minY);

        void Visit(SceneObject obj, Affine2 toParent)
        {
            foreach (Component c in obj.Components)
            {
                if (LocalRect(c) is (float x0, float y0, float x1, float y1))
                {
                    // All four corners are needed because the transform may rotate: for a unit
                    // square turned by 45 degrees, these first two alone would give a width of 0
                    // instead of about 1.41.
                    Include(toParent.Apply(new Vector2(x0, y0)));
                    Include(toParent.Apply(new Vector2(x1, y1)));
                    Include(toParent.Apply(new Vector2(x0, y1)));
                    Include(toParent.Apply(new Vector2(x1, y0)));
                }
            }
            // An inactive child is skipped with its whole subtree; the root is measured whatever
            // its own active flag says.
            foreach (SceneObject child in obj.Children)
                if (child.ActiveSelf)
                    Visit(child, toParent.Multiply(child.LocalTransform));
        }

        void Include(Vector2 p)
        {
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }
    }

    private static (float x0, float y0, float x1, float y1)? LocalRect(Component c)
    {
        switch (c)
        {
            case SpriteRenderer { sprite: Sprite sprite } r:
                Vector2 size = r.size ?? sprite.WorldSize;
                // The pivot is a fraction of the size: with pivot 0.5 and width 2, x runs from -1
                // to 1.
                float x0 = -sprite.Pivot.X * size.X, y0 = -sprite.Pivot.Y * size.Y;
                return (x0, y0, x0 + size.X, y0 + size.Y);
            case Graphic g when g.SceneObject.Size != Vector2.Zero:
                return g.LocalRect;
            default:
                return null;
        }
    }
}
