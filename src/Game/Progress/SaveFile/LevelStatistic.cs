namespace Pelloria.Game.Progress.SaveFile;

/// <summary>The best result of one finished level: best score and best stars, kept as two separate bests.</summary>
public sealed class LevelStatistic
{
    public int levelNumber;
    public int levelScore;
    public int levelStar;

    public LevelStatistic(int levelNumber, int levelScore, int levelStar)
    {
        this.levelNumber = levelNumber;
        this.levelScore = levelScore;
        this.levelStar = levelStar;
    }

    public override string ToString() => $"level {levelNumber}: {levelScore} points, {levelStar} stars";
}
