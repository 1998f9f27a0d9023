using Pelloria.Game.Shell.Localization;

namespace Pelloria.Game.Hud;

/// <summary>The captions of the heads-up display in the interface language.</summary>
public static class HudTexts
{
    public static string Level(int level) =>
        LocalizedText.Choose("Level ", "Seviye ", "Level ") + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string Target => LocalizedText.Choose("Target", "Hedef", "Ziel");
    public static string Score => LocalizedText.Choose("Score", "Puan", "Punkte");
    public static string Moves => LocalizedText.Choose("Moves", "Hamle", "Züge");
}
