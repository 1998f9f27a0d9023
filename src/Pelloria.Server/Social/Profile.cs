namespace Pelloria.Server.Social;

/// <summary>A player of the social module: a numeric id, a display name and the code friends add them by.</summary>
public sealed record Profile(string Id, string Name, string FriendCode, bool HasPassword);
