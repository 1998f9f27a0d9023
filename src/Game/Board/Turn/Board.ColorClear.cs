using Pelloria.Game.Progress;
using Pelloria.Platform.Timing;

namespace Pelloria.Game.Match3;

/// <summary>
/// The rainbow's colour clear: the listed items go one after another in board order, 0.1 s apart,
/// while the board holds its input; then the cascade settles the board.
/// </summary>
public sealed partial class Board
{
    public const float ColorClearStepSeconds = 0.1f;

    /// <summary>Colour clears walking <see cref="sameColorList"/> now; the board stays held until the last one is done.</summary>
    public int ColorClearsRunning { get; private set; }

    public void DestroySameColorList() => StartRoutine(StartDestroySameColorList(), nameof(StartDestroySameColorList));

    /// <summary>
    /// Walks <see cref="sameColorList"/> by index, reading its length afresh each step, so a clear
    /// started meanwhile adds to the same walk; the first clear to reach the end empties the list.
    /// </summary>
    public IEnumerator<Wait> StartDestroySameColorList()
    {
        GAME_STATE found = state;
        state = GAME_STATE.DESTROYING_ITEMS;
        ColorClearsRunning++;
        try
        {
            yield return Wait.Seconds(ColorClearStepSeconds);
            for (int i = 0; i < sameColorList.Count; i++)
            {
                Item item = sameColorList[i];
                if (!item.Exists || item.destroying)
                    continue;
                BoardEffects.Show(Engine, Configure.RainbowExplosion(), item.SceneObject.Position);
                item.Destroy(false);
                yield return Wait.Seconds(ColorClearStepSeconds);
            }
        }
        finally
        {
            ColorClearsRunning--;
        }
        sameColorList.Clear();
        EndListWalk(found);
    }
}
