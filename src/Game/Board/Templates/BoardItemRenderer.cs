using Pelloria.Platform.Graphics;
using Pelloria.Platform.Mathematics;

namespace Pelloria.Game.Match3;

/// <summary>
/// The picture of a board item. While the item belongs to a board it is cut off above the board's
/// top edge (the top of its highest mask), so new items sliding in from above appear from under the
/// frame rather than over the heads-up display. Sideways and downwards nothing is cut, so growing
/// specials and flights to the targets stay whole.
/// </summary>
public sealed class BoardItemRenderer : SpriteRenderer
{
    public override void Draw(RenderContext context, in Affine2 toScreen)
    {
        Board? board = SceneObject.GetComponentInParent<Board>();
        if (board?.itemClipTop is not float top)
        {
            base.Draw(context, in toScreen);
            return;
        }
        float screenTop = context.WorldToScreen.Apply(new System.Numerics.Vector2(0, top)).Y;
        context.PushClip(new RectF(-Camera.ScreenWidth, screenTop, 3 * Camera.ScreenWidth, 2 * Camera.ScreenHeight));
        base.Draw(context, in toScreen);
        context.PopClip();
    }
}
