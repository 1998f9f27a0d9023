/*
 * Steps a PlayHost through time and looks before and after the moments at which a popup should
 * come or go. The first test follows the target announcement from the opening through one turn to
 * a second showing, asked for by a tap. The other follows one word of praise and the flag that
 * outlasts it.
 */
using Pelloria.Game.Screens.Results;
using Pelloria.Game.LevelEnd;
using Pelloria.Game.Match3;
using Pelloria.Game.Tests.LevelEnd;
using Pelloria.Game.Tests.Testing;

namespace Pelloria.Game.Tests.Results;

/// <summary>The level's opening announcement and the words of praise keep to their times.</summary>
[Collection("Shared game instances")]
public sealed class AnnouncementTests
{
    /// <summary>
    /// The 2 at (1, 2) stands right above the gap in row 2, so moving it down one row lines up
    /// three in columns 0-2.
    /// </summary>
    private static readonly string[] ThreeInARow = ["x x x x x", ". . 2 . .", "2 2 . . .", ". . . . .", ". . . . ."];

    [Fact]
    public void The_targets_are_announced_and_no_swap_is_taken_before_two_seconds()
    {
        using var game = new PlayHost(new BoardLevel { rows = ThreeInARow, moves = 5, targets = ["2,10,2", "0", "0", "0"] });
        game.Host.RunFor(0.7f);
        Assert.NotNull(game.Popup("TargetPopup"));
        // This swap would make a match, so a move count that stays at 5 shows it was refused and
        // not merely fruitless.
        game.Swap(1, 2, 1, 0);
        game.Host.RunFor(0.5f);
        Assert.Equal(5, game.Board.moveLeft);

        game.Open();
        Assert.InRange(game.Host.Time, 2f, 2.2f);
        Assert.Null(game.Popup("TargetPopup"));
        game.Swap(1, 2, 1, 0);
        game.Host.RunFor(0.5f);
        Assert.Equal(4, game.Board.moveLeft);

        // A tap on the target slots shows them again, but not while the turn's cascade runs.
        Assert.True(game.Board.matching > 0 || game.Board.lockSwap);
        game.Host.TapObject(game.Host.Get("TargetArea"));
        game.Host.RunFor(0.2f);
        Assert.Null(game.Popup("TargetPopup"));
        game.Host.RunUntil(() => LevelSimulator.IsSettled(game.Board), 10f, "the turn ends");
        // Asked again, the announcement keeps the opening's times: it shows 0.5 s after the tap.
        game.Host.TapObject(game.Host.Get("TargetArea"));
        game.Host.RunFor(0.3f);
        Assert.Null(game.Popup("TargetPopup"));
        // The tap was accepted at once, although the popup itself is still to come.
        Assert.Equal(GAME_STATE.OPENING_POPUP, game.Board.state);
        game.Host.RunFor(0.4f);
        Assert.NotNull(game.Popup("TargetPopup"));
        game.Host.RunUntil(() => game.Board.state == GAME_STATE.WAITING_USER_SWAP, 3f, "play resumes");
    }

    [Fact]
    public void A_word_of_praise_shows_for_a_second_and_the_next_can_follow_a_second_after_it_has_gone()
    {
        using var game = new PlayHost(new BoardLevel { rows = ThreeInARow });
        game.Open();
        Board board = game.Board;

        Encouragement.ShowInspiringPopup(board);
        game.Host.RunFor(0.5f);
        Assert.True(ResultOpeners.Of(board).showingInspiringPopup);
        Assert.Single(Encouragement.Names, n => game.Popup(n) is not null);
        game.Host.RunFor(1.2f);
        Assert.All(Encouragement.Names, n => Assert.Null(game.Popup(n)));
        // At 1.7 seconds the word is gone but the flag is still set; at 2.1 seconds it has
        // cleared.
        Assert.True(ResultOpeners.Of(board).showingInspiringPopup);
        game.Host.RunFor(0.4f);
        Assert.False(ResultOpeners.Of(board).showingInspiringPopup);
    }
}
