namespace Pelloria.Platform.Tests.Support;

/// <summary>An ordered list of what happened, for asserting call orders.</summary>
public sealed class EventLog
{
    private readonly List<string> _entries = [];

    public IReadOnlyList<string> Entries => _entries;

    public void Add(string entry) => _entries.Add(entry);

    public void Clear() => _entries.Clear();

    /// <summary>Entries that start with <paramref name="prefix"/>, in order.</summary>
    public List<string> Starting(string prefix) => _entries.Where(e => e.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    public override string ToString() => string.Join(", ", _entries);
}
