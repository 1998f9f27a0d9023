namespace Pelloria.Game;

/// <summary>What the command line asks of the game at start.</summary>
public sealed record GameStartOptions
{
    /// <summary>Open the play scene straight on this level (<c>--level N</c>); null to start normally.</summary>
    public int? Level { get; init; }

    /// <summary>Closes the game's window (the map's back key with nothing open); null where there is none.</summary>
    public Action? Quit { get; init; }
}
