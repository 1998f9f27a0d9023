using Pelloria.Game.Hud;
using Pelloria.Game.LevelEnd;
using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Game.Tests.Testing;

namespace Pelloria.Game.Tests.LevelEnd;

/// <summary>When a level counts as completed, and what saving a won play records and pays.</summary>
[Collection("Shared game instances")]
public sealed class ResultRulesTests
{
    private static readonly string[] Board5 = ["x x x x x", ". . . . .", ". . . . .", ". . . . .", ". . . . ."];

    [Theory]
    [InlineData(0, false)]
    [InlineData(499, false)]
    [InlineData(500, true)]
    [InlineData(900, true)]
    public void An_empty_slot_with_an_amount_is_complete_and_a_score_slot_completes_with_the_score_without_counting_down(int score, bool completed)
    {
        // Slot 1 is empty but carries an amount, slot 2 asks for 500 points.
        using var game = new PlayHost(new BoardLevel { rows = Board5, targets = ["0,5", "1,500", "0", "0"] });
        game.Open();
        Board board = game.Board;
        Assert.Equal(0, board.target1Left);

        board.score = score;
        PlayHud.ShowScore(board);

        Assert.Equal(completed, board.IsLevelCompleted());
        Assert.Equal(500, board.target2Left);
        Assert.Equal(Math.Max(0, 500 - score), BoardHud.Of(board).UITarget!.Count(2));
    }

    [Fact]
    public void A_destroyed_item_counts_once_for_the_first_open_slot_of_its_own_kind()
    {
        // Swapping (1, 2) down lines up two plain 2s and a row breaker of colour 2, which clears its row of fillers.
        string[] rows = ["x x x x x", ". . 2 . .", "2 2- . . .", ". . . . .", ". . . . ."];
        using var game = new PlayHost(new BoardLevel { rows = rows, targets = ["2,1,2", "2,5,2", "6,5", "0"] });
        game.Open();
        game.Swap(1, 2, 1, 0);
        game.Host.RunUntil(() => LevelSimulator.IsSettled(game.Board), 10f, "the turn ends");

        // The first plain 2 fills slot 1, the second goes to slot 2; the breaker counts as a breaker only.
        Assert.Equal([0, 4, 4], new[] { game.Board.target1Left, game.Board.target2Left, game.Board.target3Left });
    }

    [Theory]
    // stars before, stars now -> bonus shown (settings 10/20/30), bonus display on
    [InlineData(0, 2, "20", true)]
    [InlineData(2, 3, "10", true)]
    [InlineData(3, 3, "0", false)]
    [InlineData(3, 1, "0", false)]
    public void The_win_popup_shows_the_bonus_of_the_new_stars_and_hides_it_without_one(int before, int stars, string shown, bool visible)
    {
        using var game = new PlayHost(new BoardLevel { rows = Board5 });
        game.Open();
        Board board = game.Board;
        (board.initialStar, board.star) = (before, stars);
        LevelEndPopups.OpenWin(board);
        game.Host.RunFor(0.1f);
        Platform.Core.SceneObject bonus = game.Popup("WinPopup")!.Find("Panel/Bonus")!;
        Assert.Equal(shown, bonus.Find("Count")!.GetComponent<Platform.UI.Label>()!.text);
        Assert.Equal(visible, bonus.ActiveSelf);
    }

    [Theory]
    // recorded stars, score, highest open level, max level -> stars, highest open level after, coins paid, best stars kept
    [InlineData(0, 2500, 1, 100, 2, 2, 20, 2)] // first win with 2 stars unlocks level 2
    [InlineData(2, 3500, 2, 100, 3, 2, 10, 3)] // one new star pays the one-star bonus; an older level unlocks nothing
    [InlineData(2, 1500, 2, 100, 1, 2, 0, 2)] // fewer stars than recorded: nothing paid, the best stays
    [InlineData(0, 900, 1, 100, 0, 2, 0, 0)] // below the first threshold: no star, still unlocks
    [InlineData(0, 3500, 1, 1, 3, 1, 30, 3)] // the last level unlocks nothing
    public void A_won_play_is_rated_recorded_and_paid_once(int recorded, int score, int opened, int maxLevel,
        int stars, int openedAfter, int coins, int bestStars)
    {
        using var game = new PlayHost(new BoardLevel { rows = Board5 });
        game.Open();
        LevelLoader loader = LevelLoader.instance!;
        (loader.score1Star, loader.score2Star, loader.score3Star) = (1000, 2000, 3000);
        game.Config.maxLevel = maxLevel;
        game.Data.SaveOpendedLevel(opened);
        if (recorded > 0)
            game.Data.SaveLevelStatistics(1, 100, recorded);
        game.Data.SavePlayerCoin(50);
        Board board = game.Board;
        board.initialStar = recorded;
        board.score = score;

        LevelResult.Save(board);
        LevelResult.Save(board);

        Assert.Equal(stars, board.star);
        Assert.Equal(openedAfter, game.Data.openedLevel);
        Assert.Equal(50 + coins, game.Data.playerCoin);
        Assert.Equal(bestStars, game.Data.GetLevelStar(1));
        Assert.Equal(Math.Max(recorded > 0 ? 100 : 0, score), game.Data.GetLevelScore(1));
    }

    [Fact]
    public void During_the_bonus_play_a_colour_clear_that_lets_go_leaves_the_board_in_the_bonus_play_and_the_win_opens_once()
    {
        using var game = new PlayHost(new BoardLevel { rows = Board5 });
        game.Open();
        Board board = game.Board;
        PlayOutcome.SetBonusPlaying(board, true);
        board.state = GAME_STATE.DESTROYING_ITEMS;
        game.Host.RunFor(0.2f);
        Assert.Equal(GAME_STATE.PRE_WIN_AUTO_PLAYING, board.state);

        LevelEndPopups.OpenWin(board);
        LevelEndPopups.OpenWin(board);
        game.Host.RunFor(0.2f);
        Assert.Single(game.Host.Audio.Played, p => p.clip == "UIPopupWin");
        Assert.Single(game.Host.Engine.Scenes.LoadedScenes);
    }

    [Fact]
    public void Moves_below_zero_still_end_the_level()
    {
        using var game = new PlayHost(new BoardLevel { rows = Board5 });
        game.Open();
        game.Board.moveLeft = -1;
        game.Board.FindMatches();
        game.Host.RunUntil(() => game.Popup("LosePopup") is not null, 5f, "the lose popup");
    }
}
