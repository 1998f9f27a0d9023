namespace Pelloria.Platform.Social;

/// <summary>
/// The signed-in player's id and the permissions granted to the game; <see cref="Value"/> is the
/// bearer token itself where the network lets the game pass it on (never logged).
/// </summary>
public sealed record AccessToken(string UserId, IReadOnlyList<string> Permissions, string? Value = null)
{
    /// <summary>Leaves the token's value out, so a token written to a log shows no secret.</summary>
    public override string ToString() => $"AccessToken {{ UserId = {UserId}, Permissions = {string.Join(",", Permissions)} }}";
}
