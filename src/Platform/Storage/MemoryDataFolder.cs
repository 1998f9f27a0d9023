namespace Pelloria.Platform.Storage;

/// <summary>
/// A data folder whose files live in memory and go when it does: for games that keep nothing,
/// such as the level tools' thousands of bot games, which spent a good part of their set-up making
/// a folder, writing the save to the disk (flushed) and deleting it all again. Its path is never
/// made, so code that opens files there by path finds none.
/// </summary>
public sealed class MemoryDataFolder : IDataFolder
{
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "pelloria-in-memory-" + Guid.NewGuid().ToString("N"));

    /// <summary>The files written so far, by name.</summary>
    public IReadOnlyDictionary<string, byte[]> Files => _files;

    public string PathOf(string fileName) => DataFolder.FileInside(Path, fileName);

    public byte[]? ReadFile(string fileName) => _files.TryGetValue(Name(fileName), out byte[]? bytes) ? (byte[])bytes.Clone() : null;

    public void WriteFile(string fileName, ReadOnlySpan<byte> bytes) => _files[Name(fileName)] = bytes.ToArray();

    /// <summary>The name as a path relative to the folder, refused like <see cref="PathOf"/> when it leaves it.</summary>
    private string Name(string fileName) => System.IO.Path.GetRelativePath(Path, PathOf(fileName)).Replace('\\', '/');
}
