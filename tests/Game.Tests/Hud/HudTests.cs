/*
 * Drives the play screen's top bar and target panel in a headless game and compares what they show
 * with what the board holds. The first two tests call the StarProgress arithmetic directly; the
 * rest open a PlayHost, reach the panels through BoardHud.Of and let game time run. Target markers
 * link board and panel: the board's own count drops at the match, the panel's only when a marker
 * lands. The panels lean on static game instances, and sharing one xUnit collection keeps these
 * tests from running beside others that do.
 */
using System.Numerics;
using Pelloria.Game.Hud;
using Pelloria.Game.LevelEnd;
using Pelloria.Game.Match3;
using Pelloria.Game.Tests.LevelEnd;
using Pelloria.Game.Tests.Testing;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Tests.Hud;

/// <summary>The top bar and the target panel follow the board: moves, score, star bar and target counts.</summary>
[Collection("Shared game instances")]
public sealed class HudTests
{
    /// <summary>
    /// Moving the 2 at (1, 2) down one row completes 2 2 2 in row 2, so a single swap gives a match
    /// of exactly three.
    /// </summary>
    private static readonly string[] ThreeInARow = ["x x x x x", ". . 2 . .", "2 2 . . .", ". . . . .", ". . . . ."];

    [Theory]
    [InlineData(0, 0f, 0)]
    [InlineData(500, 0.165f, 0)]
    [InlineData(1500, 0.495f, 1)]
    [InlineData(2000, 0.66f, 2)]
    [InlineData(3500, 1f, 3)]
    public void The_star_bar_fills_a_third_per_star(int score, float fill, int band)
    {
        // Each star is worth 0.33 of the bar, filled in proportion between thresholds: 500 of 1000
        // gives 0.165, and 1500 gives 0.33 + 0.165 = 0.495. From the third threshold on the bar is
        // full at 1, not 0.99.
        Assert.Equal(fill, StarProgress.Fill(score, 1000, 2000, 3000), 3);
        Assert.Equal(band, StarProgress.Band(score, 1000, 2000, 3000));
    }

    /// <summary>
    /// With all thresholds at 0 the spans between them are 0 too; a score of 0 already counts as
    /// past the last one, so a full bar is expected.
    /// </summary>
    [Fact]
    public void Thresholds_that_do_not_rise_never_divide_by_zero() =>
        Assert.Equal(1f, StarProgress.Fill(0, 0, 0, 0));

