using System.Globalization;
using System.Text.Json;
using Pelloria.Platform.Storage;

namespace Pelloria.Game.Levels;

/// <summary>
/// Checks every level file under a resources folder the way the game will read it, plus the rules
/// that make a level playable (<see cref="LevelRules"/>) and the shared tileset, and reports each
/// defect with its file. CI runs it so that a bad level fails the build instead of a player's game.
/// </summary>
public static class LevelValidator
{
    public const string LevelsFolder = "Levels";

    /// <summary>Languages whose target text every level must carry ("tr" reads its own key).</summary>
    private static readonly string[] Languages = ["en", "tr"];

    public static IReadOnlyList<LevelDefect> ValidateAll(string resourcesRoot)
    {
        var defects = new List<LevelDefect>();
        var folder = new FileFolder(Path.Combine(resourcesRoot, LevelsFolder));
        if (!folder.Exists)
        {
            defects.Add(new LevelDefect(LevelsFolder, "the folder of level files is missing"));
            return defects;
        }

        LevelTileset? tileset = CheckTileset(new FileFolder(resourcesRoot), folder, defects);
        // A folder where a level file belongs hides the level: the game finds no file under that number.
        foreach (string name in folder.FolderNames())
        {
            if (IsLevelNumber(Path.GetFileNameWithoutExtension(name), out _) && (name.EndsWith(".json", StringComparison.Ordinal) || !name.Contains('.', StringComparison.Ordinal)))
                defects.Add(new LevelDefect(LevelsFolder + "/" + name, "is a folder, not a level file, so the game finds no level under this number"));
        }
        foreach (string fileName in folder.FileNames("*.json"))
        {
            string name = Path.GetFileNameWithoutExtension(fileName);
            if (fileName == LevelTileset.FileName)
                continue;
            string file = LevelsFolder + "/" + fileName;
            if (!IsLevelNumber(name, out int level))
            {
                defects.Add(new LevelDefect(file, "the name is not a level number, so the game never loads this file"));
                continue;
            }
            var advice = new List<string>();
            foreach (string problem in ValidateLevel(level, folder.ReadText(fileName) ?? "", tileset, advice))
                defects.Add(new LevelDefect(file, problem));
            foreach (string note in advice)
                defects.Add(new LevelDefect(file, note, advisory: true));
        }
        return defects;
    }

    /// <summary>The problems of one level file; <paramref name="tileset"/>, when given, is the numbering it must follow.</summary>
    public static IReadOnlyList<string> ValidateLevel(int level, string json, LevelTileset? tileset) => ValidateLevel(level, json, tileset, []);

    /// <summary>
    /// The problems of one level file, each of which makes the game refuse it, and in
    /// <paramref name="advice"/> what the game plays through but a designer should see.
    /// </summary>
    public static IReadOnlyList<string> ValidateLevel(int level, string json, LevelTileset? tileset, List<string> advice)
    {
        var problems = new List<string>();
        var empty = new Dictionary<string, string>(StringComparer.Ordinal);
        LevelDefinition? english = null;
        foreach (string language in Languages)
        {
            try
            {
                LevelDefinition d = LevelParser.Parse(level, json, empty, language);
                english ??= d;
                if (language != "en" && string.IsNullOrWhiteSpace(d.targetText))
                    problems.Add($"the \"{language}\" target text is empty");
            }
            catch (LevelLoadException e)
            {
                problems.Add(e.Problem);
                if (english is null)
                    return problems; // the rest would only repeat the same defect
            }
        }
        if (english is null)
            return problems;

        if (tileset is not null && EmbeddedTileset(json) is { } embedded && tileset.FirstDifference(embedded) is { } difference)
            problems.Add($"the embedded tileset differs from {LevelTileset.FileName}: {difference}");
        problems.AddRange(LevelRules.Check(english));
        advice.AddRange(LevelRules.Advice(english));
        return problems;
    }

    private static LevelTileset? EmbeddedTileset(string json)
    {
        using JsonDocument doc = JsonDocument.Parse(json);
        return LevelTileset.FromTilesObject(doc.RootElement.GetProperty("tilesets")[0]);
    }

    /// <summary>Reads the shared tileset and checks that it names every tile exactly once and that every picture exists.</summary>
    private static LevelTileset? CheckTileset(FileFolder resources, FileFolder folder, List<LevelDefect> defects)
    {
        string file = LevelsFolder + "/" + LevelTileset.FileName;
        string? json = folder.ReadText(LevelTileset.FileName);
        if (json is null)
        {
            defects.Add(new LevelDefect(file, "the shared tileset is missing"));
            return null;
        }
        LevelTileset tileset;
        try
        {
            tileset = LevelTileset.Parse(json);
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            defects.Add(new LevelDefect(file, $"cannot be read: {e.Message}"));
            return null;
        }

        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach ((string id, string image) in tileset.Images)
        {
            string name = TileNames.FromImagePath(image);
            if (!TileNames.All.Contains(name))
                defects.Add(new LevelDefect(file, $"tile id {id} ({name}) means nothing on any layer"));
            if (!seen.TryAdd(name, id))
                defects.Add(new LevelDefect(file, $"tile {name} appears as id {seen[name]} and id {id}"));
            if (!resources.HasFile(Path.Combine(LevelsFolder, image)))
                defects.Add(new LevelDefect(file, $"the picture of tile id {id} ({image}) is missing"));
        }
        foreach (string name in TileNames.All)
            if (!seen.ContainsKey(name))
                defects.Add(new LevelDefect(file, $"no tile is named {name}, so designers cannot draw it"));
        return tileset;
    }

    /// <summary>A level file name: a decimal number from 1 without leading zeros.</summary>
    private static bool IsLevelNumber(string name, out int level) =>
        int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out level)
        && level > 0
        && level.ToString(CultureInfo.InvariantCulture) == name;
}
