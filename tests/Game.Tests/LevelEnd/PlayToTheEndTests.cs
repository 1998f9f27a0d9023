/*
 * Plays small levels through real swaps, taps and button clicks until they are won or lost, then
 * checks the popups, counters, coins and saved results. Each test builds a PlayHost, waits in Open
 * for the board to take swaps, makes the one swap that matches, and runs game time until the
 * expected popup appears. The target amount decides the ending: three cookies meet a target of 3
 * but not one of 10. A ready video puts the five-moves offer ahead of the lose popup. The game
 * keeps static instances, so the shared xUnit collection stops these tests from running in
 * parallel with others that use them.
 */
using Pelloria.Game.Hud;
using Pelloria.Game.LevelEnd;
using Pelloria.Game.Match3;
using Pelloria.Game.Shell.Buttons;
using Pelloria.Game.Tests.Testing;

namespace Pelloria.Game.Tests.LevelEnd;

/// <summary>Levels played to a win and to a loss the way a player plays them, and what each end leaves behind.</summary>
[Collection("Shared game instances")]
public sealed class PlayToTheEndTests
{
    // Swapping (1, 2) down lines up three cookies of colour 2 in row 2; nothing refills from above.
    private static readonly string[] ThreeInARow =
    [
        "x x x x x",
        ". . 2 . .",
        "2 2 . . .",
        ". . . . .",
        ". . . . .",
    ];

    /// <summary>
    /// The amount is the middle number of the first target; the three "0" entries leave the other
    /// slots without a target.
    /// </summary>
    private static BoardLevel Level(int moves, int amount) =>
        new() { rows = ThreeInARow, moves = moves, targets = [$"2,{amount},2", "0", "0", "0"] };

    [Fact]
    public void Targets_met_with_moves_left_play_the_bonus_then_save_the_result_once_and_it_survives_a_restart()
    {
        // This folder lies outside the one PlayHost creates and deletes for itself, so the save is
        // still there after the first host is disposed.
        string data = Path.Combine(Path.GetTempPath(), "pelloria-save-" + Guid.NewGuid().ToString("N"));
        int score, stars;
        // The block ends the first game before the second starts, since GameData.instance is
        // static and the restarted game must read its values from disk.
        using (var game = new PlayHost(Level(moves: 3, amount: 3), data))
        {
            game.Open();
            Assert.Equal(1, game.Data.openedLevel);
            game.Swap(1, 2, 1, 0);

            game.Host.RunUntil(() => game.Popup("CompletedPopup") is not null, 10f, "the completed announcement");
            // Three moves less the swap leave 2, and the bonus play must not have spent any of
            // them when the announcement appears.
            Assert.Equal(2, game.Board.moveLeft);
            game.Host.RunUntil(() => game.Popup("WinPopup") is not null, 60f, "the win popup");
            // The extra seconds give a repeated ending time to show itself; a second win sound
            // would fail the Assert.Single below.
            game.Host.RunFor(3f);

            Board board = game.Board;
            Assert.Equal(0, board.moveLeft);
            Assert.Equal(0, ((UITop)BoardHud.Of(board).UITop!).moves);
            Assert.Equal(GAME_STATE.OPENING_POPUP, board.state);
            Assert.Empty(BonusPlay.GetAllSpecialItems(board));
            Assert.Single(game.Host.Audio.Played, p => p.clip == "UIPopupWin");
            // The bonus play scores its items at the higher rate, so the score passes what the swap alone made.
            Assert.True(board.score > 3 * board.ScoreItem, $"score {board.score}");
            (score, stars) = (board.score, board.star);
            // The result is already in the game data while the win popup is up, and the win has
            // raised the opened level from 1 to 2.
            Assert.Equal(score, game.Data.GetLevelScore(1));
            Assert.Equal(2, game.Data.openedLevel);
        }

        // Nothing is played in this second game, so the score, stars and opened level it reports
        // can only come from the save folder.
        using var restarted = new PlayHost(Level(moves: 3, amount: 3), data);
        Assert.Equal(score, restarted.Data.GetLevelScore(1));
        Assert.Equal(stars, restarted.Data.GetLevelStar(1));
        Assert.Equal(2, restarted.Data.openedLevel);
        Assert.True(File.Exists(Path.Combine(data, "cookie.dat")));
        // Disposed by hand so that the data folder can be deleted. The using declaration disposes
        // it again at the end of the method; its root folder is gone by then, and PlayHost.Dispose
        // swallows the resulting DirectoryNotFoundException because it is an IOException.
        restarted.Dispose();
        Directory.Delete(data, recursive: true);
    }

