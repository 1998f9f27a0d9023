namespace Pelloria.Game.Shell.Localization;

/// <summary>
/// Where German is spoken: the language popup, the other-games caption and the first three
/// tutorial levels (and level 15's second step, which has its own wording for every code but
/// English and Turkish). Everywhere else a German player reads English, whatever a table's German
/// column holds, so the game reads the same on every screen that has not been translated in full.
/// </summary>
public static class GermanTexts
{
    private static readonly string[] TutorialPrefixes = ["level1_step", "level2_step", "level3_step"];

    /// <summary>Whether <paramref name="key"/> of the table <paramref name="screen"/> is shown in German.</summary>
    public static bool Speaks(string screen, string key) => screen switch
    {
        "language_popup" or "other_games" => true,
        "tutorial" => key == "level15_step2" || TutorialPrefixes.Any(p => key.StartsWith(p, StringComparison.Ordinal)),
        _ => false,
    };
}
