namespace Pelloria.Platform.Core;

/// <summary>
/// The objects an engine holds once each, by type: the game's run-wide components (its loader,
/// configuration, save data, audio) and small values such as the interface language. Each engine has
/// its own, so two games can run side by side in one process without seeing each other's state.
/// </summary>
public sealed class SharedObjects
{
    private object?[] _slots = new object?[8];

    /// <summary>The object held for <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>() where T : class
    {
        int slot = SharedSlot<T>.Index;
        return slot < _slots.Length ? (T?)_slots[slot] : null;
    }

    /// <summary>Holds <paramref name="value"/> for <typeparamref name="T"/> (null clears it).</summary>
    public void Set<T>(T? value) where T : class
    {
        int slot = SharedSlot<T>.Index;
        if (slot >= _slots.Length)
            Array.Resize(ref _slots, Math.Max(slot + 1, _slots.Length * 2));
        _slots[slot] = value;
    }

    /// <summary>Clears the slot of <typeparamref name="T"/> only while it still holds <paramref name="value"/>.</summary>
    public void Remove<T>(T value) where T : class
    {
        if (ReferenceEquals(Get<T>(), value))
            Set<T>(null);
    }
}