    [Theory]
    // Three plain cookies stay for five moves left: three stars fly, two moves stay on the counter.
    [InlineData("x x x x x|x x 2 x x|2 2 1 x x|x 3 4 x x", 6, 1, 2, 1, 0, 3, 2)]
    // The match takes the marshmallow beside it and leaves nothing to convert or fire.
    [InlineData("x x x x|2 2 M 2", 5, 1, 2, 0, 1, 0, 4)]
    public void The_bonus_play_converts_only_the_plain_cookies_there_are(string picture, int moves, int i, int j, int di, int dj, int stars, int movesLeft)
    {
        // In the first picture the swap clears row 2 and leaves the 1, 3 and 4: 6 moves less the
        // swap are 5, and three stars bring that to 2. In the second, 2 2 M 2 becomes 2 2 2 M,
        // everything clears, and 5 - 1 = 4 moves remain untouched.
        using var game = new PlayHost(new BoardLevel { rows = picture.Split('|'), moves = moves, targets = ["2,3,2", "0", "0", "0"] });
        game.Open();
        game.Swap(i, j, di, dj);

        // A star stays in the scene over many steps, so the set counts distinct objects rather
        // than sightings.
        var flown = new HashSet<Platform.Core.SceneObject>();
        bool announced = false;
        game.Host.RunUntil(() =>
        {
            if (game.Host.Find("StarGold") is { } star)
                flown.Add(star);
            // The announcement may be gone again by the time the win popup opens, so having seen
            // it once is remembered.
            announced |= game.Popup("CompletedPopup") is not null;
            return game.Popup("WinPopup") is not null;
        }, 30f, "the win popup");

        Assert.True(announced);
        Assert.Equal(stars, flown.Count);
        Assert.Equal(movesLeft, game.Board.moveLeft);
        Assert.Equal(movesLeft, ((UITop)BoardHud.Of(game.Board).UITop!).moves);
        Assert.Empty(BonusPlay.GetAllSpecialItems(game.Board));
    }

    [Fact]
    public void The_win_popup_lights_the_stars_of_the_play_and_its_continue_button_starts_one_new_play()
    {
        using var game = new PlayHost(Level(moves: 1, amount: 3));
        game.Open();
        // Thresholds this low are passed by the first match, which guarantees three stars; they
        // must be in place before the swap scores.
        LevelLoaderThresholds(1, 2, 3);
        game.Swap(1, 2, 1, 0);
        game.Host.RunUntil(() => game.Popup("WinPopup") is not null, 20f, "the win popup");
        game.Host.RunFor(0.1f);
        Assert.Equal(3, game.Board.star);
        // The continue button stays hidden until the stars have been shown. The failure message
        // carries the recent log without its "Art " lines.
        Assert.False(game.Popup("WinPopup")!.Find("Panel/NextButton")!.ActiveSelf, string.Join("\n", game.Host.Log.Recent.Where(r => !r.text.StartsWith("Art ", StringComparison.Ordinal)).Select(r => r.text)));

        // Each star lights with a gold burst of its own.
        game.Host.RunFor(1.0f);
        Platform.Core.SceneObject star1 = game.Popup("WinPopup")!.Find("Panel/Star1")!;
        Assert.True(star1.ActiveSelf);
        Assert.Contains(star1.Children, c => c.GetComponent<Platform.Effects.ParticleSystem>() is not null);

        // About 4.2 s after the popup appeared, the last star and the continue button must both be
        // visible.
        game.Host.RunFor(3.1f);
        Assert.True(game.Popup("WinPopup")!.Find("Panel/Star3")!.ActiveSelf);
        Assert.True(game.Popup("WinPopup")!.Find("Panel/NextButton")!.ActiveSelf);
        Assert.Equal("30", game.Popup("WinPopup")!.Find("Panel/Bonus/Count")!.GetComponent<Platform.UI.Label>()!.text);

        int loads = 0;
        // Subscribed only now, so the load of the play scene is not counted and the two clicks
        // below must add exactly one.
        game.Host.Engine.Scenes.SceneLoaded += (_, _) => loads++;
        Platform.Core.SceneObject next = game.Popup("WinPopup")!.Find("Panel/NextButton")!;
        next.GetComponent<AnimatedButton>()!.InvokeOnClickAction();
        next.GetComponent<AnimatedButton>()!.InvokeOnClickAction();
        // Back on the map, the next level's popup opens by itself.
        game.Host.RunUntil(() => game.Popup("LevelPopup") is not null, 10f, "the next level's popup on the map");
        Assert.Equal(1, loads);
        Assert.Equal(Screens.Map.MapScene.SceneName, game.Host.Engine.Scenes.ActiveScene);
        // PlayHost saved the same level as level 2 too, which is why the map has a next level to
        // offer.
        Assert.Equal(2, Pelloria.Game.Levels.LevelLoader.instance!.level);
    }

