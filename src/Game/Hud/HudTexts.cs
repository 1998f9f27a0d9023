using Pelloria.Game.Shell.Localization;

namespace Pelloria.Game.Hud;

/// <summary>The captions of the heads-up display in the interface language.</summary>
public static class HudTexts
{
    private static TextTable Texts => TextTable.Of("hud");

    public static string Level(int level) => Texts.Format("level", level);
    public static string Target => Texts["target"];
    public static string Score => Texts["score"];
    public static string Moves => Texts["moves"];
}
