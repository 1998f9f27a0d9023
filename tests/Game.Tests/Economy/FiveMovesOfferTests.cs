/*
 * Plays the offer of five more moves from an exhausted board to its result. OutOfMoves prepares
 * the board, the scripted videos and the popups; the tests then make the offer, tap Yes and
 * complete the video by hand. Without a finished video the lose popup must open, and with one the
 * board must accept a swap again. Frames run between the steps so that popups can open and close.
 */
using System.Numerics;
using Pelloria.Game.Economy;
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Game.Tests.Testing;
using Pelloria.Game.Videos;
using Pelloria.Platform.Ads;
using Pelloria.Platform.Ads.Testing;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Tests.Economy;

/// <summary>The five-moves offer on a real board whose moves ran out.</summary>
public sealed class FiveMovesOfferTests
{
    // Swapping (2, 1) up lines up three blues in row 1; the top row has no floor, so nothing refills.
    private static readonly string[] Rows =
    [
        "x x x x x",
        "1 . 1 . .",
        ". 1 . . .",
        ". . . . .",
        ". . . . .",
    ];

    /// <summary>
    /// Brings the board to the moment after its last move by setting the counter and state
    /// directly, without playing the three moves. The caller owns the returned game and must
    /// dispose it.
    /// </summary>
    private static (BoardHost game, ScriptedRewardedVideos videos) OutOfMoves(bool ready)
    {
        var game = new BoardHost(new BoardLevel { rows = Rows, moves = 3 });
        Engine engine = game.Host.Engine;
        var videos = new ScriptedRewardedVideos { Ready = ready };
        RewardedVideos.Install(engine, videos);
        VideoMoments.EnsureCreated(engine);
        EconomyPopups.Register(engine);
        // A bare popup under the lose popup's path is enough, since the tests only ask whether it
        // is open.
        engine.Templates.Register(PopupNames.Path(PopupNames.LosePopup), root => PopupBuilder.Create(root, new Vector2(400f, 300f)));
        game.Host.Step();
        // Set after the first frame, so that the board's own start has run before its state is
        // replaced.
        game.Board.moveLeft = 0;
        game.Board.state = GAME_STATE.OPENING_POPUP;
        return (game, videos);
    }

    /// <summary>
    /// Null stands for no video being ready: the offer is then refused at once and the lose popup
    /// has to open without a tap.
    /// </summary>
    [Theory]
    [InlineData(RewardedVideoResult.Skipped)]
    [InlineData(RewardedVideoResult.Failed)]
    [InlineData(null)]
    public void Without_a_watched_video_the_level_ends_on_the_lose_popup(RewardedVideoResult? result)
    {
        (BoardHost game, ScriptedRewardedVideos videos) = OutOfMoves(ready: result is not null);
        using (game)
        {
            Engine engine = game.Host.Engine;
            bool offered = VideoOffers.OfferFiveMoves(engine);
            Assert.Equal(result is not null, offered);
            if (offered)
            {
                game.Host.RunFor(0.6f);
                SceneObject offer = engine.Find("Video5MovePopup(Clone)")!;
                game.Host.TapObject(offer.Find("Panel/Yes")!);
                game.Host.RunFor(0.2f);
                // The video ends only here, so the test decides the result after the popup has
                // been answered.
                videos.Complete(result!.Value);
            }
            game.Host.RunFor(0.6f);

            Assert.True(OpenPopups.IsOpen(engine, PopupNames.LosePopup));
            Assert.Equal(0, game.Board.moveLeft);
            Assert.False(Configure.instance!.videoPopupActive);
        }
    }

    [Fact]
    public void A_watched_video_leaves_exactly_five_moves_and_the_board_takes_swaps_again()
    {
        (BoardHost game, ScriptedRewardedVideos videos) = OutOfMoves(ready: true);
        using (game)
        {
            Engine engine = game.Host.Engine;
            // The lose popup is opened first so that the test can show a watched video takes it
            // away again.
            EconomyPopups.OpenerFor(engine, PopupNames.Path(PopupNames.LosePopup)).OpenPopup();
            Assert.True(VideoOffers.OfferFiveMoves(engine));
            game.Host.RunFor(0.6f);
            game.Host.TapObject(engine.Find("Video5MovePopup(Clone)")!.Find("Panel/Yes")!);
            game.Host.RunFor(0.2f);
            videos.Complete(RewardedVideoResult.Finished);
            game.Host.RunFor(0.6f);

            Assert.Equal(5, game.Board.moveLeft);
            Assert.Equal(GAME_STATE.WAITING_USER_SWAP, game.Board.state);
            Assert.False(OpenPopups.IsOpen(engine, PopupNames.LosePopup));

            // Coordinates are row and column from zero. The blue at row 2, column 1 moves up
            // between the two in row 1, and the match uses one of the five moves.
            game.Swap(2, 1, SWAP_DIRECTION.TOP);
            game.Settle();
            Assert.Equal(4, game.Board.moveLeft);
        }
    }
}
