using System.Numerics;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;

namespace Pelloria.Platform.UI;

/// <summary>
/// A screen-space canvas, drawn over the world. Its object is a root whose size is the visible
/// canvas: <see cref="ReferenceWidth"/> units wide and as tall as the screen's aspect allows (1280 on
/// the 720 x 1280 logical screen). Its children use canvas units, y up, origin at the centre.
/// Canvases draw in <see cref="sortingOrder"/> order; within one canvas children draw in tree order.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 720f;

    public int sortingOrder { get; set; }

    /// <summary>Visible canvas height in canvas units.</summary>
    public float Height => Camera.ScreenHeight / Camera.ScreenWidth * ReferenceWidth;

    public Vector2 Size => new(ReferenceWidth, Height);

    public override void Awake()
    {
        SceneObject.Size = Size;
        SceneObject.LocalPosition = Vector3.Zero;
    }

    /// <summary>Creates a root object carrying a canvas.</summary>
    public static Canvas Create(Engine engine, string name, int sortingOrder = 0)
    {
        SceneObject obj = engine.CreateObject(name);
        Canvas c = obj.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        return c;
    }
}
