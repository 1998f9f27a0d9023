namespace Pelloria.Platform.Social;

/// <summary>
/// Asks the player how to sign in (a new profile with a name, an existing one with its friend code
/// and password, or not at all). The game draws it in its own window.
/// </summary>
public interface ISocialLoginPrompt
{
    void Ask(Action<SocialLoginChoice> answer);
}
