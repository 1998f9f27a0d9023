namespace Pelloria.Game.Shell.Localization;

/// <summary>The interface languages the player can choose, in the order the language popup lists them.</summary>
public static class Languages
{
    public const string English = "en";
    public const string Turkish = "tr";
    public const string German = "de";

    public static readonly string[] All = [English, Turkish, German];

    /// <summary>The first-start language: Turkish on a Turkish system, English on every other (German is chosen in the popup).</summary>
    public static string FromSystem(string twoLetterCode) =>
        string.Equals(twoLetterCode, "tr", StringComparison.OrdinalIgnoreCase) ? Turkish : English;
}
