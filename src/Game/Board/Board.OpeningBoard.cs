using Pelloria.Game.Levels;

namespace Pelloria.Game.Match3;

/// <summary>Clearing the ready-made runs from the opening board.</summary>
public sealed partial class Board
{
    /// <summary>
    /// Upper bound on recolouring rounds. A round recolours every random cookie in a run, so an
    /// ordinary level is clean after one or two; the bound only stops a pathological level.
    /// </summary>
    public const int MaxRecolourRounds = 100;

    /// <summary>
    /// Recolours the cookies that the level file left to chance until no run stands. Items from fixed
    /// entries keep their colour, so a run made only of them can never be removed: the board then opens
    /// with that run and says so in the log instead of trying for ever.
    /// </summary>
    public void GenerateNoMatches()
    {
        List<List<Item>> lists = GetMatches(FIND_DIRECTION.NONE, 3);
        int rounds = 0;
        while (lists.Count > 0)
        {
            if (rounds == MaxRecolourRounds)
            {
                Engine.Log.Error($"Level {LevelLoaderLevel()}: the opening board still holds {lists.Count} run cells after {rounds} recolouring rounds; it opens as it is.");
                return;
            }
            rounds++;
            bool recoloured = false;
            foreach (List<Item> list in lists)
            {
                int k = 0;
                foreach (Item item in list)
                {
                    if (item.OriginCookieType() != ITEM_TYPE.COOKIE_RAMDOM)
                        continue;
                    item.GenerateColor(item.color + k);
                    k++;
                    recoloured = true;
                }
            }
            if (!recoloured)
            {
                Engine.Log.Warning($"Level {LevelLoaderLevel()}: the opening board has a run of fixed items only (first at cell {lists[0][0].node?.OrderOnBoard()}); recolouring cannot remove it, so it opens as it is.");
                return;
            }
            lists = GetMatches(FIND_DIRECTION.NONE, 3);
        }
    }

    private static int LevelLoaderLevel() => LevelLoader.instance?.level ?? 0;
}
