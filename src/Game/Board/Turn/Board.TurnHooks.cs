using Pelloria.Platform.Timing;

namespace Pelloria.Game.Match3;

/// <summary>
/// The steps of a turn that belong to the heads-up display, the tutorial, hints, boosters,
/// gingerbread men, collectibles and the level's end. The turn calls them at the right moments;
/// each is kept minimal here (the board plays without them) until its own part of the game fills it.
/// </summary>
public sealed partial class Board
{
    // ---- Heads-up display -------------------------------------------------------------------------

    /// <summary>The moves counter shows <see cref="moveLeft"/>; with <paramref name="effect"/> it rings.</summary>
    public void ShowMovesLeft(bool effect) => Hud.PlayHud.ShowMoves(this, effect);

    /// <summary>The score bar and counter show <see cref="score"/>.</summary>
    public void ShowScore() => Hud.PlayHud.ShowScore(this);

    // ---- Tutorial ---------------------------------------------------------------------------------

    /// <summary>The tutorial's current step, or null while no tutorial runs (every swap is then allowed).</summary>
    public int? HelpStep() => null;

    /// <summary>A tutorial runs on this level.</summary>
    public bool HelpRunning() => false;

    /// <summary>Shows the tutorial's next step.</summary>
    public void HelpShow()
    {
    }

    /// <summary>Hides the tutorial's pointer when a swap starts.</summary>
    public void HelpHide()
    {
    }

    /// <summary>Brings the tutorial's pointer back when a swap is refused.</summary>
    public void HelpHideOnSwapBack()
    {
    }

    // ---- Hints --------------------------------------------------------------------------------------

    /// <summary>Starts the idle search for a move to hint.</summary>
    public void Hint() => StartRoutine(CheckHint(), nameof(CheckHint));

    /// <summary>Waits for an idle board, finds a move and shows it (or reshuffles a board without moves).</summary>
    public IEnumerator<Wait> CheckHint()
    {
        yield break;
    }

    /// <summary>Shows the found move after the hint delay, then searches again.</summary>
    public IEnumerator<Wait> ShowHint()
    {
        yield break;
    }

    /// <summary>Stops the hint wiggle.</summary>
    public void HideHint()
    {
    }

    // ---- Boosters -----------------------------------------------------------------------------------

    /// <summary>The armed booster strikes the touched item.</summary>
    public void DestroyBoosterItems(Item item)
    {
    }

    // ---- Obstacles that the board moves or makes ------------------------------------------------------

    /// <summary>Gingerbread men climb one cell; true when one was moved (the cascade then looks again).</summary>
    public bool MoveGingerbread() => false;

    /// <summary>A gingerbread man is born in the bottom row; true when one was made.</summary>
    public bool GenerateGingerbread() => false;

    /// <summary>Brings out one collectible standing on a collect marker; true when one left.</summary>
    public bool CollectCollectible() => false;

    /// <summary>The collectibles the refill still owes, one entry each, or null for none.</summary>
    public List<ITEM_TYPE>? CheckGenerateCollectible() => null;

    /// <summary>The refill may make a marshmallow now.</summary>
    public bool CheckGenerateMarshmallow() => false;

    // ---- End of the level -----------------------------------------------------------------------------

    /// <summary>Every target of the level is reached.</summary>
    public bool IsLevelCompleted() => LevelEnd.LevelTargets.IsLevelCompleted(this);

    /// <summary>Targets reached with moves left: the moves are played out as specials, then the win opens.</summary>
    public void PreWinAutoPlay() => StartRoutine(LevelEnd.BonusPlay.PreWinAutoPlay(this), nameof(PreWinAutoPlay));

    /// <summary>Rates, saves and rewards the result.</summary>
    public void SaveLevelInfo() => LevelEnd.LevelResult.Save(this);

    /// <summary>The level is won.</summary>
    public void OpenWinPopup() => LevelEnd.LevelEndPopups.OpenWin(this);

    /// <summary>Out of moves with targets open: the five-moves offer or the loss.</summary>
    public void OpenLoseOrVideoOffer() => LevelEnd.LevelEndPopups.OpenLoseOrVideoOffer(this);

    /// <summary>After a long cascade, a random word of encouragement.</summary>
    public void ShowInspiringPopup() => LevelEnd.Encouragement.ShowInspiringPopup(this);
}
