using System.Numerics;

using Pelloria.Platform.Mathematics;

namespace Pelloria.Platform.Graphics;

/// <summary>
/// The main orthographic camera. The logical screen is 720 x 1280 pixels (y down); the camera shows
/// 2 × <see cref="OrthographicSize"/> world units vertically, centred on <see cref="Position"/>.
/// </summary>
public sealed class Camera
{
    public const float ScreenWidth = 720f;
    public const float ScreenHeight = 1280f;

    public Vector2 Position { get; set; }

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 8.5f;

    public float Aspect => ScreenWidth / ScreenHeight;

    public ColorF BackgroundColor { get; set; } = new(0.98f, 0.89f, 0.82f);

    /// <summary>Logical screen pixels per world unit.</summary>
    public float PixelsPerUnit => ScreenHeight / (2f * OrthographicSize);

    public Vector2 WorldToScreen(Vector2 world) => new(
        (ScreenWidth / 2f) + ((world.X - Position.X) * PixelsPerUnit),
        (ScreenHeight / 2f) - ((world.Y - Position.Y) * PixelsPerUnit));

    public Vector2 ScreenToWorld(Vector2 screen) => new(
        Position.X + ((screen.X - (ScreenWidth / 2f)) / PixelsPerUnit),
        Position.Y - ((screen.Y - (ScreenHeight / 2f)) / PixelsPerUnit));
}
