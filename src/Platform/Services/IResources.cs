namespace Pelloria.Platform.Services;

/// <summary>Read-only game resources (level files, settings, art) addressed by relative path.</summary>
public interface IResources
{
    /// <summary>Folder on disk that holds the resources.</summary>
    string Root { get; }

    /// <summary>The text at "<paramref name="path"/>" (an extension such as ".json" may be left off), or null if missing.</summary>
    string? LoadText(string path);

    /// <summary>The file's bytes as they are on disk (null when there is no such file).</summary>
    byte[]? LoadBytes(string path);

    /// <summary>Full path of a resource file, or null when it does not exist.</summary>
    string? Locate(string path);
}
