using Pelloria.Game.Hints;
using Pelloria.Game.Match3;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Shell.Sounds;
using Pelloria.Game.Tests.Testing;
using Pelloria.Platform.Services;

namespace Pelloria.Game.Tests.Hints;

/// <summary>
/// A board left without a move: the notice, the slide out and back, the recolouring until a move
/// exists and the cascade that clears what it lined up; a level where no move can ever be made is
/// lost instead of hanging.
/// </summary>
public sealed class NoMoveTests
{
    // The swap of (4, 2) to the right clears the three reds. Nothing refills (no floor on top), and
    // the fillers that fall leave a board without a move.
    private static readonly BoardLevel DeadAfterOneSwap = new()
    {
        rows = ["x x x x x", ". . . . .", ". . . . .", ". . . . .", "1 1 2 1 ."],
    };

    private static BoardHints HintsOf(BoardHost game) => game.Board.GetComponent<BoardHints>()!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_board_without_moves_shows_the_notice_slides_out_is_recoloured_and_comes_back_playable(bool tutorialShowing)
    {
        using var game = new BoardHost(DeadAfterOneSwap, seed: 4, hints: true);
        game.Swap(4, 2, SWAP_DIRECTION.RIGHT);
        if (tutorialShowing)
            game.Host.Engine.CreateObject(BoardHints.TutorialOverlayName);

        game.Host.RunUntil(() => game.Played.Contains(SoundNames.PopupNoMatches), 5f, "the no-moves sound");
        Assert.Equal(GAME_STATE.NO_MATCHES_REGENERATING, game.Board.state);
        Assert.True(game.Board.lockSwap);
        Assert.True(OpenPopups.IsOpen(game.Host.Engine, NoMovesPopup.Template));

        float width = 2f * game.Host.Engine.Camera.Aspect * game.Host.Engine.Camera.OrthographicSize;
        game.Host.RunUntil(() => game.Board.SceneObject.Position.X < -0.95f * width, 3f, "the board slides out");
        Assert.False(OpenPopups.IsOpen(game.Host.Engine, NoMovesPopup.Template));
        game.Host.RunUntil(() => game.Board.state == GAME_STATE.WAITING_USER_SWAP, 5f, "the board comes back");
        game.Settle();

        Assert.Equal(0f, game.Board.SceneObject.Position.X, 3);
        Assert.Equal(19, game.Board.moveLeft);
        Assert.Empty(game.Board.GetMatches(FIND_DIRECTION.NONE, 3));
        Assert.True(HintSearch.AnyMove(game.Board, [1, 2, 3, 4, 5, 6], []), game.Picture());
        Assert.True(HintsOf(game).Reshuffles >= 1);
    }

    [Fact]
    public void A_board_without_moves_never_opens_for_a_touch_before_it_is_mixed()
    {
        using var game = new BoardHost(DeadAfterOneSwap, seed: 4, hints: true);
        game.Swap(4, 2, SWAP_DIRECTION.RIGHT);
        // A search started during the cascade (as after "+5 moves" or a shown hint) waits for the board.
        game.Host.RunFor(0.1f);
        HintsOf(game).Hint();

        while (!game.Played.Contains(SoundNames.PopupNoMatches))
        {
            game.Host.Step();
            Assert.False(game.Settled && game.Board.state == GAME_STATE.WAITING_USER_SWAP, "the stuck board took touches");
            Assert.True(game.Time < 10f, "the board was never mixed");
        }
    }

    [Fact]
    public void The_same_seed_mixes_the_board_the_same_way()
    {
        string Mixed(int seed)
        {
            using var game = new BoardHost(DeadAfterOneSwap, seed, hints: true);
            game.Swap(4, 2, SWAP_DIRECTION.RIGHT);
            game.Host.RunUntil(() => HintsOf(game).Reshuffles == 1 && game.Settled && game.Board.state == GAME_STATE.WAITING_USER_SWAP, 10f, "the board is mixed");
            return game.Picture();
        }

        Assert.Equal(Mixed(8), Mixed(8));
    }

    [Fact]
    public void With_hints_switched_off_a_board_without_moves_stays_as_it_is()
    {
        using var game = new BoardHost(DeadAfterOneSwap);
        game.Swap(4, 2, SWAP_DIRECTION.RIGHT);
        game.Settle();
        string before = game.Picture();

        game.Host.RunFor(10f);

        Assert.Equal(before, game.Picture());
        Assert.DoesNotContain(SoundNames.PopupNoMatches, game.Played);
        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, game.Board.state);
    }

    [Fact]
    public void A_board_that_can_never_have_a_move_loses_the_level_instead_of_hanging()
    {
        // After the swap a single cookie is left: no recolouring can give it a move.
        var level = new BoardLevel { rows = ["x x x x", "1 1 2 1"] };
        using var game = new BoardHost(level, hints: true);
        game.Swap(1, 2, SWAP_DIRECTION.RIGHT);

        game.Host.RunUntil(() => game.Board.state == GAME_STATE.OPENING_POPUP, 10f, "the level ends");
        game.Host.RunFor(1f);

        Assert.Contains(SoundNames.PopupLose, game.Played);
        Assert.Equal(0f, game.Board.SceneObject.Position.X, 3);
        Assert.False(game.Board.lockSwap);
        Assert.Equal(19, game.Board.moveLeft);
        Assert.Contains(game.Host.Log.Recent, r => r.level == LogLevel.Warning && r.text.Contains("no move can be made", StringComparison.Ordinal));
    }
}
