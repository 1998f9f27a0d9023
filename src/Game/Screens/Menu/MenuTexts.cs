using Pelloria.Game.Shell.Localization;

namespace Pelloria.Game.Screens.Menu;

/// <summary>The texts of the rate prompt and the menu, about and credits popups in the interface language.</summary>
public static class MenuTexts
{
    private static TextTable Texts => TextTable.Of("menu");

    public static string RateQuestion => Texts["rate_question"];
    public static string RateYes => Texts["rate_yes"];
    public static string RateNo => Texts["rate_no"];

    public static string MenuTitle => Texts["menu_title"];
    public static string Languages => Texts["languages"];
    public static string About => Texts["about"];

    public static string AboutTitle => Texts["about_title"];
    public static string Credits => Texts["credits"];
    public static string PrivacyPolicy => Texts["privacy_policy"];
    public static string AboutText => Texts["about_text"];

    /// <summary>The credits' text table: "heading_N" and "credit_N" for each block, and "thanks".</summary>
    public const string CreditsTable = "credits";

    /// <summary>Blocks of the credits.</summary>
    public const int CreditsBlockCount = 4;
}
