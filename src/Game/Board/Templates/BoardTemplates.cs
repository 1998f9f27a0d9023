using System.Numerics;
using Pelloria.Game.Progress;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Input;

namespace Pelloria.Game.Match3;

/// <summary>
/// The templates of everything the board clones: cells, floors and their frame pieces, waffles,
/// items, cages, masks, collectible boxes, and the pictures of targets. Each draws the art file of its
/// own path; items also carry a collider so a touch finds them.
/// </summary>
public static class BoardTemplates
{
    /// <summary>Items are hit a little inside their cell, so a touch on the seam between two cells picks neither wrongly.</summary>
    public const float ItemColliderSize = 0.9f;

    public static void Register(Engine engine)
    {
        engine.Templates.Register(Configure.NodePrefab(), root => root.AddComponent<Node>());

        RegisterPicture<Tile>(engine, Configure.LightTilePrefab(), BoardSorting.BoardLayer, BoardSorting.Floor);
        RegisterPicture<Tile>(engine, Configure.DarkTilePrefab(), BoardSorting.BoardLayer, BoardSorting.Floor);
        RegisterPicture<Tile>(engine, Configure.NoneTilePrefab(), BoardSorting.BoardLayer, BoardSorting.Floor);
        RegisterBorders(engine, Configure.TileBorderTop(), BorderPieces.Top);
        RegisterBorders(engine, Configure.TileBorderBottom(), BorderPieces.Bottom);
        RegisterBorders(engine, Configure.TileBorderLeft(), BorderPieces.Left);
        RegisterBorders(engine, Configure.TileBorderRight(), BorderPieces.Right);

        RegisterPicture<Waffle>(engine, Configure.Waffle1(), BoardSorting.BoardLayer, BoardSorting.Waffle);
        RegisterPicture<Waffle>(engine, Configure.Waffle2(), BoardSorting.BoardLayer, BoardSorting.Waffle);
        RegisterPicture<Waffle>(engine, Configure.Waffle3(), BoardSorting.BoardLayer, BoardSorting.Waffle);
        RegisterPicture(engine, Configure.CollectibleBox(), BoardSorting.BoardLayer, BoardSorting.CollectibleBox);

        foreach (string path in ItemPaths())
            RegisterItem(engine, path);
        RegisterPicture<Cage>(engine, Configure.Cage1(), BoardSorting.ItemLayer, BoardSorting.Cage);

        // The mask only marks the cells items are shown in; it draws nothing itself.
        engine.Templates.Register(Configure.Mask(), _ => { });

        // Pictures of the target kinds and generic obstacles, and the star that flies from the moves counter.
        foreach (string path in (string[])[Configure.ColumnRowBreaker(), Configure.GenericBombBreaker(), Configure.GenericXBreaker(),
                     Configure.GingerbreadGeneric(), Configure.RockCandyGeneric()])
            RegisterPicture(engine, path, BoardSorting.ItemLayer, BoardSorting.Item);
        RegisterPicture(engine, Configure.StarGold(), "On Top UI", 0);
    }

    /// <summary>Every item template path, in type order.</summary>
    public static IEnumerable<string> ItemPaths()
    {
        foreach (ITEM_TYPE type in Enum.GetValues<ITEM_TYPE>())
            if (ItemPrefabs.PathOf(type) is { } path)
                yield return path;
    }

    private static void RegisterItem(Engine engine, string path) =>
        engine.Templates.Register(path, root =>
        {
            root.AddComponent<BoardItemRenderer>();
            root.AddComponent<BoxCollider2D>();
            DressItem(root, path);
            root.AddComponent<Item>();
        });

    /// <summary>
    /// Gives an item object the state its template starts it with: full size, upright, the
    /// picture of <paramref name="path"/> in the item layer, the collider inside the cell. The
    /// template uses it, and so does the board when it puts a destroyed item's object to use again.
    /// </summary>
    public static void DressItem(SceneObject root, string path)
    {
        root.LocalScale = Vector3.One;
        root.LocalEulerAngles = Vector3.Zero;
        if (root.GetComponent<BoardItemRenderer>() is { } r)
        {
            r.Enabled = true;
            r.sprite = root.Engine.Assets.Sprite(path);
            r.color = Platform.Mathematics.ColorF.White;
            r.flipX = r.flipY = false;
            r.size = null;
            r.sortingLayerName = BoardSorting.ItemLayer;
            r.sortingOrder = BoardSorting.Item;
        }
        if (root.GetComponent<BoxCollider2D>() is { } c)
        {
            c.Enabled = true;
            c.offset = Vector2.Zero;
            c.size = new Vector2(ItemColliderSize, ItemColliderSize);
        }
    }

    private static void RegisterBorders(Engine engine, string folder, string[] pieces)
    {
        foreach (string piece in pieces)
            RegisterPicture(engine, folder + piece, BoardSorting.BoardLayer, BoardSorting.Border);
    }

    private static void RegisterPicture(Engine engine, string path, string layer, int order) =>
        engine.Templates.Register(path, root => AddPicture(root, path, layer, order));

    private static void RegisterPicture<T>(Engine engine, string path, string layer, int order) where T : Component, new() =>
        engine.Templates.Register(path, root =>
        {
            AddPicture(root, path, layer, order);
            root.AddComponent<T>();
        });

    private static void AddPicture(SceneObject root, string path, string layer, int order)
    {
        SpriteRenderer r = root.AddComponent<SpriteRenderer>();
        r.sprite = root.Engine.Assets.Sprite(path);
        r.sortingLayerName = layer;
        r.sortingOrder = order;
    }
}
