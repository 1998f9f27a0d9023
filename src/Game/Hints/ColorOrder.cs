using Pelloria.Platform.Services;

namespace Pelloria.Game.Hints;

/// <summary>A fresh random order of the level's colours for each colour search, so the hint does not always favour one colour.</summary>
public static class ColorOrder
{
    /// <summary>Fisher–Yates from the end, drawing from the engine's seeded source; reorders in place and returns the list.</summary>
    public static List<int> Shuffle(List<int> list, GameRandom random)
    {
        for (int n = list.Count; n >= 2; n--)
        {
            int k = random.Range(0, n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
        return list;
    }
}
