/*
 * Turns an engine's scene into one frame of renderer calls. Draw splits the active roots in two: a
 * root carrying a Canvas is kept whole for the UI, while CollectWorld flattens the others into a
 * list of renderers with their screen matrices, which is sorted through DrawKey and then drawn.
 * Canvases follow, so they cover the world; DrawUi draws as it walks, because tree order is
 * already their draw order. The lists, keys and context live in one Buffers per engine, so two
 * Draw calls for the same engine must not overlap.
 */
using Pelloria.Platform.Core;
using Pelloria.Platform.Mathematics;
using System.Runtime.CompilerServices;
using Pelloria.Platform.UI;

namespace Pelloria.Platform.Graphics;

/// <summary>
/// Draws a frame: first every world renderer sorted by (layer, order, creation), then each canvas in
/// its sorting order with its children in tree order. Lists are reused between frames, so a steady
/// frame allocates nothing.
/// </summary>
internal static class RenderPass
{
    private sealed class Buffers
    {
        public readonly List<(Renderer2D renderer, Affine2 toScreen)> World = new(1024);
        public readonly List<Canvas> Canvases = new(8);
        /// <summary>
        /// Only grows, so entries past the current renderer count are left over from earlier frames
        /// and must not be read.
        /// </summary>
        public DrawKey[] Keys = new DrawKey[1024];
        public RenderContext? Context;
    }

    /// <summary>
    /// A world renderer's place in the draw order and its index in the collected list. Sorting these
    /// small keys with their own comparison is several times quicker than sorting the collected
    /// entries through a delegate; the order is total (creation breaks ties), so it is the same.
    /// </summary>
    private readonly record struct DrawKey(int Layer, int Order, long Sequence, int Index) : IComparable<DrawKey>
    {
        /// <summary>
        /// Layer 1 with order 9 comes before layer 2 with order 0. Array.Sort is not stable, so
        /// Sequence is what keeps equal layers and orders from swapping between frames. Index takes
        /// no part.
        /// </summary>
        public int CompareTo(DrawKey other)
        {
            int c = Layer.CompareTo(other.Layer);
            if (c != 0)
                return c;
            c = Order.CompareTo(other.Order);
            return c != 0 ? c : Sequence.CompareTo(other.Sequence);
        }
    }

    /// <summary>
    /// Keys are held weakly, so an engine can be collected even though its Buffers refer back to it
    /// through Context.
    /// </summary>
    private static readonly ConditionalWeakTable<Engine, Buffers> PerEngine = [];

    private static readonly Comparison<Canvas> CanvasOrder = static (a, b) => a.sortingOrder.CompareTo(b.sortingOrder);

