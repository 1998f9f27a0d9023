namespace Pelloria.Game.Match3;

/// <summary>An item that started to go: what it was, where, and the target slot (1-4) it counted for, or 0.</summary>
public readonly record struct DestroyedItem(ITEM_TYPE Type, int Color, Node Cell, int TargetSlot)
{
    public bool CountsForTarget => TargetSlot != 0;
}
