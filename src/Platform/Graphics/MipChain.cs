namespace Pelloria.Platform.Graphics;

/// <summary>
/// The full chain of mipmap levels of an RGBA picture, down to 1 x 1, laid one after the other
/// as the GPU upload expects. Made on the CPU because drivers that render in software (virtual
/// machines, servers) take far longer to build mipmaps than this does, and the chain is kept in
/// the backend's raster cache with the picture.
/// </summary>
public static class MipChain
{
    /// <summary>Number of levels of a full chain for a picture of this size.</summary>
    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }
        return levels;
    }

    /// <summary>Bytes of the whole chain.</summary>
    public static long ByteCount(int width, int height)
    {
        long bytes = 0;
        for (int level = LevelCount(width, height); level > 0; level--)
        {
            bytes += (long)width * height * 4;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return bytes;
    }

    /// <summary>The picture followed by every smaller level, in a new array.</summary>
    public static byte[] Build(ReadOnlySpan<byte> rgba, int width, int height)
    {
        byte[] chain = new byte[ByteCount(width, height)];
        rgba.CopyTo(chain);
        FillLevels(chain, width, height);
        return chain;
    }

    /// <summary>
    /// Fills every level after the first of a chain whose first level holds the picture. Each level
    /// averages 2 x 2 blocks of the one above (the odd last row or column of a level is left out, as
    /// the halved size requires), which is right for premultiplied pixels.
    /// </summary>
    public static void FillLevels(Span<byte> chain, int width, int height)
    {
        if (chain.Length < ByteCount(width, height))
            throw new ArgumentException($"A chain of {width}x{height} needs {ByteCount(width, height)} bytes, not {chain.Length}.", nameof(chain));
        int src = 0, dst = width * height * 4;
        int w = width, h = height;
        while (w > 1 || h > 1)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            for (int y = 0; y < nh; y++)
            {
                int y0 = Math.Min(y * 2, h - 1), y1 = Math.Min((y * 2) + 1, h - 1);
                for (int x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(x * 2, w - 1), x1 = Math.Min((x * 2) + 1, w - 1);
                    int a = src + (((y0 * w) + x0) * 4), b = src + (((y0 * w) + x1) * 4);
                    int c = src + (((y1 * w) + x0) * 4), d = src + (((y1 * w) + x1) * 4);
                    int o = dst + (((y * nw) + x) * 4);
                    for (int k = 0; k < 4; k++)
                        chain[o + k] = (byte)((chain[a + k] + chain[b + k] + chain[c + k] + chain[d + k] + 2) >> 2);
                }
            }
            src = dst;
            dst += nw * nh * 4;
            w = nw;
            h = nh;
        }
    }
}
