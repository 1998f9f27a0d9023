namespace Pelloria.Game.Progress;

/// <summary>What a player owns on the first start: coins and a stock of every booster of the save file.</summary>
public sealed record NewPlayerSettings
{
    public int startCoins { get; init; } = 200;
    public int singleBreaker { get; init; } = 2;
    public int rowBreaker { get; init; } = 2;
    public int columnBreaker { get; init; } = 2;
    public int rainbowBreaker { get; init; } = 1;
    public int ovenBreaker { get; init; } = 1;
    public int beginFiveMoves { get; init; } = 1;
    public int beginRainbow { get; init; } = 1;
    public int beginBombBreaker { get; init; } = 1;

    internal static NewPlayerSettings Read(SettingsReader? r)
    {
        var d = new NewPlayerSettings();
        if (r is null)
            return d;
        const int MaxStock = 999;
        var s = new NewPlayerSettings
        {
            startCoins = r.Int("startCoins", d.startCoins, 0, 1_000_000),
            singleBreaker = r.Int("singleBreaker", d.singleBreaker, 0, MaxStock),
            rowBreaker = r.Int("rowBreaker", d.rowBreaker, 0, MaxStock),
            columnBreaker = r.Int("columnBreaker", d.columnBreaker, 0, MaxStock),
            rainbowBreaker = r.Int("rainbowBreaker", d.rainbowBreaker, 0, MaxStock),
            ovenBreaker = r.Int("ovenBreaker", d.ovenBreaker, 0, MaxStock),
            beginFiveMoves = r.Int("beginFiveMoves", d.beginFiveMoves, 0, MaxStock),
            beginRainbow = r.Int("beginRainbow", d.beginRainbow, 0, MaxStock),
            beginBombBreaker = r.Int("beginBombBreaker", d.beginBombBreaker, 0, MaxStock),
        };
        r.ReportUnknownKeys();
        return s;
    }
}
