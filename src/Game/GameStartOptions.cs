namespace Pelloria.Game;

/// <summary>What the command line asks of the game at start.</summary>
public sealed record GameStartOptions
{
    /// <summary>Open the play scene straight on this level (<c>--level N</c>); null to start normally.</summary>
    public int? Level { get; init; }

    /// <summary>Told when no level can be opened (not even the test level); the play scene shows why instead of a board.</summary>
    public Action CannotPlay { get; init; } = static () => { };

    /// <summary>Closes the game's window (the map's back key with nothing open); null where there is none.</summary>
    public Action? Quit { get; init; }

    /// <summary>Begin boosters selected for the first level played (<c>--begin-boosters</c>), as if chosen in the level popup.</summary>
    public IReadOnlyCollection<BOOSTER_TYPE> BeginBoosters { get; init; } = [];

    /// <summary>The score and friends server for this run (the command line's --server); null keeps the settings' address.</summary>
    public string? Server { get; init; }
}
