using Pelloria.Game.Progress;
using Pelloria.Platform.Timing;

namespace Pelloria.Game.Match3;

/// <summary>
/// The two timed sequences of special pairs that run on the board: the double rainbow's board clear,
/// column by column, and the converted breakers of a rainbow + breaker pair going off one by one.
/// </summary>
public sealed partial class Board
{
    public const float WholeBoardColumnSeconds = 0.2f;
    public const float ChangingListStartSeconds = 0.5f;

    public void DoubleRainbowDestroy() => StartRoutine(DestroyWholeBoard(), nameof(DestroyWholeBoard));

    /// <summary>
    /// Every item but the collectibles goes, one column every 0.2 s from the left (the first at once);
    /// obstacles take one hit, caged items lose their cage, breakers explode as they go. Then the cascade.
    /// </summary>
    public IEnumerator<Wait> DestroyWholeBoard()
    {
        for (int c = 0; c < column; c++)
        {
            foreach (Item? item in ColumnItems(c))
            {
                if (item is null || !item.Exists || !item.Destroyable())
                    continue;
                BoardEffects.Show(Engine, Configure.RainbowExplosion(), item.SceneObject.Position);
                item.Destroy(false);
            }
            yield return Wait.Seconds(WholeBoardColumnSeconds);
        }
        FindMatches();
    }

    /// <summary>
    /// Conversion walks going through <see cref="changingList"/> now. Between two of its breakers the
    /// board is still, so like a colour clear it holds the board until the last one has gone.
    /// </summary>
    public int ConversionsRunning { get; private set; }

    /// <summary>Colour clears and conversion walks still going: the board stays held while any runs.</summary>
    public int ListWalksRunning => ColorClearsRunning + ConversionsRunning;

    public void DestroyChangingList() => StartRoutine(StartDestroyChangingList(), nameof(StartDestroyChangingList));

    /// <summary>
    /// The converted breakers go off one at a time, each after the board has settled and dropped from
    /// the one before, so a breaker may explode somewhere other than where it was converted. The list is
    /// read afresh at every step: a conversion started meanwhile joins the same walk.
    /// </summary>
    public IEnumerator<Wait> StartDestroyChangingList()
    {
        GAME_STATE found = state;
        state = GAME_STATE.DESTROYING_ITEMS;
        ConversionsRunning++;
        try
        {
            yield return Wait.Seconds(ChangingListStartSeconds);
            for (int i = 0; i < changingList.Count; i++)
            {
                Item item = changingList[i];
                if (item.Exists)
                    item.Destroy(false);
                yield return Wait.For(WaitUntilNoneDestroying(endOfFrame: true));
                Drop();
                yield return Wait.For(WaitUntilNoneDropping(endOfFrame: true));
            }
        }
        finally
        {
            ConversionsRunning--;
        }
        changingList.Clear();
        EndListWalk(found);
    }
}
