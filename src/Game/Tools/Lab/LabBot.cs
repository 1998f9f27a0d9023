using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Game.Tools.Simulation;
using Pelloria.Platform.Services;

namespace Pelloria.Game.Tools.Lab;

/// <summary>
/// Picks swaps the way a reasonable player does: a pair of specials first (a rainbow above all),
/// then the longest line (five for a rainbow, an L or T for a bomb, four for a stripe), then lines
/// that fire a special already on the board or work on the open targets, lower on the board when
/// all else is equal (lower matches shake more loose). Ties are broken by its own seeded source,
/// never the engine's, so the game's refills depend only on the inputs and a recording replays.
/// </summary>
public sealed class LabBot
{
    private readonly GameRandom _random;
    private readonly Dictionary<int, Item> _run = [];
    private readonly HashSet<Item> _matched = [];

    public LabBot(int seed) => _random = new GameRandom(unchecked((seed * 7919) + 17));

    public int Choose(Board board, IReadOnlyList<StandingSwap> swaps)
    {
        int best = 0;
        double bestValue = double.MinValue;
        for (int k = 0; k < swaps.Count; k++)
        {
            double value = Value(board, swaps[k]) + _random.NextDouble();
            if (value > bestValue)
                (best, bestValue) = (k, value);
        }
        return best;
    }

    /// <summary>How much a player would like this swap; exchanges the two items in place and puts them back.</summary>
    private double Value(Board board, StandingSwap swap)
    {
        Item x = swap.from.item!, y = swap.to.item!;
        if (Item.IsSpecialSwap(x, y))
        {
            bool rainbow = x.type == ITEM_TYPE.COOKIE_RAINBOW || y.type == ITEM_TYPE.COOKIE_RAINBOW;
            return (rainbow ? 90 : 70) + Progress(board, x) + Progress(board, y);
        }

        Exchange(swap.from, swap.to);
        try
        {
            _matched.Clear();
            double value = Shape(board, swap.from) + Shape(board, swap.to);
            double progress = 0;
            foreach (Item item in _matched)
                progress += Progress(board, item);
            value += progress;
            value += 0.3 * Math.Max(swap.from.i, swap.to.i);
            return value;
        }
        finally
        {
            Exchange(swap.from, swap.to);
        }
    }

    /// <summary>What the lines through one cell make, more when a target asks for that special; notes their items.</summary>
    private double Shape(Board board, Node cell)
    {
        if (cell.item is not { } item || !item.Matchable())
            return 0;
        int row = Line(cell, item.color, FIND_DIRECTION.ROW);
        int column = Line(cell, item.color, FIND_DIRECTION.COLUMN);
        int longest = Math.Max(row, column);
        (double value, TARGET_TYPE makes) =
            longest >= 5 ? (50, TARGET_TYPE.RAINBOW)
            : row >= 3 && column >= 3 ? (35, TARGET_TYPE.BOMB_BREAKER)
            : longest == 4 ? (22, TARGET_TYPE.COLUMN_ROW_BREAKER)
            : longest == 3 ? (8, TARGET_TYPE.NONE)
            : (0, TARGET_TYPE.NONE);
        return makes != TARGET_TYPE.NONE && Wants(board, makes) ? value + 20 : value;
    }

    /// <summary>Whether an open target asks for this kind.</summary>
    private static bool Wants(Board board, TARGET_TYPE kind)
    {
        if (LevelLoader.instance is not { } level)
            return false;
        for (int slot = 1; slot <= 4; slot++)
        {
            if (board.TargetLeft(slot) > 0 && Slot(level, slot).type == kind)
                return true;
        }
        return false;
    }

    private static TARGET_TYPE SpecialKind(ITEM_TYPE type) =>
        Item.IsColumnBreaker(type) || Item.IsRowBreaker(type) ? TARGET_TYPE.COLUMN_ROW_BREAKER
        : Item.IsBombBreaker(type) ? TARGET_TYPE.BOMB_BREAKER
        : Item.IsXBreaker(type) ? TARGET_TYPE.X_BREAKER
        : type == ITEM_TYPE.COOKIE_RAINBOW ? TARGET_TYPE.RAINBOW
        : TARGET_TYPE.NONE;

    private int Line(Node cell, int color, FIND_DIRECTION direction)
    {
        _run.Clear();
        cell.FindMoreMatches(color, _run, direction);
        if (_run.Count >= 3)
            _matched.UnionWith(_run.Values);
        return _run.Count;
    }

    /// <summary>
    /// Points for what one cleared item does for the open targets, and for a special it fires. The
    /// bot weighs every swap on the board each turn: nothing here allocates.
    /// </summary>
    private static double Progress(Board board, Item item)
    {
        if (LevelLoader.instance is not { } level)
            return 0;
        double value = 0;
        if (Item.IsBreaker(item.type) || item.type == ITEM_TYPE.COOKIE_RAINBOW)
            value += Wants(board, SpecialKind(item.type)) ? 30 : 12;
        for (int slot = 1; slot <= 4; slot++)
        {
            if (board.TargetLeft(slot) <= 0)
                continue;
            (TARGET_TYPE type, int color) = Slot(level, slot);
            value += type switch
            {
                TARGET_TYPE.COOKIE when item.color == color => 3,
                TARGET_TYPE.WAFFLE when item.node?.waffle is not null => 4,
                TARGET_TYPE.CAGE when item.node?.cage is not null => 4,
                TARGET_TYPE.MARSHMALLOW => 4 * Neighbours(item, static (n, _) => n.IsMarshmallow()),
                TARGET_TYPE.CHOCOLATE => 4 * Neighbours(item, static (n, _) => n.IsChocolate()),
                TARGET_TYPE.ROCK_CANDY => 5 * Neighbours(item, static (n, cleared) => n.IsRockCandy() && n.color == cleared.color),
                TARGET_TYPE.GINGERBREAD when item.IsGingerbread() => 8,
                _ => 0,
            };
        }
        return value;
    }

    private static (TARGET_TYPE type, int color) Slot(LevelLoader level, int slot) => slot switch
    {
        1 => (level.target1Type, level.target1Color),
        2 => (level.target2Type, level.target2Color),
        3 => (level.target3Type, level.target3Color),
        _ => (level.target4Type, level.target4Color),
    };

    /// <summary>Neighbours of the item's cell whose item passes <paramref name="what"/> (given the neighbour, then the item).</summary>
    private static int Neighbours(Item item, Func<Item, Item, bool> what)
    {
        if (item.node is not { } cell)
            return 0;
        int count = 0;
        foreach (Node? n in (ReadOnlySpan<Node?>)[cell.TopNeighbor(), cell.BottomNeighbor(), cell.LeftNeighbor(), cell.RightNeighbor()])
        {
            if (n?.item is { } other && what(other, item))
                count++;
        }
        return count;
    }

    private static void Exchange(Node a, Node b)
    {
        Item? x = a.item, y = b.item;
        (a.item, b.item) = (y, x);
        if (x is not null)
            x.node = b;
        if (y is not null)
            y.node = a;
    }
}
