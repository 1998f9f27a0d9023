namespace Pelloria.Gallery;

/// <summary>
/// Every SVG file under the resources' art folder, by art path ("Prefabs/Cookies/blue"), grouped
/// into gallery pages by their first two folders.
/// </summary>
internal static class ArtCatalog
{
    public static List<(string group, List<string> paths)> Groups(string resourcesRoot)
    {
        string root = Path.Combine(resourcesRoot, "art");
        if (!Directory.Exists(root))
            return [];
        var groups = new SortedDictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (string file in Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories))
        {
            string path = Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/');
            string[] parts = path.Split('/');
            string group = parts.Length <= 2 ? (parts.Length == 1 ? "(top)" : parts[0]) : parts[0] + "/" + parts[1];
            if (!groups.TryGetValue(group, out List<string>? list))
                groups[group] = list = [];
            list.Add(path);
        }
        var result = new List<(string, List<string>)>();
        foreach ((string group, List<string> paths) in groups)
        {
            paths.Sort(StringComparer.Ordinal);
            result.Add((group, paths));
        }
        return result;
    }

    /// <summary>The folder of an art path ("Prefabs/Cookies" for "Prefabs/Cookies/blue").</summary>
    public static string Folder(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? "" : path[..slash];
    }

    public static string FileName(string path) => path[(path.LastIndexOf('/') + 1)..];
}
