using System.Runtime.InteropServices;

namespace Pelloria.Platform.Graphics;

/// <summary>
/// A rasterised picture in native memory: premultiplied RGBA rows, top to bottom, followed by its
/// whole <see cref="MipChain"/>, as the GPU upload and the raster cache take it. Native, so that
/// rasterising on several workers at once does not grow the managed heap by every picture.
/// </summary>
public sealed unsafe class RasterChain : IDisposable
{
    private byte* _data;

    public RasterChain(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Length = MipChain.ByteCount(width, height);
        _data = (byte*)NativeMemory.AllocZeroed((nuint)Length);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Bytes of the picture and all its levels.</summary>
    public long Length { get; }

    public byte* Data => _data != null ? _data : throw new ObjectDisposedException(nameof(RasterChain));

    public Span<byte> Bytes => new(Data, checked((int)Length));

    /// <summary>The first level only: the picture at full size.</summary>
    public Span<byte> Picture => new(Data, Width * Height * 4);

    public void Dispose()
    {
        NativeMemory.Free(_data);
        _data = null;
    }
}
