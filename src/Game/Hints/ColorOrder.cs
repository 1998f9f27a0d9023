namespace Pelloria.Game.Hints;

/// <summary>
/// A fresh random order of the level's colours for each colour search, so the hint does not always
/// favour one colour. The order only picks which move is shown, never what happens on the board, so
/// it draws from the engine's cosmetic source: an idle player's searches leave the refills a seed
/// replays untouched.
/// </summary>
public static class ColorOrder
{
    /// <summary>Fisher–Yates from the end; reorders in place and returns the list.</summary>
    public static List<int> Shuffle(List<int> list, Random random)
    {
        for (int n = list.Count; n >= 2; n--)
        {
            int k = random.Next(0, n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
        return list;
    }
}
