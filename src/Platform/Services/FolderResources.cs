using System.Collections.Concurrent;
using System.Text;

namespace Pelloria.Platform.Services;

/// <summary>
/// Resources from a folder on disk. Paths never leave that folder. Where each path leads is looked
/// up on disk once: the game's resources do not change while it runs, and the art alone is asked
/// for a hundred times by every game the level tools play (they share one of these between their
/// games, on several threads at once).
/// </summary>
public sealed class FolderResources : IResources
{
    private static readonly string[] Extensions = ["", ".json", ".txt"];

    private readonly ConcurrentDictionary<string, string?> _located = new(StringComparer.Ordinal);

    public FolderResources(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

    /// <summary>Finds the resources folder: next to the executable, or up the tree from the working folder.</summary>
    public static string DefaultRoot()
    {
        string nextToExe = Path.Combine(AppContext.BaseDirectory, "resources");
        if (Directory.Exists(nextToExe))
            return nextToExe;
        for (string? dir = Directory.GetCurrentDirectory(); dir is not null; dir = Path.GetDirectoryName(dir))
        {
            string candidate = Path.Combine(dir, "resources");
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir, "Pelloria.sln")))
                return candidate;
        }
        return nextToExe;
    }

    public string? Locate(string path) => _located.GetOrAdd(path, static (path, root) => Find(root, path), Root);

    private static string? Find(string root, string path)
    {
        foreach (string ext in Extensions)
        {
            string full = Path.GetFullPath(Path.Combine(root, path + ext));
            if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                return null;
            if (File.Exists(full))
                return full;
        }
        return null;
    }

    public string? LoadText(string path)
    {
        string? full = Locate(path);
        return full is null ? null : ReadIfStillThere(full, ReadText);
    }

    public byte[]? LoadBytes(string path)
    {
        string? full = Locate(path);
        return full is null ? null : ReadIfStillThere(full, File.ReadAllBytes);
    }

    /// <summary>Reads a file found earlier; null when it has been taken away since, as for a file never there.</summary>
    private static T? ReadIfStillThere<T>(string file, Func<string, T> read) where T : class
    {
        try
        {
            return read(file);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// The UTF-8 text of a file's bytes without its byte order mark, or false for a file marked as
    /// UTF-16 or UTF-32 (read those with <see cref="LoadText"/>).
    /// </summary>
    public static bool TryUtf8(byte[] bytes, out ReadOnlyMemory<byte> utf8)
    {
        ReadOnlySpan<byte> text = bytes;
        utf8 = bytes;
        if (text.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            utf8 = bytes.AsMemory(3);
            return true;
        }
        return !(text.StartsWith((ReadOnlySpan<byte>)[0xFE, 0xFF]) || text.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE]) || text.StartsWith((ReadOnlySpan<byte>)[0x00, 0x00, 0xFE, 0xFF]));
    }

    /// <summary>
    /// The file's text, read whole and decoded at once (a level loads in well under a millisecond, and
    /// the stream reader's piecewise decoding cost more than the rest of the read). UTF-8 with or
    /// without its byte order mark; a file marked as UTF-16 or UTF-32 goes through the reader.
    /// </summary>
    private static string ReadText(string file)
    {
        byte[] bytes = File.ReadAllBytes(file);
        return TryUtf8(bytes, out ReadOnlyMemory<byte> utf8) ? Encoding.UTF8.GetString(utf8.Span) : File.ReadAllText(file);
    }
}
