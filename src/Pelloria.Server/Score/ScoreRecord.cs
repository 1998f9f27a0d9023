namespace Pelloria.Server.Score;

/// <summary>A player's best score and best stars on one level.</summary>
public readonly record struct ScoreRecord(string PlayerId, long Score, int Star)
{
    /// <summary>The answer format: id, score and stars joined with "_".</summary>
    public string ToWire() => FormattableString.Invariant($"{PlayerId}_{Score}_{Star}");
}
