namespace Pelloria.Platform.Storage;

/// <summary>
/// One preference key with its value type (int, float or text) and the value a read answers when the
/// key is missing or holds another type. Reads and writes go through the typed helpers, so a key is
/// never read as one type here and written as another there.
/// <para>
/// Some keys have no fixed default (it is a configured value or "now"): they are made without one and
/// must be read with <see cref="Get(IPreferences, T)"/>.
/// </para>
/// </summary>
public sealed class PrefKey<T>
{
    private readonly Func<T>? _default;

    /// <summary>A key without a fixed default.</summary>
    public PrefKey(string name)
    {
        if (typeof(T) != typeof(int) && typeof(T) != typeof(float) && typeof(T) != typeof(string))
            throw new NotSupportedException($"Preference \"{name}\": values are int, float or string, not {typeof(T).Name}.");
        Name = name;
    }

    public PrefKey(string name, T defaultValue)
        : this(name) => _default = () => defaultValue;

    /// <summary>A key whose default is worked out at each read (for example a text in the current culture).</summary>
    public PrefKey(string name, Func<T> defaultValue)
        : this(name) => _default = defaultValue;

    public string Name { get; }

    public bool HasFixedDefault => _default is not null;

    /// <summary>The value a read answers when the key is missing.</summary>
    public T Default => _default is not null
        ? _default()
        : throw new InvalidOperationException($"Preference \"{Name}\" has no fixed default; read it with an explicit one.");

    public T Get(IPreferences prefs) => Get(prefs, Default);

    public T Get(IPreferences prefs, T defaultValue)
    {
        if (typeof(T) == typeof(int))
            return (T)(object)prefs.GetInt(Name, (int)(object)defaultValue!);
        if (typeof(T) == typeof(float))
            return (T)(object)prefs.GetFloat(Name, (float)(object)defaultValue!);
        return (T)(object)prefs.GetString(Name, (string)(object)defaultValue!);
    }

    public void Set(IPreferences prefs, T value)
    {
        if (typeof(T) == typeof(int))
            prefs.SetInt(Name, (int)(object)value!);
        else if (typeof(T) == typeof(float))
            prefs.SetFloat(Name, (float)(object)value!);
        else
            prefs.SetString(Name, (string)(object)value!);
    }

    public bool Exists(IPreferences prefs) => prefs.HasKey(Name);

    public void Delete(IPreferences prefs) => prefs.DeleteKey(Name);

    public override string ToString() => Name;
}
