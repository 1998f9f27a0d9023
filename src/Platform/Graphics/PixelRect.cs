namespace Pelloria.Platform.Graphics;

/// <summary>A rectangle of whole window pixels (x, y of the top-left corner, width, height).</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
