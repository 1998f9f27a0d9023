/*
 * Plays single turns on small boards and checks what the board reports and where other code can
 * step in. A test first attaches handlers, gates, refill rules, end-of-turn steps or a level end,
 * then swaps two items and lets the host run before it asserts. Hooks must be in place before the
 * swap, since the turn calls them while it plays. The private classes at the end are recorders
 * that note each call and give a preset answer.
 */
using Pelloria.Game.Match3;
using Pelloria.Game.Tests.Testing;
using Pelloria.Platform.Timing;

namespace Pelloria.Game.Tests.Match3;

/// <summary>What later parts of the game see of a turn, and how they steer it, through the board's events and seams.</summary>
public sealed class BoardSeamTests
{
    // Blue lines up in the bottom row when (4, 2) and (4, 3) change places; the closed top row keeps
    // refills out, so the turn is one exact pass.
    private static readonly BoardLevel OneRun = new() { rows = ["x x x x x", ". . . . .", ". . . . .", ". . . . .", "1 1 2 1 ."] };

    /// <summary>
    /// The expected list fixes the order as well as the content: the move is spent before anything
    /// is destroyed, and the turn ends before the cascade reports its end.
    /// </summary>
    [Fact]
    public void A_turn_reports_its_swap_move_destroyed_items_score_passes_and_end_in_order()
    {
        using var game = new BoardHost(OneRun);
        var seen = new List<string>();
        BoardEvents events = game.Board.Events;
        events.SwapStarted += s => seen.Add($"swap {s.From.i},{s.From.j} {s.Direction}");
        events.MovesChanged += m => seen.Add($"moves {m}");
        events.ItemDestroyed += d => seen.Add($"destroyed {d.Color} at {d.Cell.i},{d.Cell.j}");
        events.CascadePassFinished += p => seen.Add($"pass {p}");
        events.CascadeEnded += p => seen.Add($"cascade ended {p}");
        events.TurnEnded += () => seen.Add("turn ended");
        // The score is kept apart from the ordered list, so only its last value matters: three
        // items at ScoreItem each, equal to the board's own total.
        int lastScore = 0;
        events.ScoreChanged += s => lastScore = s;

        game.Swap(4, 2, SWAP_DIRECTION.RIGHT);
        game.Settle();

        Assert.Equal(
            ["swap 4,2 RIGHT", "moves 19", "destroyed 1 at 4,0", "destroyed 1 at 4,1", "destroyed 1 at 4,2", "pass 1", "turn ended", "cascade ended 1"],
            seen);
        Assert.Equal(3 * game.Board.ScoreItem, lastScore);
        Assert.Equal(lastScore, game.Board.score);
    }

    [Fact]
    public void A_swap_without_a_run_slides_back_and_spends_no_move()
    {
        // Dragging (2, 0) down exchanges two filler cells and lines up nothing. The swap is then
        // refused, the same item object is back in its cell, and the counter stays at 20 with no
        // MovesChanged raised.
        using var game = new BoardHost(OneRun);
        Swap? refused = null;
        int moveEvents = 0;
        game.Board.Events.SwapRefused += s => refused = s;
        game.Board.Events.MovesChanged += _ => moveEvents++;
        Item dragged = game.At(2, 0);

        game.Swap(2, 0, SWAP_DIRECTION.BOTTOM);
        game.Settle();

        Assert.NotNull(refused);
        Assert.Same(dragged, refused.Dragged);
        Assert.Same(dragged, game.At(2, 0));
        Assert.Equal(0, moveEvents);
        Assert.Equal(20, game.Board.moveLeft);
    }

    /// <summary>
    /// The first case claims the touch itself, the second lets the touch through and turns down the
    /// swap that follows.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_touch_gate_takes_the_touch_or_refuses_the_swap_and_the_board_is_left_as_it_was(bool takesTouch, bool refusesSwap)
    {
        using var game = new BoardHost(OneRun);
        var gate = new RecordingGate(takesTouch, refusesSwap);
        game.Board.TouchGates.Add(gate);
        Item moved = game.At(4, 2);

        // This swap makes a run when no gate is present, so an unmoved item here shows that the
        // gate stopped it.
        game.Swap(4, 2, SWAP_DIRECTION.RIGHT);
        game.Settle();

        Assert.Same(moved, game.At(4, 2));
        Assert.False(moved.drag);
        Assert.Equal(20, game.Board.moveLeft);
        Assert.Equal(takesTouch ? moved : null, gate.Taken);
        // Without a refusal both sides become the default tuple; with one, dragged item, direction
        // and target cell must match.
        Assert.Equal(refusesSwap ? (moved, SWAP_DIRECTION.RIGHT, game.Cell(4, 3)) : default, gate.Refused is { } s ? (s.Dragged, s.Direction, s.To) : default);
    }

