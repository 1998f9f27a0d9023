namespace Pelloria.Game.Match3;

/// <summary>
/// Stands between the player's touch and the board: an armed booster takes the touched item for
/// itself, the tutorial lets through only the swap its step shows. Gates in
/// <see cref="Board.TouchGates"/> are asked in order.
/// </summary>
public interface ITouchGate
{
    /// <summary>True when the gate takes this press on <paramref name="touched"/> itself; the board then starts no drag.</summary>
    bool TakesTouch(Item touched);

    /// <summary>False refuses the swap before it starts: the drag ends and the player touches again.</summary>
    bool AllowsSwap(Swap swap);
}
