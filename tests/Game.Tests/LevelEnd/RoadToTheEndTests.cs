/*
 * Plays the game's own level 1 with drags from the map to its end and back, once as a win and once
 * as a loss. StartLevel1 opens the level through its map popup, and PlayToTheEnd keeps swapping
 * until PlayOutcome says the play has ended. Each test then presses the end popup's button and
 * checks the map: a win opens level 2's popup there, a loss opens none.
 */
using System.Numerics;
using Pelloria.Game.LevelEnd;
using Pelloria.Game.Match3;
using Pelloria.Game.Screens.LevelStart;
using Pelloria.Game.Screens.Map;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Tests.Road;
using Pelloria.Game.Tools.Simulation;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Tests.LevelEnd;

/// <summary>The game's own level 1, from the map to its end and back to the map, played with drags.</summary>
public sealed class RoadToTheEndTests
{
    private static readonly string LevelPopup = OpenPopups.InstanceName(PopupNames.LevelPopup);

    private static Board StartLevel1(RoadHost road)
    {
        road.ToMap();
        road.TapLevel(1);
        // Lets the popup finish opening before its play button is used.
        road.Host.RunFor(0.6f);
        road.Find(LevelPopup)!.GetComponent<UILevelPopup>()!.PlayButtonClick();
        road.Settle();
        Board board = road.Host.Get("Board").GetComponent<Board>()!;
        road.Host.RunUntil(() => board.state == GAME_STATE.WAITING_USER_SWAP, 10f, "level 1 opens for play");
        // The player skips level 1's lesson and plays freely.
        road.Host.Engine.Shared.Get<Pelloria.Game.Tutorial.Help>()?.Skip();
        return board;
    }

    /// <summary>Plays swaps that make a run, preferring the target colours, until the win or lose popup opens.</summary>
    private static void PlayToTheEnd(RoadHost road, Board board)
    {
        // The turn limit keeps a play that never ends from looping forever; the wait after the
        // loop then fails the test.
        for (int turn = 0; turn < 60 && !PlayOutcome.HasEnded(board); turn++)
        {
            // The state is part of the condition because a play that ends may never return to a
            // settled board waiting for a swap.
            road.Host.RunUntil(() => LevelSimulator.IsSettled(board) || board.state != GAME_STATE.WAITING_USER_SWAP, 30f, "the board settles");
            if (board.state != GAME_STATE.WAITING_USER_SWAP)
                break;
            List<StandingSwap> swaps = StandingSwaps.Of(board);
            Assert.NotEmpty(swaps);
            // Prefers a swap that moves colour 1 or 2 on either side and falls back to the first
            // one. An empty node has a null colour and matches neither.
            StandingSwap swap = swaps.FirstOrDefault(s => s.from.item?.color is 1 or 2 || s.to.item?.color is 1 or 2, swaps[0]);
            Vector3 a = board.SceneObject.Position + board.NodeLocalPosition(swap.from.i, swap.from.j);
            Vector3 b = board.SceneObject.Position + board.NodeLocalPosition(swap.to.i, swap.to.j);
            var from = new Vector2(a.X, a.Y);
            // Drags 80 percent of the way to the neighbour, which is enough to give the direction
            // without reaching its centre.
            road.Host.DragWorld(from, from + ((new Vector2(b.X, b.Y) - from) * 0.8f), frames: 4);
            road.Host.RunFor(0.3f);
        }
        road.Host.RunUntil(() => PlayOutcome.HasEnded(board), 120f, "the end popup");
    }

    [Fact]
    public void Level_1_won_from_the_map_comes_back_to_the_map_with_level_2s_popup_open()
    {
        using var road = new RoadHost();
        Board board = StartLevel1(road);
        PlayToTheEnd(road, board);
        road.Host.RunUntil(() => road.Find("WinPopup(Clone)") is not null, 5f, "the win popup");
        Assert.True(board.star >= 1);
        Assert.Equal(2, Pelloria.Game.Progress.GameData.instance!.openedLevel);

        SceneObject win = road.Find("WinPopup(Clone)")!;
        // The continue button shows once the stars have lit.
        road.Host.RunFor(0.2f);
        road.Host.RunUntil(() => win.Find("Panel/NextButton")!.ActiveSelf, 6f, "the continue button");
        road.Host.RunFor(0.6f);
        road.Host.TapObject(win.Find("Panel/NextButton")!);
        road.Host.RunUntil(() => road.Scene == MapScene.SceneName, 10f, "the map");
        road.Host.RunUntil(() => road.Find(LevelPopup) is not null, 3f, "level 2's popup");
        road.Host.RunFor(0.6f);
        Assert.Equal("Level 2", road.Find(LevelPopup)!.GetComponent<UILevelPopup>()!.levelText!.text);
    }

    [Fact]
    public void Level_1_lost_offers_the_lose_popup_and_its_exit_goes_back_to_the_map()
    {
        using var road = new RoadHost();
        // With no video ready, the loss goes straight to the lose popup instead of the video
        // offer.
        Platform.Ads.RewardedVideos.Install(road.Engine, new Platform.Ads.Testing.ScriptedRewardedVideos { Ready = false });
        Board board = StartLevel1(road);
        // Cuts the level to a single move, so the first swap uses up the last one.
        board.moveLeft = 1;
        PlayToTheEnd(road, board);
        road.Host.RunUntil(() => road.Find("LosePopup(Clone)") is not null, 5f, "the lose popup");
        Assert.Equal(1, Pelloria.Game.Progress.GameData.instance!.openedLevel);

        road.Host.RunFor(0.6f);
        road.Host.TapObject(road.Find("LosePopup(Clone)")!.Find("Panel/Exit")!);
        road.Host.RunUntil(() => road.Scene == MapScene.SceneName, 10f, "the map");
        // Gives a level popup time to appear before its absence is checked; after a win it opens
        // by itself here.
        road.Host.RunFor(1f);
        Assert.Null(road.Find(LevelPopup));
    }
}
