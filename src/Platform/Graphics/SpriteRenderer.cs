using System.Numerics;
using Pelloria.Platform.Mathematics;

namespace Pelloria.Platform.Graphics;

/// <summary>Draws one sprite in the world at the object's transform.</summary>
public class SpriteRenderer : Renderer2D
{
    public Sprite? sprite { get; set; }

    public ColorF color { get; set; } = ColorF.White;

    public bool flipX { get; set; }
    public bool flipY { get; set; }

    /// <summary>When set, the sprite is stretched (9-sliced if it has a border) to this size in world units.</summary>
    public Vector2? size { get; set; }

    public override void Draw(RenderContext context, in Affine2 toScreen)
    {
        if (sprite is null)
            return;
        if (size is Vector2 s)
        {
            float x0 = -sprite.Pivot.X * s.X, y0 = -sprite.Pivot.Y * s.Y;
            context.DrawStretched(toScreen, sprite, x0, y0, x0 + s.X, y0 + s.Y, color, sliced: true, 1f / sprite.PixelsPerUnit);
            return;
        }
        context.DrawSprite(toScreen, sprite, color, flipX, flipY);
    }
}
