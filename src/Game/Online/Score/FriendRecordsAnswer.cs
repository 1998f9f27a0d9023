namespace Pelloria.Game.Online.Score;

/// <summary>The outcome of one request for friends' records on one level.</summary>
public sealed class FriendRecordsAnswer
{
    public int Level { get; internal set; }
    public bool Done { get; internal set; }
    public bool Failed { get; internal set; }
    public List<(ulong id, ulong score)> Records { get; } = [];
}
