namespace Pelloria.Game.Hud;

/// <summary>
/// Where the star bar stands for a score: a third of the bar per star, filled linearly between
/// the level's thresholds. Thresholds that do not rise (a file with 0 or equal values) count as
/// reached, so the bar never divides by zero.
/// </summary>
public static class StarProgress
{
    public const float Progress1 = 0.33f;
    public const float Progress2 = 0.66f;
    public const float Progress3 = 1f;

    /// <summary>The star band the score falls in: 0 below the first threshold, else 1 to 3.</summary>
    public static int Band(int score, int star1, int star2, int star3) =>
        score >= star3 ? 3 : score >= star2 ? 2 : score >= star1 ? 1 : 0;

    public static float Fill(int score, int star1, int star2, int star3) =>
        Fill(score, star1, star2, star3, Progress1, Progress2, Progress3);

    /// <summary>The fill with the bar's own marks for the three stars.</summary>
    public static float Fill(int score, int star1, int star2, int star3, float progress1, float progress2, float progress3) => Band(score, star1, star2, star3) switch
    {
        0 => Part(score, 0, star1) * progress1,
        1 => progress1 + (Part(score, star1, star2) * (progress2 - progress1)),
        2 => progress2 + (Part(score, star2, star3) * (progress3 - progress2)),
        _ => progress3,
    };

    private static float Part(int score, int from, int to) =>
        to <= from ? 1f : Math.Clamp((float)(score - from) / (to - from), 0f, 1f);
}
