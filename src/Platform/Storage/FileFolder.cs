namespace Pelloria.Platform.Storage;

/// <summary>
/// A folder on disk whose files are addressed by name: what the game reads from a folder of its
/// own choosing (the level files, a cache under the data folder) without touching the file system
/// itself. Names that would leave the folder are refused.
/// </summary>
public sealed class FileFolder(string path)
{
    /// <summary>Absolute path of the folder (it need not exist).</summary>
    public string Path { get; } = System.IO.Path.TrimEndingDirectorySeparator(System.IO.Path.GetFullPath(path));

    public bool Exists => Directory.Exists(Path);

    /// <summary>Creates the folder (and its parents) when it is missing.</summary>
    public void Create() => Directory.CreateDirectory(Path);

    /// <summary>Names of the files that match <paramref name="pattern"/> (such as "*.json"), in ordinal order.</summary>
    public IReadOnlyList<string> FileNames(string pattern = "*") =>
        [.. Directory.EnumerateFiles(Path, pattern).Select(System.IO.Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal)];

    /// <summary>Names of the folders inside, in ordinal order.</summary>
    public IReadOnlyList<string> FolderNames() =>
        [.. Directory.EnumerateDirectories(Path).Select(System.IO.Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal)];

    /// <summary>Whether the folder holds that file; a name that leads outside the folder is never held.</summary>
    public bool HasFile(string name) => Inside(name) is string full && File.Exists(full);

    /// <summary>The file's text (a byte-order mark tells its encoding, else UTF-8), or null when there is no such file.</summary>
    public string? ReadText(string name)
    {
        string full = PathOf(name);
        return File.Exists(full) ? File.ReadAllText(full) : null;
    }

    /// <summary>The file's bytes, or null when there is no such file. Other I/O failures are thrown.</summary>
    public byte[]? ReadBytes(string name)
    {
        string full = PathOf(name);
        return File.Exists(full) ? File.ReadAllBytes(full) : null;
    }

    /// <summary>Absolute path of a file inside the folder.</summary>
    /// <exception cref="ArgumentException">The name would leave the folder.</exception>
    public string PathOf(string name) =>
        Inside(name) ?? throw new ArgumentException($"\"{name}\" is not a file inside {Path}.", nameof(name));

    private string? Inside(string name)
    {
        string full = System.IO.Path.GetFullPath(System.IO.Path.Combine(Path, name));
        return full.StartsWith(Path + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }
}
