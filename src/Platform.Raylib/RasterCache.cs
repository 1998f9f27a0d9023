using System.Buffers.Binary;
using System.IO.MemoryMappedFiles;
using System.IO.Hashing;
using Microsoft.Win32.SafeHandles;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Services;

namespace Pelloria.Platform.RaylibBackend;

/// <summary>
/// Rasterised art kept on disk between runs, so a start does not pay for rendering every SVG
/// again: rendering the art of one scene takes about a second, reading it back a few
/// milliseconds. An entry is named after the picture and the raster scale and remembers a hash
/// of the SVG file's bytes and the scale it was made from, so an edited file is rendered again
/// even when its size and time stayed the same (a checkout, a copy that keeps times).
/// Entries are premultiplied RGBA with their whole
/// <see cref="MipChain"/>, uncompressed (reading must be fast), written atomically; a damaged entry
/// is ignored and replaced. <see cref="KeyFor"/>, <see cref="Has"/> and <see cref="TryStore"/> may be
/// called from workers; reading (<see cref="TryLoad"/>) and <see cref="Store"/> belong to the main thread.
/// </summary>
internal sealed unsafe class RasterCache : IDisposable
{
    private const uint Magic = 0x50524334; // "PRC4"
    private const int HeaderBytes = 32; // magic, width, height, source hash (16 bytes), scale

    private readonly string? _folder;
    private readonly string? _bundled;
    private readonly ILog _log;
    private bool _writeFailed;

    // The entry last read is mapped into memory, not copied: the GPU upload reads the file's pages
    // straight from the system's cache, and they leave the process when the mapping is released.
    private MemoryMappedFile? _mapped;
    private MemoryMappedViewAccessor? _view;
    private byte* _pixels;

    /// <param name="folder">Folder of the entries; null keeps nothing.</param>
    /// <param name="bundled">A read-only folder of entries made at build time (see <see cref="BundledArt"/>), read when <paramref name="folder"/> lacks one.</param>
    public RasterCache(string? folder, ILog log, string? bundled = null)
    {
        _folder = folder;
        _bundled = folder is null ? null : bundled;
        _log = log;
    }

    /// <summary>Where an entry may be, the writable folder first.</summary>
    private IEnumerable<string> PathsOf(RasterKey key)
    {
        if (_folder is not null)
            yield return Path.Combine(_folder, key.FileName);
        if (_bundled is not null)
            yield return Path.Combine(_bundled, key.FileName);
    }

    public int Hits { get; private set; }
    public int Misses { get; private set; }

    /// <summary>The folder of the entries, or null when nothing is kept.</summary>
    public string? Folder => _folder;

    /// <summary>Whether pictures rasterised now can be read back later (there is a folder and writing to it works).</summary>
    public bool Keeps => _folder is not null && !_writeFailed;

