using Pelloria.Game.Match3;

namespace Pelloria.Game.LevelEnd;

/// <summary>
/// Attaches the targets and the level end to a new board, before its Start: the target
/// announcement opens the level, counted things fly to their slots, score targets follow the
/// score, long cascades earn a word of praise, and the end of the level is this game's own.
/// </summary>
public static class LevelEndSetup
{
    public static void Install(Board board)
    {
        board.LevelEnd = new PlayLevelEnd();
        board.OpeningSteps.Insert(0, new TargetAnnouncement());
        board.Events.LevelStarted += () => LevelTargets.FollowScore(board);
        board.Events.TargetCounted += count =>
            TargetMarkers.Launch(board, count.Kind, count.Slot, count.Position, LevelTargets.Color(count.Slot));
        board.Events.CascadeEnded += passes =>
        {
            if (passes >= board.EncouragingPopup && board.state == GAME_STATE.WAITING_USER_SWAP
                && !Screens.Results.ResultOpeners.Of(board).showingInspiringPopup)
                Encouragement.ShowInspiringPopup(board);
        };
    }
}
