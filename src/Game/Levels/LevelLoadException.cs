namespace Pelloria.Game.Levels;

/// <summary>A level file that exists but cannot be used: says which level and what is wrong with it.</summary>
public sealed class LevelLoadException : Exception
{
    public LevelLoadException(int level, string problem)
        : base($"Level {level}: {problem}")
    {
        Level = level;
        Problem = problem;
    }

    public LevelLoadException(int level, string problem, Exception inner)
        : base($"Level {level}: {problem}", inner)
    {
        Level = level;
        Problem = problem;
    }

    public int Level { get; }

    /// <summary>The defect alone, naming the file member or property key at fault.</summary>
    public string Problem { get; }
}
