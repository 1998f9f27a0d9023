namespace Pelloria.Platform.Storage;

/// <summary>What reading a stored file found.</summary>
public enum LoadOutcome
{
    /// <summary>There is no such file yet.</summary>
    Missing,

    /// <summary>The file was read and understood.</summary>
    Loaded,

    /// <summary>The file could not be read or understood; a copy was kept aside and the log says so.</summary>
    Damaged,
}
