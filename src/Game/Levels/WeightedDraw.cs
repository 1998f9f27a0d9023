using Pelloria.Platform.Services;

namespace Pelloria.Game.Levels;

/// <summary>
/// Draws one entry of a list by weight: entry i comes up weight[i] times in a line of
/// sum-of-weights slots, and one slot is drawn uniformly. Weights of 0 or less give no slot.
/// </summary>
public static class WeightedDraw
{
    /// <summary>
    /// The entry at a uniformly drawn slot. When no weight is positive every entry gets one slot, so
    /// the draw is even instead of impossible. <paramref name="choices"/> must not be empty.
    /// </summary>
    public static T Pick<T>(IReadOnlyList<T> choices, IReadOnlyList<int> weights, GameRandom random)
    {
        long total = 0;
        int n = Math.Min(choices.Count, weights.Count);
        for (int i = 0; i < n; i++)
            total += Math.Max(0, weights[i]);
        if (total == 0)
            return choices[random.Range(0, choices.Count)];

        // Slots are far fewer than int.MaxValue in any sensible level; clamp so a silly weight cannot overflow.
        int r = random.Range(0, (int)Math.Min(total, int.MaxValue));
        for (int i = 0; i < n; i++)
        {
            int w = Math.Max(0, weights[i]);
            if (r < w)
                return choices[i];
            r -= w;
        }
        return choices[n - 1];
    }
}
