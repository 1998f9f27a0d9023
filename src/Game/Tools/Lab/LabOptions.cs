namespace Pelloria.Game.Tools.Lab;

/// <summary>What the level lab plays and where it writes its findings.</summary>
public sealed record LabOptions
{
    /// <summary>First level played.</summary>
    public int FirstLevel { get; init; } = 1;

    /// <summary>Last level played (inclusive).</summary>
    public int LastLevel { get; init; } = 100;

    /// <summary>Games per level, seeded <see cref="Seed"/>, <see cref="Seed"/> + 1, ….</summary>
    public int Runs { get; init; } = 20;

    public int Seed { get; init; } = 1;

    /// <summary>Turns after which a game stops unfinished (far above any level's moves).</summary>
    public int MaxTurns { get; init; } = 200;

    /// <summary>Games played at once, each with its own engine; 1 plays them one after another.</summary>
    public int Parallelism { get; init; } = Environment.ProcessorCount;

    /// <summary>Folder for the table (CSV), the curve picture (SVG) and the replays of faulty runs; null writes no files.</summary>
    public string? OutputFolder { get; init; }

    /// <summary>Folder holding <c>Levels/N.json</c>; null for the game's own resources.</summary>
    public string? ResourcesRoot { get; init; }

    /// <summary>Rewrite the progress line on the writer while the games run.</summary>
    public bool ShowProgress { get; init; } = true;

    /// <summary>Levels played, in order.</summary>
    public IEnumerable<int> Levels => Enumerable.Range(FirstLevel, Math.Max(0, LastLevel - FirstLevel + 1));

    /// <summary>Why these options cannot run, or null.</summary>
    public string? Problem() =>
        FirstLevel < 1 ? "the first level must be 1 or more"
        : LastLevel < FirstLevel ? "the last level comes before the first"
        : Runs < 1 ? "at least one run per level is needed"
        : MaxTurns < 1 ? "at least one turn per run is needed"
        : Parallelism < 1 ? "at least one game at a time is needed"
        : null;
}