    [Fact]
    public void Refill_rules_choose_what_falls_into_the_emptied_cells()
    {
        // No closed top row here, so refills can enter. The run empties (2, 0) to (2, 2), each of
        // those columns drops by one, and the new item of each comes to rest in row 0.
        using var game = new BoardHost(new BoardLevel { rows = [". . . . .", ". . . . .", "1 1 2 1 ."] });
        var rule = new MarshmallowsFromTheTop();
        game.Board.RefillRules.Add(rule);

        game.Swap(2, 2, SWAP_DIRECTION.RIGHT);
        game.Settle();

        Assert.Equal([ITEM_TYPE.MARSHMALLOW, ITEM_TYPE.MARSHMALLOW, ITEM_TYPE.MARSHMALLOW], [game.TypeAt(0, 0), game.TypeAt(0, 1), game.TypeAt(0, 2)]);
        Assert.True(rule.Refills >= 1);
    }

    [Fact]
    public void End_of_turn_steps_are_waited_for_before_the_turn_ends()
    {
        using var game = new BoardHost(OneRun);
        var order = new List<string>();
        // The step lasts one second, so a board that did not wait for it would log "turn ended"
        // between its two entries.
        game.Board.EndOfTurnSteps.Add(new TimedStep(order));
        game.Board.Events.TurnEnded += () => order.Add("turn ended");

        game.Swap(4, 2, SWAP_DIRECTION.RIGHT);
        game.Host.RunUntil(() => order.Contains("turn ended"), 10f, "the turn ends");

        Assert.Equal(["step starts", "step ends", "turn ended"], order);
    }

    /// <summary>
    /// One move against an amount of 100000 is lost. The target "2,3,1" is met by the three items
    /// of colour 1 that the swap clears, and it wins whether that spends the last move or leaves
    /// four.
    /// </summary>
    [Theory]
    [InlineData("1,100000", 1, "lost")]
    [InlineData("2,3,1", 1, "won")]
    [InlineData("2,3,1", 5, "won")]
    public void The_turn_that_ends_the_level_closes_the_board_and_hands_over_to_the_level_end(string target, int moves, string expected)
    {
        using var game = new BoardHost(OneRun with { moves = moves, targets = [target] });
        var end = new RecordingLevelEnd();
        game.Board.LevelEnd = end;
        bool turnEnded = false;
        game.Board.Events.TurnEnded += () => turnEnded = true;

        game.Swap(4, 2, SWAP_DIRECTION.RIGHT);
        game.Host.RunFor(3f);

        // Comparing the whole list shows that exactly one ending ran, and ran once. TurnEnded must
        // stay silent, because a turn that finishes the level hands over to LevelEnd instead.
        Assert.Equal([expected], end.Calls);
        Assert.Equal(GAME_STATE.OPENING_POPUP, game.Board.state);
        Assert.False(turnEnded);
    }

    /// <summary>
    /// Notes its argument only when it steps in, so a null property means that the gate let the
    /// board carry on.
    /// </summary>
    private sealed class RecordingGate(bool takesTouch, bool refusesSwap) : ITouchGate
    {
        public Item? Taken { get; private set; }

        public Swap? Refused { get; private set; }

        public bool TakesTouch(Item touched)
        {
            if (takesTouch)
                Taken = touched;
            return takesTouch;
        }

        public bool AllowsSwap(Swap swap)
        {
            if (refusesSwap)
                Refused = swap;
            return !refusesSwap;
        }
    }

    private sealed class MarshmallowsFromTheTop : IRefillRule
    {
        public int Refills { get; private set; }

        /// <summary>
        /// Counts refill rounds rather than items; Choose is what answers for a single cell.
        /// </summary>
        public void BeginRefill() => Refills++;

        public ITEM_TYPE Choose(Node cell) => ITEM_TYPE.MARSHMALLOW;
    }

    private sealed class TimedStep(List<string> order) : IBoardStep
    {
        /// <summary>
        /// As an iterator, its body runs only while the board advances it: the first entry is added
        /// on the first advance, the second once the wait is over.
        /// </summary>
        public IEnumerator<Wait> Run(Board board)
        {
            order.Add("step starts");
            yield return Wait.Seconds(1f);
            order.Add("step ends");
        }
    }

    private sealed class RecordingLevelEnd : ILevelEnd
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// The yield break makes this an iterator, so the call is recorded when the board runs the
        /// sequence, not when it merely obtains it.
        /// </summary>
        public IEnumerator<Wait> Won(Board board)
        {
            Calls.Add("won");
            yield break;
        }

        public IEnumerator<Wait> Lost(Board board)
        {
            Calls.Add("lost");
            yield break;
        }
    }
}
