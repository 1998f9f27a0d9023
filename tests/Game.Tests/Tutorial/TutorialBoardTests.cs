/*
 * Plays tutorial levels on a headless board and checks which step is up, which swaps the board
 * takes and when the lesson ends. A test builds its own BoardHost, takes the Help object from the
 * engine and runs a fraction of a second so that the step is on screen before it is read. It then
 * swaps, taps, moves the pointer or calls Help directly, and lets frames run before it looks at
 * moveLeft, where a played swap costs one move. The lesson is followed through help.help (still
 * running), help.step (its number) and help.current (the panel shown).
 */
using System.Numerics;
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Game.Screens.Play;
using Pelloria.Game.Tests.Testing;
using Pelloria.Game.Tutorial;
using Pelloria.Platform.Core;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Tests.Tutorial;

/// <summary>
/// Cells are given as (row, column) from the top left, while steps number them row by row: on nine
/// columns cell 14 is 1 * 9 + 5, so (1, 5). In the drawn rows equal digits match each other, a dot
/// is a filler cookie and an x is a cell without floor.
/// </summary>
public sealed class TutorialBoardTests
{
    /// <summary>
    /// Nine columns: the taught swap of level 1 (cell 5 down onto cell 14) lines up three 1s in row 1;
    /// cell 31 left would line up three 2s in row 3 but is not taught.
    /// </summary>
    private static readonly BoardLevel LevelOne = new()
    {
        rows =
        [
            ". . . . . 1 . . .",
            ". . . 1 1 3 . . .",
            ". . . . . . . . .",
            ". 2 2 . 2 . . . .",
            ". . . . . . . . .",
        ],
    };

    /// <summary>
    /// Nine columns under a row without floor (no refills): step 1's swap (cell 36 right) lines up
    /// three 1s in column 1; step 2's cells 52 and 53 are filler cookies that never make a match.
    /// </summary>
    private static readonly BoardLevel LevelFourOutOfPlace = new()
    {
        rows =
        [
            "x x x x x x x x x",
            ". . . . . . . . .",
            ". 1 . . . . . . .",
            ". 1 . . . . . . .",
            "1 2 . . . . . . .",
            ". . . . . . . . .",
            ". . . . . . . . .",
        ],
    };

    /// <summary>
    /// The lookup goes through the engine's shared objects, so a host without a lesson object gives
    /// null here and the test fails at its first use.
    /// </summary>
    private static Help HelpOf(BoardHost game) => game.Host.Engine.Shared.Get<Help>()!;

    /// <summary>
    /// Throws instead of returning null, so a bare call such as Button(help, "Skip") is itself the
    /// check that the step has that button.
    /// </summary>
    private static SceneObject Button(Help help, string name) =>
        help.current!.Find("Bubble/" + name) ?? throw new InvalidOperationException($"step {help.current.Name} has no {name}");

    /// <summary>
    /// Looks by name among the panel's direct children only, and does not ask whether the mask is
    /// active.
    /// </summary>
    private static bool Masks(Help help) => help.current!.Children.Any(c => c.Name == "Mask");

    [Fact]
    public void Level_1_teaches_its_swap_step_by_step()
    {
        using var game = new BoardHost(LevelOne, tutorial: true);
        Help help = HelpOf(game);
        game.Host.RunFor(0.2f);

        Assert.Equal("Level 1 Step 1", help.current!.Name);
        Assert.True(Masks(help));
        Assert.Equal("Hi chef! Help me collect\ningredients to make some sweets.", help.current.Find("Bubble/Message")!.GetComponent<Label>()!.text);
        // The mask covers the board: a swap that would match is not taken.
        game.Swap(0, 5, SWAP_DIRECTION.BOTTOM);
        // Half a second gives a swap that slipped through the mask time to cost its move; the
        // count must still be 20 afterwards.
        game.Host.RunFor(0.5f);
        Assert.Equal(20, game.Board.moveLeft);

        game.Host.TapObject(Button(help, "Next"));
        game.Host.RunFor(0.3f);
        Assert.Equal(2, help.step);
        Assert.Equal("Level 1 Step 2", help.current!.Name);

        // Only the taught exchange goes through; another one, even a match, leaves the items where they are.
        Item other = game.At(3, 4);
        // Cell 31 is 3 * 9 + 4, so (3, 4). Its 2 would join those in columns 1 and 2, which shows
        // that the refusal comes from the lesson and not from a missing match.
        game.Swap(3, 4, SWAP_DIRECTION.LEFT);
        game.Settle();
        // Compares the item object itself, so a like cookie that had fallen into the cell would
        // not pass.
        Assert.Same(other, game.At(3, 4));
        Assert.Equal(20, game.Board.moveLeft);

        // The 1 from (0, 5) drops between nothing and the pair at (1, 3) and (1, 4), making
        // columns 3 to 5 a match and taking the moves from 20 to 19.
        game.Swap(0, 5, SWAP_DIRECTION.BOTTOM);
        game.Settle();
        Assert.Equal(19, game.Board.moveLeft);
        Assert.Equal("Level 1 Step 3", help.current!.Name);
        Assert.False(Masks(help));

        // The last step goes at the next swap; the lesson itself lasts the level.
        game.Swap(3, 4, SWAP_DIRECTION.LEFT);
        // Read without settling first: the step must be hidden by the time Swap returns. The panel
        // is only deactivated, so help.current can still be asked.
        Assert.False(help.current.ActiveSelf);
        Assert.True(help.help);
    }

