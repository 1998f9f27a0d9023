using System.Numerics;
using Pelloria.Game.Levels;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;

namespace Pelloria.Game.Match3;

/// <summary>
/// One thing standing in a cell: a cookie, a special cookie, an obstacle or a collectible. It lives
/// on the item's own scene object, a child of its cell's object, and knows its cell and board
/// directly. The item holds its data and picture; the drag that picks a swap, the destroy
/// lifecycle and the falls are in further parts of this class, and the rules of what it does
/// when it goes are in <see cref="Explosions"/> and <see cref="Combinations"/>.
/// </summary>
public sealed partial class Item : Component
{
    public Board board = null!;

    /// <summary>The cell the item belongs to now; none while it is between cells.</summary>
    public Node? node;

    public int color;
    public ITEM_TYPE type;

    /// <summary>What to create in this cell when this item is destroyed; <c>NONE</c> leaves it empty.</summary>
    public ITEM_TYPE next = ITEM_TYPE.NONE;

    public BREAKER_EFFECT effect = BREAKER_EFFECT.NORMAL;
    public bool drag;
    public bool nextSound = true;
    public bool destroying;
    public bool dropping;
    public bool changing;
    public Vector3 mousePostion;
    public Vector3 deltaPosition;

    /// <summary>The swap this item's drag made, while it plays.</summary>
    public Swap? swap;
    /// <summary>
    /// The cells of a diagonal slide, in the order the item passes them; empty for a straight fall.
    /// Made on the first slide only: most items only ever fall straight, and each new item is a new
    /// component.
    /// </summary>
    public List<Vector3> dropPath => _dropPath ??= [];

    private List<Vector3>? _dropPath;

    /// <summary>Gives the item the cells of its coming slide (<see cref="dropPath"/>).</summary>
    public void SlideAlong(List<Vector3> path) => _dropPath = path;

    /// <summary>The item's picture (the template's sprite renderer).</summary>
    public SpriteRenderer? Renderer => GetComponent<SpriteRenderer>();

    // ---- Predicates -----------------------------------------------------------------------------

    /// <summary>The player may drag it: not a fixed obstacle and not caged.</summary>
    public bool Movable()
    {
        if (IsChocolate() || IsRockCandy())
            return false;
        return node?.cage is not { type: CAGE_TYPE.CAGE_1 };
    }

    public bool Matchable() =>
        type != ITEM_TYPE.COOKIE_RAINBOW && !IsMarshmallow() && !IsChocolate() && !IsRockCandy() && !IsCollectible();

    /// <summary>Blasts and boosters can remove it; collectibles only leave through their boxes.</summary>
    public bool Destroyable() => !IsCollectible();

    public bool IsCookie() => IsCookie(type);

    public bool IsCollectible() => type is >= ITEM_TYPE.COLLECTIBLE_1 and <= ITEM_TYPE.COLLECTIBLE_20;

    public bool IsGingerbread() => type is >= ITEM_TYPE.GINGERBREAD_1 and <= ITEM_TYPE.GINGERBREAD_6;

    public bool IsMarshmallow() => type == ITEM_TYPE.MARSHMALLOW;

    public bool IsChocolate() => type is >= ITEM_TYPE.CHOCOLATE_1_LAYER and <= ITEM_TYPE.CHOCOLATE_6_LAYER;

    public bool IsRockCandy() => type is >= ITEM_TYPE.ROCK_CANDY_1 and <= ITEM_TYPE.ROCK_CANDY_6;

    /// <summary>What the level file put in the cell where this item now stands (not what the item is).</summary>
    public ITEM_TYPE OriginCookieType()
    {
        List<ITEM_TYPE>? layer = LevelLoader.instance?.itemLayerData;
        if (node is null || layer is null)
            return ITEM_TYPE.NONE;
        int order = node.OrderOnBoard();
        return order < layer.Count ? layer[order] : ITEM_TYPE.NONE;
    }

    // ---- Recolouring of the opening board -------------------------------------------------------

    /// <summary>
    /// Gives the item a level colour other than <paramref name="except"/> that also differs from the
    /// items above, to the left and to the right, so recolouring does not build a new run.
    /// </summary>
    public void GenerateColor(int except)
    {
        List<int> colors = LevelLoader.instance?.usingColors ?? [];
        if (colors.Count == 0)
            return;

        int above = node?.TopNeighbor()?.item?.color ?? -1;
        int left = node?.LeftNeighbor()?.item?.color ?? -1;
        int right = node?.RightNeighbor()?.item?.color ?? -1;
        var candidates = new List<int>(colors.Count);
        foreach (int c in colors)
            if (c != except && c != above && c != left && c != right)
                candidates.Add(c);

        int chosen;
        if (candidates.Count > 0)
        {
            chosen = candidates[Engine.Random.Range(0, candidates.Count)];
        }
        else
        {
            int k = Engine.Random.Range(0, colors.Count);
            // Every neighbour colour is taken: any level colour will do, but not the one being replaced
            // when the level has another (the next one in the level's list).
            if (colors[k] == except && colors.Count > 1)
                k = (k + 1) % colors.Count;
            chosen = colors[k];
        }
        color = chosen;
        ChangeSpriteAndType(chosen);
    }

    /// <summary>Turns the item into the plain cookie of <paramref name="itemColor"/> (1-6), picture included.</summary>
    public void ChangeSpriteAndType(int itemColor)
    {
        if (itemColor is < 1 or > 6)
            return;
        type = CookieOfColor(itemColor);
        if (Renderer is { } r)
            r.sprite = Engine.Assets.Sprite(ItemPrefabs.PathOf(type)!);
    }
}
