namespace Pelloria.Platform.Social;

/// <summary>The signed-in player's id and the permissions granted to the game.</summary>
public sealed record AccessToken(string UserId, IReadOnlyList<string> Permissions);
