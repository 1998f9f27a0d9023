namespace Pelloria.Platform.Social;

/// <summary>What the player chose in the log-in dialog.</summary>
public sealed record SocialLoginChoice(SocialLoginKind Kind, string Name = "", string FriendCode = "", string Password = "")
{
    public static SocialLoginChoice Cancelled { get; } = new(SocialLoginKind.Cancel);
}
