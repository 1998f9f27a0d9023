using Pelloria.Game.Levels;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Match3;

/// <summary>
/// One cell of the board at row <see cref="i"/> (0 at the top) and column <see cref="j"/> (0 at the
/// left). Every cell of the level's rectangle has a node, also cells without a floor. Its object is a
/// child of the board at the board's origin; the cell's floor, waffle, item and cage are children of
/// it placed at the cell's position.
/// </summary>
public sealed partial class Node : Component
{
    public Board board = null!;
    public Tile? tile;
    public Waffle? waffle;
    public Item? item;
    public Cage? cage;

    /// <summary>The mark of the oven booster while this cell is chosen for an exchange.</summary>
    public SceneObject? ovenActive;

    public int i;
    public int j;

    // ---- Neighbours (nothing outside the grid) --------------------------------------------------

    public Node? TopNeighbor() => board.GetNode(i - 1, j);
    public Node? BottomNeighbor() => board.GetNode(i + 1, j);
    public Node? LeftNeighbor() => board.GetNode(i, j - 1);
    public Node? RightNeighbor() => board.GetNode(i, j + 1);
    public Node? TopLeftNeighbor() => board.GetNode(i - 1, j - 1);
    public Node? TopRightNeighbor() => board.GetNode(i - 1, j + 1);
    public Node? BottomLeftNeighbor() => board.GetNode(i + 1, j - 1);
    public Node? BottomRightNeighbor() => board.GetNode(i + 1, j + 1);

    public int OrderOnBoard() => board.NodeOrder(i, j);

    /// <summary>The cell has a floor an item can stand on.</summary>
    public bool CanStoreItem() => tile is { type: TILE_TYPE.LIGHT_TILE or TILE_TYPE.DARD_TILE };

    /// <summary>Items may fall through the cell: it has a floor or is a pass-through cell.</summary>
    public bool CanGoThrough() => tile is not null && tile.type != TILE_TYPE.NONE;

    // ---- Items ----------------------------------------------------------------------------------

    /// <summary>Creates the item a level-layer entry asks for; the random entries draw their colour.</summary>
    public void GenerateItem(ITEM_TYPE type)
    {
        switch (type)
        {
            case ITEM_TYPE.NONE:
                return;
            case ITEM_TYPE.COOKIE_RAMDOM:
                GenerateRandomCookie();
                return;
            case ITEM_TYPE.GINGERBREAD_RANDOM:
                GenerateRandomGingerbread();
                return;
            case ITEM_TYPE.ROCK_CANDY_RANDOM:
                GenerateRandomRockCandy();
                return;
            default:
                InstantiateItem(type);
                return;
        }
    }

    public void GenerateRandomCookie()
    {
        if (LevelLoader.instance is { } loader)
            InstantiateItem(loader.RandomCookie());
    }

    public void GenerateRandomGingerbread()
    {
        int n = RandomCookieColor();
        if (n > 0)
            InstantiateItem((ITEM_TYPE)((int)ITEM_TYPE.GINGERBREAD_RANDOM + n));
    }

    public void GenerateRandomRockCandy()
    {
        int n = RandomCookieColor();
        if (n > 0)
            InstantiateItem((ITEM_TYPE)((int)ITEM_TYPE.ROCK_CANDY_RANDOM + n));
    }

    private static int RandomCookieColor() =>
        LevelLoader.instance is { } loader ? Item.ColorOf(loader.RandomCookie()) : 0;

    /// <summary>
    /// Clones the template of <paramref name="type"/> into this cell as "Item" (or takes a destroyed
    /// item's object from the board's <see cref="ItemPool"/>) and stores it in <see cref="item"/>.
    /// Types without a template create nothing.
    /// </summary>
    public Item? InstantiateItem(ITEM_TYPE type)
    {
        if (ItemPrefabs.PathOf(type) is not { } path)
            return null;
        SceneObject? obj = board.ItemPool.Take(type, SceneObject) ?? Engine.Templates.Instantiate(path, SceneObject);
        if (obj is null)
            return null;
        obj.Name = "Item";
        obj.LocalPosition = board.NodeLocalPosition(i, j);
        Item it = obj.GetComponent<Item>() ?? obj.AddComponent<Item>();
        it.node = this;
        it.board = board;
        it.type = type;
        it.color = Item.ColorOf(type);
        item = it;
        return it;
    }
}
