using System.Numerics;
using Pelloria.Game.Match3;
using Pelloria.Game.Tests.Testing;
using Pelloria.Game.Tutorial;
using Pelloria.Platform.Input;

namespace Pelloria.Game.Tests.Tutorial;

/// <summary>
/// The shipped tutorial levels over many seeds (refills differ with each): a player who follows
/// every step always has a swap the board takes, and the lesson either reaches its last step or
/// ends; it never keeps a swap that cannot be made.
/// </summary>
public sealed class TutorialSeedTests
{
    public static TheoryData<int> TutorialLevels => [1, 2, 3, 4, 5, 6];

    [Theory]
    [MemberData(nameof(TutorialLevels))]
    public void Following_the_steps_never_leaves_the_board_without_a_swap_it_takes(int level)
    {
        for (int seed = 1; seed <= 12; seed++)
        {
            using var game = new BoardHost(level, seed, tutorial: true);
            Help help = game.Host.Engine.Shared.Get<Help>()!;
            for (int turn = 0; turn < 8 && help.help && game.Board.state == GAME_STATE.WAITING_USER_SWAP; turn++)
            {
                game.Host.RunFor(0.2f);
                if (help.current?.Find("Bubble/Next") is { ActiveSelf: true } next)
                {
                    game.Host.TapObject(next);
                    game.Host.RunFor(0.3f);
                }
                if (!help.help)
                    break;
                Swap? swap = FirstTakenSwap(game.Board);
                Assert.True(swap is not null, $"level {level}, seed {seed}, step {help.step}: no swap is allowed that would play\n{game.Picture()}");
                int moves = game.Board.moveLeft;
                game.Swap(swap.From.i, swap.From.j, swap.Direction);
                game.Settle();
                Assert.True(game.Board.moveLeft == moves - 1, $"level {level}, seed {seed}, step {help.step}: the allowed swap was not played");
            }
        }
    }

    /// <summary>
    /// The first swap the gates allow that makes a match or a special pair (the taught one while a
    /// step restricts), on a cell a finger can reach: not under the step's bubble or buttons.
    /// </summary>
    private static Swap? FirstTakenSwap(Board board)
    {
        foreach (Node node in board.nodes)
        {
            if (node.item is not { } item || UnderInterface(board, node))
                continue;
            foreach (SWAP_DIRECTION direction in (SWAP_DIRECTION[])[SWAP_DIRECTION.RIGHT, SWAP_DIRECTION.BOTTOM, SWAP_DIRECTION.LEFT, SWAP_DIRECTION.TOP])
            {
                if (Swap.Neighbor(node, direction) is not { item: { } partner } to)
                    continue;
                var swap = new Swap(item, node, partner, to, direction);
                var asRule = new HelpSwapRule(0, 0, node.OrderOnBoard(), direction, to.OrderOnBoard(), SWAP_DIRECTION.NONE);
                if (board.AllowsSwap(swap) && TaughtSwap.Works(board, asRule))
                    return swap;
            }
        }
        return null;
    }

    private static bool UnderInterface(Board board, Node node)
    {
        Vector3 p = board.SceneObject.Position + board.NodeLocalPosition(node.i, node.j);
        return Physics2D.RaycastUi(board.Engine, board.Engine.Camera.WorldToScreen(new Vector2(p.X, p.Y))) is not null;
    }
}
