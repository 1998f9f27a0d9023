using System.Numerics;
using Pelloria.Game.Levels;

namespace Pelloria.Game.Match3;

/// <summary>The board's cells: one-line delegations to its <see cref="BoardGrid"/>, under the names the rest of the game uses.</summary>
public sealed partial class Board
{
    public const float CellSize = BoardGrid.CellSize;

    public const float GridDrop = BoardGrid.GridDrop;

    private BoardGrid? _grid;

    /// <summary>The cells: fixed when the board is built, an empty grid of the loaded level's size before that.</summary>
    public BoardGrid Grid => _grid ?? new BoardGrid(LevelLoader.instance?.row ?? 0, LevelLoader.instance?.column ?? 0);

    /// <summary>Every cell, in node order (row by row from the top, left to right).</summary>
    public List<Node> nodes => Grid.Nodes;

    /// <summary>Rows of the grid: fixed when the board is built, the loaded level's before that.</summary>
    public int row => Grid.Rows;

    /// <summary>Columns of the grid: fixed when the board is built, the loaded level's before that.</summary>
    public int column => Grid.Columns;

    public Node? GetNode(int row, int column) => Grid.GetNode(row, column);

    public int NodeOrder(int i, int j) => Grid.NodeOrder(i, j);

    public float NodeSize() => CellSize;

    /// <summary>Centre of cell (0, 0), relative to the board: the grid centred across, its centre 1.0 below the origin.</summary>
    public Vector3 CalculateFirstNodePosition() => Grid.FirstNodePosition;

    public Vector3 firstNodePosition => Grid.FirstNodePosition;

    public Vector3 NodeLocalPosition(int i, int j) => Grid.NodeLocalPosition(i, j);

    public Vector3 ColumnFirstItemPosition(int i, int j) => Grid.ColumnFirstItemPosition(i, j);

    public List<Item?> GetListItems() => Grid.Items();

    public List<Item?> ItemAround(Node node) => Grid.ItemAround(node);

    public List<Item?> XCrossItems(Node node) => Grid.XCrossItems(node);

    public List<Item?> ColumnItems(int c) => Grid.ColumnItems(c);

    public List<Item?> RowItems(int r) => Grid.RowItems(r);

    /// <summary>Lays out the grid of the loaded level; the cells are added as they are built.</summary>
    private BoardGrid BuildGrid() => _grid = new BoardGrid(LevelLoader.instance?.row ?? 0, LevelLoader.instance?.column ?? 0);
}
