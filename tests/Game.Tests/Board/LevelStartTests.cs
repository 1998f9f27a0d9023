/*
 * Checks the state of a board just after its level has opened, from the layers in each cell to the
 * level that was chosen. Most tests share one layered level and vary a setting with a record copy;
 * the last two supply their own sets of level files. No swap is made: opening the host builds the
 * board, and the assertions read the result, including the order of child objects under a cell.
 */
using System.Numerics;
using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Game.Tests.Testing;
using Pelloria.Platform.Core;
using Pelloria.Platform.Input;
using Pelloria.Platform.Services;

namespace Pelloria.Game.Tests.Match3;

public sealed class LevelStartTests
{
    // A collectible level: collect columns 1 and 3 (column 3 has no floor in the bottom row) and the
    // collect cell 0, which has no floor at all.
    private static readonly BoardLevel Layered = new()
    {
        rows = ["x . K1~2 .", "C1~1 .@ . .", "S1 . . x"],
        targets = ["5,3,1"],
        collectColumns = "1,3",
        collectNodes = "0",
        moves = 17,
    };

    [Fact]
    public void Every_layer_of_the_level_is_built_into_its_cells()
    {
        using var game = new BoardHost(Layered);
        Board board = game.Board;

        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, board.state);
        Assert.Equal(17, board.moveLeft);
        // The 3 is the middle number of the target "5,3,1".
        Assert.Equal(3, board.target1Left);

        Assert.Equal(WAFFLE_TYPE.WAFFLE_2, game.Cell(0, 2).waffle!.type);
        Assert.Equal(WAFFLE_TYPE.WAFFLE_1, game.Cell(1, 0).waffle!.type);
        Assert.Equal(2, board.nodes.Count(n => n.waffle is not null));
        Assert.Equal(CAGE_TYPE.CAGE_1, game.Cell(1, 1).cage!.type);
        // The exact child order is checked, not just presence: the waffle comes before the item,
        // while the cage of the next cell comes after its mask.
        Assert.Equal(["Tile", "Waffle", "Item", "Mask"], Children(game.Cell(0, 2)));
        Assert.Equal(["Tile", "Item", "Mask", "Cage"], Children(game.Cell(1, 1)));

        Item collectible = game.At(0, 2);
        Assert.Equal((ITEM_TYPE.COLLECTIBLE_1, 1), (collectible.type, collectible.color));
        Assert.Same(board, collectible.board);
        Assert.Same(game.Cell(0, 2), collectible.node);

        // Fixed obstacles and the caged cookie stay put; the others can be dragged.
        Assert.False(game.At(1, 0).Movable());
        Assert.False(game.At(2, 0).Movable());
        Assert.False(game.At(1, 1).Movable());
        Assert.True(game.At(1, 2).Movable());
        Assert.True(collectible.Movable());

        // Boxes: under the bottom cell of collect column 1, and under the collect cell 0 though it has no floor.
        Assert.Equal([0, 9], board.nodes.Where(n => n.SceneObject.Find("Box") is not null).Select(n => n.OrderOnBoard()));
        // World and local positions can be compared because the board stands at the origin; the
        // box hangs 0.76 below its cell's centre.
        Assert.Equal(board.NodeLocalPosition(2, 1) + new Vector3(0, -0.76f, 0), game.Cell(2, 1).SceneObject.Find("Box")!.Position);
        Assert.Equal(["Tile", "Box"], Children(game.Cell(0, 0)));
    }

    [Fact]
    public void Boxes_are_only_placed_when_a_target_asks_for_collectibles()
    {
        // Collect columns and cells stay set in this copy, so the changed target alone accounts
        // for the missing boxes.
        using var game = new BoardHost(Layered with { targets = ["2,10,1"] });

        Assert.DoesNotContain(game.Board.nodes, n => n.SceneObject.Find("Box") is not null);
    }

    [Fact]
    public void A_touch_on_the_board_finds_the_item_under_it()
    {
        using var game = new BoardHost(Layered);
        Item target = game.At(2, 2);
        Vector3 centre = target.SceneObject.Position;

        // A point 0.4 off centre on both axes still hits the item. One 0.48 to the side, half the
        // 0.96 cell spacing, does not, so the collider stops short of the cell's edge.
        Collider2D? hit = Physics2D.OverlapPoint(game.Host.Engine, new Vector2(centre.X + 0.4f, centre.Y - 0.4f));

        Assert.Same(target, hit?.GetComponent<Item>());
        Assert.Null(Physics2D.OverlapPoint(game.Host.Engine, new Vector2(centre.X + 0.48f, centre.Y)));
    }

    [Fact]
    public void The_play_scene_opened_without_a_level_plays_the_test_level()
    {
        var levels = new Dictionary<int, BoardLevel> { [LevelLoader.TestLevel] = new() { rows = [". . .", ". . ."] }, [1] = Layered };
        // The two levels differ in size, 6 cells against 12, so the node count also tells which
        // one was built.
        using var game = new BoardHost(levels, open: null);

        Assert.Equal(LevelLoader.TestLevel, LevelLoader.instance!.level);
        Assert.Equal(6, game.Board.nodes.Count);
        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, game.Board.state);
    }

    [Fact, ExpectsLoggedErrors]
    public void A_level_that_cannot_be_opened_falls_back_to_the_test_level()
    {
        var levels = new Dictionary<int, BoardLevel> { [LevelLoader.TestLevel] = new() { rows = [". .", ". ."] } };
        // Only the test level has a file, so opening 42 fails. The error is logged, the loader's
        // level number changes to the test level, and its 2 by 2 board is built.
        using var game = new BoardHost(levels, open: 42);

        Assert.True(game.Host.Log.Contains(LevelLoader.MissingLevelMessage, LogLevel.Error));
        Assert.Equal(LevelLoader.TestLevel, LevelLoader.instance!.level);
        Assert.Equal(4, game.Board.nodes.Count);
    }

    /// <summary>
    /// Names in child order, so comparing the array covers order, missing children and extra ones.
    /// </summary>
    private static string[] Children(Node node) => [.. node.SceneObject.Children.Select(c => c.Name)];
}
