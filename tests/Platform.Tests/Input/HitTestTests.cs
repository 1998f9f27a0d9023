/*
 * Checks which object a point hits, among colliders in the world and among elements on canvases,
 * and how a press and its release become pointer events. World tests ask OverlapPoint with world
 * positions, while canvas tests turn a canvas position into a screen position and ask RaycastUi.
 * The two searches are separate, and what counts in both is what is drawn on top. The last tests
 * send whole presses through the host to reach the event handlers.
 */
using System.Numerics;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Input;
using Pelloria.Platform.Tests.Support;
using Pelloria.Platform.UI;

namespace Pelloria.Platform.Tests.Input;

public class HitTestTests : IDisposable
{
    private readonly HeadlessHost _host = Hosts.Exact();

    public void Dispose() => _host.Dispose();

    private Engine Engine => _host.Engine;

    /// <summary>
    /// Makes an object with both a collider and a sprite: the collider decides whether a point hits
    /// it, and the sprite's layer and order decide which of several hits wins. Without a position
    /// set it lies at the origin, so items made one after another overlap.
    /// </summary>
    private SceneObject WorldItem(string name, string layer, int order, SceneObject? parent = null)
    {
        SceneObject obj = Engine.CreateObject(name, parent);
        obj.AddComponent<BoxCollider2D>();
        SpriteRenderer r = obj.AddComponent<SpriteRenderer>();
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return obj;
    }

    /// <summary>
    /// Makes an element of the given size around its position, with an Image as the part that the
    /// pointer can hit. Canvas positions count from the centre, so a box of size 100 at the default
    /// place reaches 50 units each way.
    /// </summary>
    private static Image UiBox(SceneObject parent, string name, Vector2 size, Vector2 at = default)
    {
        SceneObject obj = parent.Engine.CreateObject(name, parent);
        obj.Size = size;
        obj.LocalPosition = new Vector3(at, 0);
        return obj.AddComponent<Image>();
    }

