/*
 * Sets up a board with known booster stocks and turns button and cell positions into taps. The
 * constructor must build the host first, because the bar is found through Booster.instance once
 * the play scene exists. Tests then tap a button, tap cells, and settle the board themselves.
 */
using Pelloria.Game.Boosters;
using Pelloria.Game.Economy;
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Game.Tests.Testing;

namespace Pelloria.Game.Tests.Boosters;

/// <summary>A board with its booster bar, played with the mouse: taps on the bar's buttons and on cells.</summary>
internal sealed class BoosterStage : IDisposable
{
    /// <summary>
    /// Level 25 is the default because the bar shows all five boosters there.
    /// </summary>
    public BoosterStage(BoardLevel level, int levelNumber = 25, int stock = 3, int seed = 1)
    {
        Game = new BoardHost(level, seed, levelNumber);
        Bar = Booster.instance ?? throw new InvalidOperationException("the play scene has no booster bar");
        foreach (InPlayBooster b in InPlayBooster.All)
            SetStock(b.Type, stock);
        // One frame lets the bar take in the new stocks.
        Game.Host.Step();
    }

    public BoardHost Game { get; }

    public Booster Bar { get; }

    public Board Board => Game.Board;

    public BoosterPlay Play => Bar.play!;

    /// <summary>
    /// Being static, this also serves tests without a stage, but GameData.instance must exist.
    /// </summary>
    public static int Stock(BOOSTER_TYPE type) => BoosterStock.Get(GameData.instance!, type);

    public static void SetStock(BOOSTER_TYPE type, int stock) => BoosterStock.Set(GameData.instance!, type, stock);

    /// <summary>Taps the booster's button and waits for its click.</summary>
    public void TapButton(BOOSTER_TYPE type)
    {
        Game.Host.TapObject(Bar.Button(type)!);
        Game.Host.RunFor(0.2f);
    }

    /// <summary>
    /// Only one frame is run, so callers can inspect the immediate effect of the touch.
    /// </summary>
    public void TapCell(int i, int j)
    {
        Game.Host.TapWorld(Game.CellCentre(i, j));
        Game.Host.Step();
    }

    public void Dispose() => Game.Dispose();
}
