namespace Pelloria.Game.Match3;

/// <summary>What a swapped pair does instead of matching: <paramref name="moved"/> is the dragged item.</summary>
public delegate void Combination(Item moved, Item other);
