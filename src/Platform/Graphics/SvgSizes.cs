using System.Collections.Concurrent;

namespace Pelloria.Platform.Graphics;

/// <summary>
/// The sizes of SVG files as <see cref="AssetLibrary"/> reads them, kept for the whole process:
/// every engine asks for the same hundred pictures, and the level tools build thousands of engines,
/// each of which parsed the start of every file again. A file whose length or time of writing
/// has changed since is read again.
/// </summary>
internal static class SvgSizes
{
    private readonly record struct Reading(long Length, DateTime Written, bool Readable, int Width, int Height);

    private static readonly ConcurrentDictionary<string, Reading> Readings = new(StringComparer.Ordinal);

    /// <summary>The width and height of the file's root element; false when it is no readable SVG.</summary>
    public static bool TryGet(string file, out int width, out int height)
    {
        var info = new FileInfo(file);
        (long length, DateTime written) = info.Exists ? (info.Length, info.LastWriteTimeUtc) : (-1, default);
        if (!Readings.TryGetValue(file, out Reading reading) || reading.Length != length || reading.Written != written)
        {
            bool readable = AssetLibrary.TryReadSvgSize(file, out int w, out int h);
            Readings[file] = reading = new Reading(length, written, readable, w, h);
        }
        (width, height) = (reading.Width, reading.Height);
        return reading.Readable;
    }
}