    [Fact]
    public void Out_of_moves_the_loss_offers_one_paid_continue_per_level_and_refuses_what_the_coins_do_not_cover()
    {
        using var game = new PlayHost(Level(moves: 1, amount: 10));
        game.Open();
        // A continue costs 300, as the 400 left below shows. 700 would pay for two, so a second
        // click that got through would leave 100 and be noticed.
        game.Data.SavePlayerCoin(700);
        game.Swap(1, 2, 1, 0);
        game.Host.RunUntil(() => game.Popup("LosePopup") is not null, 20f, "the lose popup");
        game.Host.RunFor(0.6f);

        // Two clicks of "Keep Playing" buy one continue.
        AnimatedButton keep = game.Popup("LosePopup")!.Find("Panel/KeepPlaying")!.GetComponent<AnimatedButton>()!;
        keep.InvokeOnClickAction();
        keep.InvokeOnClickAction();
        game.Host.RunFor(1f);
        Assert.Equal(400, game.Data.playerCoin);
        Assert.Equal(5, game.Board.moveLeft);
        Assert.Equal(5, ((UITop)BoardHud.Of(game.Board).UITop!).moves);
        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, game.Board.state);
        Assert.Null(game.Popup("LosePopup"));

        // Out of moves again: no second paid continue, and a skip the coins do not cover charges nothing.
        game.Board.moveLeft = 0;
        // The ending is called directly instead of playing five more moves. No video is ready in
        // this host, so it leads to the lose popup and not to the offer.
        LevelEndPopups.OpenLoseOrVideoOffer(game.Board);
        game.Host.RunFor(0.6f);
        Platform.Core.SceneObject second = game.Popup("LosePopup")!;
        Assert.False(second.Find("Panel/KeepPlaying")!.GetComponent<AnimatedButton>()!.interactable);
        Assert.True(second.Find("Panel/KeepPlaying/NotAvailable")!.ActiveSelf);
        second.Find("Panel/Skip")!.GetComponent<AnimatedButton>()!.InvokeOnClickAction();
        game.Host.RunFor(0.5f);
        Assert.Equal(400, game.Data.playerCoin);
        // The coins fall short: the play screen's coin shop opens over the lose popup.
        Assert.NotNull(game.Host.Find(Pelloria.Game.Economy.EconomyPopupNames.ShopPopupPlay + "(Clone)"));
        // Neither stars nor score may be recorded for a level that was not won.
        Assert.Equal(0, game.Data.GetLevelStar(1) + game.Data.GetLevelScore(1));
        Assert.NotNull(game.Popup("LosePopup"));

