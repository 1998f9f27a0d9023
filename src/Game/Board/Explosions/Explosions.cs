/*
 * Turns an item's effect and type into a fixed list of blasts and plays them. Play(Item) asks Of
 * for the list, and Of falls back to OfType when the effect names no bigger explosion. Each blast
 * then runs in order: sound, cleared cells, pictures. Clear gets the affected items from the board
 * and passes them to DestroyAll, which destroys each one. The blast records and arrays are static
 * and shared by all items, so they must not be altered while playing.
 */
using Pelloria.Game.Levels;
using Pelloria.Game.Progress;

namespace Pelloria.Game.Match3;

/// <summary>
/// What every kind of item does as its shrink starts, as data: the blasts of each kind, and the
/// bigger ones a combination marks an item with (its <see cref="Item.effect"/>), which replace the
/// explosion of its type.
/// </summary>
public static class Explosions
{
    private static readonly Blast Cookie = new(static s => s.CookieCrushAudio()) { Effect = BoardEffects.CookieExplosion };
    private static readonly Blast Gingerbread = new(static s => s.GingerbreadExplodeAudio()) { Effect = BoardEffects.CookieExplosion };
    private static readonly Blast RockCandy = new(static s => s.RockCandyExplodeAudio()) { Effect = BoardEffects.CookieExplosion };
    private static readonly Blast Marshmallow = new(static s => s.MarshmallowExplodeAudio()) { Effect = static _ => Configure.MarshmallowExplosion() };
    private static readonly Blast Chocolate = new(static s => s.ChocolateExplodeAudio()) { Effect = static _ => Configure.ChocolateExplosion() };
    /// <summary>
    /// With no effect, areas or stripe set, this blast is only a sound.
    /// </summary>
    private static readonly Blast Collectible = new(static s => s.CollectibleExplodeAudio());
    /// <summary>
    /// Areas stays empty because clearing a colour is not part of this blast; DestroyAll starts
    /// that for a rainbow caught in another explosion.
    /// </summary>
    private static readonly Blast Rainbow = new(static s => s.RainbowExplodeAudio()) { Effect = static _ => Configure.RainbowExplosion() };

    private static readonly Blast Bomb = new(static s => s.BombExplodeAudio())
    {
        Areas = [BlastArea.Block],
        Effect = BoardEffects.BombExplosion,
        EffectDepth = BoardEffects.FrontDepth,
        ShowIf = Item.IsBombBreaker,
    };

    private static readonly Blast X = Line(BlastArea.Diagonals, BoardEffects.Stripe, 45f, -45f) with { FamilyColor = true };
    private static readonly Blast Column = Line(BlastArea.Column, BoardEffects.Stripe, 0f);
    private static readonly Blast Row = Line(BlastArea.Row, BoardEffects.Stripe, 90f);
    /// <summary>
    /// The with copy keeps the areas and stripe that Line set and adds only the condition. On an
    /// item of another type the three columns are still cleared and the sound still plays, but the
    /// pictures are skipped.
    /// </summary>
    private static readonly Blast BigColumn = Line(BlastArea.ThreeColumns, BoardEffects.WideStripe, 0f) with { ShowIf = Item.IsColumnBreaker };
    private static readonly Blast BigRow = Line(BlastArea.ThreeRows, BoardEffects.WideStripe, 90f) with { ShowIf = Item.IsRowBreaker };

    /// <summary>
    /// There is no ShowIf, so the pictures show whatever the item's type. The column is cleared
    /// before the row, and the item's own cell lies in both.
    /// </summary>
    private static readonly Blast Cross = new(static s => s.ColRowBreakerExplodeAudio())
    {
        Areas = [BlastArea.Column, BlastArea.Row],
        Effect = BoardEffects.Striped,
        Stripe = BoardEffects.Stripe,
        StripeAngles = [0f, 90f],
        FamilyColor = true,
    };

    private static Blast Line(BlastArea area, Func<int, string?> stripe, params float[] angles) =>
        new(static s => s.ColRowBreakerExplodeAudio())
        {
            Areas = [area],
            Effect = BoardEffects.Striped,
            Stripe = stripe,
            StripeAngles = angles,
        };

    // The blast lists are made once: an explosion allocates nothing of its own.
    private static readonly Blast[] Nothing = [];
    /// <summary>
    /// Static fields initialise in textual order, so these arrays must stay below the blasts they
    /// hold; moved above them, they would capture null.
    /// </summary>
    private static readonly Blast[] CookieBlasts = [Cookie], GingerbreadBlasts = [Gingerbread], MarshmallowBlasts = [Marshmallow];
    private static readonly Blast[] ChocolateBlasts = [Chocolate], RockCandyBlasts = [RockCandy], CollectibleBlasts = [Collectible];
    private static readonly Blast[] BombBlasts = [Bomb], XBlasts = [X], RainbowBlasts = [Rainbow], ColumnBlasts = [Column], RowBlasts = [Row];
    private static readonly Blast[] BigRowBlasts = [BigRow], BigColumnBlasts = [BigColumn], CrossBlasts = [Cross];
    private static readonly Blast[] CrossXBlasts = [Cross, X], BombXBlasts = [Bomb, X];

