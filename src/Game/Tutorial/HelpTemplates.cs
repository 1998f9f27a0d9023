/*
 * Registers a panel builder for each tutorial step's template path. Register walks Paths and has
 * Parse turn each path back into the level, step and map flag that its builder is given. StepPath
 * and BeginStepPath put together paths of the shape Parse reads, so a change to the naming must be
 * made in all of them.
 */
using System.Globalization;
using Pelloria.Game.Progress;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Tutorial;

/// <summary>The step templates, one per step of each lesson, each building its panel with <see cref="HelpStepBuilder"/>.</summary>
public static class HelpTemplates
{
    private const string Folder = "Prefabs/PlayScene/Help/";

    /// <summary>Every step's template path, named as the configuration names them.</summary>
    private static readonly Func<string>[] Paths =
    [
        Configure.Level1Step1, Configure.Level1Step2, Configure.Level1Step3,
        Configure.Level2Step1, Configure.Level2Step2, Configure.Level2Step3,
        Configure.Level3Step1, Configure.Level3Step2, Configure.Level3Step3, Configure.Level3Step4, Configure.Level3Step5,
        Configure.Level4Step1, Configure.Level4Step2, Configure.Level4Step3,
        Configure.Level5Step1, Configure.Level5Step2,
        Configure.Level6Step1,
        Configure.Level7Step1, Configure.Level7Step2,
        Configure.Level9Step1,
        Configure.Level12Step1, Configure.Level12Step2,
        Configure.Level13Step1, Configure.Level13Step2,
        Configure.Level15Step1, Configure.Level15Step2,
        Configure.Level16Step1,
        Configure.Level18Step1, Configure.Level18Step2,
        Configure.Level25Step1, Configure.Level25Step2,
        Configure.Level31Step1, Configure.Level61Step1, Configure.Level76Step1,
        Configure.Level10BeginStep1, Configure.Level20BeginStep1, Configure.Level23BeginStep1,
    ];

    /// <summary>
    /// StepPath(12, 2) gives "Prefabs/PlayScene/Help/Level12Step2"; a step whose path is missing
    /// from Paths gets no template from Register.
    /// </summary>
    public static string StepPath(int level, int step) =>
        Folder + "Level" + level.ToString(CultureInfo.InvariantCulture) + "Step" + step.ToString(CultureInfo.InvariantCulture);

    public static string BeginStepPath(int level) => Folder + "Level" + level.ToString(CultureInfo.InvariantCulture) + "BeginStep1";

    public static void Register(Engine engine)
    {
        foreach (Func<string> path in Paths)
        {
            // These locals belong to one pass of the loop, so each stored builder keeps its own
            // level, step and flag.
            string p = path();
            (int level, int step, bool onMap) = Parse(p);
            engine.Templates.Register(p, root => HelpStepBuilder.Build(root, level, step, onMap));
        }
    }

    /// <summary>Level and step of a template path ("…/Level12Step2", "…/Level10BeginStep1").</summary>
    public static (int Level, int Step, bool OnMap) Parse(string path)
    {
        // Without a slash LastIndexOf gives -1, so the name starts at 0. "Level12Step2" becomes
        // "12Step2" and splits into 12 and 2.
        string name = path[(path.LastIndexOf('/') + 1)..]["Level".Length..];
        bool onMap = name.Contains("BeginStep", StringComparison.Ordinal);
        // "10BeginStep1" has to be split on the longer word: "Step" alone would leave "10Begin",
        // which int.Parse rejects with an exception.
        string[] parts = name.Split(onMap ? "BeginStep" : "Step");
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture), onMap);
    }
}
