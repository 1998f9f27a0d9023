using Pelloria.Game.Shell.Localization;

namespace Pelloria.Game.Online.Social;

/// <summary>
/// The texts of the friends' features in the interface language. The network is the game's own
/// "Pelloria Friends" (served by the companion server), so the texts name it.
/// </summary>
public static class SocialTexts
{
    private static TextTable Texts => TextTable.Of("social");

    public static string Consent => Texts["consent"];
    public static string ConsentYes => Texts["consent_yes"];
    public static string ConsentNo => Texts["consent_no"];
    public static string Loading => Texts["loading"];
    public static string LogIn => Texts["log_in"];
    public static string Offline => Texts["offline"];
    public static string OfflineHint => Texts["offline_hint"];
    public static string RewardPromise(int coins) => Texts.Format("reward_promise", coins);

    // The log-in dialog.
    public static string DialogTitle => Texts["dialog_title"];
    public static string DialogIntro => Texts["dialog_intro"];
    public static string CreateProfile => Texts["create_profile"];
    public static string SignIn => Texts["sign_in"];
    public static string YourName => Texts["your_name"];
    public static string FriendCode => Texts["friend_code"];
    public static string AddFriend => Texts["add_friend"];
    public static string FriendsCode => Texts["friends_code"];
    public static string FriendCodeUnknown => Texts["friend_code_unknown"];
    public static string Password => Texts["password"];
    public static string Next => Texts["next"];
    public static string FriendCodeHint(string code) => Texts.Format("friend_code_hint", code);
    public static string Space => Texts["space"];

    // The brag share and the challenge (the texts friends receive).
    public const string ShareTitle = "Checkout my score!";
    public const string ChallengeMessage = "Bramblecrest is amazing! Check it out.";
    public const string ChallengeTitle = "Play Bramblecrest with me!";

    public static string ShareDescription(int stars, int level) => FormattableString.Invariant(
        $"I am on a roll! I earned {stars} stars when completing level {level} in Pelloria! Play for free and see how you measure up!");
}
