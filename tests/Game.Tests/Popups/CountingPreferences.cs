/*
 * Wraps an in-memory store and counts the set calls for each key, so a test can check how often
 * code writes and not only what it stored. Reads, deletes and flushes pass straight through
 * uncounted.
 */
using Pelloria.Platform.Storage;

namespace Pelloria.Game.Tests.Popups;

/// <summary>An in-memory preferences store that counts the writes of each key.</summary>
internal sealed class CountingPreferences : IPreferences
{
    private readonly MemoryPreferences _inner = new();
    private readonly Dictionary<string, int> _writes = [];

    /// <summary>
    /// A key that was never set gives 0, the default of int, rather than an exception.
    /// </summary>
    public int WritesOf(string key) => _writes.GetValueOrDefault(key);

    /// <summary>
    /// Calls are counted, not changes: setting the same value twice gives 2, and deleting a key
    /// leaves its count as it was.
    /// </summary>
    private void Count(string key) => _writes[key] = WritesOf(key) + 1;

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        Count(key);
        _inner.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        Count(key);
        _inner.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        Count(key);
        _inner.SetString(key, value);
    }

    public bool HasKey(string key) => _inner.HasKey(key);
    public void DeleteKey(string key) => _inner.DeleteKey(key);
    public void DeleteAll() => _inner.DeleteAll();
    public void Flush() => _inner.Flush();
}