        // A new play of the level offers the continue again.
        game.Config.keep_playing_coin = false;
        // The flag was set to false by hand just before, so finding it true afterwards proves that
        // loading the play scene restores the offer.
        game.Host.Engine.Scenes.LoadScene(Screens.Play.PlayScene.Name);
        game.Host.RunFor(0.2f);
        Assert.True(game.Config.keep_playing_coin);
    }

    [Fact]
    public void Pause_waits_for_a_still_board_so_a_press_during_the_last_cascade_still_ends_the_level()
    {
        using var game = new PlayHost(Level(moves: 1, amount: 10));
        game.Open();
        Platform.Core.SceneObject pause = game.Host.Get("PauseButton");

        // On a still board the press is accepted: the state goes to OPENING_POPUP while the popup
        // is up and returns to WAITING_USER_SWAP once it closes, without which the swap below
        // would not be possible.
        game.Host.TapObject(pause);
        game.Host.RunFor(0.6f);
        Assert.NotNull(game.Popup("PausePopup"));
        Assert.Equal(GAME_STATE.OPENING_POPUP, game.Board.state);
        game.Tap("PausePopup", "CloseButton");
        game.Host.RunFor(0.6f);
        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, game.Board.state);

        game.Swap(1, 2, 1, 0);
        // A matching count above zero marks the cascade as running, so the press below lands in
        // the middle of it.
        game.Host.RunUntil(() => game.Board.matching > 0, 2f, "the cascade starts");
        game.Host.TapObject(pause);
        game.Host.RunFor(0.2f);
        Assert.Null(game.Popup("PausePopup"));
        // The ignored press must not hold up the ending: the only move is spent, the target of 10
        // is not met, and the loss has to follow.
        game.Host.RunUntil(() => game.Popup("LosePopup") is not null, 20f, "the lose popup");
    }

    [Fact]
    public void Out_of_moves_with_a_video_ready_the_five_moves_offer_comes_first_and_its_cancel_opens_the_lose_popup()
    {
        using var game = new PlayHost(Level(moves: 1, amount: 10), videoReady: true);
        game.Open();
        game.Swap(1, 2, 1, 0);
        game.Host.RunUntil(() => game.Popup("Video5MovePopup") is not null, 20f, "the five-moves offer");
        // The offer takes the place of the lose popup at first and does not open on top of it.
        Assert.Null(game.Popup("LosePopup"));
        Assert.Equal(GAME_STATE.OPENING_POPUP, game.Board.state);

        // Once its opening animation is over, the player declines.
        game.Host.RunFor(0.6f);
        game.Tap("Video5MovePopup", "No");
        game.Host.RunUntil(() => game.Popup("LosePopup") is not null, 2f, "the lose popup");
        // The game's own lose popup, with its paid continue.
        Assert.NotNull(game.Popup("LosePopup")!.Find("Panel/KeepPlaying"));
        // The lose sound plays once over the whole ending, not once for the offer and again for
        // the popup.
        Assert.Single(game.Host.Audio.Played, p => p.clip == "UIPopupLose");
    }

    [Fact]
    public void A_watched_five_moves_video_continues_the_level_as_the_bought_continue_does()
    {
        using var game = new PlayHost(Level(moves: 1, amount: 10), videoReady: true);
        game.Open();
        game.Swap(1, 2, 1, 0);
        game.Host.RunUntil(() => game.Popup("Video5MovePopup") is not null, 20f, "the five-moves offer");
        game.Host.RunFor(0.6f);
        game.Tap("Video5MovePopup", "Yes");
        // The scripted video ends only when told to. The checks below run without another step, so
        // the continue must take effect within this call.
        game.Videos.Complete(Pelloria.Platform.Ads.RewardedVideoResult.Finished);

        var top = (UITop)BoardHud.Of(game.Board).UITop!;
        Assert.Equal("5", top.movesText!.text);
        // The counter rings as it does for the bought continue.
        Assert.NotNull(top.movesText.SceneObject.Parent!.Find("Moves Ring"));
        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, game.Board.state);
    }

    private static void LevelLoaderThresholds(int one, int two, int three)
    {
        // Writes to the static loader, so a PlayHost has to exist before this is called; later
        // scoring is then measured against these values.
        Pelloria.Game.Levels.LevelLoader loader = Pelloria.Game.Levels.LevelLoader.instance!;
        loader.score1Star = one;
        loader.score2Star = two;
        loader.score3Star = three;
    }
}
