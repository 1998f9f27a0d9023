namespace Pelloria.Game.Levels;

/// <summary>One problem found by <see cref="LevelValidator"/>: the file (relative to the resources folder) and what is wrong.</summary>
public sealed record LevelDefect(string file, string problem)
{
    public override string ToString() => $"{file}: {problem}";
}
