using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Pelloria.Platform.Services;

namespace Pelloria.Platform.RaylibBackend;

/// <summary>
/// Rasterised art kept on disk between runs, so a start does not pay for rendering every SVG
/// again: rendering the art of one scene takes about a second, reading it back a few
/// milliseconds. An entry is named after the picture and the raster scale and remembers the
/// size and time of the SVG file it was made from, so an edited file is simply rendered again.
/// Entries are premultiplied RGBA with their whole
/// <see cref="MipChain"/>, uncompressed (reading must be fast), written atomically; a damaged entry
/// is ignored and replaced.
/// </summary>
internal sealed unsafe class RasterCache : IDisposable
{
    private const uint Magic = 0x50524333; // "PRC3"
    private const int HeaderBytes = 28;

    private readonly string? _folder;
    private readonly ILog _log;
    private bool _writeFailed;

    // Entries are read into one reused native buffer: only the largest picture is ever held, and
    // the managed heap does not grow by every picture of the scene on the first frame.
    private byte* _buffer;
    private long _capacity;

    /// <param name="folder">Folder of the entries; null keeps nothing.</param>
    public RasterCache(string? folder, ILog log)
    {
        _folder = folder;
        _log = log;
    }

    public int Hits { get; private set; }
    public int Misses { get; private set; }

    /// <summary>
    /// The entry for a picture (named <paramref name="pictureKey"/>) made from an SVG file at a
    /// scale, or null when there is no cache or the file cannot be found.
    /// </summary>
    public RasterKey? KeyFor(string pictureKey, string svgPath, float scale)
    {
        if (_folder is null)
            return null;
        var info = new FileInfo(svgPath);
        if (!info.Exists)
            return null;
        var name = new System.Text.StringBuilder(pictureKey.Length + 16);
        foreach (char c in pictureKey)
            name.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' ? c : '~');
        name.Append(FormattableString.Invariant($"@{scale:0.##}.raster"));
        return new RasterKey(name.ToString(), info.Length, info.LastWriteTimeUtc.Ticks);
    }

    /// <summary>
    /// Reads an entry: premultiplied RGBA pixels of the picture and its mipmaps, and the picture's
    /// size. The pixels stay valid until the next read.
    /// </summary>
    public bool TryLoad(RasterKey? key, out byte* chain, out int width, out int height)
    {
        chain = null;
        width = height = 0;
        if (key is null || _folder is null)
            return false;
        string path = Path.Combine(_folder, key.Value.FileName);
        try
        {
            if (File.Exists(path))
            {
                using SafeFileHandle file = File.OpenHandle(path);
                long length = RandomAccess.GetLength(file);
                Span<byte> header = stackalloc byte[HeaderBytes];
                if (length >= HeaderBytes && RandomAccess.Read(file, header, 0) == HeaderBytes
                    && BinaryPrimitives.ReadUInt32LittleEndian(header) == Magic
                    && BinaryPrimitives.ReadInt64LittleEndian(header[12..]) == key.Value.SourceLength
                    && BinaryPrimitives.ReadInt64LittleEndian(header[20..]) == key.Value.SourceTicks)
                {
                    width = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
                    height = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
                    long bytes = width > 0 && height > 0 ? MipChain.ByteCount(width, height) : -1;
                    if (bytes > 0 && bytes == length - HeaderBytes && bytes <= int.MaxValue && Read(file, (int)bytes))
                    {
                        chain = _buffer;
                        Hits++;
                        return true;
                    }
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        Misses++;
        return false;
    }

    private bool Read(SafeFileHandle file, int bytes)
    {
        if (bytes > _capacity)
        {
            NativeMemory.Free(_buffer);
            _capacity = Math.Max(bytes, _capacity * 2);
            _buffer = (byte*)NativeMemory.Alloc((nuint)_capacity);
        }
        var target = new Span<byte>(_buffer, bytes);
        int done = 0;
        while (done < bytes)
        {
            int n = RandomAccess.Read(file, target[done..], HeaderBytes + done);
            if (n <= 0)
                return false;
            done += n;
        }
        return true;
    }

    /// <summary>Writes an entry; failures are logged once and otherwise ignored (the art is simply rendered next time).</summary>
    public void Store(RasterKey? key, ReadOnlySpan<byte> chain, int width, int height)
    {
        if (key is null || _folder is null || _writeFailed)
            return;
        string path = Path.Combine(_folder, key.Value.FileName);
        string temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(_folder);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                Span<byte> header = stackalloc byte[HeaderBytes];
                BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], width);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], height);
                BinaryPrimitives.WriteInt64LittleEndian(header[12..], key.Value.SourceLength);
                BinaryPrimitives.WriteInt64LittleEndian(header[20..], key.Value.SourceTicks);
                file.Write(header);
                file.Write(chain);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _writeFailed = true;
            _log.Warning($"Rasterised art cannot be kept in {_folder} ({e.Message}); it is rendered again at every start.");
        }
    }

    public void Dispose()
    {
        NativeMemory.Free(_buffer);
        _buffer = null;
        _capacity = 0;
    }
}
