using SkiaSharp;

namespace Pelloria.Platform.Graphics;

/// <summary>Decodes downloaded PNG and JPEG pictures into textures.</summary>
public static class PictureDecoder
{
    private static int _counter;

    /// <summary>The decoded picture, or null when the bytes are not a picture SkiaSharp reads.</summary>
    public static Texture? Decode(byte[] bytes, string? key = null)
    {
        using var stream = new SKMemoryStream(bytes);
        using SKCodec? codec = SKCodec.Create(stream);
        if (codec is null)
            return null;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using SKBitmap? bitmap = SKBitmap.Decode(codec, info);
        if (bitmap is null)
            return null;
        return Texture.FromPixels(key ?? $"picture {Interlocked.Increment(ref _counter)}", bitmap.Width, bitmap.Height, bitmap.GetPixelSpan().ToArray());
    }
}
