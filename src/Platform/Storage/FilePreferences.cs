using System.Globalization;
using System.Text.Json;
using Pelloria.Platform.Services;

namespace Pelloria.Platform.Storage;

/// <summary>
/// Preferences kept in a small JSON file ("prefs.json") in the data folder, one section per value
/// type:
/// <code>
/// { "int": { "music_on": 1 }, "float": { "string_timer": 12.5 }, "text": { "language": "en" } }
/// </code>
/// Every key holds one value of one type; a getter of another type answers its default, as the
/// phone engine's preferences do (an int key read as a float gives the default, not a conversion).
/// <para>
/// Sets only change memory. The file is rewritten atomically by <see cref="Flush"/> (the engine
/// flushes when the window loses focus and when it closes) and at the end of the first frame that
/// comes <see cref="WriteDelaySeconds"/> after the first unsaved change, so a burst of sets costs one
/// write and a crash loses at most that second. A write flushes to the disk: about 0.4 ms for a
/// small file on an SSD, now and then several milliseconds, far more on a slow disk; doing that on
/// every set could stall a frame that sets several keys.
/// </para>
/// A file that cannot be read is copied aside as "prefs.json.bad" (numbered when one exists), the
/// log says so and the store starts empty; the next write replaces the damaged file.
/// </summary>
public sealed class FilePreferences : IPreferences
{
    public const string FileName = "prefs.json";

    /// <summary>Real seconds a change may wait in memory before it is written.</summary>
    public const float WriteDelaySeconds = 1f;

    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string TextSection = "text";

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly string _path;
    private readonly ILog _log;
    private bool _dirty;
    private float? _dirtySince;

    /// <summary>A failed write was logged and no write has worked since: the retries stay quiet.</summary>
    private bool _failureReported;

    /// <summary>Opens the store in "prefs.json" of <paramref name="folder"/>.</summary>
    public FilePreferences(IDataFolder folder, ILog log)
        : this(folder.PathOf(FileName), log)
    {
    }

    /// <summary>Opens the store in the file at <paramref name="path"/>, reading what it holds.</summary>
    public FilePreferences(string path, ILog log)
    {
        _path = path;
        _log = log;
        LoadOutcome outcome = AtomicFile.TryLoad(path, Parse, log, out Dictionary<string, object>? stored);
        if (outcome == LoadOutcome.Loaded)
        {
            foreach ((string key, object value) in stored!)
                _values[key] = value;
        }
        else if (outcome == LoadOutcome.Damaged)
        {
            // The damaged file is kept aside; write a sound one so the next start does not trip again.
            _dirty = true;
        }
    }

    /// <summary>Path of the backing file.</summary>
    public string FilePath => _path;

    /// <summary>Whether changes are waiting to be written.</summary>
    public bool HasUnsavedChanges => _dirty;

    /// <summary>Number of times the file was written (for tests and the frame-time overlay).</summary>
    public int WriteCount { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out object? v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out object? v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out object? v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
            MarkDirty();
    }

    public void DeleteAll()
    {
        if (_values.Count == 0)
            return;
        _values.Clear();
        MarkDirty();
    }

    /// <summary>Writes pending changes now. A failed write is logged (once until a write works again) and retried at the next due point.</summary>
    public void Flush()
    {
        if (!_dirty)
            return;
        try
        {
            AtomicFile.WriteAllBytes(_path, Serialize());
            WriteCount++;
            _dirty = false;
            _dirtySince = null;
            _failureReported = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Said once: a read-only folder fails every retry the same way.
            if (!_failureReported)
                _log.Error($"Preferences could not be written to {Path.GetFileName(_path)}: {e.Message}");
            _failureReported = true;
            // Wait a full delay before the next try instead of failing every frame.
            _dirtySince = null;
        }
    }

    public void OnFrameEnd(float realtimeSinceStartup)
    {
        if (!_dirty)
            return;
        _dirtySince ??= realtimeSinceStartup;
        if (realtimeSinceStartup - _dirtySince.Value >= WriteDelaySeconds)
            Flush();
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out object? old) && old.Equals(value))
            return;
        _values[key] = value;
        MarkDirty();
    }

    private void MarkDirty() => _dirty = true;

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            WriteSection<int>(json, IntSection, static (w, k, v) => w.WriteNumber(k, v));
            WriteSection<float>(json, FloatSection, WriteFloat);
            WriteSection<string>(json, TextSection, static (w, k, v) => w.WriteString(k, v));
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void WriteSection<T>(Utf8JsonWriter json, string section, Action<Utf8JsonWriter, string, T> write)
    {
        json.WriteStartObject(section);
        // Sorted so the file reads well and changes little from one write to the next.
        foreach (KeyValuePair<string, object> pair in _values.Where(static p => p.Value is T).OrderBy(static p => p.Key, StringComparer.Ordinal))
            write(json, pair.Key, (T)pair.Value);
        json.WriteEndObject();
    }

    // JSON has no NaN or infinities; they go as the texts float.ToString gives, which Parse reads back.
    private static void WriteFloat(Utf8JsonWriter json, string key, float value)
    {
        if (float.IsFinite(value))
            json.WriteNumber(key, value);
        else
            json.WriteString(key, value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Reads the file's values; throws on anything that is not the layout written above.</summary>
    private static Dictionary<string, object> Parse(byte[] bytes)
    {
        using JsonDocument document = JsonDocument.Parse(bytes);
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("the top level is not an object");
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (JsonProperty section in root.EnumerateObject())
        {
            if (section.Value.ValueKind != JsonValueKind.Object)
                throw new FormatException($"section \"{section.Name}\" is not an object");
            Func<JsonElement, object?>? read = section.Name switch
            {
                IntSection => static e => e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int i) ? i : null,
                FloatSection => ReadFloat,
                TextSection => static e => e.ValueKind == JsonValueKind.String ? e.GetString() : null,
                _ => null,
            };
            // A section this version does not know (a later version's value type) is left out.
            if (read is null)
                continue;
            foreach (JsonProperty entry in section.Value.EnumerateObject())
                values[entry.Name] = read(entry.Value) ?? throw new FormatException($"\"{entry.Name}\" is not a valid {section.Name} value");
        }
        return values;
    }

    private static object? ReadFloat(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Number when e.TryGetSingle(out float f) => f,
        JsonValueKind.String when float.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && !float.IsFinite(f) => f,
        _ => null,
    };
}
