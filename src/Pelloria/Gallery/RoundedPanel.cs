using System.Numerics;
using Pelloria.Platform.Graphics;

namespace Pelloria.Gallery;

/// <summary>A white rounded rectangle drawn once into a small texture and 9-sliced to any size, for cards and buttons.</summary>
internal static class RoundedPanel
{
    private const int Size = 48;
    private const float Radius = 14f;
    private static Sprite? _sprite;

    public static Sprite Sprite => _sprite ??= Make();

    private static Sprite Make()
    {
        var rgba = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Distance outside the rounded corner, sampled at the pixel centre, gives a soft one-pixel edge.
                float cx = MathF.Max(Radius - (x + 0.5f), (x + 0.5f) - (Size - Radius));
                float cy = MathF.Max(Radius - (y + 0.5f), (y + 0.5f) - (Size - Radius));
                float outside = (cx > 0 && cy > 0 ? MathF.Sqrt((cx * cx) + (cy * cy)) : MathF.Max(cx, cy)) - Radius;
                float coverage = Math.Clamp(0.5f - outside, 0f, 1f);
                int i = ((y * Size) + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)MathF.Round(coverage * 255f);
            }
        }
        Texture texture = Texture.FromPixels("gallery rounded panel", Size, Size, rgba);
        float b = Radius + 2;
        return new Sprite(texture, pixelsPerUnit: 1f, border: new Vector4(b, b, b, b), name: "rounded panel");
    }
}