    public static void Draw(Engine engine, IRenderer renderer, RenderStats? stats)
    {
        Buffers buf = PerEngine.GetOrCreateValue(engine);
        buf.Context ??= new RenderContext(engine);
        RenderContext ctx = buf.Context;
        ctx.Renderer = renderer;
        ctx.Stats = stats;
        stats?.Reset();

        Camera cam = engine.Camera;
        float ppu = cam.PixelsPerUnit;
        // The same mapping as Camera.WorldToScreen, as a matrix. At size 8.5 ppu is about 75.29;
        // with the camera at (1, 2) the translation is about (284.71, 790.59), which puts world
        // point (1, 2) at the centre (360, 640).
        ctx.WorldToScreen = new Affine2(ppu, 0, 0, -ppu,
            (Camera.ScreenWidth / 2) - (cam.Position.X * ppu),
            (Camera.ScreenHeight / 2) + (cam.Position.Y * ppu));

        renderer.BeginFrame(cam.BackgroundColor);

        buf.World.Clear();
        buf.Canvases.Clear();
        foreach (SceneObject root in engine.RootList)
        {
            if (!root.ActiveSelf || root.IsDestroyed)
                continue;
            Canvas? canvas = root.GetComponent<Canvas>();
            if (canvas is not null)
            {
                if (canvas.Enabled)
                    buf.Canvases.Add(canvas);
                // Skipped even when the canvas is disabled, so disabling it hides its whole
                // subtree instead of moving its renderers into the world pass.
                continue;
            }
            CollectWorld(root, ctx.WorldToScreen, buf.World);
        }

        List<(Renderer2D renderer, Affine2 toScreen)> world = buf.World;
        // Doubles at least: 1500 renderers turn 1024 keys into 2048, 5000 give exactly 5000. Old
        // keys need no copying, as the loop below rewrites them.
        if (buf.Keys.Length < world.Count)
            buf.Keys = new DrawKey[Math.Max(world.Count, buf.Keys.Length * 2)];
        DrawKey[] keys = buf.Keys;
        for (int i = 0; i < world.Count; i++)
        {
            Renderer2D r = world[i].renderer;
            keys[i] = new DrawKey(r.LayerIndex, r.sortingOrder, r.Sequence, i);
        }
        Array.Sort(keys, 0, world.Count);
        for (int k = 0; k < world.Count; k++)
        {
            (Renderer2D r, Affine2 m) = world[keys[k].Index];
            r.Draw(ctx, m);
        }

        buf.Canvases.Sort(CanvasOrder);
        foreach (Canvas canvas in buf.Canvases)
            DrawUi(ctx, canvas.SceneObject, RenderContext.CanvasToScreen);

        renderer.EndFrame();
    }

    /// <summary>
    /// The caller has already checked that obj is active and not destroyed; an inactive child drops
    /// its whole subtree.
    /// </summary>
    private static void CollectWorld(SceneObject obj, in Affine2 parentToScreen, List<(Renderer2D, Affine2)> into)
    {
        Affine2 m = parentToScreen.Multiply(obj.LocalTransform);
        IReadOnlyList<Component> comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Renderer2D r && r.WasEnabled && !r.Destroyed)
                into.Add((r, m));
        IReadOnlyList<SceneObject> children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject c = children[i];
            if (c.ActiveSelf && !c.IsDestroyed)
                CollectWorld(c, m, into);
        }
    }

    private static void DrawUi(RenderContext ctx, SceneObject obj, in Affine2 parentToScreen)
    {
        Affine2 m = parentToScreen.Multiply(obj.LocalTransform);
        bool clipped = false;
        IReadOnlyList<Component> comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            Component c = comps[i];
            if (!c.WasEnabled || c.Destroyed)
                continue;
            if (c is Graphic g)
                g.Draw(ctx, m);
            else if (c is Renderer2D r)
                r.Draw(ctx, m);
            else if (c is Mask && !clipped)
            {
                // Components listed before the Mask are drawn unclipped; later ones and the
                // children are clipped. A second Mask on the object is ignored, so the single pop
                // below stays balanced.
                ctx.PushClip(ScreenBounds(obj, m));
                clipped = true;
            }
        }
        IReadOnlyList<SceneObject> children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject child = children[i];
            if (child.ActiveSelf && !child.IsDestroyed)
                DrawUi(ctx, child, m);
        }
        if (clipped)
            ctx.PopClip();
    }

    /// <summary>Screen-aligned bounds of an object's rectangle.</summary>
    internal static RectF ScreenBounds(SceneObject obj, in Affine2 toScreen)
    {
        System.Numerics.Vector2 s = obj.Size, p = obj.Pivot;
        float x0 = -p.X * s.X, y0 = -p.Y * s.Y, x1 = x0 + s.X, y1 = y0 + s.Y;
        // Rotation can make any corner the extreme one, so all four are mapped. Under
        // CanvasToScreen a centred 100 x 40 rectangle gives (310, 620, 100, 40); a rotated one
        // gives its larger enclosing box.
        System.Numerics.Vector2 a = toScreen.Apply(new(x0, y0)), b = toScreen.Apply(new(x1, y1));
        System.Numerics.Vector2 c = toScreen.Apply(new(x0, y1)), d = toScreen.Apply(new(x1, y0));
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }
}
