using Pelloria.Game.Hints;
using Pelloria.Game.Match3;
using Pelloria.Game.Tests.Testing;

namespace Pelloria.Game.Tests.Hints;

/// <summary>The hint an idle player sees: when it wiggles, how it repeats, and that a touch stops it.</summary>
public sealed class IdleHintTests
{
    // One move: the red cookie at the top moves down between the two below it.
    private static readonly BoardLevel OneMove = new()
    {
        rows = [". . 1 . .", ". 1 . 1 .", ". . . . .", ". . . . .", ". . . . ."],
    };

    private static bool Turned(Item item) => MathF.Abs(item.SceneObject.LocalEulerAngles.Z) > 0.5f;

    [Fact]
    public void The_move_wiggles_after_the_delay_repeats_while_idle_and_a_touch_stops_it()
    {
        using var game = new BoardHost(OneMove, hints: true);
        BoardHints hints = game.Board.GetComponent<BoardHints>()!;
        Item[] move = [game.At(1, 1), game.At(1, 3), game.At(0, 2)];
        List<Item> others = [.. game.Board.nodes.Select(n => n.item!).Where(it => !move.Contains(it))];
        float opened = game.Time;

        // Each moment the hinted items start turning after standing still for a second (a wiggle
        // swings through upright on its way), over two rounds of the idle cycle.
        var starts = new List<float>();
        float lastTurning = float.NegativeInfinity;
        while (game.Time - opened < 12.2f)
        {
            game.Host.Step();
            float now = game.Time - opened;
            if (move.Any(Turned))
            {
                if (now - lastTurning > 1f)
                    starts.Add(now);
                lastTurning = now;
            }
            Assert.DoesNotContain(others, Turned);
        }

        // After the 5 s delay, then again 5 s + 1.5 s later.
        Assert.Equal(2, starts.Count);
        Assert.InRange(starts[0], 5f, 5.2f);
        Assert.InRange(starts[1] - starts[0], 6.4f, 6.6f);
        Assert.Equal(move, hints.hintItems);
        Assert.All(move, it => Assert.Contains(it.SceneObject.Children, c => c.Name == HintGlow.ObjectName));

        // A touch on the board, mid-wiggle: upright again within 0.2 s, the move forgotten.
        game.Host.TapWorld(game.CellCentre(4, 4));
        game.Host.RunFor(0.25f);
        Assert.DoesNotContain(move, Turned);
        Assert.Empty(hints.hintItems);
        Assert.All(move, it => Assert.DoesNotContain(it.SceneObject.Children, c => c.Name == HintGlow.ObjectName));
        Assert.Equal(1, hints.checkHintCall + hints.showHintCall);
    }

    [Fact]
    public void Playing_the_move_hides_the_hint_and_the_next_turn_searches_again()
    {
        using var game = new BoardHost(OneMove, hints: true);
        BoardHints hints = game.Board.GetComponent<BoardHints>()!;
        game.Host.RunFor(5.3f);
        Assert.NotEmpty(hints.hintItems);

        game.Swap(0, 2, SWAP_DIRECTION.BOTTOM);
        game.Host.RunFor(0.2f);
        Assert.Empty(hints.hintItems);
        game.Settle();
        Assert.Equal(19, game.Board.moveLeft);
        // The refill left some board; the new turn's search runs and holds (or shows) its move.
        Assert.Equal(1, hints.checkHintCall + hints.showHintCall);
    }

    [Fact]
    public void Moves_given_after_the_last_one_was_spent_bring_the_hint_back()
    {
        // The last move clears the blues; the reds' move on the right stays for later.
        var level = new BoardLevel
        {
            rows = ["x x x x x", ". . . 1 .", ". . . . 1", ". . . 1 .", "2 2 . 2 ."],
            moves = 1,
        };
        using var game = new BoardHost(level, hints: true);
        BoardHints hints = game.Board.GetComponent<BoardHints>()!;
        game.Swap(4, 3, SWAP_DIRECTION.LEFT);
        game.Host.RunUntil(() => game.Board.state == GAME_STATE.OPENING_POPUP, 5f, "the level ends without moves");
        game.Host.RunFor(6f);
        Assert.Empty(hints.hintItems);

        // What a continuation with five more moves does.
        game.Board.moveLeft = 5;
        game.Board.state = GAME_STATE.WAITING_USER_SWAP;
        game.Host.RunFor(5.3f);

        Assert.Equal([game.At(2, 4), game.At(1, 3), game.At(3, 3)], hints.hintItems);
        Assert.Contains(hints.hintItems, Turned);
    }
}
