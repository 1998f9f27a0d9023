namespace Pelloria.Game.Shell.Sounds;

/// <summary>
/// The name of every clip the game plays: each is the audio manager's clip field it belongs
/// to ("exellent" is that field's own spelling), and the music tracks by scene.
/// </summary>
public static class SoundNames
{
    public const string Swap = "swap";
    public const string SwapBack = "swapBack";
    public const string Drop = "drop";
    public const string CookieCrush = "cookieCrush";
    public const string Bomb = "bomb";
    public const string BombExplode = "bombExplode";
    public const string ColRowBreaker = "colRowBreaker";
    public const string ColRowBreakerExplode = "colRowBreakerExplode";
    public const string Rainbow = "rainbow";
    public const string RainbowExplode = "rainbowExplode";
    public const string WaffleExplode = "waffleExplode";
    public const string CageExplode = "cageExplode";
    public const string MarshmallowExplode = "marshmallowExplode";
    public const string ChocolateExplode = "chocolateExplode";
    public const string RockCandyExplode = "rockCandyExplode";
    public const string Gingerbread = "gingerbread";
    public const string GingerbreadExplode = "gingerbreadExplode";
    public const string CollectibleExplode = "collectibleExplode";
    public const string CollectTarget = "collectTarget";
    public const string PopupTarget = "UIPopupTarget";
    public const string PopupCompleted = "UIPopupCompleted";
    public const string PopupWin = "UIPopupWin";
    public const string PopupLose = "UIPopupLose";
    public const string PopupNoMatches = "UIPopupNoMatches";
    public const string Star1 = "star1";
    public const string Star2 = "star2";
    public const string Star3 = "star3";
    public const string SingleBooster = "singleBooster";
    public const string RowBooster = "rowBooster";
    public const string ColumnBooster = "columnBooster";
    public const string RainbowBooster = "rainbowBooster";
    public const string OvenBooster = "ovenBooster";
    public const string ButtonClick = "buttonClick";
    public const string CoinPay = "coinPay";
    public const string CoinAdd = "coinAdd";
    public const string SponsorJingle = "sponsorJingle";

    // Encouragement voices; the Turkish one adds TurkishSuffix.
    public const string Amazing = "amazing";
    public const string Exellent = "exellent";
    public const string Great = "great";
    public const string Nice = "nice";
    public const string TurkishSuffix = "_tr";

    public const string MusicSplash = "music_splash";
    public const string MusicMap = "music_map";
    public const string MusicPlay1 = "music_play_1";
    public const string MusicPlay2 = "music_play_2";

    /// <summary>The voice clip for an encouragement word in a language: "tr" speaks Turkish, every other code English.</summary>
    public static string Voice(string word, string language) => language == "tr" ? word + TurkishSuffix : word;
}
