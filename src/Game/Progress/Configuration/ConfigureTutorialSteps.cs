/*
 * Builds resource paths for the tutorial steps by joining one folder constant and a step name, so
 * Level1Step1() gives "Prefabs/PlayScene/Help/Level1Step1". The methods are static and need
 * neither a Configure instance nor an engine. They load nothing and check nothing, so a name that
 * matches no resource goes unnoticed until a caller uses the path.
 */
namespace Pelloria.Game.Progress;

// The tutorial step templates of the resource catalogue, one accessor per step, named as the step.
public sealed partial class Configure
{
    /// <summary>
    /// Every path below starts with this, so changing it moves them all. The trailing slash is
    /// needed because the names are appended directly; without it the first path would end in
    /// "HelpLevel1Step1".
    /// </summary>
    private const string HelpFolder = "Prefabs/PlayScene/Help/";

    public static string Level1Step1() => HelpFolder + "Level1Step1";
    public static string Level1Step2() => HelpFolder + "Level1Step2";
    public static string Level1Step3() => HelpFolder + "Level1Step3";
    public static string Level2Step1() => HelpFolder + "Level2Step1";
    public static string Level2Step2() => HelpFolder + "Level2Step2";
    public static string Level2Step3() => HelpFolder + "Level2Step3";
    public static string Level3Step1() => HelpFolder + "Level3Step1";
    public static string Level3Step2() => HelpFolder + "Level3Step2";
    public static string Level3Step3() => HelpFolder + "Level3Step3";
    public static string Level3Step4() => HelpFolder + "Level3Step4";
    public static string Level3Step5() => HelpFolder + "Level3Step5";
    public static string Level4Step1() => HelpFolder + "Level4Step1";
    public static string Level4Step2() => HelpFolder + "Level4Step2";
    public static string Level4Step3() => HelpFolder + "Level4Step3";
    public static string Level5Step1() => HelpFolder + "Level5Step1";
    public static string Level5Step2() => HelpFolder + "Level5Step2";
    public static string Level6Step1() => HelpFolder + "Level6Step1";
    public static string Level7Step1() => HelpFolder + "Level7Step1";
    public static string Level7Step2() => HelpFolder + "Level7Step2";
    /// <summary>
    /// Level numbers have gaps (no 8, 11 or 14, for example) and the step count varies from one to
    /// five, so a path cannot be assumed to exist for any level and step.
    /// </summary>
    public static string Level9Step1() => HelpFolder + "Level9Step1";
    /// <summary>
    /// For levels 10, 20 and 23 the name carries "Begin" before the step; a path composed as level
    /// plus step would miss them.
    /// </summary>
    public static string Level10BeginStep1() => HelpFolder + "Level10BeginStep1";
    public static string Level12Step1() => HelpFolder + "Level12Step1";
    public static string Level12Step2() => HelpFolder + "Level12Step2";
    public static string Level13Step1() => HelpFolder + "Level13Step1";
    public static string Level13Step2() => HelpFolder + "Level13Step2";
    public static string Level15Step1() => HelpFolder + "Level15Step1";
    public static string Level15Step2() => HelpFolder + "Level15Step2";
    public static string Level16Step1() => HelpFolder + "Level16Step1";
    public static string Level18Step1() => HelpFolder + "Level18Step1";
    public static string Level18Step2() => HelpFolder + "Level18Step2";
    public static string Level20BeginStep1() => HelpFolder + "Level20BeginStep1";
    public static string Level23BeginStep1() => HelpFolder + "Level23BeginStep1";
    public static string Level25Step1() => HelpFolder + "Level25Step1";
    public static string Level25Step2() => HelpFolder + "Level25Step2";
    public static string Level31Step1() => HelpFolder + "Level31Step1";
    public static string Level61Step1() => HelpFolder + "Level61Step1";
    public static string Level76Step1() => HelpFolder + "Level76Step1";
}
