using System.Numerics;

namespace Pelloria.Game.Match3;

/// <summary>
/// Letting the board fall after destructions. Items first move to their new cells by reference
/// only (straight falls, refills from the top, diagonal slides under immovable items); then every
/// item whose picture is not on its cell starts its fall animation.
/// </summary>
public sealed partial class Board
{
    public void Drop()
    {
        SetDropTargets();
        RefillFromTop();
        Move();
        DropItems();
    }

    /// <summary>
    /// Straight falls: every movable item goes to the lowest free cell below it that it can reach
    /// through cells that let items pass (pass-through cells are crossed, never filled); cells without
    /// floor and immovable items stop it.
    /// </summary>
    public void SetDropTargets()
    {
        for (int j = 0; j < column; j++)
        {
            for (int i = row - 1; i >= 0; i--)
            {
                if (GetNode(i, j) is not { item: { } item } n || !item.Movable())
                    continue;
                if (n.BottomNeighbor() is not { item: null } below || !below.CanGoThrough())
                    continue;
                Node target = below;
                for (int r = i + 2; r < row; r++)
                {
                    if (GetNode(r, j) is not { } m)
                        continue;
                    if (m.item is null && m.CanStoreItem())
                        target = m;
                    else if (!m.CanGoThrough())
                        break;
                    else if (m.item is { } blocker && !blocker.Movable())
                        break;
                }
                if (target.item is null && target.CanStoreItem())
                    MoveItemTo(item, target);
            }
        }
    }

    /// <summary>New items for the empty cells that have a free way to the top; a column's new items line up above its first real cell, in their order.</summary>
    public void RefillFromTop() => Refill(null);

    /// <summary>The same after a diagonal slide: the new items start one cell above <paramref name="slideSource"/>, a world point.</summary>
    public void RefillAfterSlide(Vector3 slideSource) => Refill(slideSource);

    /// <summary>
    /// Refills under their familiar name: with <paramref name="pos"/> zero the new items line up above
    /// their columns, otherwise they start one cell above that world point. Every refill falls in, so
    /// <paramref name="isDrop"/> is always true.
    /// </summary>
    public void GenerateNewItems(bool isDrop, Vector3 pos)
    {
        _ = isDrop;
        if (pos == Vector3.Zero)
            RefillFromTop();
        else
            RefillAfterSlide(pos);
    }

    private void Refill(Vector3? slideSource)
    {
        foreach (IRefillRule rule in RefillRules)
            rule.BeginRefill();
        for (int j = 0; j < column; j++)
        {
            int lowest = -1;
            int passThroughTop = PassThroughCellsOnTop(j);
            for (int i = row - 1; i >= 0; i--)
            {
                if (GetNode(i, j) is not { item: null } node || !node.CanGenerateNewItem())
                    continue;

                ITEM_TYPE chosen = RefillChoice(node);
                Item? made;
                if (chosen != ITEM_TYPE.NONE)
                {
                    made = node.InstantiateItem(chosen);
                }
                else
                {
                    node.GenerateItem(ITEM_TYPE.COOKIE_RAMDOM);
                    made = node.item;
                }
                if (made is null)
                    continue;

                if (slideSource is Vector3 above)
                {
                    made.SceneObject.Position = above + new Vector3(0, CellSize, 0);
                }
                else
                {
                    lowest = Math.Max(lowest, i);
                    made.SceneObject.LocalPosition = NodeLocalPosition(i, j) + new Vector3(0, CellSize * (lowest + 1 - passThroughTop), 0);
                }
            }
        }
    }

    /// <summary>The first refill rule's item for <paramref name="cell"/>, or <c>NONE</c> for a random cookie.</summary>
    private ITEM_TYPE RefillChoice(Node cell)
    {
        foreach (IRefillRule rule in RefillRules)
            if (rule.Choose(cell) is var type and not ITEM_TYPE.NONE)
                return type;
        return ITEM_TYPE.NONE;
    }

    /// <summary>How many cells at the top of column <paramref name="j"/> are pass-through cells, counted down from row 0.</summary>
    private int PassThroughCellsOnTop(int j)
    {
        int k = 0;
        for (int i = 0; i < row; i++)
        {
            if (GetNode(i, j)?.tile is not { type: TILE_TYPE.PASS_THROUGH })
                break;
            k++;
        }
        return k;
    }

    /// <summary>
    /// Diagonal slides into cells that straight falls cannot fill (under an immovable item or a
    /// cell without floor), bottom row first; the cells emptied above refill at once.
    /// </summary>
    public void Move()
    {
        for (int i = row - 1; i >= 0; i--)
        {
            for (int j = 0; j < column; j++)
            {
                if (GetNode(i, j) is not { item: null } n || !n.CanStoreItem())
                    continue;
                if (n.GetSourceNode() is not { item: { } item } s)
                    continue;
                Vector3 p = ColumnFirstItemPosition(0, s.j);
                List<Vector3> path = n.GetMovePath();
                path.Add(NodeLocalPosition(s.i, s.j));
                MoveItemTo(item, n);
                if (path.Count > 1)
                {
                    path.Reverse();
                    item.SlideAlong(path);
                }
                SetDropTargets();
                RefillAfterSlide(p);
            }
        }
    }

    /// <summary>Starts the fall of every item, column by column, bottom first.</summary>
    public void DropItems()
    {
        for (int j = 0; j < column; j++)
            for (int i = row - 1; i >= 0; i--)
                GetNode(i, j)?.item?.Drop();
    }

    /// <summary>Moves <paramref name="item"/> into <paramref name="target"/> by reference; its picture stays where it is for now.</summary>
    private static void MoveItemTo(Item item, Node target)
    {
        if (item.node is { } from && from.item == item)
            from.item = null;
        target.item = item;
        item.node = target;
        item.SceneObject.SetParent(target.SceneObject);
    }
}