    [Fact]
    public void Replaying_a_passed_level_shows_no_step_and_takes_any_swap()
    {
        using var game = new BoardHost(new Dictionary<int, BoardLevel> { [1] = LevelOne, [2] = LevelOne }, open: 1, tutorial: true);
        // Level 2 being open is what makes level 1 a passed one. The scene is loaded again after
        // this, so the board and Help are fetched afresh below and not through game.
        GameData.instance!.SaveOpendedLevel(2);
        game.Host.Engine.Scenes.LoadNow(PlayScene.Name);
        game.Host.Step();
        Board board = game.Host.Get("Board").GetComponent<Board>()!;
        game.Host.RunUntil(() => board.state == GAME_STATE.WAITING_USER_SWAP, 10f, "the board opens");
        game.Host.RunFor(0.2f);

        Help help = game.Host.Engine.Shared.Get<Help>()!;
        Assert.False(help.help);
        Assert.Null(help.current);
        Vector3 p = board.SceneObject.Position + board.NodeLocalPosition(3, 4);
        // Drags from the centre of (3, 4) towards (3, 3) for 0.8 of a cell, spread over four
        // frames. This is the swap the running lesson refuses in its second step.
        game.Host.DragWorld(new Vector2(p.X, p.Y), new Vector2(p.X - (Board.CellSize * 0.8f), p.Y), frames: 4);
        game.Host.RunUntil(() => board.moveLeft == 19, 5f, "the swap to be taken");
    }

    [Fact]
    public void Skip_ends_the_lesson_and_frees_the_board()
    {
        using var game = new BoardHost(LevelOne, tutorial: true);
        Help help = HelpOf(game);
        game.Host.RunFor(0.2f);

        game.Host.TapObject(Button(help, "Skip"));
        game.Host.RunFor(0.3f);
        Assert.False(help.help);
        // The whole lesson object must be out of the scene, not just the step's panel.
        Assert.Null(game.Host.Find(Help.ObjectName));
        game.Swap(3, 4, SWAP_DIRECTION.LEFT);
        game.Settle();
        Assert.Equal(19, game.Board.moveLeft);
    }

    [Fact]
    public void A_press_on_the_mask_holds_the_board_only_until_the_pointer_lifts_anywhere()
    {
        using var game = new BoardHost(LevelOne, tutorial: true);
        Help help = HelpOf(game);
        game.Host.RunFor(0.2f);

        // Pressed on the dimmed top of the screen, released over the board.
        game.Host.PointerDown(HeadlessHost.CanvasToScreen(new Vector2(0f, 600f)));
        // A frame has to run after each pointer event before its effect on the flag can be read.
        game.Host.Step();
        Assert.True(Configure.instance!.touchIsSwallowed);
        game.Host.MovePointerTo(game.Host.WorldToScreen(game.CellCentre(2, 2)));
        game.Host.Step();
        game.Host.PointerUp(game.Host.WorldToScreen(game.CellCentre(2, 2)));
        game.Host.Step();
        game.Host.Step();
        Assert.False(Configure.instance!.touchIsSwallowed);

        // The panel's own handlers for its buttons and mask do the same.
        HelpPopup panel = help.current!.GetComponent<HelpPopup>()!;
        // Called directly, the handlers change the shared flag at once, so no frame is run between
        // a call and its check.
        panel.MaskDown();
        Assert.True(Configure.instance!.touchIsSwallowed);
        panel.MaskUp();
        Assert.False(Configure.instance!.touchIsSwallowed);
        panel.SkipButtonDown();
        Assert.True(Configure.instance!.touchIsSwallowed);
        // MaskUp also releases what SkipButtonDown set, so the next part starts with the flag
        // clear.
        panel.MaskUp();

        // A step that goes while the finger is down does not leave the flag behind either.
        game.Host.TapObject(Button(help, "Next"));
        game.Host.RunFor(0.3f);
        game.Host.PointerDown(HeadlessHost.CanvasToScreen(new Vector2(0f, 600f)));
        game.Host.Step();
        // The pointer is still down here, so the flag can only be cleared by the step going away,
        // not by a release.
        help.Skip();
        Assert.False(Configure.instance!.touchIsSwallowed);
        game.Host.PointerUp(HeadlessHost.CanvasToScreen(new Vector2(0f, 600f)));
    }

