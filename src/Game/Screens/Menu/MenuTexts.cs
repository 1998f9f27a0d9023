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

    /// <summary>Heading and body of each block of the credits, in order.</summary>
    public static (string Heading, string Body)[] CreditsBlocks =>
    [
        (LocalizedText.Choose("Made by", "Yapımcılar", "Gemacht von"),
            LocalizedText.Choose("The Pelloria team", "Pelloria ekibi", "Das Pelloria-Team")),
        (LocalizedText.Choose("Font", "Yazı tipi", "Schrift"),
            LocalizedText.Choose("Comfortaa by The Comfortaa Project Authors,\nunder the SIL Open Font Licence 1.1",
                "Comfortaa, The Comfortaa Project Authors,\nSIL Open Font Licence 1.1 ile",
                "Comfortaa von The Comfortaa Project Authors,\nunter der SIL Open Font Licence 1.1")),
        (LocalizedText.Choose("Graphics and sound", "Grafik ve ses", "Grafik und Ton"),
            LocalizedText.Choose("Raylib-cs, the C# binding of raylib", "Raylib-cs, raylib'in C# bağlantısı", "Raylib-cs, die C#-Anbindung von raylib")),
        (LocalizedText.Choose("Pictures", "Resimler", "Bilder"),
            LocalizedText.Choose("Drawn as SVG, rendered with Svg.Skia", "SVG olarak çizildi, Svg.Skia ile işlendi", "Als SVG gezeichnet, mit Svg.Skia gerendert")),
    ];

    public static string CreditsThanks => LocalizedText.Choose("Thank you for playing!", "Oynadığın için teşekkürler!", "Danke fürs Spielen!");
}
