namespace Pelloria;

/// <summary>What the executable hands to the module it runs.</summary>
public sealed record GameLaunchOptions
{
    /// <summary>Interface language asked for on the command line ("en", "tr", "de"), or null to keep the stored one.</summary>
    public string? Language { get; init; }

    /// <summary>Level to play straight away, or null.</summary>
    public int? Level { get; init; }

    /// <summary>Begin boosters selected for the first level played.</summary>
    public IReadOnlyList<BOOSTER_TYPE> BeginBoosters { get; init; } = [];

    /// <summary>The score and friends server for this run; null keeps the settings' address.</summary>
    public string? Server { get; init; }

    /// <summary>Closes the game window (or ends a headless run) after the current frame.</summary>
    public Action Quit { get; init; } = static () => { };

    /// <summary>
    /// Told when there is nothing to play (not even the test level opens): the screen says why and
    /// the program ends with exit code 1 once closed.
    /// </summary>
    public Action CannotPlay { get; init; } = static () => { };
}
