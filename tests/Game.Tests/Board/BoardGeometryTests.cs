/*
 * Builds boards through BoardHost and checks their layout: where cells and items sit, how cells
 * are numbered, and what lookups return at the edges or on empty cells. The host runs the board's
 * setup in its constructor, so the tests only read finished state. Positions are compared through
 * a small tolerance comparer because they come from float arithmetic.
 */
using System.Numerics;
using Pelloria.Game.Match3;
using Pelloria.Game.Tests.Testing;

namespace Pelloria.Game.Tests.Match3;

public sealed class BoardGeometryTests
{
    /// <summary>
    /// The rows agree with a pitch of 0.96 and a grid centred on (0, -1), with i growing downwards.
    /// For 2 rows and 3 columns, cell (1, 2) gives x = (2 - 1) * 0.96 = 0.96 and y = (0.5 - 1) *
    /// 0.96 - 1 = -1.48.
    /// </summary>
    [Theory]
    [InlineData(9, 9, 0, 0, -3.84f, 2.84f)]
    [InlineData(9, 9, 8, 8, 3.84f, -4.84f)]
    [InlineData(9, 9, 4, 4, 0f, -1.0f)]
    [InlineData(1, 1, 0, 0, 0f, -1.0f)]
    [InlineData(2, 3, 1, 2, 0.96f, -1.48f)]
    public void Cells_and_their_items_sit_at_the_cell_centres(int rows, int cols, int i, int j, float x, float y)
    {
        using var game = new BoardHost(BoardLevel.Filled(rows, cols));
        Vector3 expected = new(x, y, 0);

        Assert.Equal(expected, game.Board.NodeLocalPosition(i, j), new Vector3Tolerance());
        // The board stays at the world origin, so the item's world position is its cell's position.
        Assert.Equal(expected, game.At(i, j).SceneObject.Position, new Vector3Tolerance());
        // Numbering is row-major: cell (1, 2) of a 2 by 3 board is "Node 5".
        Assert.Equal("Node " + ((i * cols) + j), game.Cell(i, j).Name);
        Assert.Equal(game.Board.NodeLocalPosition(0, 0), game.Board.CalculateFirstNodePosition());
        Assert.Equal(game.Board.NodeLocalPosition(0, 0), game.Board.firstNodePosition);
    }

    [Fact]
    public void The_grid_has_a_node_per_cell_and_nothing_outside_it()
    {
        using var game = new BoardHost(new BoardLevel { rows = ["x . o", "o . x"] });
        Board board = game.Board;

        Assert.Equal(6, board.nodes.Count);
        Assert.Equal(Enumerable.Range(0, 6), board.nodes.Select(n => n.OrderOnBoard()));
        Assert.Null(board.GetNode(-1, 0));
        Assert.Null(board.GetNode(0, 3));
        Assert.Null(board.GetNode(2, 0));
        Assert.Null(game.Cell(0, 0).TopLeftNeighbor());
        Assert.Same(game.Cell(1, 2), game.Cell(0, 1).BottomRightNeighbor());

        // Empty cells still have their entry.
        List<Item?> items = board.GetListItems();
        Assert.Equal(6, items.Count);
        Assert.Equal([false, true, false, false, true, false], items.Select(it => it is not null));

        // A column without items below the start row reports zero; otherwise the first item's position.
        Assert.Equal(Vector3.Zero, board.ColumnFirstItemPosition(0, 0));
        Assert.Equal(Vector3.Zero, board.ColumnFirstItemPosition(1, 2));
        Assert.Equal(game.At(0, 1).SceneObject.Position, board.ColumnFirstItemPosition(0, 1));
    }

    private sealed class Vector3Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Values within the tolerance must share a hash code, and a constant guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
