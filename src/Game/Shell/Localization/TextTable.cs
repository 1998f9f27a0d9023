using System.Globalization;
using System.Text.Json;
using Pelloria.Game.Common;
using Pelloria.Game.Progress;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Shell.Localization;

/// <summary>
/// One screen's texts in every language, read from "texts/&lt;screen&gt;.json" in the resources:
/// <c>{ "play": { "en": "Play", "tr": "Oyna", "de": "Spielen" } }</c>. A language is a column of
/// the files, so adding one needs no code. A text missing in a language falls back to English, and
/// German is shown only where <see cref="GermanTexts"/> says the game speaks it;
/// a key missing altogether shows the key itself, and a key missing from a table that was read is
/// an error in the log (a screen asks for a word its table does not have).
/// </summary>
public sealed class TextTable
{
    public const string Folder = "texts/";
    public const string Fallback = "en";

    private readonly Dictionary<string, Dictionary<string, string>> _texts;
    private readonly Engine? _engine;
    private readonly string _screen;

    private TextTable(string screen, Dictionary<string, Dictionary<string, string>> texts, Engine? engine)
    {
        _screen = screen;
        _texts = texts;
        _engine = engine;
    }

    /// <summary>The table of <paramref name="screen"/>, read once per engine; an empty one (keys shown as they are) when the file is missing or damaged.</summary>
    public static TextTable Load(Engine engine, string screen) => TextTables.Of(engine, screen);

    /// <summary>The table of <paramref name="screen"/> for the engine running on this thread (English keys shown as they are without one).</summary>
    public static TextTable Of(string screen) =>
        Engine.Current is { } engine ? TextTables.Of(engine, screen) : new TextTable(screen, [], null);

    internal static TextTable Read(Engine engine, string screen)
    {
        string? json = engine.Resources.LoadText(Folder + screen);
        if (json is null)
        {
            engine.Log.Warning($"Text table \"{Folder}{screen}\" is missing; its keys show as they are.");
            return new TextTable(screen, [], engine);
        }
        try
        {
            return new TextTable(screen, Parsed.GetOrAdd(json, Parse), engine);
        }
        catch (JsonException e)
        {
            engine.Log.Error($"Text table \"{Folder}{screen}\" cannot be read: {e.Message}");
            return new TextTable(screen, [], engine);
        }
    }

    /// <summary>
    /// The tables read so far, by the text of their file, shared by every engine of the process (the
    /// level tools build one per game, and each read the same files): a table never changes once
    /// read, and a changed file is another text.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Dictionary<string, Dictionary<string, string>>> Parsed = new(StringComparer.Ordinal);

    public static TextTable FromJson(string screen, string json) => new(screen, Parse(json), null);

    /// <summary>The text for the interface language.</summary>
    public string this[string key] => Get(key, Language);

    /// <summary>The interface language of the engine the table belongs to.</summary>
    public string Language => _engine is null ? Configure.language : InterfaceLanguage.Of(_engine);

    public string Get(string key, string language)
    {
        if (!_texts.TryGetValue(key, out Dictionary<string, string>? byLanguage))
        {
            // A missing or damaged file was reported once when it was read; its keys show as they are.
            if (_texts.Count > 0)
                _engine?.Log.Error($"Text \"{key}\" is not in the table \"{_screen}\".");
            return key;
        }
        if (language == Languages.German && !GermanTexts.Speaks(_screen, key))
            language = Fallback;
        if (byLanguage.TryGetValue(language, out string? text) || byLanguage.TryGetValue(Fallback, out text))
            return text;
        return key;
    }

    /// <summary>The text with its placeholders ({0}, {1}) filled in, numbers in the invariant culture.</summary>
    public string Format(string key, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, this[key], values);

    /// <summary>The text of <paramref name="key"/> in <paramref name="language"/> with its one placeholder filled in, numbers in the invariant culture.</summary>
    public string Format(string key, string language, int value) =>
        string.Format(CultureInfo.InvariantCulture, Get(key, language), value);

    /// <summary>The languages a key has (for checks of the tables).</summary>
    public IReadOnlyCollection<string> Keys => _texts.Keys;

    public bool Has(string key, string language) => _texts.TryGetValue(key, out var t) && t.ContainsKey(language);

    private static Dictionary<string, Dictionary<string, string>> Parse(string json)
    {
        // Generated at build time: no reflection over the table's type on the first screen.
        Dictionary<string, Dictionary<string, string>>? texts = JsonSerializer.Deserialize(json, TextTableJson.Default.DictionaryStringDictionaryStringString);
        return texts ?? [];
    }
}
