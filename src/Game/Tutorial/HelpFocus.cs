using System.Numerics;
using Pelloria.Game.Match3;
using Pelloria.Platform.Core;
using Pelloria.Platform.Mathematics;

namespace Pelloria.Game.Tutorial;

/// <summary>
/// Where a step looks, in the tutorial canvas' units (origin at the centre, y up): the cells of the
/// taught swap, a booster's button, a kind of obstacle on the board.
/// </summary>
public static class HelpFocus
{
    /// <summary>The booster bar's buttons carry these names, so a lesson can find the one it teaches.</summary>
    public static string BoosterButtonName(BOOSTER_TYPE type) => type switch
    {
        BOOSTER_TYPE.SINGLE_BREAKER => "SingleBreakerBooster",
        BOOSTER_TYPE.ROW_BREAKER => "RowBreakerBooster",
        BOOSTER_TYPE.COLUMN_BREAKER => "ColumnBreakerBooster",
        BOOSTER_TYPE.RAINBOW_BREAKER => "RainbowBreakerBooster",
        BOOSTER_TYPE.OVEN_BREAKER => "OvenBreakerBooster",
        _ => "",
    };

    /// <summary>The begin booster slots of the level popup are named "Booster1".."Booster3".</summary>
    public static string BeginBoosterName(int slot) => "Booster" + slot.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The rectangle of cell (i, j) of the board.</summary>
    public static RectF Cell(Board board, Node cell)
    {
        Engine engine = board.Engine;
        Vector3 world = board.SceneObject.Position + board.NodeLocalPosition(cell.i, cell.j);
        Vector2 centre = ToCanvas(engine, engine.Camera.WorldToScreen(new Vector2(world.X, world.Y)));
        float size = Board.CellSize * engine.Camera.PixelsPerUnit;
        return new RectF(centre.X - (size / 2f), centre.Y - (size / 2f), size, size);
    }

    /// <summary>The two cells of the swap step <paramref name="step"/> of <paramref name="level"/> teaches, and the dragged one.</summary>
    public static (RectF Both, RectF Dragged)? TaughtSwap(Board board, int level, int step)
    {
        if (HelpSwapRestrictions.RuleFor(level, step) is not { } rule || Tutorial.TaughtSwap.Cells(board, rule) is not var (from, to))
            return null;
        RectF a = Cell(board, from), b = Cell(board, to);
        return (Union(a, b), a);
    }

    /// <summary>The first cell holding what a lesson is about, or null.</summary>
    public static RectF? FirstCell(Board board, Func<Node, bool> holds)
    {
        for (int i = 0; i < board.row; i++)
            for (int j = 0; j < board.column; j++)
                if (board.GetNode(i, j) is { } n && holds(n))
                    return Cell(board, n);
        return null;
    }

    /// <summary>The cell in the middle of the board, or the nearest one with an item.</summary>
    public static RectF? MiddleCell(Board board, int columnsRight = 0)
    {
        int mi = board.row / 2, mj = (board.column / 2) + columnsRight;
        return board.GetNode(mi, mj) is { item: not null } n ? Cell(board, n) : FirstCell(board, c => c.item is not null);
    }

    /// <summary>The rectangle an interface object covers on its canvas (all canvases share one space).</summary>
    public static RectF Interface(SceneObject obj)
    {
        Vector3 p = obj.Position, s = obj.LossyScale;
        Vector2 size = obj.Size * new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        return new RectF(p.X - (size.X / 2f), p.Y - (size.Y / 2f), size.X, size.Y);
    }

    /// <summary>The pointer position of the logical screen (pixels, y down) on the canvas.</summary>
    public static Vector2 ToCanvas(Engine engine, Vector2 screen) =>
        new(screen.X - (Pelloria.Platform.Graphics.Camera.ScreenWidth / 2f), (Pelloria.Platform.Graphics.Camera.ScreenHeight / 2f) - screen.Y);

    public static RectF Union(RectF a, RectF b)
    {
        float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y);
        float x1 = MathF.Max(a.X + a.Width, b.X + b.Width), y1 = MathF.Max(a.Y + a.Height, b.Y + b.Height);
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }
}