    [Fact]
    public void The_top_bar_counts_up_reaches_its_fill_and_marks_each_star_once()
    {
        using var game = new PlayHost(new BoardLevel { rows = ThreeInARow });
        game.Open();
        var top = (UITop)BoardHud.Of(game.Board).UITop!;
        (top.star1, top.star2, top.star3) = (1000, 2000, 3000);

        // The number and the bar are updated by separate calls and both animate: at 0.25 s the
        // number must lie strictly between 0 and 1500, and by 0.65 s both must have arrived.
        top.UpdateScoreAmount(1500);
        top.UpdateProgressBar(1500);
        game.Host.RunFor(0.25f);
        int halfway = int.Parse(top.scoreText!.text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(halfway, 1, 1499);
        game.Host.RunFor(0.4f);
        Assert.Equal("1500", top.scoreText.text);
        Assert.Equal(0.495f, top.progess!.fillAmount, 4);
        Assert.True(top.greeting1);

        // A jump past the last threshold marks the third star alone.
        top.UpdateProgressBar(1600);
        // 1600 is still in the first star's band, so the step to 3600 skips the second band
        // entirely. The second star's greeting must stay unset, and its sprite must differ from
        // the third's.
        top.UpdateProgressBar(3600);
        game.Host.RunFor(0.6f);
        Assert.False(top.greeting2);
        Assert.True(top.greeting3);
        Assert.Equal(1f, top.progess.fillAmount, 4);
        Assert.NotSame(top.progressStar2!.sprite, top.progressStar3!.sprite);
    }

    [Fact]
    public void The_moves_counter_never_shows_less_than_zero_and_a_continue_shows_five()
    {
        using var game = new PlayHost(new BoardLevel { rows = ThreeInARow, moves = 1 });
        game.Open();
        var top = (UITop)BoardHud.Of(game.Board).UITop!;
        Assert.Equal("1", top.movesText!.text);
        // Starting from one move, the second decrease would give -1 without the floor at zero.
        top.DecreaseMoves(false);
        top.DecreaseMoves(true);
        Assert.Equal("0", top.movesText.text);
        top.Set5Moves();
        Assert.Equal("5", top.movesText.text);
    }

    [Fact]
    public void Collected_items_fly_to_their_slot_which_counts_down_on_landing_and_ticks_at_zero_then_counts_on_unseen()
    {
        // The second number of a target is its amount, so slots 1 and 2 start at 2 and 4. A target
        // of "0" hides its slot.
        using var game = new PlayHost(new BoardLevel { rows = ThreeInARow, moves = 5, targets = ["2,2,2", "3,4", "0", "0"] });
        game.Open();
        Board board = game.Board;
        var targets = (UITarget)BoardHud.Of(board).UITarget!;
        Assert.Equal(2, targets.Count(1));
        Assert.True(BoardHud.Of(board).target1!.Parent!.ActiveSelf);
        Assert.True(BoardHud.Of(board).target2!.Parent!.ActiveSelf);
        Assert.False(BoardHud.Of(board).target3!.Parent!.ActiveSelf);

        game.Swap(1, 2, 1, 0);
        game.Host.RunUntil(() => board.flyingItems > 0, 2f, "markers take off");
        // The board's count is down at once, never below 0 although three matched; the display waits for the landing.
        Assert.Equal(0, board.target1Left);
        Assert.Equal(2, targets.Count(1));
        var markers = new List<Pelloria.Game.LevelEnd.TargetMarker>();
        game.Host.Engine.FindComponents(markers);
        // Three cookies match but just two are still wanted, so two markers fly and not three.
        Assert.Equal(2, markers.Count(m => m.SceneObject.Name == "Flying Cookie"));

        game.Host.RunUntil(() => board.flyingItems == 0, 5f, "markers land");
        Assert.Equal(0, targets.Count(1));
        Assert.False(BoardHud.Of(board).target1!.Parent!.Find("Amount")!.ActiveSelf);
        Assert.True(BoardHud.Of(board).target1!.Parent!.Find("Tick")!.ActiveSelf);
        // A further landing counts on behind the tick, unseen.
        targets.UpdateTargetAmount(1);
        Assert.Equal(-1, targets.Count(1));
        Assert.Equal("-1", BoardHud.Of(board).target1!.Parent!.Find("Amount")!.GetComponent<Label>()!.text);
        Assert.False(BoardHud.Of(board).target1!.Parent!.Find("Amount")!.ActiveSelf);
        Assert.True(BoardHud.Of(board).target1!.Parent!.Find("Tick")!.ActiveSelf);
        Assert.Equal(4, targets.Count(2));
    }

    [Theory]
    [InlineData(0, 0.9f)] // alone: 0.4 × 2.25
    [InlineData(3, 1.2f)] // with three in flight: 0.4 × 3.0
    public void A_marker_that_starts_while_others_fly_takes_longer(int others, float seconds)
    {
        // An amount of 20 keeps the slot far from done, whichever case runs.
        using var game = new PlayHost(new BoardLevel { rows = ThreeInARow, targets = ["2,20,2", "0", "0", "0"] });
        game.Open();
        Board board = game.Board;
        Vector3 from = board.SceneObject.Position;
        for (int k = 0; k < others; k++)
            TargetMarkers.Launch(board, TARGET_TYPE.COOKIE, 1, from, 2);
        // Launched markers are counted as flying only once they take off, so the timed one must
        // wait until the others are in the air. With no others the condition holds at once.
        game.Host.RunUntil(() => board.flyingItems == others, 1f, "the others take off");

        TargetMarker marker = TargetMarkers.Launch(board, TARGET_TYPE.COOKIE, 1, from, 2)!;
        float start = game.Host.Time;
        game.Host.RunUntil(() => !marker.SceneObject.ActiveSelf, 3f, "the marker lands");

        // The 0.1 s of slack covers take-off and frame steps, and is small enough to keep the 0.9
        // s and 1.2 s cases apart.
        Assert.InRange(game.Host.Time - start, seconds, seconds + 0.1f);
    }

    [Fact]
    public void A_landed_marker_flies_again_for_the_next_count_and_each_landing_counts_once()
    {
        using var game = new PlayHost(new BoardLevel { rows = ThreeInARow, moves = 5, targets = ["2,5,2", "0", "0", "0"] });
        game.Open();
        Board board = game.Board;
        var targets = (UITarget)BoardHud.Of(board).UITarget!;
        Vector3 from = board.SceneObject.Position;
        Assert.Equal(5, targets.Count(1));

        TargetMarker first = TargetMarkers.Launch(board, TARGET_TYPE.COOKIE, 1, from, 2)!;
        // The flying count is also 0 before take-off, so the marker must be inactive as well;
        // otherwise the wait would end before the flight began.
        game.Host.RunUntil(() => board.flyingItems == 0 && !first.SceneObject.ActiveSelf, 5f, "the first marker lands");
        Assert.Equal(4, targets.Count(1));

        TargetMarker second = TargetMarkers.Launch(board, TARGET_TYPE.COOKIE, 1, from, 2)!;
        Assert.Same(first, second);
        Assert.True(second.SceneObject.ActiveSelf);
        // A reused marker has to start from the launch point again, not from the slot where it
        // last landed.
        Assert.Equal(from.X, second.SceneObject.Position.X, 3);
        game.Host.RunUntil(() => board.flyingItems > 0, 1f, "the second flight starts");
        game.Host.RunUntil(() => board.flyingItems == 0, 5f, "the second marker lands");
        Assert.Equal(3, targets.Count(1));
        // One marker served both flights, so the pool holds exactly one; returning it twice for a
        // landing would show here as a higher count.
        Assert.Equal(1, TargetMarkerPool.Of(second.SceneObject.Parent!).FreeCount);
    }
}
