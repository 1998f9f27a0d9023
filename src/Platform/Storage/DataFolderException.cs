namespace Pelloria.Platform.Storage;

/// <summary>The data folder cannot be created or used; the message names the folder and the reason.</summary>
public sealed class DataFolderException : IOException
{
    public DataFolderException(string folder, string reason, Exception inner)
        : base($"The data folder {folder} cannot be used: {reason}.", inner)
    {
        Folder = folder;
        Reason = reason;
    }

    public string Folder { get; }

    public string Reason { get; }
}