    [Fact]
    public void A_taught_swap_moved_away_by_the_cascade_ends_the_lesson_instead_of_locking_the_board()
    {
        using var game = new BoardHost(LevelFourOutOfPlace, levelNumber: 4, tutorial: true);
        Help help = HelpOf(game);
        game.Host.RunFor(0.2f);
        Assert.Equal("Level 4 Step 1", help.current!.Name);

        // Cell 36 is 4 * 9 + 0, so (4, 0). Its 1 moves under those at (2, 1) and (3, 1), and the
        // match makes column 1 fall.
        game.Swap(4, 0, SWAP_DIRECTION.RIGHT);
        game.Settle();
        // Step 2 would need cells 52 and 53, which are (5, 7) and (5, 8). Fillers stand there, so
        // the lesson ends instead of waiting for a swap that cannot match.
        Assert.False(help.help);
        // Any swap is taken again, none is kept for cells that cannot match.
        Assert.True(game.Board.AllowsSwap(new Swap(game.At(6, 0), game.Cell(6, 0), game.At(6, 1), game.Cell(6, 1), SWAP_DIRECTION.RIGHT)));
    }

    [Fact]
    public void On_level_2_a_swap_that_slides_back_after_the_last_step_ends_the_lesson()
    {
        using var game = new BoardHost(BoardLevel.Filled(5, 7), levelNumber: 2, tutorial: true);
        Help help = HelpOf(game);
        game.Host.RunFor(0.2f);
        // The filler board cannot make step 1's match: the lesson is already over.
        Assert.False(help.help);

        // Here the 1 at (1, 3) can drop beside those at (2, 1) and (2, 2), so a match is possible
        // and the lesson stays at step 1.
        using var again = new BoardHost(new BoardLevel
        {
            rows = ["x x x x x x x", ". . . 1 . . .", ". 1 1 2 . . .", ". . . . . . .", ". . . . . . ."],
        }, levelNumber: 2, tutorial: true);
        help = HelpOf(again);
        again.Host.RunFor(0.2f);
        Assert.Equal(1, help.step);
        // As if steps 1 and 2 were done: the closing remark is up.
        help.ShowStep(3);
        // Both cells hold fillers, so the swap makes no match and slides back.
        again.Swap(4, 0, SWAP_DIRECTION.RIGHT);
        // The lesson ends as the swap starts to slide back, before the board takes touches again.
        again.Host.RunUntil(() => !help.help, 2f, "the lesson to end");
        // The lock still being on proves the order: the lesson is over before the board is free
        // for the next touch.
        Assert.True(again.Board.lockSwap);
        again.Settle();
        // An ended lesson reports step 0, not the last step it showed.
        Assert.Equal(0, help.step);
    }

    [Fact]
    public void Level_13s_second_step_stays_up_without_covering_the_board_and_can_be_skipped()
    {
        using var game = new BoardHost(BoardLevel.Filled(5, 5) with { rows = [". . . . .", "1 1 2 1 .", ". . . . .", ". . . . .", ". . . . ."] }, levelNumber: 13, tutorial: true);
        Help help = HelpOf(game);
        game.Host.RunFor(0.2f);
        Assert.True(Masks(help));

        game.Host.TapObject(Button(help, "Next"));
        game.Host.RunFor(0.3f);
        Assert.Equal("Level 13 Step 2", help.current!.Name);
        Assert.False(Masks(help));
        Button(help, "Skip");

        // Moving the 2 right turns "1 1 2 1" into "1 1 1 2", a match in columns 0 to 2.
        game.Swap(1, 2, SWAP_DIRECTION.RIGHT);
        game.Settle();
        Assert.Equal(19, game.Board.moveLeft);
        // Unlike the last step of level 1, this one is still up after a swap that was played.
        Assert.True(help.current.ActiveSelf);
        Assert.True(help.help);
    }

