namespace Pelloria.Platform.Storage;

/// <summary>
/// The files of a data folder as text (base64 by relative path), so a recording can start its replay
/// from the save, preferences and settings the recorded game started from. Logs and the raster
/// cache are left out: they are large and nothing the game plays by.
/// </summary>
public static class DataSnapshot
{
    /// <summary>Every file below <paramref name="folder"/> except logs and the folders named in <paramref name="skipFolders"/>.</summary>
    public static Dictionary<string, string> Take(string folder, params string[] skipFolders)
    {
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!Directory.Exists(folder))
            return files;
        foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            string name = Path.GetRelativePath(folder, file).Replace('\\', '/');
            if (name.EndsWith(".log", StringComparison.Ordinal) || name.EndsWith(".log.old", StringComparison.Ordinal)
                || skipFolders.Any(s => name.StartsWith(s.TrimEnd('/') + "/", StringComparison.Ordinal)))
                continue;
            files[name] = Convert.ToBase64String(File.ReadAllBytes(file));
        }
        return files;
    }

    /// <summary>Writes the files back below <paramref name="folder"/>; a name that would leave the folder is refused.</summary>
    /// <exception cref="InvalidDataException">A name leaves the folder or a content is not base64.</exception>
    public static void Restore(string folder, IReadOnlyDictionary<string, string> files)
    {
        var data = new DataFolder(folder);
        foreach ((string name, string content) in files)
        {
            string path;
            byte[] bytes;
            try
            {
                path = data.PathOf(name);
                bytes = Convert.FromBase64String(content);
            }
            catch (Exception e) when (e is ArgumentException or FormatException)
            {
                throw new InvalidDataException($"the starting file \"{name}\" cannot be restored: {e.Message}", e);
            }
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
    }
}
