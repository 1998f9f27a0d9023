namespace Pelloria.Platform.Storage;

/// <summary>
/// The per-user data folder of the game: $XDG_DATA_HOME/pelloria (else ~/.local/share/pelloria) on
/// Linux, %APPDATA%\Pelloria on Windows, ~/Library/Application Support/Pelloria on macOS, or a folder
/// given on the command line.
/// </summary>
public sealed class DataFolder : IDataFolder
{
    /// <summary>Opens the folder, creating it when needed.</summary>
    /// <exception cref="DataFolderException">The folder cannot be made or used; the message names it and says why.</exception>
    public DataFolder(string path)
    {
        // A trailing separator ("--data-dir /tmp/x/") would make every file look outside the folder.
        Path = System.IO.Path.TrimEndingDirectorySeparator(System.IO.Path.GetFullPath(path));
        try
        {
            Directory.CreateDirectory(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new DataFolderException(Path, WhyUnusable(Path, e), e);
        }
    }

    public string Path { get; }

    public static string DefaultPath()
    {
        if (OperatingSystem.IsWindows())
            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Pelloria");
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return System.IO.Path.Combine(home, "Library", "Application Support", "Pelloria");
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string baseDir = !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg) ? xdg : System.IO.Path.Combine(home, ".local", "share");
        return System.IO.Path.Combine(baseDir, "pelloria");
    }

    /// <summary>The reason a folder could not be created, in words: the file in the way, or the system's own reason.</summary>
    private static string WhyUnusable(string path, Exception e)
    {
        if (File.Exists(path))
            return "it is a file, not a folder";
        for (string? parent = System.IO.Path.GetDirectoryName(path); parent is not null; parent = System.IO.Path.GetDirectoryName(parent))
        {
            if (File.Exists(parent))
                return $"{parent} is a file, not a folder";
            if (Directory.Exists(parent))
                break;
        }
        return e is UnauthorizedAccessException ? "permission to create it is denied" : $"it cannot be created ({e.Message.TrimEnd('.')})";
    }

    public string PathOf(string fileName) => FileInside(Path, fileName);

    /// <summary>Absolute path of <paramref name="fileName"/> inside <paramref name="folder"/>; a name that would leave it is refused.</summary>
    internal static string FileInside(string folder, string fileName)
    {
        string full = System.IO.Path.GetFullPath(System.IO.Path.Combine(folder, fileName));
        if (!full.StartsWith(folder + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"\"{fileName}\" is not a file inside the data folder.", nameof(fileName));
        return full;
    }

    public byte[]? ReadFile(string fileName) => AtomicFile.TryReadAllBytes(PathOf(fileName), out byte[]? bytes) ? bytes : null;

    public void WriteFile(string fileName, ReadOnlySpan<byte> bytes) => AtomicFile.WriteAllBytes(PathOf(fileName), bytes);
}
