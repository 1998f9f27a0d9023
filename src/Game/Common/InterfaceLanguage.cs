using Pelloria.Platform.Core;

namespace Pelloria.Game.Common;

/// <summary>
/// The interface language of one engine: "en", "tr" or "de". It starts as the language stored in the
/// preferences ("language") and changes when the player picks another; every engine has its own.
/// </summary>
public sealed class InterfaceLanguage
{
    public const string English = "en";
    public const string Turkish = "tr";
    public const string German = "de";

    /// <summary>The languages the interface is written in.</summary>
    public static readonly IReadOnlyList<string> Codes = [English, Turkish, German];

    private InterfaceLanguage(string code) => Code = code;

    public string Code { get; }

    public static bool IsKnown(string? code) => code is not null && Codes.Contains(code);

    /// <summary>The language of <paramref name="engine"/>; English before one is chosen or without an engine.</summary>
    public static string Of(Engine? engine) => engine?.Shared.Get<InterfaceLanguage>()?.Code ?? English;

    /// <summary>Sets the language of <paramref name="engine"/>; a code the interface has no texts for is refused.</summary>
    public static void Set(Engine engine, string code)
    {
        if (!IsKnown(code))
            throw new ArgumentException($"\"{code}\" is not an interface language (en, tr or de).", nameof(code));
        engine.Shared.Set(new InterfaceLanguage(code));
    }

    /// <summary>
    /// Takes the language stored in the preferences. A stored code the interface has no texts for
    /// (an edited file, an older version) is logged and English is used, without rewriting the store.
    /// </summary>
    public static void LoadStored(Engine engine)
    {
        string stored = PreferenceKeys.Language.Get(engine.Prefs);
        if (!IsKnown(stored))
        {
            engine.Log.Warning($"The stored interface language \"{stored}\" is not one of en, tr or de; using en.");
            stored = English;
        }
        Set(engine, stored);
    }
}
