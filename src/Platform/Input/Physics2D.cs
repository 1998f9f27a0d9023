using System.Numerics;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.UI;

namespace Pelloria.Platform.Input;

/// <summary>Point hit-tests against world colliders and canvas elements.</summary>
public static class Physics2D
{
    [ThreadStatic]
    private static List<Canvas>? t_canvases;

    /// <summary>
    /// The top-most collider at a world point: the one whose object draws on top (sorting layer,
    /// then order, of a renderer on the same object), later in the tree on a tie. Objects under a
    /// canvas are not part of the world.
    /// </summary>
    public static Collider2D? OverlapPoint(Engine engine, Vector2 worldPoint)
    {
        Collider2D? best = null;
        (int layer, int order, int seq) bestKey = default;
        int seq = 0;
        foreach (SceneObject root in engine.RootList)
        {
            if (!root.ActiveSelf || root.IsDestroyed || root.GetComponent<Canvas>() is not null)
                continue;
            Visit(root);
        }
        return best;

        void Visit(SceneObject obj)
        {
            IReadOnlyList<Component> comps = obj.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Collider2D col || !col.WasEnabled || col.Destroyed || !col.OverlapPoint(worldPoint))
                    continue;
                Renderer2D? r = obj.GetComponent<Renderer2D>();
                (int, int, int) key = (r?.LayerIndex ?? 0, r?.sortingOrder ?? 0, seq++);
                if (best is null || key.CompareTo(bestKey) > 0)
                {
                    best = col;
                    bestKey = key;
                }
            }
            IReadOnlyList<SceneObject> children = obj.Children;
            for (int i = 0; i < children.Count; i++)
                if (children[i].ActiveSelf && !children[i].IsDestroyed)
                    Visit(children[i]);
        }
    }

    /// <summary>
    /// The top-most canvas element under a screen point that catches the pointer: the last one drawn,
    /// on the canvas drawn last. Elements outside an enclosing mask are not hit.
    /// </summary>
    public static Graphic? RaycastUi(Engine engine, Vector2 screenPoint)
    {
        // One list per thread, reused: every press hit-tests the canvas, and tests run engines on several threads.
        List<Canvas> canvases = t_canvases ??= new List<Canvas>(8);
        canvases.Clear();
        foreach (SceneObject root in engine.RootList)
            if (root.ActiveSelf && !root.IsDestroyed && root.GetComponent<Canvas>() is { Enabled: true } c)
                canvases.Add(c);
        canvases.Sort(static (a, b) => a.sortingOrder.CompareTo(b.sortingOrder));
        Vector2 canvasPoint = RenderContext.CanvasToScreen.Inverse().Apply(screenPoint);
        Graphic? hit = null;
        foreach (Canvas canvas in canvases)
            Visit(canvas.SceneObject);
        canvases.Clear();
        return hit;

        void Visit(SceneObject obj)
        {
            if (obj.GetComponent<Mask>() is { Enabled: true } && !Inside(obj))
                return;
            IReadOnlyList<Component> comps = obj.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Graphic { raycastTarget: true, WasEnabled: true, Destroyed: false } g && g.Contains(canvasPoint))
                    hit = g;
            IReadOnlyList<SceneObject> children = obj.Children;
            for (int i = 0; i < children.Count; i++)
                if (children[i].ActiveSelf && !children[i].IsDestroyed)
                    Visit(children[i]);
        }

        bool Inside(SceneObject obj)
        {
            // A mask squashed to nothing shows nothing, so nothing inside it can be hit.
            if (!obj.WorldTransform.TryInverse(out Affine2 toLocal))
                return false;
            Vector2 local = toLocal.Apply(canvasPoint);
            Vector2 s = obj.Size, p = obj.Pivot;
            return local.X >= -p.X * s.X && local.X <= (1 - p.X) * s.X && local.Y >= -p.Y * s.Y && local.Y <= (1 - p.Y) * s.Y;
        }
    }
}
