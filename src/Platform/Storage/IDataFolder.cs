namespace Pelloria.Platform.Storage;

/// <summary>The game's private persistent folder for its own files (save file, caches, log).</summary>
public interface IDataFolder
{
    /// <summary>Absolute path of the folder; it exists.</summary>
    string Path { get; }

    /// <summary>Absolute path of a file inside the folder. Names that would leave the folder are refused.</summary>
    string PathOf(string fileName);
}