    [Fact]
    public void A_step_still_up_when_the_level_ends_goes_so_the_result_shows()
    {
        using var game = new BoardHost(BoardLevel.Filled(5, 5) with { rows = [". . . . .", "1 1 2 1 .", ". . . . .", ". . . . .", ". . . . ."], moves = 1 }, levelNumber: 13, tutorial: true);
        Help help = HelpOf(game);
        game.Host.RunFor(0.2f);
        game.Host.TapObject(Button(help, "Next"));
        game.Host.RunFor(0.3f);

        game.Swap(1, 2, SWAP_DIRECTION.RIGHT);
        // With moves = 1 the match above uses up the level. Waiting for the lock to go as well
        // keeps the wait from ending in the middle of a swap.
        game.Host.RunUntil(() => game.Board.state != GAME_STATE.WAITING_USER_SWAP && !game.Board.lockSwap, 10f, "the level to end");
        game.Host.RunFor(0.5f);
        Assert.False(help.help);
        Assert.Null(game.Host.Find(Help.ObjectName));
    }

    [Fact]
    public void A_booster_lesson_moves_on_at_the_taught_boosters_tap_and_ends_at_its_use()
    {
        using var game = new BoardHost(BoardLevel.Filled(5, 5), levelNumber: 7, tutorial: true);
        Help help = HelpOf(game);
        game.Host.RunFor(0.2f);
        Assert.Equal("Level 7 Step 1", help.current!.Name);

        // Level 7 teaches the single breaker, so a tap on another booster must leave the lesson at
        // step 1.
        help.BoosterTapped(BOOSTER_TYPE.ROW_BREAKER);
        Assert.Equal(1, help.step);
        help.BoosterTapped(BOOSTER_TYPE.SINGLE_BREAKER);
        game.Host.RunFor(0.2f);
        Assert.Equal("Level 7 Step 2", help.current!.Name);
        Assert.False(Masks(help));
        Button(help, "Skip");

        // The end is checked with no frame in between, so BoosterUsed has to finish the lesson
        // within the call.
        help.BoosterUsed();
        Assert.False(help.help);
        Assert.Null(game.Host.Find(Help.ObjectName));
    }

    [Fact]
    public void A_booster_lessons_first_step_dims_all_but_the_taught_boosters_button()
    {
        using var game = new BoardHost(BoardLevel.Filled(5, 5), levelNumber: 7, tutorial: true);
        Help help = HelpOf(game);
        // The booster bar's button (level 7 shows the single breaker), found by its name.
        SceneObject button = game.Host.Get(HelpFocus.BoosterButtonName(BOOSTER_TYPE.SINGLE_BREAKER));
        help.ShowStep(1);
        game.Host.RunFor(0.1f);

        Assert.True(Masks(help));
        Vector2 size = button.Size, pivot = button.Pivot;
        // Local coordinates start at the pivot, so the centre lies (0.5 - pivot) * size away from
        // it: for a size of 100 by 80 and a pivot of (0, 0) that is (50, 40), and for a pivot in
        // the middle it is zero.
        Vector2 centre = button.WorldTransform.Apply(new Vector2((0.5f - pivot.X) * size.X, (0.5f - pivot.Y) * size.Y));
        Vector2 onButton = HeadlessHost.CanvasToScreen(centre);
        // The raycast gives the object that would take the touch. On the button it must be the
        // button itself, and at a point away from it the mask.
        Assert.Same(button, Pelloria.Platform.Input.Physics2D.RaycastUi(game.Host.Engine, onButton)?.SceneObject);
        Assert.Equal("Mask", Pelloria.Platform.Input.Physics2D.RaycastUi(game.Host.Engine, HeadlessHost.CanvasToScreen(new Vector2(200f, -560f)))?.SceneObject.Name);
    }

    /// <summary>
    /// The "de" row expects the English text: a language without its own wording for the step falls
    /// back to English.
    /// </summary>
    [Theory]
    [InlineData("en", "Match ingredients on the\nicy fields to help clean the ice.")]
    [InlineData("tr", "Dışı şekerlenmiş malzemeleri\neşleştir ve tahtayı temizle.")]
    [InlineData("de", "Match ingredients on the\nicy fields to help clean the ice.")]
    public void A_step_speaks_the_players_language(string language, string message)
    {
        using var game = new BoardHost(BoardLevel.Filled(5, 5), levelNumber: 9, tutorial: true);
        // The language is a static setting and the host is already up, so ShowStep(1) has to put
        // the step up again for its text to follow.
        Configure.language = language;
        try
        {
            Help help = HelpOf(game);
            help.ShowStep(1);
            game.Host.RunFor(0.1f);
            Assert.Equal("Level 9 Step 1", help.current!.Name);
            Assert.Equal(message, help.current!.Find("Bubble/Message")!.GetComponent<Label>()!.text);
        }
        finally
        {
            // Runs even when an assertion fails; otherwise later tests in this process would read
            // the steps in the wrong language.
            Configure.language = "en";
        }
    }
}
