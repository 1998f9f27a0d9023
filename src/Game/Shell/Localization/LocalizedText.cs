using Pelloria.Platform.Core;

namespace Pelloria.Game.Shell.Localization;

/// <summary>
/// Picks a screen's own text for the interface language: "tr" takes the Turkish text, "de" the
/// German one, and every other code (English included, and codes the game does not know) the
/// English one. Screens call this when they are created, so a language change shows on the next
/// screen that opens.
/// </summary>
public static class LocalizedText
{
    /// <summary>The text for the interface language of the engine running on this thread.</summary>
    public static string Choose(string english, string turkish, string german) =>
        Choose(InterfaceLanguage.Of(Engine.Current), english, turkish, german);

    /// <summary>The text for <paramref name="language"/>.</summary>
    public static string Choose(string language, string english, string turkish, string german) => language switch
    {
        "tr" => turkish,
        "de" => german,
        _ => english,
    };
}
