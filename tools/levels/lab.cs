// The level lab as a script until the executable has it as a command:
//   dotnet run -c Release tools/levels/lab.cs -- [first last] [runs] [output folder]
// Defaults: levels 1-100, 100 runs each, docs/levels (the table and the curve kept in the repo).
#:project ../../src/Game/Game.csproj
#:property ServerGarbageCollection=true
#:property TieredPGO=false

using System.Globalization;
using Pelloria.Game.Tools.Lab;

int Arg(int k, int fallback) => args.Length > k ? int.Parse(args[k], CultureInfo.InvariantCulture) : fallback;
string root = Path.GetFullPath(Path.Combine(AppContext.GetData("EntryPointFileDirectoryPath") as string ?? ".", "..", ".."));
var options = new LabOptions
{
    FirstLevel = Arg(0, 1),
    LastLevel = Arg(1, 100),
    Runs = Arg(2, 100),
    OutputFolder = args.Length > 3 ? args[3] : Path.Combine(root, "docs", "levels"),
    ResourcesRoot = Path.Combine(root, "resources"),
    ShowProgress = !Console.IsOutputRedirected,
};
LabReport report = LevelLab.Run(options, Console.Out);
return report.HasFaults ? 1 : 0;
