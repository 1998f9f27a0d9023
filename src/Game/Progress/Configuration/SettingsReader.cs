using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Pelloria.Platform.Services;

namespace Pelloria.Game.Progress;

/// <summary>
/// Reads typed values from one object of the settings file. A value that is missing, of the wrong
/// kind or out of range is reported with its key and replaced by the built-in default, so one
/// bad entry never costs the others.
/// </summary>
internal sealed class SettingsReader
{
    private readonly JsonElement _obj;
    private readonly string _where;
    private readonly ILog _log;
    private readonly HashSet<string> _read = new(StringComparer.Ordinal);

    public SettingsReader(JsonElement obj, string where, ILog log)
    {
        _obj = obj;
        _where = where;
        _log = log;
    }

    public float Float(string key, float fallback, float min, float max)
    {
        if (!TryGet(key, out JsonElement v))
            return Missing(key, fallback);
        if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f) && float.IsFinite(f) && f >= min && f <= max)
            return f;
        return Bad(key, v, $"a number from {Text(min)} to {Text(max)}", fallback);
    }

    public int Int(string key, int fallback, int min, int max)
    {
        if (!TryGet(key, out JsonElement v))
            return Missing(key, fallback);
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i) && i >= min && i <= max)
            return i;
        return Bad(key, v, $"a whole number from {Text(min)} to {Text(max)}", fallback);
    }

    public bool Bool(string key, bool fallback)
    {
        if (!TryGet(key, out JsonElement v))
            return Missing(key, fallback);
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False)
            return v.GetBoolean();
        return Bad(key, v, "true or false", fallback);
    }

    /// <summary>
    /// A new <typeparamref name="T"/> with every property marked <see cref="SettingAttribute"/> read
    /// from the key of its name; a faulty or missing entry takes the value of <paramref name="defaults"/>
    /// and is reported.
    /// </summary>
    public T ReadMarked<T>(T defaults) where T : class, new()
    {
        var read = new T();
        foreach (PropertyInfo property in typeof(T).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.GetCustomAttribute<SettingAttribute>() is not { } range)
                continue;
            object fallback = property.GetValue(defaults)!;
            object value = fallback switch
            {
                float f => Float(property.Name, f, (float)range.Min, (float)range.Max),
                int i => Int(property.Name, i, (int)range.Min, (int)range.Max),
                bool b => Bool(property.Name, b),
                _ => throw new NotSupportedException($"Setting \"{property.Name}\": values are float, int or bool, not {property.PropertyType.Name}."),
            };
            property.SetValue(read, value);
        }
        return read;
    }

    /// <summary>A list of whole numbers, each in range, with <paramref name="minCount"/> to <paramref name="maxCount"/> entries.</summary>
    public IReadOnlyList<int> IntList(string key, IReadOnlyList<int> fallback, int minCount, int maxCount, int min, int max)
    {
        if (!TryGet(key, out JsonElement v))
            return Missing(key, fallback);
        string expected = $"a list of {Text(minCount)} to {Text(maxCount)} whole numbers from {Text(min)} to {Text(max)}";
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() < minCount || v.GetArrayLength() > maxCount)
            return Bad(key, v, expected, fallback);
        var list = new List<int>();
        foreach (JsonElement e in v.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out int i) || i < min || i > max)
                return Bad(key, v, expected, fallback);
            list.Add(i);
        }
        return list;
    }

    /// <summary>A web address (http or https).</summary>
    public string Url(string key, string fallback)
    {
        if (!TryGet(key, out JsonElement v))
            return Missing(key, fallback);
        if (v.ValueKind == JsonValueKind.String && Uri.TryCreate(v.GetString(), UriKind.Absolute, out Uri? uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            return v.GetString()!;
        return Bad(key, v, "an http or https address", fallback);
    }

    /// <summary>A text of at most <paramref name="maxLength"/> characters.</summary>
    public string Text(string key, string fallback, int maxLength)
    {
        if (!TryGet(key, out JsonElement v))
            return Missing(key, fallback);
        if (v.ValueKind == JsonValueKind.String && v.GetString() is { } t && t.Length <= maxLength)
            return t;
        return Bad(key, v, $"a text of at most {maxLength} characters", fallback);
    }

    /// <summary>A nested object, or null (reported) when it is missing or not an object.</summary>
    public SettingsReader? Section(string key)
    {
        if (!TryGet(key, out JsonElement v))
        {
            _log.Warning($"{_where}: \"{key}\" is missing; using the built-in values.");
            return null;
        }
        if (v.ValueKind != JsonValueKind.Object)
        {
            _log.Warning($"{_where}: \"{key}\" must be an object; using the built-in values.");
            return null;
        }
        return new SettingsReader(v, $"{_where} \"{key}\"", _log);
    }

    /// <summary>Reports keys that no setting reads (usually a misspelt name).</summary>
    public void ReportUnknownKeys()
    {
        foreach (JsonProperty p in _obj.EnumerateObject())
            if (!_read.Contains(p.Name))
                _log.Warning($"{_where}: \"{p.Name}\" is not a setting; it is ignored.");
    }

    private bool TryGet(string key, out JsonElement value)
    {
        _read.Add(key);
        return _obj.TryGetProperty(key, out value);
    }

    private T Missing<T>(string key, T fallback)
    {
        _log.Warning($"{_where}: \"{key}\" is missing; using the built-in {Text(fallback)}.");
        return fallback;
    }

    private T Bad<T>(string key, JsonElement value, string expected, T fallback)
    {
        _log.Warning($"{_where}: \"{key}\" is {value.GetRawText()} but must be {expected}; using the built-in {Text(fallback)}.");
        return fallback;
    }

    private static string Text<T>(T value) => value switch
    {
        bool b => b ? "true" : "false",
        IReadOnlyList<int> list => "[" + string.Join(", ", list) + "]",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value?.ToString() ?? "",
    };
}
