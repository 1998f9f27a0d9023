namespace Pelloria.Platform.Services;

/// <summary>Read-only game resources (level files, settings, art) addressed by relative path.</summary>
public interface IResources
{
    /// <summary>Folder on disk that holds the resources.</summary>
    string Root { get; }

    /// <summary>The text at "<paramref name="path"/>" (an extension such as ".json" may be left off), or null if missing.</summary>
    string? LoadText(string path);

    /// <summary>Full path of a resource file, or null when it does not exist.</summary>
    string? Locate(string path);
}

/// <summary>Resources from a folder on disk. Paths never leave that folder.</summary>
public sealed class FolderResources : IResources
{
    private static readonly string[] Extensions = ["", ".json", ".txt"];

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

    public string? Locate(string path)
    {
        foreach (string ext in Extensions)
        {
            string full = Path.GetFullPath(Path.Combine(Root, path + ext));
            if (!full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                return null;
            if (File.Exists(full))
                return full;
        }
        return null;
    }

    public string? LoadText(string path)
    {
        string? full = Locate(path);
        return full is null ? null : File.ReadAllText(full);
    }
}
