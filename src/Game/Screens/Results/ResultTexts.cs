using Pelloria.Game.Shell.Localization;

namespace Pelloria.Game.Screens.Results;

/// <summary>The texts of the result, pause and announcement popups in the interface language.</summary>
public static class ResultTexts
{
    public static string LevelPrefix => LocalizedText.Choose("Level ", "Seviye ", "Level ");
    public static string ScorePrefix => LocalizedText.Choose("Score: ", "Puan: ", "Punkte: ");
    public static string Next => LocalizedText.Choose("Next", "İlerle", "Weiter");
    public static string Share => LocalizedText.Choose("Share", "Paylaş", "Teilen");
    public static string Close => LocalizedText.Choose("Close", "Kapat", "Schließen");
    public static string OutOfMoves => LocalizedText.Choose("You ran\nout of moves!", "Hamlelerin\ntükendi!", "Keine Züge\nmehr übrig!");
    public static string KeepPlayingText => LocalizedText.Choose("Add 5 moves to continue", "Devam etmek için 5 hamle al", "5 Züge dazu und weiterspielen");
    public static string KeepPlaying => LocalizedText.Choose("Keep Playing", "Devam Et", "Weiter");
    public static string SkipLevelText => LocalizedText.Choose("Instantly unlock next level", "Hemen diğer bölüme geç", "Nächstes Level sofort freischalten");
    public static string SkipLevel => LocalizedText.Choose("Skip", "Atla", "Überspringen");
    public static string Replay => LocalizedText.Choose("Replay", "Tekrarla", "Nochmal");
    public static string Exit => LocalizedText.Choose("Exit", "Çık", "Verlassen");
    public static string Paused => LocalizedText.Choose("Paused", "Durduruldu", "Pause");
    public static string Quit => LocalizedText.Choose("Quit", "Çık", "Beenden");
    public static string Target => LocalizedText.Choose("Target", "Hedef", "Ziel");
    public static string NotEnoughCoins => LocalizedText.Choose("Not enough coins", "Yeterli altın yok", "Nicht genug Münzen");

    public static string MovesToDo(int moves) => LocalizedText.Choose(
        $"Reach the targets in {moves} moves", $"Hedeflere {moves} hamlede ulaş", $"Erreiche die Ziele in {moves} Zügen");

    public static string Music => LocalizedText.Choose("Music", "Müzik", "Musik");
    public static string Sound => LocalizedText.Choose("Sound", "Ses", "Ton");

    // The short announcements; the Turkish templates say them in Turkish whatever the setting.
    public static string Completed(bool turkish) => turkish ? "Tamamlandı!" : LocalizedText.Choose("Completed!", "Tamamlandı!", "Geschafft!");
    public static string Plus5Moves(bool turkish) => turkish ? "+5 Hamle" : LocalizedText.Choose("+5 Moves", "+5 Hamle", "+5 Züge");

    public static string Encouraging(int index, bool turkish) => index switch
    {
        0 => turkish ? "Muhteşem!" : LocalizedText.Choose("Amazing!", "Muhteşem!", "Fantastisch!"),
        1 => turkish ? "Mükemmel!" : LocalizedText.Choose("Excellent!", "Mükemmel!", "Ausgezeichnet!"),
        2 => turkish ? "Harika!" : LocalizedText.Choose("Great!", "Harika!", "Toll!"),
        _ => turkish ? "Güzel!" : LocalizedText.Choose("Nice!", "Güzel!", "Schön!"),
    };
}
