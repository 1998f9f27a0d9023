namespace Pelloria.Platform.Social;

/// <summary>The three answers of the log-in dialog.</summary>
public enum SocialLoginKind
{
    Cancel,
    CreateProfile,
    SignIn,
}
