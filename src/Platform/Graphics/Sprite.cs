using System.Numerics;
using Pelloria.Platform.Mathematics;

namespace Pelloria.Platform.Graphics;

/// <summary>
/// A drawable region of a texture with a pivot and a pixels-per-unit density, so that a sprite has a
/// natural size in world units. <see cref="Border"/> (left, bottom, right, top, in texture pixels)
/// marks the 9-slice edges used when an image is drawn sliced.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, RectF? source = null, Vector2? pivot = null, float pixelsPerUnit = 100f, Vector4 border = default, string? name = null)
    {
        Texture = texture;
        Source = source ?? new RectF(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        Name = name ?? texture.Key;
    }

    public string Name { get; }
    public Texture Texture { get; }

    /// <summary>Region of the texture in pixels (y down from the top-left).</summary>
    public RectF Source { get; }

    /// <summary>Point of the region (0..1, y up from the bottom-left) that sits at the object's position.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }
    public Vector4 Border { get; }

    /// <summary>Natural size in world units.</summary>
    public Vector2 WorldSize => new(Source.Width / PixelsPerUnit, Source.Height / PixelsPerUnit);
}