    [Theory]
    [InlineData("Item", 0, "Board", 5, "A")] // a higher layer beats any order of a lower one
    [InlineData("Item", 1, "Item", 2, "B")]  // same layer: the higher order
    [InlineData("Item", 3, "Item", 3, "B")]  // a tie: the one later in the tree
    public void The_top_most_collider_is_the_one_drawn_on_top(string layerA, int orderA, string layerB, int orderB, string expected)
    {
        WorldItem("A", layerA, orderA);
        WorldItem("B", layerB, orderB);
        Assert.Equal(expected, Physics2D.OverlapPoint(Engine, Vector2.Zero)?.SceneObject.Name);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void Something_scaled_to_nothing_is_hit_nowhere(float scaleX, float scaleY)
    {
        // Inverting a squashed transform used to give the zero matrix, which maps every point onto the centre.
        SceneObject shrunk = WorldItem("Shrunk", "Item", 0);
        shrunk.LocalScale = new Vector3(scaleX, scaleY, 1);
        Canvas canvas = Canvas.Create(Engine, "Canvas");
        Image button = UiBox(canvas.SceneObject, "Button", new Vector2(100, 100));
        button.SceneObject.LocalScale = new Vector3(scaleX, scaleY, 1);

        // Both points lie well outside the shapes at their normal scale. If each point were mapped
        // onto the centre, these two checks would report a hit. One axis scaled to 0 is enough to
        // make a transform impossible to invert, hence the three cases.
        Assert.Null(Physics2D.OverlapPoint(Engine, new Vector2(5f, 5f)));
        Assert.Null(Physics2D.RaycastUi(Engine, HeadlessHost.CanvasToScreen(new Vector2(300f, 500f))));

        // Restoring the scale must make both hittable again, which shows that the misses came from
        // the scale and not from the setup.
        shrunk.LocalScale = button.SceneObject.LocalScale = Vector3.One;
        Assert.Same(shrunk, Physics2D.OverlapPoint(Engine, Vector2.Zero)?.SceneObject);
        Assert.Same(button, Physics2D.RaycastUi(Engine, HeadlessHost.CanvasToScreen(Vector2.Zero)));
    }

    [Fact]
    public void Colliders_follow_their_objects_transforms_and_inactive_ones_are_not_hit()
    {
        SceneObject board = Engine.CreateObject("Board");
        board.Position = new Vector3(3, 0, 0);
        SceneObject cell = WorldItem("Cell", "Item", 0, board);
        cell.LocalScale = new Vector3(2, 2, 1);
        // The default collider is one unit wide, so doubled and moved by the parent to x = 3 it
        // covers 2 to 4. The point at 3.9 is inside and 4.1 just outside.
        Assert.Same(cell, Physics2D.OverlapPoint(Engine, new Vector2(3.9f, 0.9f))?.SceneObject);
        Assert.Null(Physics2D.OverlapPoint(Engine, new Vector2(4.1f, 0f)));
        cell.SetActive(false);
        Assert.Null(Physics2D.OverlapPoint(Engine, new Vector2(3, 0)));
    }

    [Fact]
    public void Canvas_elements_are_not_world_colliders()
    {
        Canvas canvas = Canvas.Create(Engine, "Canvas");
        SceneObject inCanvas = Engine.CreateObject("Button", canvas.SceneObject);
        // The size is far larger than needed, so the point at the origin would surely hit this
        // collider if canvas objects counted.
        inCanvas.AddComponent<BoxCollider2D>().size = new Vector2(10000, 10000);
        Assert.Null(Physics2D.OverlapPoint(Engine, Vector2.Zero));
    }

    [Fact]
    public void The_ui_hit_is_the_last_drawn_element_on_the_canvas_drawn_last()
    {
        Canvas low = Canvas.Create(Engine, "Low", sortingOrder: 0);
        Canvas high = Canvas.Create(Engine, "High", sortingOrder: 10);
        // The panel on the high canvas is made before the boxes on the low one, so that going by
        // age or by place in the tree would give the wrong answer.
        UiBox(high.SceneObject, "HighPanel", new Vector2(100, 100));
        UiBox(low.SceneObject, "Back", new Vector2(200, 200));
        UiBox(low.SceneObject, "Front", new Vector2(200, 200));
        Vector2 centre = HeadlessHost.CanvasToScreen(Vector2.Zero);

        Assert.Equal("HighPanel", Physics2D.RaycastUi(Engine, centre)?.SceneObject.Name);
        // At x = 80 the point is past the panel's edge at 50 but inside both boxes, which reach
        // 100. Between those two the later sibling wins.
        Assert.Equal("Front", Physics2D.RaycastUi(Engine, HeadlessHost.CanvasToScreen(new Vector2(80, 0)))?.SceneObject.Name);
        // An element that isn't a raycast target lets the pointer through, so the same centre
        // point now reaches the canvas below.
        high.SceneObject.GetChild(0).GetComponent<Image>()!.raycastTarget = false;
        Assert.Equal("Front", Physics2D.RaycastUi(Engine, centre)?.SceneObject.Name);
    }

    [Fact]
    public void A_mask_hides_its_children_outside_its_rectangle_from_the_pointer()
    {
        Canvas canvas = Canvas.Create(Engine, "Canvas");
        SceneObject viewport = Engine.CreateObject("Viewport", canvas.SceneObject);
        viewport.Size = new Vector2(100, 100);
        viewport.AddComponent<Mask>();
        // The row reaches 200 units each way, but its masked parent just 50. The point at 40 is
        // inside both; the one at 150 is on the row yet outside the mask, so it must hit nothing.
        UiBox(viewport, "Row", new Vector2(400, 50));

        Assert.Equal("Row", Physics2D.RaycastUi(Engine, HeadlessHost.CanvasToScreen(new Vector2(40, 0)))?.SceneObject.Name);
        Assert.Null(Physics2D.RaycastUi(Engine, HeadlessHost.CanvasToScreen(new Vector2(150, 0))));
    }

    /// <summary>
    /// Counts presses and clicks separately, since a press may end without a click. It has to sit
    /// on the object that is hit, beside its Image.
    /// </summary>
    private sealed class PressCounter : Component, IPointerDownHandler, IPointerClickHandler
    {
        public int Downs, Clicks;

        public void OnPointerDown(PointerEventData eventData) => Downs++;

        public void OnPointerClick(PointerEventData eventData) => Clicks++;
    }

    [Fact]
    public void A_press_over_the_canvas_goes_to_the_ui_first_and_marks_the_pointer_as_over_it()
    {
        // A world item sits under the button; the press belongs to the button.
        WorldItem("Cookie", "Item", 0);
        Canvas canvas = Canvas.Create(Engine, "Canvas");
        Image button = UiBox(canvas.SceneObject, "Button", new Vector2(200, 200));
        PressCounter counter = button.SceneObject.AddComponent<PressCounter>();
        bool overUiDuringPress = false;
        // Reads the flag from an update handler, as game code would, and keeps it once seen,
        // because it is cleared again after the tap.
        Engine.CreateObject("Board").AddComponent(new Probe()).OnUpdate = _ => overUiDuringPress |= Engine.Input.IsPointerOverUi;

        _host.TapCanvas(Vector2.Zero);

        Assert.Equal(1, counter.Downs);
        Assert.Equal(1, counter.Clicks);
        Assert.True(overUiDuringPress);
        Assert.True(Engine.Input.IsPointerOverUi); // still set in the release frame, for touch-up handlers
        // One more frame without a touch clears the flag; if it stayed set, later presses on the
        // world would be taken for presses on the canvas.
        _host.Step();
        Assert.False(Engine.Input.IsPointerOverUi);
    }

    [Fact]
    public void A_click_needs_the_release_over_the_pressed_element()
    {
        Canvas canvas = Canvas.Create(Engine, "Canvas");
        PressCounter counter = UiBox(canvas.SceneObject, "Button", new Vector2(100, 100)).SceneObject.AddComponent<PressCounter>();
        _host.PointerDown(HeadlessHost.CanvasToScreen(Vector2.Zero));
        // The release at x = 300 is far outside the button, which ends at 50. The press has been
        // delivered by then and stays counted, but no click follows.
        _host.PointerUp(HeadlessHost.CanvasToScreen(new Vector2(300, 0)));
        Assert.Equal(1, counter.Downs);
        Assert.Equal(0, counter.Clicks);
    }
}
