/*
 * Supplies the stock that GameData applies before it reads the save file, so values found in the
 * save replace these.
 */
namespace Pelloria.Game.Progress;

/// <summary>What a player owns on the first start: coins and a stock of every booster of the save file.</summary>
public sealed record NewPlayerSettings
{
    /// <summary>
    /// The upper bound is inclusive: 999 is accepted, while a singleBreaker of 1000 is reported and
    /// becomes 2.
    /// </summary>
    private const int MaxStock = 999;

    [Setting(0, 1_000_000)] public int startCoins { get; init; } = 200;
    [Setting(0, MaxStock)] public int singleBreaker { get; init; } = 2;
    [Setting(0, MaxStock)] public int rowBreaker { get; init; } = 2;
    [Setting(0, MaxStock)] public int columnBreaker { get; init; } = 2;
    [Setting(0, MaxStock)] public int rainbowBreaker { get; init; } = 1;
    [Setting(0, MaxStock)] public int ovenBreaker { get; init; } = 1;
    [Setting(0, MaxStock)] public int beginFiveMoves { get; init; } = 1;
    [Setting(0, MaxStock)] public int beginRainbow { get; init; } = 1;
    [Setting(0, MaxStock)] public int beginBombBreaker { get; init; } = 1;

    internal static NewPlayerSettings Read(SettingsReader? r)
    {
        var d = new NewPlayerSettings();
        // Without a section, the initializers above stand unchanged.
        if (r is null)
            return d;
        NewPlayerSettings s = r.ReadMarked(d);
        // Must follow ReadMarked, which records the keys it looks up; called earlier, it would
        // report valid keys as unknown.
        r.ReportUnknownKeys();
        return s;
    }
}
