using Pelloria.Game.Match3;

namespace Pelloria.Game.Tutorial;

/// <summary>
/// The one exchange a tutorial step allows: the item in cell <paramref name="FromOrder"/> dragged
/// towards <paramref name="FromDirection"/>, or the same exchange made from its partner's end.
/// </summary>
public sealed record HelpSwapRule(int Level, int Step, int FromOrder, SWAP_DIRECTION FromDirection, int OtherOrder, SWAP_DIRECTION OtherDirection)
{
    public bool Allows(int order, SWAP_DIRECTION direction) =>
        (order == FromOrder && direction == FromDirection) || (order == OtherOrder && direction == OtherDirection);
}
