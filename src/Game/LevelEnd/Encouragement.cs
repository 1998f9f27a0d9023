/*
 * Draws one random number and uses it for the popup, its sound and the name to close, so the three
 * agree. LevelEndSetup calls ShowInspiringPopup when a cascade ends with enough passes, while the
 * board waits for a swap and showingInspiringPopup is false. The InspiringPopup routine then
 * raises that flag and lowers it as its last step, which holds back further praise meanwhile.
 */
using Pelloria.Game.Screens.Results;
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell.Popups;
using Pelloria.Platform.Timing;

namespace Pelloria.Game.LevelEnd;

/// <summary>
/// A word of praise after a long cascade: one of four, drawn at random, shown for 1 s; the next can
/// come 1 s after it has gone.
/// </summary>
public static class Encouragement
{
    /// <summary>
    /// Indexed by the number drawn below, so the order must match both switches: 2 is the great
    /// popup, its opener and its sound.
    /// </summary>
    public static readonly string[] Names = [PopupNames.AmazingPopup, PopupNames.ExcellentPopup, PopupNames.GreatPopup, PopupNames.NicePopup];

    public static void ShowInspiringPopup(Board board)
    {
        int r = board.Engine.Random.Range(0, 4);
        bool tr = Configure.language == "tr";
        PopupOpener? opener = r switch
        {
            0 => tr ? ResultOpeners.Of(board).amazingPopup_tr : ResultOpeners.Of(board).amazingPopup,
            1 => tr ? ResultOpeners.Of(board).excellentPopup_tr : ResultOpeners.Of(board).excellentPopup,
            2 => tr ? ResultOpeners.Of(board).greatPopup_tr : ResultOpeners.Of(board).greatPopup,
            _ => tr ? ResultOpeners.Of(board).nicePopup_tr : ResultOpeners.Of(board).nicePopup,
        };
        board.StartRoutine(InspiringPopup(board, opener, r), nameof(InspiringPopup));
        switch (r)
        {
            case 0: board.Sounds?.amazingAudio(); break;
            case 1: board.Sounds?.exellentAudio(); break;
            case 2: board.Sounds?.greatAudio(); break;
            default: board.Sounds?.niceAudio(); break;
        }
    }

    public static IEnumerator<Wait> InspiringPopup(Board board, PopupOpener? popupOpener, int encouraging)
    {
        if (ResultOpeners.Of(board).showingInspiringPopup)
            yield return Wait.NextFrame;
        else
            ResultOpeners.Of(board).showingInspiringPopup = true;
        popupOpener?.OpenIfClosed();
        yield return Wait.Seconds(1f);
        OpenPopups.Close(board.Engine, Names[encouraging]);
        // The flag stays up through this wait, so a cascade ending 1.5 s after the popup opened
        // brings no new one.
        yield return Wait.Seconds(1f);
        ResultOpeners.Of(board).showingInspiringPopup = false;
    }
}
