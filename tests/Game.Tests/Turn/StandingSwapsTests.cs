using Pelloria.Game.Match3;
using Pelloria.Game.Tests.Match3;
using Pelloria.Game.Tests.Testing;

namespace Pelloria.Game.Tests.Turn;

public sealed class StandingSwapsTests
{
    [Fact]
    public void Only_swaps_that_make_a_run_or_a_special_pair_stand_and_trying_them_leaves_the_board_as_it_was()
    {
        // Row 1: moving its 2 to the right lines up 1 1 1, moving it to the left does not.
        // Bottom right: a column breaker over a rainbow, a filler cookie beside the rainbow.
        using var game = new BoardHost(new BoardLevel
        {
            rows =
            [
                ". . . . .",
                "1 1 2 1 .",
                ". . . . .",
                ". . . . 2|",
                ". . . . R",
            ],
        });
        Board board = game.Board;
        var before = board.nodes.Select(n => (n, n.item, n.item?.node, n.item?.type)).ToList();

        List<StandingSwap> swaps = StandingSwaps.Of(board);

        Assert.Equal(
            [((1, 2), SWAP_DIRECTION.RIGHT, (1, 3)), ((3, 4), SWAP_DIRECTION.BOTTOM, (4, 4)), ((4, 3), SWAP_DIRECTION.RIGHT, (4, 4))],
            swaps.Select(s => ((s.from.i, s.from.j), s.direction, (s.to.i, s.to.j))));
        Assert.Equal(before, board.nodes.Select(n => (n, n.item, n.item?.node, n.item?.type)));
    }
}
