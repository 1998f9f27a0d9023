using Pelloria.Game.Shell.Localization;

namespace Pelloria.Game.Screens.Menu;

/// <summary>The texts of the rate prompt and the menu, about and credits popups in the interface language.</summary>
public static class MenuTexts
{
    public static string RateQuestion => LocalizedText.Choose(
        "You seem enjoying our game.\nCan you give us five star rating?\nAlso you will get 100 golds!",
        "Görünüşe göre oyunumuzu\nbeğendin. Uygulamaya 5 yıldız\nvermek ister misin?\nÜstelik 100 altın hediye!",
        "Gefällt dir unser Spiel?\nGib uns fünf Sterne!\nDafür gibt es 100 Münzen!");

    public static string RateYes => LocalizedText.Choose("Great!", "Harika!", "Gerne!");
    public static string RateNo => LocalizedText.Choose("Not Now", "Şimdi Değil", "Jetzt nicht");

    public static string MenuTitle => LocalizedText.Choose("Menu", "Menü", "Menü");
    public static string Languages => LocalizedText.Choose("Languages", "Diller", "Sprachen");
    public static string About => LocalizedText.Choose("About", "Hakkında", "Über");

    public static string AboutTitle => LocalizedText.Choose("About", "Hakkında", "Über");
    public static string Credits => LocalizedText.Choose("Credits", "Katkıda Bulunanlar", "Mitwirkende");
    public static string PrivacyPolicy => LocalizedText.Choose("Privacy Policy", "Privacy Policy", "Datenschutz");

    public static string AboutText => LocalizedText.Choose(
        "Pelloria\nA sweet match-3 journey:\nmatch cookies, bake every cake.",
        "Pelloria\nTatlı bir eşleştirme macerası:\nkurabiyeleri eşleştir, pastaları pişir.",
        "Pelloria\nEine süße Drei-gewinnt-Reise:\nKekse tauschen, Kuchen backen.");

    /// <summary>The credits' text table: "heading_N" and "credit_N" for each block, and "thanks".</summary>
    public const string CreditsTable = "credits";

    /// <summary>Blocks of the credits.</summary>
    public const int CreditsBlockCount = 4;
}
