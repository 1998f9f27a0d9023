using System.Globalization;

namespace Pelloria.Platform.Text;

/// <summary>
/// Upper and lower case by the rules of the interface language. Turkish has a dotted and a
/// dotless i (i ↔ İ, ı ↔ I), so "Seviye" in capitals is "SEVİYE" only under the tr-TR culture;
/// the invariant culture would give "SEVIYE", a different word. German ß has no single-letter
/// capital and stays ß. This needs real culture data: the solution keeps InvariantGlobalization off.
/// </summary>
public static class TextCasing
{
    private static readonly CultureInfo Turkish = CultureInfo.GetCultureInfo("tr-TR");
    private static readonly CultureInfo German = CultureInfo.GetCultureInfo("de-DE");
    private static readonly CultureInfo English = CultureInfo.GetCultureInfo("en-US");

    /// <summary>The culture whose casing rules the language code ("en", "tr", "de") follows.</summary>
    public static CultureInfo CultureOf(string languageCode) => languageCode switch
    {
        "tr" => Turkish,
        "de" => German,
        _ => English,
    };

    public static string ToUpper(string text, string languageCode) => text.ToUpper(CultureOf(languageCode));

    public static string ToLower(string text, string languageCode) => text.ToLower(CultureOf(languageCode));
}
