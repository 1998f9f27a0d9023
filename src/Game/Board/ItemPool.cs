using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Input;

namespace Pelloria.Game.Match3;

/// <summary>
/// The objects of destroyed items, kept inactive for the items made next: every pass of a cascade
/// refills about as many cells as it cleared, and each new item would build an object, its picture
/// and its collider. Every item template builds the same three components and differs only in its
/// picture, so any waiting object serves any item once it is dressed for it. Only the object is
/// kept: the <see cref="Item"/> on it is destroyed with it and a fresh one is added on reuse, so
/// anything still holding the old item (a routine, a hint, a list of a finished match) sees it
/// gone and can never act on the new one.
/// </summary>
public sealed class ItemPool
{
    // One list for every kind: a taken object is dressed in the picture it is taken for.
    private readonly List<SceneObject> _free = new(16);

    /// <summary>Objects waiting to be used again.</summary>
    public int FreeCount => _free.Count;

    /// <summary>
    /// Removes a destroyed item from the board: its object, while still as its template built it
    /// (picture, collider, item; nothing added), is put away; any other is destroyed.
    /// </summary>
    public void Release(Item item)
    {
        SceneObject obj = item.SceneObject;
        if (!AsBuilt(obj))
        {
            obj.Destroy();
            return;
        }
        // Deactivating stops the object's tweens and the item's routines without their callbacks, as destroying does.
        obj.SetActive(false);
        item.Engine.Destroy(item);
        obj.SetParent(null, worldPositionStays: false);
        _free.Add(obj);
    }

    /// <summary>
    /// A waiting object under <paramref name="parent"/> for an item of <paramref name="type"/>,
    /// dressed as its template would make it and active, without an item yet; null when none waits
    /// or the type has no template.
    /// </summary>
    public SceneObject? Take(ITEM_TYPE type, SceneObject parent)
    {
        if (ItemPrefabs.PathOf(type) is not { } path)
            return null;
        while (_free.Count > 0)
        {
            SceneObject obj = _free[^1];
            _free.RemoveAt(_free.Count - 1);
            if (obj.IsDestroyed)
                continue;
            obj.SetParent(parent, worldPositionStays: false);
            BoardTemplates.DressItem(obj, path);
            obj.SetActive(true);
            return obj;
        }
        return null;
    }

    /// <summary>The object holds only what an item template gives it: no children, no further components.</summary>
    private static bool AsBuilt(SceneObject obj)
    {
        if (obj.Children.Count > 0)
            return false;
        // Indexed: a foreach over the read-only list would box its enumerator for every released item.
        IReadOnlyList<Component> components = obj.Components;
        for (int k = 0; k < components.Count; k++)
        {
            Component c = components[k];
            if (!c.IsDestroyed && c is not (BoardItemRenderer or BoxCollider2D or Item))
                return false;
        }
        return true;
    }
}
