namespace Pelloria.Game.Online.Score;

/// <summary>The outcome of one request for the player's own record, kept apart from every other request's.</summary>
public sealed class MyRecordAnswer
{
    public bool Done { get; internal set; }

    /// <summary>False when the server could not be asked or answered badly (the local record then stands).</summary>
    public bool FromServer { get; internal set; }

    public int Score { get; internal set; }
    public int Star { get; internal set; }
}
