using System.Numerics;
using Pelloria.Game.Levels;
using Pelloria.Game.Progress;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Match3;

/// <summary>Building the board from the loader's four layers at the start of a level.</summary>
public sealed partial class Board
{
    /// <summary>Collectible boxes sit this far below the centre of their cell, on the board's lower edge.</summary>
    public const float CollectibleBoxDrop = 0.76f;

    /// <summary>Creates a node for every cell of the level's rectangle, then its floors, borders, waffles, items, cages and boxes.</summary>
    public void GenerateBoard()
    {
        BuildGrid();
        for (int i = 0; i < row; i++)
        {
            for (int j = 0; j < column; j++)
            {
                SceneObject obj = Engine.Templates.Instantiate(Configure.NodePrefab(), SceneObject)
                    ?? Engine.CreateObject("Node", SceneObject);
                obj.Name = "Node " + NodeOrder(i, j);
                Node node = obj.GetComponent<Node>() ?? obj.AddComponent<Node>();
                node.board = this;
                node.i = i;
                node.j = j;
                nodes.Add(node);
            }
        }
        GenerateTileLayer();
        GenerateTileBorder();
        GenerateWaffleLayer();
        GenerateItemLayer();
        GenerateCageLayer();
        GenerateCollectibleBoxByColumn();
        GenerateCollectibleBoxByNode();
    }

    public void GenerateTileLayer()
    {
        List<TILE_TYPE> layer = LevelLoader.instance?.tileLayerData ?? [];
        foreach (Node node in nodes)
        {
            TILE_TYPE type = Entry(layer, node);
            string path = type switch
            {
                TILE_TYPE.LIGHT_TILE => Configure.LightTilePrefab(),
                TILE_TYPE.DARD_TILE => Configure.DarkTilePrefab(),
                _ => Configure.NoneTilePrefab(),
            };
            if (PlaceInCell(path, node, "Tile") is not { } obj)
                continue;
            Tile tile = obj.GetComponent<Tile>() ?? obj.AddComponent<Tile>();
            tile.type = type;
            tile.node = node;
            node.tile = tile;
        }
    }

    public void GenerateTileBorder()
    {
        foreach (Node node in nodes)
            node.tile?.SetBorder();
    }

    public void GenerateWaffleLayer()
    {
        List<WAFFLE_TYPE> layer = LevelLoader.instance?.waffleLayerData ?? [];
        foreach (Node node in nodes)
        {
            WAFFLE_TYPE type = Entry(layer, node);
            string? path = type switch
            {
                WAFFLE_TYPE.WAFFLE_1 => Configure.Waffle1(),
                WAFFLE_TYPE.WAFFLE_2 => Configure.Waffle2(),
                WAFFLE_TYPE.WAFFLE_3 => Configure.Waffle3(),
                _ => null,
            };
            if (path is null || PlaceInCell(path, node, "Waffle") is not { } obj)
                continue;
            Waffle waffle = obj.GetComponent<Waffle>() ?? obj.AddComponent<Waffle>();
            waffle.type = type;
            waffle.node = node;
            node.waffle = waffle;
        }
    }

    /// <summary>Items on every cell with a floor, each with a mask; cells without a floor get neither.</summary>
    public void GenerateItemLayer()
    {
        List<ITEM_TYPE> layer = LevelLoader.instance?.itemLayerData ?? [];
        foreach (Node node in nodes)
        {
            if (!node.CanStoreItem())
                continue;
            node.GenerateItem(Entry(layer, node));
            if (PlaceInCell(Configure.Mask(), node, "Mask") is { } mask)
            {
                float top = mask.Position.Y + (CellSize / 2);
                itemClipTop = itemClipTop is float t ? MathF.Max(t, top) : top;
            }
        }
    }

    public void GenerateCageLayer()
    {
        List<CAGE_TYPE> layer = LevelLoader.instance?.cageLayerData ?? [];
        foreach (Node node in nodes)
        {
            if (Entry(layer, node) != CAGE_TYPE.CAGE_1 || PlaceInCell(Configure.Cage1(), node, "Cage") is not { } obj)
                continue;
            Cage cage = obj.GetComponent<Cage>() ?? obj.AddComponent<Cage>();
            cage.type = CAGE_TYPE.CAGE_1;
            cage.node = node;
            node.cage = cage;
        }
    }

    /// <summary>A box under the bottom cell of every collect column that has a floor.</summary>
    public void GenerateCollectibleBoxByColumn()
    {
        if (!HasCollectibleTarget())
            return;
        foreach (int c in LevelLoader.instance!.collectibleCollectColumnMarkers)
        {
            if (GetNode(row - 1, c) is { } node && node.CanStoreItem())
                PlaceCollectibleBox(node);
        }
    }

    /// <summary>A box under every collect cell, floor or not.</summary>
    public void GenerateCollectibleBoxByNode()
    {
        if (!HasCollectibleTarget())
            return;
        List<int> markers = LevelLoader.instance!.collectibleCollectNodeMarkers;
        foreach (Node node in nodes)
        {
            if (markers.Contains(node.OrderOnBoard()))
                PlaceCollectibleBox(node);
        }
    }

    private void PlaceCollectibleBox(Node node)
    {
        if (PlaceInCell(Configure.CollectibleBox(), node, "Box") is { } box)
            box.LocalPosition += new Vector3(0, -CollectibleBoxDrop, 0);
    }

    private static bool HasCollectibleTarget() =>
        LevelLoader.instance is { } l &&
        (l.target1Type == TARGET_TYPE.COLLECTIBLE || l.target2Type == TARGET_TYPE.COLLECTIBLE ||
         l.target3Type == TARGET_TYPE.COLLECTIBLE || l.target4Type == TARGET_TYPE.COLLECTIBLE);

    /// <summary>Clones a template as a child of the cell's object, named and placed at the cell's position.</summary>
    private SceneObject? PlaceInCell(string path, Node node, string name)
    {
        SceneObject? obj = Engine.Templates.Instantiate(path, node.SceneObject);
        if (obj is null)
            return null;
        obj.Name = name;
        obj.LocalPosition = NodeLocalPosition(node.i, node.j);
        return obj;
    }

    /// <summary>The layer's entry for the cell; a short layer reads as empty.</summary>
    private static T Entry<T>(List<T> layer, Node node) where T : struct, Enum
    {
        int order = node.OrderOnBoard();
        return order < layer.Count ? layer[order] : default;
    }
}
