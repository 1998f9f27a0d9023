namespace Pelloria.Platform.Storage;

/// <summary>The game's private persistent folder for its own files (save file, caches, log).</summary>
public interface IDataFolder
{
    /// <summary>
    /// Absolute path of the folder; it exists. A folder held in memory names a path that is never
    /// made, so code that opens files there by path finds none.
    /// </summary>
    string Path { get; }

    /// <summary>Absolute path of a file inside the folder. Names that would leave the folder are refused.</summary>
    string PathOf(string fileName);

    /// <summary>The whole file, or null when there is no such file. Other I/O failures are thrown.</summary>
    byte[]? ReadFile(string fileName);

    /// <summary>Replaces the file in one step: whatever happens, it holds either the old bytes or the new ones.</summary>
    void WriteFile(string fileName, ReadOnlySpan<byte> bytes);
}
