namespace Pelloria.Platform.Social;

/// <summary>How a log-in ended: signed in, cancelled by the player, or failed with an error text.</summary>
public sealed record SocialLoginResult(bool LoggedIn, bool Cancelled, string? Error);
