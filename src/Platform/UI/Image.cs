using Pelloria.Platform.Graphics;
using Pelloria.Platform.Mathematics;

namespace Pelloria.Platform.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>9-sliced: the sprite's border keeps its size.</summary>
    Sliced,

    /// <summary>Only the part given by <see cref="Image.fillAmount"/> is drawn.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
}

/// <summary>A sprite (or a flat colour when no sprite is set) filling the object's rectangle on a canvas.</summary>
public sealed class Image : Graphic
{
    private static Texture? _white;

    public Sprite? sprite { get; set; }

    public ImageType type { get; set; } = ImageType.Simple;

    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Fraction drawn when <see cref="type"/> is Filled, from the left (or the bottom).</summary>
    public float fillAmount { get; set; } = 1f;

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool preserveAspect { get; set; }

    /// <summary>Sets the object's size to the sprite's natural size in canvas units (pixels).</summary>
    public void SetNativeSize()
    {
        if (sprite is not null)
            SceneObject.Size = new System.Numerics.Vector2(sprite.Source.Width, sprite.Source.Height);
    }

    public override void Draw(RenderContext context, in Affine2 toScreen)
    {
        (float x0, float y0, float x1, float y1) = LocalRect;
        ColorF tint = EffectiveColor;
        if (sprite is null)
        {
            _white ??= Texture.Solid(ColorF.White);
            context.DrawRect(toScreen, _white, new RectF(0, 0, 1, 1), x0, y0, x1, y1, tint);
            return;
        }
        if (preserveAspect)
        {
            float w = x1 - x0, h = y1 - y0;
            float aspect = sprite.Source.Width / sprite.Source.Height;
            if (w / h > aspect)
            {
                float nw = h * aspect;
                x0 += (w - nw) / 2;
                x1 = x0 + nw;
            }
            else
            {
                float nh = w / aspect;
                y0 += (h - nh) / 2;
                y1 = y0 + nh;
            }
        }
        switch (type)
        {
            case ImageType.Sliced:
                context.DrawStretched(toScreen, sprite, x0, y0, x1, y1, tint, sliced: true);
                break;
            case ImageType.Filled:
                DrawFilled(context, toScreen, x0, y0, x1, y1, tint);
                break;
            default:
                context.DrawRect(toScreen, sprite.Texture, sprite.Source, x0, y0, x1, y1, tint);
                break;
        }
    }

    private void DrawFilled(RenderContext context, in Affine2 toScreen, float x0, float y0, float x1, float y1, ColorF tint)
    {
        float f = Math.Clamp(fillAmount, 0f, 1f);
        if (f <= 0f)
            return;
        RectF s = sprite!.Source;
        if (fillMethod == FillMethod.Horizontal)
        {
            float xe = x0 + ((x1 - x0) * f);
            context.DrawRect(toScreen, sprite.Texture, s with { Width = s.Width * f }, x0, y0, xe, y1, tint);
        }
        else
        {
            float ye = y0 + ((y1 - y0) * f);
            float srcH = s.Height * f;
            context.DrawRect(toScreen, sprite.Texture, new RectF(s.X, s.YMax - srcH, s.Width, srcH), x0, y0, x1, ye, tint);
        }
    }
}
