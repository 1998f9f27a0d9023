using System.Numerics;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Hud;

/// <summary>
/// Between the world and the screen canvas: the canvas is the 720 x 1280 logical screen with its
/// origin at the centre and y up, so a point on it and a world point meet through the camera.
/// </summary>
public static class CanvasSpace
{
    public static Vector2 WorldToCanvas(Camera camera, Vector2 world)
    {
        Vector2 screen = camera.WorldToScreen(world);
        return new Vector2(screen.X - (Camera.ScreenWidth / 2f), (Camera.ScreenHeight / 2f) - screen.Y);
    }

    public static Vector2 CanvasToWorld(Camera camera, Vector2 canvas) =>
        camera.ScreenToWorld(new Vector2(canvas.X + (Camera.ScreenWidth / 2f), (Camera.ScreenHeight / 2f) - canvas.Y));

    /// <summary>Canvas units per world unit (the camera's pixels per unit on the reference canvas).</summary>
    public static float UnitsPerWorldUnit(Camera camera) => camera.PixelsPerUnit * (Canvas.ReferenceWidth / Camera.ScreenWidth);
}