    /// <summary>The blasts of an item with <paramref name="effect"/> and <paramref name="type"/>, in order.</summary>
    public static Blast[] Of(BREAKER_EFFECT effect, ITEM_TYPE type) => effect switch
    {
        BREAKER_EFFECT.BIG_ROW_BREAKER => BigRowBlasts,
        BREAKER_EFFECT.BIG_COLUMN_BREAKER => BigColumnBlasts,
        BREAKER_EFFECT.CROSS => CrossBlasts,
        BREAKER_EFFECT.CROSS_X_BREAKER => CrossXBlasts,
        BREAKER_EFFECT.BOMB_X_BREAKER => BombXBlasts,
        BREAKER_EFFECT.NONE => Nothing,
        _ => OfType(type),
    };

    /// <summary>
    /// Arms are tried from the top. IsCookie accepts only the plain member of each family: value 7
    /// gives (7 - 3) % 4 = 0 and matches, while 8 gives 1 and falls through to the column breaker
    /// arm. The range arms rely on the enum keeping each kind's values contiguous.
    /// </summary>
    private static Blast[] OfType(ITEM_TYPE type) => type switch
    {
        _ when Item.IsCookie(type) => CookieBlasts,
        >= ITEM_TYPE.GINGERBREAD_1 and <= ITEM_TYPE.GINGERBREAD_6 => GingerbreadBlasts,
        ITEM_TYPE.MARSHMALLOW => MarshmallowBlasts,
        >= ITEM_TYPE.CHOCOLATE_1_LAYER and <= ITEM_TYPE.CHOCOLATE_6_LAYER => ChocolateBlasts,
        >= ITEM_TYPE.ROCK_CANDY_1 and <= ITEM_TYPE.ROCK_CANDY_6 => RockCandyBlasts,
        >= ITEM_TYPE.COLLECTIBLE_1 and <= ITEM_TYPE.COLLECTIBLE_20 => CollectibleBlasts,
        _ when Item.IsBombBreaker(type) => BombBlasts,
        _ when Item.IsXBreaker(type) => XBlasts,
        ITEM_TYPE.COOKIE_RAINBOW => RainbowBlasts,
        _ when Item.IsColumnBreaker(type) => ColumnBlasts,
        _ when Item.IsRowBreaker(type) => RowBlasts,
        _ => Nothing,
    };

    /// <summary>Plays <paramref name="item"/>'s explosion: each blast's sound, cleared cells and pictures.</summary>
    public static void Play(Item item) => Play(item, Of(item.effect, item.type));

    /// <summary>Plays <paramref name="blasts"/> at <paramref name="item"/>, whatever the item's own kind.</summary>
    public static void Play(Item item, Blast[] blasts)
    {
        Board board = item.board;
        foreach (Blast blast in blasts)
        {
            if (board.Sounds is { } sounds)
                blast.Sound(sounds);
            foreach (BlastArea area in blast.Areas)
                Clear(board, item, area);
            // Tested after the cells are cleared, so it sees the type the item has by then. Only
            // this blast's pictures are skipped: for Bomb then X on an X breaker, the bomb clears
            // its block unseen and X still plays in full.
            if (blast.ShowIf is { } show && !show(item.type))
                continue;
            // The family route derives the colour from the type instead of item.color: X breaker
            // 50 converts to plain cookie 11, which is colour 3.
            int color = blast.FamilyColor ? Item.ColorOf(Item.GetCookie(item.type)) : item.color;
            if (blast.Effect is { } effect)
                BoardEffects.Show(board.Engine, effect(color), item.SceneObject.Position, blast.EffectDepth);
            if (blast.Stripe is { } stripe)
                foreach (float angle in blast.StripeAngles)
                    BoardEffects.ShowStripe(board, stripe(color), color, item.SceneObject.Position, angle);
        }
    }

    private static void Clear(Board board, Item item, BlastArea area)
    {
        // An item without a cell clears nothing, though its sound and pictures still play.
        if (item.node is not { } n)
            return;
        switch (area)
        {
            case BlastArea.Block:
                DestroyAll(board.ItemAround(n));
                break;
            case BlastArea.Diagonals:
                DestroyAll(board.XCrossItems(n));
                break;
            case BlastArea.Column:
                DestroyAll(board.ColumnItems(n.j));
                break;
            case BlastArea.Row:
                DestroyAll(board.RowItems(n.i));
                break;
            case BlastArea.ThreeColumns:
                // No edge check is needed, since ColumnItems returns an empty list outside the
                // grid: from column 0 the loop asks for -1, 0 and 1 and clears two columns.
                for (int c = n.j - 1; c <= n.j + 1; c++)
                    DestroyAll(board.ColumnItems(c));
                break;
            case BlastArea.ThreeRows:
                for (int r = n.i - 1; r <= n.i + 1; r++)
                    DestroyAll(board.RowItems(r));
                break;
        }
    }

    internal static void DestroyAll(List<Item?> area)
    {
        // The grid builds a new list for each query, so cells may change while this loop destroys
        // items without upsetting the enumeration.
        foreach (Item? item in area)
        {
            // Rows, columns and blocks list empty cells as null, and an item can cease to exist
            // between the query and its turn here.
            if (item is null || !item.Exists)
                continue;
            // A rainbow caught in a blast clears a colour instead of exploding; it does so once.
            if (item.type == ITEM_TYPE.COOKIE_RAINBOW && !item.destroying && LevelLoader.instance is { } loader)
                item.DestroyItemsSameColor(loader.RandomColor());
            // A rainbow reaches this too, after its colour clear or directly when no level loader
            // is present.
            item.Destroy(false);
        }
    }
}
