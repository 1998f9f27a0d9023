using Pelloria.Game.Economy;
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Platform.Timing;

namespace Pelloria.Game.Boosters;

/// <summary>
/// The begin boosters chosen before the level, applied once as the board opens: extra moves, then
/// a rainbow item, then a bomb breaker, each on a random movable plain cookie. A conversion that
/// finds no such cookie does not happen and costs nothing; a stock never goes below 0.
/// </summary>
public sealed class BeginBoosters : IBoardStep
{
    public IEnumerator<Wait> Run(Board board)
    {
        BeginBooster(board);
        // The extra-moves flag is left for the opening to announce; a level that nobody announced it
        // on must not hand the extra moves to the next level as well.
        board.Events.PlayOpened += () =>
        {
            if (board.Config is { beginFiveMoves: true } config)
                config.beginFiveMoves = false;
        };
        yield break;
    }

    public static void BeginBooster(Board board)
    {
        if (board.Config is not { } config)
            return;
        if (config.beginFiveMoves)
        {
            Spend(BOOSTER_TYPE.BEGIN_FIVE_MOVES);
            board.moveLeft += config.plusMoves;
        }
        if (config.beginRainbow)
        {
            config.beginRainbow = false;
            if (RandomCandidate(board) is { } cookie)
            {
                Spend(BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER);
                cookie.ChangeToRainbow();
            }
        }
        if (config.beginBombBreaker)
        {
            config.beginBombBreaker = false;
            if (RandomCandidate(board) is { } cookie)
            {
                Spend(BOOSTER_TYPE.BEGIN_BOMB_BREAKER);
                cookie.ChangeToBombBreaker();
            }
        }
    }

    /// <summary>A movable plain cookie, drawn evenly in board order from the engine's random source; null when there is none.</summary>
    private static Item? RandomCandidate(Board board)
    {
        var candidates = new List<Item>();
        foreach (Item? item in board.GetListItems())
            if (item is { Exists: true } it && it.IsCookie() && it.Movable())
                candidates.Add(it);
        return candidates.Count == 0 ? null : candidates[board.Engine.Random.Range(0, candidates.Count)];
    }

    private static void Spend(BOOSTER_TYPE type)
    {
        if (GameData.instance is { } data)
            BoosterStock.Set(data, type, Math.Max(0, BoosterStock.Get(data, type) - 1));
    }
}
