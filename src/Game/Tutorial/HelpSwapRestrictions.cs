using Pelloria.Game.Match3;

namespace Pelloria.Game.Tutorial;

/// <summary>
/// The swaps the tutorial steps of the first levels allow. While a listed step of a listed level is
/// shown only its exchange may be made; at every other moment every swap is allowed. Kept as data so
/// the tutorial only has to say which step it shows.
/// </summary>
public static class HelpSwapRestrictions
{
    public static readonly IReadOnlyList<HelpSwapRule> Rules =
    [
        new(1, 2, 5, SWAP_DIRECTION.BOTTOM, 14, SWAP_DIRECTION.TOP),
        new(2, 1, 10, SWAP_DIRECTION.BOTTOM, 17, SWAP_DIRECTION.TOP),
        new(2, 2, 19, SWAP_DIRECTION.BOTTOM, 26, SWAP_DIRECTION.TOP),
        new(3, 1, 14, SWAP_DIRECTION.BOTTOM, 22, SWAP_DIRECTION.TOP),
        new(3, 2, 38, SWAP_DIRECTION.BOTTOM, 46, SWAP_DIRECTION.TOP),
        new(3, 3, 18, SWAP_DIRECTION.BOTTOM, 26, SWAP_DIRECTION.TOP),
        new(3, 4, 26, SWAP_DIRECTION.BOTTOM, 34, SWAP_DIRECTION.TOP),
        new(4, 1, 36, SWAP_DIRECTION.RIGHT, 37, SWAP_DIRECTION.LEFT),
        new(4, 2, 52, SWAP_DIRECTION.RIGHT, 53, SWAP_DIRECTION.LEFT),
        new(5, 1, 42, SWAP_DIRECTION.RIGHT, 43, SWAP_DIRECTION.LEFT),
        new(6, 1, 45, SWAP_DIRECTION.RIGHT, 46, SWAP_DIRECTION.LEFT),
    ];

    /// <summary>The one swap step <paramref name="step"/> of <paramref name="level"/> allows, or null when it allows every swap.</summary>
    public static HelpSwapRule? RuleFor(int level, int step)
    {
        foreach (HelpSwapRule rule in Rules)
        {
            if (rule.Level == level && rule.Step == step)
                return rule;
        }
        return null;
    }

    /// <summary>
    /// Whether the item in cell <paramref name="order"/> may be dragged towards <paramref name="direction"/>
    /// on <paramref name="level"/> while the tutorial shows <paramref name="step"/> (null: no tutorial).
    /// </summary>
    public static bool Allows(int level, int? step, int order, SWAP_DIRECTION direction) =>
        step is not int s || RuleFor(level, s) is not { } rule || rule.Allows(order, direction);
}