    /// <summary>
    /// The entry for a picture (named <paramref name="pictureKey"/>) made from an SVG file at a
    /// scale, or null when there is no cache or the file cannot be found.
    /// </summary>
    public RasterKey? KeyFor(string pictureKey, string svgPath, float scale)
    {
        if (_folder is null)
            return null;
        Span<byte> hash = stackalloc byte[16];
        try
        {
            HashOf(svgPath, hash);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var name = new System.Text.StringBuilder(pictureKey.Length + 16);
        foreach (char c in pictureKey)
            name.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' ? c : '~');
        name.Append(FormattableString.Invariant($"@{scale:0.##}.raster"));
        return new RasterKey(name.ToString(), BinaryPrimitives.ReadUInt64LittleEndian(hash), BinaryPrimitives.ReadUInt64LittleEndian(hash[8..]), scale);
    }

    /// <summary>The XxHash128 of the file's bytes: art files are small, and hashing them all takes about a millisecond.</summary>
    private static void HashOf(string path, Span<byte> hash)
    {
        var hasher = new XxHash128();
        using (FileStream file = File.OpenRead(path))
            hasher.Append(file);
        hasher.GetCurrentHash(hash);
    }

    /// <summary>
    /// Reads an entry: premultiplied RGBA pixels of the picture and its mipmaps, and the picture's
    /// size. The pixels stay valid until the next read or <see cref="Release"/>.
    /// </summary>
    public bool TryLoad(RasterKey? key, out byte* chain, out int width, out int height)
    {
        chain = null;
        width = height = 0;
        if (key is null || _folder is null)
            return false;
        foreach (string path in PathsOf(key))
        {
            if (TryRead(path, key, out width, out height))
            {
                chain = _pixels;
                Hits++;
                return true;
            }
        }
        width = height = 0;
        Misses++;
        return false;
    }

    private bool TryRead(string path, RasterKey key, out int width, out int height)
    {
        width = height = 0;
        try
        {
            if (File.Exists(path))
            {
                using SafeFileHandle file = File.OpenHandle(path);
                long length = RandomAccess.GetLength(file);
                Span<byte> header = stackalloc byte[HeaderBytes];
                if (length >= HeaderBytes && RandomAccess.Read(file, header, 0) == HeaderBytes && Matches(header, key))
                {
                    width = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
                    height = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
                    long bytes = width > 0 && height > 0 ? MipChain.ByteCount(width, height) : -1;
                    if (bytes > 0 && bytes == length - HeaderBytes)
                    {
                        Map(file, length);
                        return true;
                    }
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return false;
    }

    /// <summary>Whether an undamaged entry for the key is on disk (its header and length are checked, not its pixels).</summary>
    public bool Has(RasterKey? key)
    {
        if (key is null || _folder is null)
            return false;
        foreach (string path in PathsOf(key))
            if (IsWhole(path, key))
                return true;
        return false;
    }

    private static bool IsWhole(string path, RasterKey key)
    {
        try
        {
            if (!File.Exists(path))
                return false;
            using SafeFileHandle file = File.OpenHandle(path);
            Span<byte> header = stackalloc byte[HeaderBytes];
            if (RandomAccess.Read(file, header, 0) != HeaderBytes || !Matches(header, key))
                return false;
            int width = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
            int height = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
            return width > 0 && height > 0 && MipChain.ByteCount(width, height) == RandomAccess.GetLength(file) - HeaderBytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool Matches(ReadOnlySpan<byte> header, RasterKey key) =>
        BinaryPrimitives.ReadUInt32LittleEndian(header) == Magic
        && BinaryPrimitives.ReadUInt64LittleEndian(header[12..]) == key.HashLow
        && BinaryPrimitives.ReadUInt64LittleEndian(header[20..]) == key.HashHigh
        && BinaryPrimitives.ReadSingleLittleEndian(header[28..]) == key.Scale;

    private void Map(SafeFileHandle file, long length)
    {
        Release();
        _mapped = MemoryMappedFile.CreateFromFile(file, null, length, MemoryMappedFileAccess.Read, HandleInheritability.None, leaveOpen: true);
        _view = _mapped.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read);
        byte* start = null;
        _view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        _pixels = start + _view.PointerOffset + HeaderBytes;
    }

    /// <summary>Lets go of the entry last read (its pixels are no longer valid).</summary>
    public void Release()
    {
        if (_view is not null)
        {
            _view.SafeMemoryMappedViewHandle.ReleasePointer();
            _view.Dispose();
            _view = null;
        }
        _mapped?.Dispose();
        _mapped = null;
        _pixels = null;
    }

    /// <summary>Writes an entry; failures are logged once and otherwise ignored (the art is simply rendered next time).</summary>
    public void Store(RasterKey? key, ReadOnlySpan<byte> chain, int width, int height)
    {
        if (key is null || _folder is null || _writeFailed)
            return;
        if (!TryStore(key, chain, width, height, out Exception? e))
        {
            _writeFailed = true;
            _log.Warning($"Rasterised art cannot be kept in {_folder} ({e!.Message}); it is rendered again at every start.");
        }
    }

    /// <summary>Writes an entry without logging (for workers); false, with the reason, when it could not be written.</summary>
    public bool TryStore(RasterKey? key, ReadOnlySpan<byte> chain, int width, int height, out Exception? failure)
    {
        failure = null;
        if (key is null || _folder is null)
            return false;
        string path = Path.Combine(_folder, key.FileName);
        // A name of its own per writer: a worker and the main thread may store the same picture.
        string temp = $"{path}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(_folder);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                Span<byte> header = stackalloc byte[HeaderBytes];
                BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], width);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], height);
                BinaryPrimitives.WriteUInt64LittleEndian(header[12..], key.HashLow);
                BinaryPrimitives.WriteUInt64LittleEndian(header[20..], key.HashHigh);
                BinaryPrimitives.WriteSingleLittleEndian(header[28..], key.Scale);
                file.Write(header);
                file.Write(chain);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e;
            try
            {
                File.Delete(temp);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
            }
            return false;
        }
    }

    /// <summary>Deletes temporary files of writes that a closed run left unfinished (older than a minute).</summary>
    public void RemoveLeftovers()
    {
        if (_folder is null || !Directory.Exists(_folder))
            return;
        try
        {
            foreach (string temp in Directory.EnumerateFiles(_folder, "*.tmp"))
                if (File.GetLastWriteTimeUtc(temp) < DateTime.UtcNow.AddMinutes(-1))
                    File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    public void Dispose() => Release();
}
