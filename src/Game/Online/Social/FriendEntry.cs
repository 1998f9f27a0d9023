namespace Pelloria.Game.Online.Social;

/// <summary>A friend who plays the game: the network's id and the first name (plain text).</summary>
public sealed record FriendEntry(string id, string first_name);
