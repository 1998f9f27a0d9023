using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Platform.Tweening;

namespace Pelloria.Game.Obstacles;

/// <summary>
/// The gingerbread men of a level with a gingerbread target: once per turn each climbs one cell with
/// a floor towards the top (changing places with the item there), one that walks off the top turns
/// into a plain cookie, and now and then a new one is baked from a plain cookie in the bottom row of
/// a marker column. The flags allow one climb and one birth per turn; a press that takes an item to drag (the next turn) clears them.
/// </summary>
public sealed class GingerbreadMen
{
    private readonly Board _board;
    private readonly LevelLoader _level;
    private readonly LevelTargets _targets;

    public GingerbreadMen(Board board, LevelLoader level, LevelTargets targets)
    {
        _board = board;
        _level = level;
        _targets = targets;
    }

    /// <summary>The men have taken their climb this turn.</summary>
    public bool movingGingerbread;

    /// <summary>A birth has been tried this turn.</summary>
    public bool generatingGingerbread;

    /// <summary>A man arrived at the top this turn, so none is born.</summary>
    public bool skipGenerateGingerbread;

    /// <summary>Turns in a row the birth was skipped by chance (0-2).</summary>
    public int skipGingerbreadCount;

    /// <summary>The player took an item to drag (or a swap began without a press): a new turn.</summary>
    public void NewTurn()
    {
        movingGingerbread = false;
        generatingGingerbread = false;
        skipGenerateGingerbread = false;
    }

    public bool IsGingerbreadTarget() => _targets.Has(TARGET_TYPE.GINGERBREAD);

    /// <summary>The gingerbread men on the board, in board order.</summary>
    public List<Item> GingerbreadOnBoard()
    {
        var men = new List<Item>();
        foreach (Node n in _board.nodes)
            if (n.item is { } it && it.IsGingerbread() && it.Exists)
                men.Add(it);
        return men;
    }

    /// <summary>
    /// The item a man standing on <paramref name="node"/> would change places with: the movable item
    /// of the first floor cell above (cells without floor passed over); the node's own item when he
    /// is blocked there; nothing when the way leads off the top of the board.
    /// </summary>
    public Item? GetUpperItem(Node node)
    {
        UpperCell up = UpperCell.Above(_board, node);
        return up.LeavesBoard ? null : up.Partner ?? node.item;
    }

    /// <summary>
    /// Each man climbs, arrives or stays. True when there was any man (the board may have changed);
    /// the climbs take <c>swapTime</c> seconds.
    /// </summary>
    public bool MoveGingerbread()
    {
        if (!IsGingerbreadTarget() || movingGingerbread)
            return false;
        movingGingerbread = true;
        List<Item> men = GingerbreadOnBoard();
        foreach (Item man in men)
        {
            if (man.node is not { } cell)
                continue;
            UpperCell up = UpperCell.Above(_board, cell);
            // A cage keeps him from climbing, not from arriving: at the top he turns plain in his cage.
            if (up.Partner is { } partner && !partner.IsGingerbread() && cell.cage is null)
                Climb(man, partner);
            else if (up.LeavesBoard)
                Arrive(man);
        }
        return men.Count > 0;
    }

    private void Climb(Item man, Item partner)
    {
        Node from = man.node!, to = partner.node!;
        from.item = partner;
        to.item = man;
        man.node = to;
        partner.node = from;
        man.SceneObject.SetParent(to.SceneObject);
        partner.SceneObject.SetParent(from.SceneObject);
        man.SetSortingOrder(BoardSorting.LiftedItem);
        float seconds = _board.SwapSeconds;
        man.SceneObject.MoveTo(_board.NodeLocalPosition(to.i, to.j), seconds, Ease.Linear).InLocalSpace()
            .OnComplete(() => man.SetSortingOrder(BoardSorting.Item));
        partner.SceneObject.MoveTo(_board.NodeLocalPosition(from.i, from.j), seconds, Ease.Linear).InLocalSpace();
    }

    /// <summary>A man walked off the top: he becomes a plain cookie of a level colour, uncounted.</summary>
    private void Arrive(Item man)
    {
        _board.Sounds?.GingerbreadExplodeAudio();
        int color = _level.RandomColor();
        if (color == 0)
            color = 1 + _board.Engine.Random.Range(0, 6);
        man.color = color;
        man.ChangeSpriteAndType(color);
        BoardEffects.Show(_board.Engine, BoardEffects.CookieExplosion(color), man.SceneObject.Position);
        skipGenerateGingerbread = true;
    }

    /// <summary>
    /// Maybe bakes a new man in the bottom row of a marker column: only while the gingerbread targets
    /// want more, fewer men stand than the level allows, and not more than two turns in a row are
    /// skipped by chance. True when a man was born.
    /// </summary>
    public bool GenerateGingerbread()
    {
        if (!IsGingerbreadTarget() || skipGenerateGingerbread)
            return false;
        if (_targets.LeftOf(TARGET_TYPE.GINGERBREAD, _board) < 1)
            return false;
        if (GingerbreadOnBoard().Count >= _level.maxGingerbread || generatingGingerbread)
            return false;
        List<int> markers = _level.gingerbreadMarkers;
        if (markers.Count == 0)
            return false;
        if (_board.Engine.Random.Range(0, 2) == 0 && skipGingerbreadCount <= 1)
        {
            skipGingerbreadCount++;
            return false;
        }
        generatingGingerbread = true;
        skipGingerbreadCount = 0;

        int column = markers[_board.Engine.Random.Range(0, markers.Count)];
        if (column < 0 || column >= _board.column || _board.GetNode(_board.row - 1, column) is not { item: { } item })
            return false;
        return ChangeToGingerbread(item, _level.RandomGingerbread());
    }

    /// <summary>
    /// Turns a plain cookie into the gingerbread man <paramref name="check"/> where it stands. Anything
    /// else in the cell (a special, an obstacle, a collectible) is left alone, so nothing a target needs
    /// vanishes uncounted; nor is a man born right under another.
    /// </summary>
    public bool ChangeToGingerbread(Item item, ITEM_TYPE check)
    {
        if (!item.IsCookie() || item.destroying || item.dropping || item.node is not { } cell)
            return false;
        if (check is < ITEM_TYPE.GINGERBREAD_1 or > ITEM_TYPE.GINGERBREAD_6)
            return false;
        if (UpperCell.Above(_board, cell).Partner is { } above && above.IsGingerbread())
            return false;
        _board.Sounds?.GingerbreadAudio();
        BoardEffects.Show(_board.Engine, BoardEffects.CookieExplosion(item.color), item.SceneObject.Position);
        item.color = Item.ColorOf(check);
        item.effect = BREAKER_EFFECT.NORMAL;
        item.type = check;
        if (item.Renderer is { } r && ItemPrefabs.PathOf(check) is { } path)
            r.sprite = _board.Engine.Assets.Sprite(path);
        return true;
    }
}
