namespace Pelloria;

/// <summary>What the executable hands to the module it runs.</summary>
public sealed record GameLaunchOptions
{
    /// <summary>Interface language asked for on the command line ("en", "tr", "de"), or null to keep the stored one.</summary>
    public string? Language { get; init; }

    /// <summary>Level to play straight away, or null.</summary>
    public int? Level { get; init; }

    /// <summary>Closes the game window (or ends a headless run) after the current frame.</summary>
    public Action Quit { get; init; } = static () => { };
}
