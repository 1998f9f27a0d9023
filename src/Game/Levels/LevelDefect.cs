namespace Pelloria.Game.Levels;

/// <summary>
/// One problem found by <see cref="LevelValidator"/>: the file (relative to the resources folder) and
/// what is wrong. An <paramref name="advisory"/> problem is one the game plays through (it logs it as a
/// warning); every other one makes the game refuse the level.
/// </summary>
public sealed record LevelDefect(string file, string problem, bool advisory = false)
{
    public override string ToString() => advisory ? $"{file}: warning: {problem}" : $"{file}: {problem}";
}
