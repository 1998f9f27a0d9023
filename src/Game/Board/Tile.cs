using System.Numerics;
using Pelloria.Game.Progress;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Match3;

/// <summary>
/// The floor of a cell. A light or dark floor frames the playable area: on every side whose neighbour
/// has no floor it places a border piece whose name says how the frame continues around its corners
/// (a bevel where the diagonal neighbour is solid, a straight edge where the side neighbour is,
/// a rounded corner otherwise).
/// </summary>
public sealed partial class Tile : Component
{
    public TILE_TYPE type;
    public Node node = null!;

    /// <summary>Distance from the tile centre to the centre line of its border pieces.</summary>
    public float borderPosition = 0.55f;

    /// <summary>No floor to stand on: <c>NONE</c> or <c>PASS_THROUGH</c>.</summary>
    public bool NoTile() => type is TILE_TYPE.NONE or TILE_TYPE.PASS_THROUGH;

    /// <summary>The cell exists and has a light or dark floor (counts as solid for borders).</summary>
    public bool TileNode(Node? check) => check?.tile is { type: TILE_TYPE.LIGHT_TILE or TILE_TYPE.DARD_TILE };

    public void SetBorder()
    {
        SetBorderTop();
        SetBorderBottom();
        SetBorderLeft();
        SetBorderRight();
    }

    public void SetBorderTop()
    {
        if (NoTile() || TileNode(node.TopNeighbor()))
            return;
        string second = TileNode(node.TopLeftNeighbor()) ? "left_bevel_" : TileNode(node.LeftNeighbor()) ? "top_" : "left_corner_";
        string third = TileNode(node.TopRightNeighbor()) ? "right_bevel" : TileNode(node.RightNeighbor()) ? "top" : "right_corner";
        CreatePiece(Configure.TileBorderTop(), "top_" + second + third, new Vector3(0, borderPosition, 0));
    }

    public void SetBorderBottom()
    {
        if (NoTile() || TileNode(node.BottomNeighbor()))
            return;
        string second = TileNode(node.BottomLeftNeighbor()) ? "left_bevel_" : TileNode(node.LeftNeighbor()) ? "bottom_" : "left_corner_";
        string third = TileNode(node.BottomRightNeighbor()) ? "right_bevel" : TileNode(node.RightNeighbor()) ? "bottom" : "right_corner";
        CreatePiece(Configure.TileBorderBottom(), "bottom_" + second + third, new Vector3(0, -borderPosition, 0));
    }

    public void SetBorderLeft()
    {
        if (NoTile() || TileNode(node.LeftNeighbor()))
            return;
        string second = TileNode(node.TopLeftNeighbor()) ? "top_bevel_" : TileNode(node.TopNeighbor()) ? "left_" : "top_corner_";
        string third = TileNode(node.BottomLeftNeighbor()) ? "bottom_bevel" : TileNode(node.BottomNeighbor()) ? "left" : "bottom_corner";
        CreatePiece(Configure.TileBorderLeft(), "left_" + second + third, new Vector3(-borderPosition, 0, 0));
    }

    public void SetBorderRight()
    {
        if (NoTile() || TileNode(node.RightNeighbor()))
            return;
        string second = TileNode(node.TopRightNeighbor()) ? "top_bevel_" : TileNode(node.TopNeighbor()) ? "right_" : "top_corner_";
        string third = TileNode(node.BottomRightNeighbor()) ? "bottom_bevel" : TileNode(node.BottomNeighbor()) ? "right" : "bottom_corner";
        CreatePiece(Configure.TileBorderRight(), "right_" + second + third, new Vector3(borderPosition, 0, 0));
    }

    /// <summary>Clones the piece from its side's folder as a child of this tile, moved out by <paramref name="offset"/>.</summary>
    private void CreatePiece(string folder, string pieceName, Vector3 offset)
    {
        SceneObject? piece = Engine.Templates.Instantiate(folder + pieceName, SceneObject);
        if (piece is null)
            return;
        piece.Name = pieceName;
        piece.LocalPosition = offset;
    }
}
