using Pelloria.Game.Levels;

namespace Pelloria.Game.Match3;

/// <summary>
/// What goes from the board counts against the targets: an item as it starts to go, a waffle
/// layer or a cage as it breaks. The target display learns of each count through
/// <see cref="BoardEvents.TargetCounted"/> and flies its marker from there.
/// </summary>
public sealed partial class Board
{
    /// <summary>Counts a destroyed item against the first open target of its kind, if any, and reports it.</summary>
    public void CollectItem(Item item)
    {
        TARGET_TYPE kind = LevelProgress.TargetKindOf(item.type);
        int slot = Count(kind, kind == TARGET_TYPE.COOKIE ? item.color : null, item.SceneObject);
        if (item.node is { } cell)
            Events.RaiseItemDestroyed(new DestroyedItem(item.type, item.color, cell, slot));
    }

    public void CollectWaffle(Waffle waffle) => Count(TARGET_TYPE.WAFFLE, null, waffle.SceneObject);

    public void CollectCage(Cage cage) => Count(TARGET_TYPE.CAGE, null, cage.SceneObject);

    private int Count(TARGET_TYPE kind, int? color, Platform.Core.SceneObject at)
    {
        int slot = Progress.CountTarget(kind, color);
        if (slot != 0)
            Events.RaiseTargetCounted(new TargetCount(kind, slot, at.Position));
        return slot;
    }
}
