namespace Pelloria.Game.Match3;

/// <summary>The cells a blast clears, around the exploding item's cell.</summary>
public enum BlastArea
{
    /// <summary>The 3 × 3 block around the cell.</summary>
    Block,
    /// <summary>Both diagonals through the cell, edge to edge.</summary>
    Diagonals,
    Column,
    Row,
    /// <summary>The column and both columns beside it.</summary>
    ThreeColumns,
    /// <summary>The row and both rows beside it.</summary>
    ThreeRows,
}
