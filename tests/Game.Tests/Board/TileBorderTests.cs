using System.Numerics;
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Game.Tests.Testing;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Tests.Match3;

public sealed class TileBorderTests
{
    public static TheoryData<string[], int, int, string[]> Pieces => new()
    {
        // An isolated tile: four rounded ends on every side.
        { ["x x x", "x o x", "x x x"], 1, 1, ["top_left_corner_right_corner", "bottom_left_corner_right_corner", "left_top_corner_bottom_corner", "right_top_corner_bottom_corner"] },
        // The middle of a horizontal strip: straight on both ways, no side pieces.
        { ["x x x", "o o o", "x x x"], 1, 1, ["top_top_top", "bottom_bottom_bottom"] },
        // The strip's left end.
        { ["x x x", "o o o", "x x x"], 1, 0, ["top_left_corner_top", "bottom_left_corner_bottom", "left_top_corner_bottom_corner"] },
        // An L: the outer corner of its foot, the inside corner from both cells.
        { ["o x", "o o"], 1, 0, ["bottom_left_corner_bottom", "left_left_bottom_corner"] },
        { ["o x", "o o"], 0, 0, ["top_left_corner_right_corner", "left_top_corner_left", "right_top_corner_bottom_bevel"] },
        { ["o x", "o o"], 1, 1, ["top_left_bevel_right_corner", "bottom_bottom_right_corner", "right_top_corner_bottom_corner"] },
        // A ring around a hole: outer corners, and bevels where the hole's diagonal cells are solid.
        { ["o o o", "o x o", "o o o"], 0, 0, ["top_left_corner_top", "left_top_corner_left"] },
        { ["o o o", "o x o", "o o o"], 0, 1, ["top_top_top", "bottom_left_bevel_right_bevel"] },
        { ["o o o", "o x o", "o o o"], 1, 0, ["left_left_left", "right_top_bevel_bottom_bevel"] },
        // A pass-through cell counts as no floor for its neighbours' frame.
        { ["o p o"], 0, 0, ["top_left_corner_right_corner", "bottom_left_corner_right_corner", "left_top_corner_bottom_corner", "right_top_corner_bottom_corner"] },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_floor_is_framed_on_every_side_without_a_solid_neighbour(string[] layout, int i, int j, string[] expected)
    {
        using var game = new BoardHost(new BoardLevel { rows = layout });
        SceneObject tile = game.Cell(i, j).tile!.SceneObject;

        Assert.Equal(expected.Order(), tile.Children.Select(c => c.Name).Order());
        foreach (SceneObject piece in tile.Children)
        {
            // Each piece is cloned from its side's folder and placed 0.55 out from the tile centre.
            Assert.True(game.Host.Engine.Templates.Exists(SideFolder(piece.Name) + piece.Name), piece.Name);
            Vector3 offset = piece.Position - tile.Position;
            Assert.Equal(0.55f, MathF.Abs(offset.X) + MathF.Abs(offset.Y), 4);
        }
    }

    [Fact]
    public void A_pass_through_cell_has_a_bare_floor_and_nothing_else()
    {
        using var game = new BoardHost(new BoardLevel { rows = ["1 p 2"] });
        Node cell = game.Cell(0, 1);

        Assert.Equal(TILE_TYPE.PASS_THROUGH, cell.tile!.type);
        Assert.Equal(["Tile"], cell.SceneObject.Children.Select(c => c.Name));
        Assert.Empty(cell.tile.SceneObject.Children);
        Assert.Null(cell.item);
        Assert.True(cell.CanGoThrough());
        Assert.False(cell.CanStoreItem());
        // Its neighbours, with floors, get an item and a mask each.
        Assert.Equal(["Tile", "Item", "Mask"], game.Cell(0, 0).SceneObject.Children.Select(c => c.Name));
    }

    private static string SideFolder(string piece) => piece[..piece.IndexOf('_', StringComparison.Ordinal)] switch
    {
        "top" => Configure.TileBorderTop(),
        "bottom" => Configure.TileBorderBottom(),
        "left" => Configure.TileBorderLeft(),
        _ => Configure.TileBorderRight(),
    };
}
