using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;

namespace Pelloria.Game.LevelEnd;

/// <summary>
/// Rates, saves and rewards the result of a play: the stars by the level's thresholds, the best
/// score and stars in the save, the next level unlocked when this was the highest one open, and
/// coins for the stars that are new. Once per play: a second call changes nothing.
/// </summary>
public static class LevelResult
{
    public static void Save(Board board)
    {
        PlayOutcome outcome = PlayOutcome.Of(board);
        if (outcome.resultSaved || LevelLoader.instance is not { } loader)
            return;
        outcome.resultSaved = true;

        board.star = StarRating.Rate(board.score, loader.score1Star, loader.score2Star, loader.score3Star);
        if (GameData.instance is not { IsDestroyed: false } data || data.Engine != board.Engine)
        {
            board.Engine.Log.Warning("No game data store: the result of this play is not saved.");
            return;
        }
        int level = loader.level;
        data.SaveLevelStatistics(level, board.score, board.star);

        int maxLevel = board.Config?.maxLevel ?? 100;
        if (level == data.openedLevel && data.openedLevel < maxLevel)
            data.SaveOpendedLevel(data.openedLevel + 1);

        int bonus = Bonus(board);
        if (bonus > 0)
            data.SavePlayerCoin(data.playerCoin + bonus);
        board.Engine.Log.Info($"Level {level} won: {board.score} points, {board.star} stars, {bonus} coins.");
        Online.Score.WWWServer.PostLevelResult(board.Engine, level);
    }

    /// <summary>Coins for the stars this play adds to the level's best (the win popup shows the same).</summary>
    public static int Bonus(Board board)
    {
        GameSettings d = GameSettings.Defaults;
        Configure? c = board.Config;
        return StarRating.Bonus(board.star - board.initialStar,
            c?.bonus1Star ?? d.bonus1Star, c?.bonus2Star ?? d.bonus2Star, c?.bonus3Star ?? d.bonus3Star);
    }
}
