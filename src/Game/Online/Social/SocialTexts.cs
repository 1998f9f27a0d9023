using System.Globalization;
using Pelloria.Game.Shell.Localization;

namespace Pelloria.Game.Online.Social;

/// <summary>
/// The texts of the friends' features in English, Turkish and German. The network is the game's
/// own "Pelloria Friends" (served by the companion server), so the texts name it.
/// </summary>
public static class SocialTexts
{
    public const string NetworkName = "Pelloria Friends";

    public static string Consent => LocalizedText.Choose(
        $"If you agree, we will store your\n<i>{NetworkName} ID</i>  information and your score\nfor leaderboard. Also, we are reaching\nyour friendlist for comparing scores\nwith them. However we don't store your\nfriendlist data. If you don't give consent\nyou can still play the game but can't\ncompare your scores with your friends\nand participate. You can find our\nprivacy policy from the menu button.",
        $"İzin vermeniz halinde <i>{NetworkName} ID</i>\nbilginizi ve skorunuzu yüksek puan listesi\ntutmak adına saklayacağız. Bununla\nbirlikte arkadaşlarınızla skorlarınızı\nkarşılaştırabilmek için listenize de\nerişmemiz gerekiyor. Ancak bu bilgiyi\nsaklamıyoruz. Dilerseniz\n<i>gizlilik sözleşmemize</i> menüden\nulaşabilirsiniz. Onaylamazsanız bu bilgiyi\ntutmayacağız; ancak arkadaşlarınızla\npuanlarınızı karşılaştıramayacaksınız.",
        $"Wenn du zustimmst, speichern wir deine\n<i>{NetworkName}-ID</i> und deine Punkte\nfür die Bestenliste. Außerdem lesen wir\ndeine Freundesliste, um eure Punkte zu\nvergleichen; sie selbst speichern wir nicht.\nOhne Zustimmung kannst du weiterspielen,\naber deine Punkte nicht mit Freunden\nvergleichen. Unsere Datenschutzerklärung\nfindest du über die Menütaste.");

    public static string ConsentYes => LocalizedText.Choose("I Agree", "İzin Ver", "Ich stimme zu");
    public static string ConsentNo => LocalizedText.Choose("Cancel", "Vazgeç", "Abbrechen");
    public static string Loading => LocalizedText.Choose($"Connecting to {NetworkName}", $"{NetworkName}'a bağlanıyor", $"Verbinde mit {NetworkName}");
    public static string LogIn => LocalizedText.Choose("Log in", "Giriş yap", "Anmelden");
    public static string Offline => LocalizedText.Choose("Offline", "Çevrimdışı", "Offline");
    public static string OfflineHint => LocalizedText.Choose("Friends are not reachable right now.", "Arkadaşlara şu an ulaşılamıyor.", "Freunde sind gerade nicht erreichbar.");

    public static string RewardPromise(int coins)
    {
        string n = coins.ToString(CultureInfo.InvariantCulture);
        return LocalizedText.Choose("And get " + n + " coins", "Ve " + n + " altın kazan", "Und erhalte " + n + " Münzen");
    }

    // The log-in dialog.
    public static string DialogTitle => LocalizedText.Choose("Friends", "Arkadaşlar", "Freunde");
    public static string DialogIntro => LocalizedText.Choose("Make a profile with a name, or sign in to the one you have.", "Bir isimle profil oluştur ya da mevcut profiline giriş yap.", "Erstelle ein Profil mit einem Namen oder melde dich mit deinem an.");
    public static string CreateProfile => LocalizedText.Choose("New profile", "Yeni profil", "Neues Profil");
    public static string SignIn => LocalizedText.Choose("Sign in", "Giriş yap", "Anmelden");
    public static string YourName => LocalizedText.Choose("Your name", "Adın", "Dein Name");
    public static string FriendCode => LocalizedText.Choose("Friend code", "Arkadaş kodu", "Freundescode");
    public static string AddFriend => LocalizedText.Choose("Add a friend", "Arkadaş ekle", "Freund hinzufügen");
    public static string FriendsCode => LocalizedText.Choose("Your friend's code", "Arkadaşının kodu", "Code deines Freundes");
    public static string FriendCodeUnknown => LocalizedText.Choose("No player has this friend code.", "Bu arkadaş koduna sahip oyuncu yok.", "Kein Spieler hat diesen Freundescode.");
    public static string Password => LocalizedText.Choose("Password", "Şifre", "Passwort");
    public static string Next => LocalizedText.Choose("Next", "İleri", "Weiter");
    public static string FriendCodeHint(string code) => LocalizedText.Choose(
        $"Your friend code: {code}\nFriends add you with it on their + button.",
        $"Arkadaş kodun: {code}\nArkadaşların seni + düğmesinde bununla ekler.",
        $"Dein Freundescode: {code}\nFreunde fügen dich damit über ihr + hinzu.");

    public static string Space => LocalizedText.Choose("Space", "Boşluk", "Leertaste");
    public static string Done => LocalizedText.Choose("Done", "Tamam", "Fertig");

    // The brag share and the challenge (the texts friends receive).
    public const string ShareTitle = "Checkout my score!";
    public const string ChallengeMessage = "Bramblecrest is amazing! Check it out.";
    public const string ChallengeTitle = "Play Bramblecrest with me!";

    public static string ShareDescription(int stars, int level) => FormattableString.Invariant(
        $"I am on a roll! I earned {stars} stars when completing level {level} in Pelloria! Play for free and see how you measure up!");
}
