using System.Numerics;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Mathematics;

namespace Pelloria.Game.Match3;

/// <summary>A sprite drawn only inside a rectangle of the world: stripes stay on the board they sweep.</summary>
public sealed class ClippedSpriteRenderer : SpriteRenderer
{
    /// <summary>The world rectangle drawn into; none draws everywhere.</summary>
    public RectF? clip { get; set; }

    public override void Draw(RenderContext context, in Affine2 toScreen)
    {
        if (clip is not RectF world)
        {
            base.Draw(context, in toScreen);
            return;
        }
        Vector2 a = context.WorldToScreen.Apply(new Vector2(world.X, world.Y));
        Vector2 b = context.WorldToScreen.Apply(new Vector2(world.XMax, world.YMax));
        context.PushClip(new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y)));
        base.Draw(context, in toScreen);
        context.PopClip();
    }
}
