using Pelloria.Game.Match3;
using Pelloria.Game.Shell.Localization;

namespace Pelloria.Game.Economy.Shop;

/// <summary>Names and descriptions of the boosters in the shop, by language.</summary>
public static class BoosterTexts
{
    public static string Name(BOOSTER_TYPE type) => type switch
    {
        BOOSTER_TYPE.SINGLE_BREAKER => LocalizedText.Choose("Bonbon", "Bonbon", "Bonbon"),
        BOOSTER_TYPE.COLUMN_BREAKER => LocalizedText.Choose("Popstickle", "Meyveli buz", "Eisstiel"),
        BOOSTER_TYPE.ROW_BREAKER => LocalizedText.Choose("Eclair", "Ekler", "Eclair"),
        BOOSTER_TYPE.RAINBOW_BREAKER => LocalizedText.Choose("Bear Gum", "Ayıcık Şeker", "Gummibär"),
        BOOSTER_TYPE.OVEN_BREAKER => LocalizedText.Choose("Spatula", "Spatula", "Spatel"),
        BOOSTER_TYPE.BEGIN_FIVE_MOVES => LocalizedText.Choose("+5 moves", "+5 hamle", "+5 Züge"),
        BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER => LocalizedText.Choose("Magic Candy", "Büyülü Şeker", "Zauberbonbon"),
        BOOSTER_TYPE.BEGIN_BOMB_BREAKER => LocalizedText.Choose("Magic Bomb", "Patlayan Şeker", "Zauberbombe"),
        _ => "",
    };

    public static string Description(BOOSTER_TYPE type) => type switch
    {
        BOOSTER_TYPE.SINGLE_BREAKER => LocalizedText.Choose("Eliminate an ingredient", "Bir malzemeyi tahtadan siler", "Entfernt eine Zutat"),
        BOOSTER_TYPE.COLUMN_BREAKER => LocalizedText.Choose("Eliminate a row of ingredients", "Bütün bir sütunu temizler", "Räumt eine ganze Spalte ab"),
        BOOSTER_TYPE.ROW_BREAKER => LocalizedText.Choose("Eliminate a line of ingredients", "Bütün bir satırı temizler", "Räumt eine ganze Reihe ab"),
        BOOSTER_TYPE.RAINBOW_BREAKER => LocalizedText.Choose("Eliminate all ingredients\nof one color", "Seçilen renkteki bütün şekerleri\ntemizler", "Entfernt alle Süßigkeiten\neiner Farbe"),
        BOOSTER_TYPE.OVEN_BREAKER => LocalizedText.Choose("Swap any two cookies", "Seçilen iki şekerin yerini değiştirir", "Tauscht zwei beliebige Kekse"),
        BOOSTER_TYPE.BEGIN_FIVE_MOVES => LocalizedText.Choose("+5 moves at the beginning", "Başlangıçta +5 hamle ekler", "+5 Züge zu Beginn"),
        BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER => LocalizedText.Choose("Create a magic candy\nat the beginning", "Başlangıçta bir büyülü\nşeker ekler", "Ein Zauberbonbon\nzu Beginn"),
        BOOSTER_TYPE.BEGIN_BOMB_BREAKER => LocalizedText.Choose("Create a Magic Bomb\nat the beginning", "Başlangıçta bir patlayan\nşeker ekler", "Eine Zauberbombe\nzu Beginn"),
        _ => "",
    };

    public static string BuyCaption(int amount) => amount switch
    {
        3 => LocalizedText.Choose("Buy 3", "3'lü Al", "3 kaufen"),
        10 => LocalizedText.Choose("Buy 10", "10'lu Al", "10 kaufen"),
        _ => LocalizedText.Choose("Buy ", "Al ", "Kaufen ") + amount.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
