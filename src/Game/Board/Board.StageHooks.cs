using Pelloria.Platform.Timing;

namespace Pelloria.Game.Match3;

/// <summary>
/// The steps of the level start that belong to later stages of play, kept minimal here so the
/// board opens: the start boosters and the opening target announcement. Each is replaced by its
/// full version (boosters, targets) when that is written.
/// </summary>
public sealed partial class Board
{
    /// <summary>Applies the start boosters bought for this level. None yet.</summary>
    public void BeginBooster()
    {
    }

    /// <summary>The opening announcement; for now it only opens the board for play.</summary>
    public IEnumerator<Wait> StartTargetPopup() => LevelEnd.LevelOpening.StartTargetPopup(this);
}
