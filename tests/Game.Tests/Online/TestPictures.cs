/*
 * Makes tiny pictures in memory, so that download and cache tests need no image files.
 */
using Pelloria.Platform.Graphics;
using SkiaSharp;

namespace Pelloria.Game.Tests.Online;

/// <summary>Small real pictures for download and cache tests.</summary>
internal static class TestPictures
{
    /// <summary>
    /// The shade sets only the red channel, and PNG is lossless, so different shades give different
    /// bytes.
    /// </summary>
    public static byte[] Png(byte shade = 200)
    {
        using var bitmap = new SKBitmap(4, 4);
        bitmap.Erase(new SKColor(shade, 120, 80));
        using SKData data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public static Texture Texture(string key) => Pelloria.Platform.Graphics.Texture.FromPixels(key, 1, 1, [1, 2, 3, 255]);
}
