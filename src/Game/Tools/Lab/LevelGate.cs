using System.Globalization;
using Pelloria.Game.Levels;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Services;

namespace Pelloria.Game.Tools.Lab;

/// <summary>
/// The quick gate for every shipped level: the lab's bot plays each level with a few seeds until it
/// wins once. A level never won, or a game that ends in a fault, is a defect. Fast enough for CI.
/// </summary>
public static class LevelGate
{
    public const int DefaultTries = 12;

    /// <summary>The defects, in level order.</summary>
    public static IReadOnlyList<LevelDefect> Check(
        string? resourcesRoot = null, int tries = DefaultTries, int seed = 1, int parallelism = 0, int maxTurns = 200)
    {
        string root = resourcesRoot ?? FolderResources.DefaultRoot();
        string folder = Path.Combine(root, LevelValidator.LevelsFolder);
        int[] levels = Directory.Exists(folder)
            ? [.. Directory.EnumerateFiles(folder, "*.json")
                .Select(Path.GetFileNameWithoutExtension)
                .Select(name => int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 0)
                .Where(n => n > 0)
                .Order()]
            : [];
        var options = new LabOptions { MaxTurns = maxTurns, ShowProgress = false };
        var resources = new FolderResources(root);
        string?[] verdicts = IndependentRuns.Run(levels.Length, parallelism > 0 ? parallelism : Environment.ProcessorCount, k => Judge(levels[k], resources, tries, seed, options));

        var defects = new List<LevelDefect>();
        for (int k = 0; k < levels.Length; k++)
        {
            string file = LevelValidator.LevelsFolder + "/" + levels[k].ToString(CultureInfo.InvariantCulture) + ".json";
            if (verdicts[k] is { } verdict)
                defects.Add(new LevelDefect(file, verdict));
        }
        return defects;
    }

    /// <summary>Null when the level was won without a fault; otherwise what is wrong.</summary>
    private static string? Judge(int level, IResources resources, int tries, int seed, LabOptions options)
    {
        if (!LevelLab.Read(resources.Root, level, out LevelDefinition? definition, out string why))
            return "cannot be read: " + why;
        for (int k = 0; k < tries; k++)
        {
            LabRun run = LevelLab.Play(level, unchecked(seed + k), definition!, options, resources);
            if (run.Faulty)
                return string.Create(CultureInfo.InvariantCulture, $"the game with seed {seed + k} ended as {run.Result.End}{(run.Result.Errors.Count > 0 ? ": " + run.Result.Errors[0] : "")}");
            if (run.Won)
                return null;
        }
        return string.Create(CultureInfo.InvariantCulture, $"the bot did not win it in {tries} games (seeds {seed} to {seed + tries - 1})");
    }
}
