namespace Pelloria.Game.LevelEnd;

/// <summary>How many stars (0 to 3) a score earns against the level's three thresholds.</summary>
public static class StarRating
{
    public static int Rate(int score, int score1Star, int score2Star, int score3Star) =>
        score < score1Star ? 0
        : score < score2Star ? 1
        : score < score3Star ? 2
        : 3;

    /// <summary>Coins for the stars this play added to the level's best; nothing for none.</summary>
    public static int Bonus(int newStars, int bonus1Star, int bonus2Star, int bonus3Star) => newStars switch
    {
        1 => bonus1Star,
        2 => bonus2Star,
        3 => bonus3Star,
        _ => 0,
    };
}
