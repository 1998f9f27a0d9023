using System.Runtime.InteropServices;

namespace Pelloria.Platform.Core;

/// <summary>
/// Finding and removing an object in a list by reference. The list's own search asks each element's
/// Equals through the default comparer, several times slower than comparing references, and a
/// board's object is looked up among a hundred siblings every time an item goes back to its pool.
/// Only for element types that keep the reference equality of <see cref="object"/>.
/// </summary>
internal static class ReferenceList
{
    public static int IndexOf<T>(List<T> list, T item) where T : class
    {
        ReadOnlySpan<T> items = CollectionsMarshal.AsSpan(list);
        for (int i = 0; i < items.Length; i++)
        {
            if (ReferenceEquals(items[i], item))
                return i;
        }
        return -1;
    }

    public static bool Contains<T>(List<T> list, T item) where T : class => IndexOf(list, item) >= 0;

    /// <summary>Removes the first occurrence, keeping the order of the rest; false when it is not there.</summary>
    public static bool Remove<T>(List<T> list, T item) where T : class
    {
        int i = IndexOf(list, item);
        if (i < 0)
            return false;
        list.RemoveAt(i);
        return true;
    }
}
